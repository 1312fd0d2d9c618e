/*
 * Keeps the running routines in one list and drives each through a stack of enumerators whose top
 * is the one being stepped. Start and Run both hand a routine to Advance, which steps it until it
 * yields something to wait for, then SetWait stores the wait that IsReady tests in later passes.
 * Stopping or finishing only clears IsRunning; the entry leaves the list at the end of a pass, so
 * indexes stay valid while routines start, stop or resume one another.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Steps routines. A routine's first step runs inside StartCoroutine; later steps run after the frame's updates
/// (or at the end of the frame for <see cref="WaitForEndOfFrame"/>). A nested routine runs its first step at once.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();

    /// <summary>
    /// Includes stopped and finished routines until the next pass removes them.
    /// </summary>
    public int Count => _running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        // A refused routine comes back already ended and never enters the list, so a routine that
        // yields it carries on at once.
        if (owner.IsDestroyed || owner.GameObject is null || !owner.GameObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.GameObject?.Name}' is inactive or destroyed");
            co.IsRunning = false;
            return co;
        }

        // Listed before its first step, so that a StopAll made within that step finds it.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co is null)
        {
            return;
        }

        // Routines waiting on this one are not resumed here; IsReady sees the cleared flag in a
        // later RunFrame pass.
        co.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
        {
            if (co.Owner == owner)
            {
                co.IsRunning = false;
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, except end-of-frame waits.</summary>
    public void RunFrame() => Run(endOfFrame: false);

    public void RunEndOfFrame() => Run(endOfFrame: true);

    public void Clear() => _running.Clear();

    private void Run(bool endOfFrame)
    {
        // The count is taken once, so routines started during this pass are not visited until the
        // next one.
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = _running[i];
            if (!co.IsRunning)
            {
                continue;
            }

            if (co.Owner.IsDestroyed)
            {
                co.IsRunning = false;
                continue;
            }

            // The type test binds before the comparison: each pass skips routines whose wait
            // belongs to the other phase.
            if (endOfFrame != co.Wait is WaitForEndOfFrame)
            {
                continue;
            }

            if (IsReady(co))
            {
                Advance(co);
            }
        }

        _running.RemoveAll(static c => !c.IsRunning);
    }

    private static bool IsReady(Coroutine co)
    {
        switch (co.Wait)
        {
            case null:
                // A routine that yields null in frame 7 has WaitFrame 7, so it is held for the
                // rest of that frame and resumes in frame 8.
                return Time.FrameCount > co.WaitFrame;
            case WaitForEndOfFrame:
                return true;
            case WaitForSeconds:
                return Time.Now >= co.WaitUntilTime;
            case WaitForSecondsRealtime:
                return Time.RealtimeSinceStartup >= co.WaitUntilTime;
            case CustomYieldInstruction custom:
                return !custom.KeepWaiting;
            case Coroutine inner:
                return !inner.IsRunning;
            case AsyncOperation op:
                return op.IsDone;
            default:
                return Time.FrameCount > co.WaitFrame;
        }
    }

    private void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"Coroutine on {co.Owner.GetType().Name} '{co.Owner.GameObject?.Name}' failed: {e}");
                Finish(co);
                return;
            }

            // The step may have stopped its own routine; whatever it yielded is then ignored.
            if (!co.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    Finish(co);
                    return;
                }

                // The parent continues in the same frame, right after the nested routine ended.
                continue;
            }

            var current = top.Current;
            if (current is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }

            if (current is Coroutine { IsRunning: false })
            {
                // A routine that ended inside its own start is already over; there is nothing to wait for.
                continue;
            }

            SetWait(co, current);
            return;
        }
    }

    /// <summary>Ends a routine and resumes, in the same frame, the routines that were waiting for it.</summary>
    private void Finish(Coroutine co)
    {
        co.IsRunning = false;
        // Count is read afresh each time because a resumed waiter may start routines, which append
        // to the list.
        for (var i = 0; i < _running.Count; i++)
        {
            var waiter = _running[i];
            if (waiter.IsRunning && ReferenceEquals(waiter.Wait, co) && !waiter.Owner.IsDestroyed)
            {
                waiter.Wait = null;
                Advance(waiter);
            }
        }
    }

    private static void SetWait(Coroutine co, object? wait)
    {
        co.Wait = wait;
        co.WaitFrame = Time.FrameCount;
        switch (wait)
        {
            case WaitForSeconds s:
                // The deadline is fixed at the yield: 0.5 seconds yielded at 10.0 is over in the
                // first pass where Time.Now reaches 10.5.
                co.WaitUntilTime = Time.Now + s.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.WaitUntilTime = Time.RealtimeSinceStartup + r.Seconds;
                break;
        }
    }
}
