using Engine;

namespace Game.Framework;

/// <summary>
/// Pools of scene objects by template name. Taking reuses the object that came back first, else builds the template
/// "Objs/" + name; at most <see cref="MaxIdlePerName"/> idle objects are kept per name, more are destroyed.
/// </summary>
public static class ObjRes
{
    public const string TemplateFolder = "Objs/";
    public const int MaxIdlePerName = 300;

    /// <summary>Idle objects by template name, in the order they came back.</summary>
    public static readonly Dictionary<string, List<PooledObj>> pooledObjs = new(StringComparer.Ordinal);

    /// <summary>
    /// Component <typeparamref name="T"/> of an active object of the template: an idle one (kept where it was
    /// returned, without a parent) or a new one. Null, with a log line, when the template is missing or lacks T.
    /// </summary>
    public static T? CreatObj<T>(string name) where T : class
    {
        var pooled = TakeIdle(name) ?? Build(name);
        if (pooled is null)
        {
            return null;
        }

        pooled.InPool = false;
        pooled.GameObject.SetActive(true);
        var component = pooled.GameObject.GetComponent<T>();
        if (component is null)
        {
            Debug.LogWarning($"ObjRes: template '{TemplateFolder}{name}' has no {typeof(T).Name}");
            DestoryObj(pooled);
        }

        return component;
    }

    /// <summary>Switches the object off, moves it to the top of its scene and keeps it for reuse (or destroys it past the cap).</summary>
    public static void DestoryObj(PooledObj? _obj)
    {
        if (_obj is null || _obj.InPool || !IsUsable(_obj))
        {
            return;
        }

        // Marked first: switching the object off must not make it hand itself back a second time.
        _obj.InPool = true;
        _obj.GameObject.SetActive(false);
        _obj.Transform.SetParent(null, true);

        if (!pooledObjs.TryGetValue(_obj.ObjName, out var idle))
        {
            idle = new List<PooledObj>();
            pooledObjs[_obj.ObjName] = idle;
        }

        idle.RemoveAll(static o => !IsUsable(o));
        if (idle.Count >= MaxIdlePerName)
        {
            EngineObject.Destroy(_obj.GameObject);
            return;
        }

        idle.Add(_obj);
    }

    /// <summary>Forgets every idle object; they stay in the scene and go with it.</summary>
    public static void CleanPool()
    {
        foreach (var idle in pooledObjs.Values)
        {
            foreach (var obj in idle)
            {
                // Forgotten objects are ordinary scene objects again: a later return may keep them.
                obj.InPool = false;
            }

            idle.Clear();
        }

        pooledObjs.Clear();
    }

    private static PooledObj? TakeIdle(string name)
    {
        if (!pooledObjs.TryGetValue(name, out var idle))
        {
            return null;
        }

        while (idle.Count > 0)
        {
            var obj = idle[0];
            idle.RemoveAt(0);
            // An object that went down with its scene never comes back out.
            if (IsUsable(obj))
            {
                return obj;
            }
        }

        return null;
    }

    private static PooledObj? Build(string name)
    {
        var go = Resources.Instantiate(TemplateFolder + name);
        if (go is null)
        {
            return null;
        }

        var pooled = go.GetComponent<PooledObj>() ?? go.AddComponent<PooledObj>();
        pooled.ObjName = name;
        return pooled;
    }

    private static bool IsUsable(PooledObj obj) =>
        !obj.IsDestroyed && !obj.IsDestroyPending && !obj.GameObject.IsDestroyed && !obj.GameObject.IsDestroyPending;
}
