/*
 * Drives components through awake, enable, start, the per-frame callbacks, disable and destroy.
 * Register files a component under the callbacks its type has and wakes it if its object is
 * active; SyncEnableState then pairs enable with disable and queues the first start.
 * RunPendingStarts has to run before a new component gets any per-frame callback, since RunEach
 * skips those not started. ProcessDestroyQueue shrinks the lists, so it must not run inside one of
 * the walks. Exceptions from callbacks are logged and do not reach the caller.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Every live component, in creation order, with the per-callback lists the frame loop walks. Removal marks an
/// entry and the lists are compacted at the end of the frame, so callbacks may add and destroy freely.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> _all = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _lateUpdate = new();
    private readonly List<Component> _fixedUpdate = new();
    private readonly List<Component> _appCallbacks = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private bool _needsCompact;

    /// <summary>
    /// Includes destroyed components until the next compaction.
    /// </summary>
    public int Count => _all.Count;

    /// <summary>
    /// The component's GameObject must be set already. The lists are filled before Wake, so
    /// components that its Awake adds come after it in order.
    /// </summary>
    public void Register(Component c)
    {
        c.Traits = ComponentTraits.For(c.GetType());
        _all.Add(c);
        if (c.Traits.HasUpdate)
        {
            _update.Add(c);
        }

        if (c.Traits.HasLateUpdate)
        {
            _lateUpdate.Add(c);
        }

        if (c.Traits.HasFixedUpdate)
        {
            _fixedUpdate.Add(c);
        }

        if (c.Traits.HasApplicationCallbacks)
        {
            _appCallbacks.Add(c);
        }

        // On an inactive object Awake waits until Propagate finds the object active.
        if (c.GameObject.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    /// <summary>
    /// Before Awake there is nothing to do, because Wake reads Enabled itself once Awake has
    /// returned.
    /// </summary>
    public void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || !c.Awoken)
        {
            return;
        }

        SyncEnableState(c);
    }

    /// <summary>Recomputes active-in-hierarchy for the subtree and runs awake, enable and disable where it changed.</summary>
    public void RefreshActive(GameObject go)
    {
        // A root object has no parent and is treated as if under an active one.
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Propagate(go, parentActive);
    }

    /// <summary>
    /// The object stays alive until ProcessDestroyQueue; queueing it twice is harmless, as the
    /// second entry is skipped there.
    /// </summary>
    public void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Component c:
                DestroyComponent(c, true);
                break;
        }
    }

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Starts may add components whose own start waits for the next pass.
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var c in batch)
        {
            // A component enabled, disabled and enabled again before this pass is queued twice;
            // Started stops the second entry.
            if (c.Started || c.IsDestroyed)
            {
                continue;
            }

            // The entry can be dropped because Started is still false, so the next enable queues
            // the component again.
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // Set first, so that a Start that throws counts as done and is not repeated.
            c.Started = true;
            Safe(c, static x => x.InvokeStart());
        }
    }

    public void RunUpdate() => RunEach<UpdateCall>(_update);

    public void RunLateUpdate() => RunEach<LateUpdateCall>(_lateUpdate);

    public void RunFixedUpdate() => RunEach<FixedUpdateCall>(_fixedUpdate);

    public void RunApplicationCallback(Action<Component> callback)
    {
        // Walks a copy, since a callback that adds a component would otherwise break the
        // enumeration.
        foreach (var c in _appCallbacks.ToArray())
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            Safe(c, callback);
        }
    }

    public void ProcessDestroyQueue()
    {
        // Destroy callbacks may queue more objects; the loop takes those in the same call, until
        // none are left.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
            {
                if (!obj.IsDestroyed)
                {
                    DestroyNow(obj);
                }
            }
        }

        // The pending starts need no compaction, as RunPendingStarts discards destroyed entries
        // itself.
        if (_needsCompact)
        {
            _all.RemoveAll(static c => c.IsDestroyed);
            _update.RemoveAll(static c => c.IsDestroyed);
            _lateUpdate.RemoveAll(static c => c.IsDestroyed);
            _fixedUpdate.RemoveAll(static c => c.IsDestroyed);
            _appCallbacks.RemoveAll(static c => c.IsDestroyed);
            _needsCompact = false;
        }
    }

    /// <summary>
    /// Drops all entries without running OnDisable or OnDestroy.
    /// </summary>
    public void Clear()
    {
        _all.Clear();
        _update.Clear();
        _lateUpdate.Clear();
        _fixedUpdate.Clear();
        _appCallbacks.Clear();
        _pendingStart.Clear();
        _destroyQueue.Clear();
        _needsCompact = false;
    }

    private void Propagate(GameObject go, bool parentActive)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // With its parent inactive a child gets false here but keeps ActiveSelf, so it comes back
        // when the parent does.
        var now = parentActive && go.ActiveSelf;
        var changed = now != go.ActiveInHierarchy;
        // Written before the callbacks run, because SyncEnableState and IsActiveAndEnabled read
        // it.
        go.ActiveInHierarchy = now;
        if (changed)
        {
            foreach (var c in go.Components.ToArray())
            {
                if (c.IsDestroyed)
                {
                    continue;
                }

                if (now && !c.Awoken)
                {
                    Wake(c);
                }
                else if (c.Awoken)
                {
                    SyncEnableState(c);
                }

                // The registry stops coroutines when the object goes inactive, but not when only
                // Enabled is turned off.
                if (!now)
                {
                    EngineLoop.Coroutines.StopAll(c);
                }
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            Propagate(child.GameObject, now);
        }
    }

    private void Wake(Component c)
    {
        c.Awoken = true;
        Safe(c, static x => x.InvokeAwake());
        // Awake may have destroyed the component, in which case OnEnable must not follow.
        if (!c.IsDestroyed)
        {
            SyncEnableState(c);
        }
    }

    /// <summary>
    /// Compares the wanted state with EnableCalled and acts only on a difference, so repeated calls
    /// are harmless.
    /// </summary>
    private void SyncEnableState(Component c)
    {
        var shouldBeOn = c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed;
        if (shouldBeOn && !c.EnableCalled)
        {
            // Set before the callback so that nested changes see it: if OnEnable sets Enabled to
            // false, OnDisable runs at once, and the start queued below is dropped by
            // RunPendingStarts.
            c.EnableCalled = true;
            Safe(c, static x => x.InvokeOnEnable());
            if (!c.Started)
            {
                _pendingStart.Add(c);
            }
        }
        else if (!shouldBeOn && c.EnableCalled)
        {
            c.EnableCalled = false;
            Safe(c, static x => x.InvokeOnDisable());
        }
    }

    /// <summary>
    /// Works depth first: children, then the object's own components, then the detachment from the
    /// parent. IsDestroyed comes last, so callbacks still find the object not yet marked.
    /// </summary>
    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        go.IsDestroyPending = true;
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyObject(child.GameObject);
        }

        foreach (var c in go.Components.ToArray())
        {
            // Entries are not removed one by one, because the whole object goes.
            DestroyComponent(c, false);
        }

        go.Transform.DetachForDestroy();
        go.IsDestroyed = true;
    }

    private void DestroyComponent(Component c, bool removeFromObject)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        c.IsDestroyPending = true;
        if (c.EnableCalled)
        {
            c.EnableCalled = false;
            Safe(c, static x => x.InvokeOnDisable());
        }

        EngineLoop.Coroutines.StopAll(c);
        if (c.Awoken)
        {
            Safe(c, static x => x.InvokeOnDestroy());
        }

        // Marked only after the callbacks; from here on the walks skip the component, and
        // compaction later removes it.
        c.IsDestroyed = true;
        if (removeFromObject)
        {
            c.GameObject.RemoveComponentEntry(c);
        }

        _needsCompact = true;
    }

    /// <summary>
    /// Runs one per-frame callback on every started, enabled component of the list, in order. Components added while
    /// it runs wait for the next frame; one that throws is logged and the walk goes on with the next.
    /// </summary>
    private static void RunEach<TCall>(List<Component> list)
        where TCall : struct, IFrameCall
    {
        // The list only grows during a frame (removal waits for the compaction at its end), so the view taken here
        // keeps the components that were there when the walk began, even if the list reallocates meanwhile.
        var items = CollectionsMarshal.AsSpan(list);
        // Kept outside the try so that the handler knows which item failed: if item 2 of 5 throws,
        // it is logged and the loop resumes at 3.
        var i = 0;
        while (i < items.Length)
        {
            // The handler sits outside the loop so that the loop itself stays free of exception bookkeeping.
            try
            {
                for (; i < items.Length; i++)
                {
                    var c = items[i];
                    // EnableCalled already combines Enabled with the object's active state, so the
                    // hierarchy is not consulted here.
                    if (c.Started && c.EnableCalled && !c.IsDestroyed)
                    {
                        TCall.Invoke(c);
                    }
                }
            }
            catch (Exception e)
            {
                Report(items[i], e);
                i++;
            }
        }
    }

    private static void Safe(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Report(c, e);
        }
    }

    private static void Report(Component c, Exception e) =>
        Debug.LogError($"{c.GetType().Name} on '{c.GameObject?.Name}': {e}");

    /// <summary>
    /// Passing the callback as a struct type argument lets the JIT compile RunEach separately for
    /// each one, with a direct call in place of a delegate.
    /// </summary>
    private interface IFrameCall
    {
        static abstract void Invoke(Component c);
    }

    private readonly struct UpdateCall : IFrameCall
    {
        public static void Invoke(Component c) => c.InvokeUpdate();
    }

    private readonly struct LateUpdateCall : IFrameCall
    {
        public static void Invoke(Component c) => c.InvokeLateUpdate();
    }

    private readonly struct FixedUpdateCall : IFrameCall
    {
        public static void Invoke(Component c) => c.InvokeFixedUpdate();
    }
}
