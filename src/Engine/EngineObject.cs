namespace Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed: scene objects and their components.</summary>
public abstract class EngineObject
{
    private string _name = string.Empty;

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>True once the object has really been destroyed (at the end of the frame in which Destroy was called).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the Destroy call until the object is gone.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True for a live object; false for null, destroyed, or about to be destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed && !obj.IsDestroyPending;

    /// <summary>Destroys a scene object (with its children) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }

        obj.IsDestroyPending = true;
        EngineLoop.Registry.QueueDestroy(obj);
    }

    /// <summary>Destroys at once; use only outside iteration over the scene (tests, scene unloading).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.IsDestroyPending = true;
        EngineLoop.Registry.DestroyNow(obj);
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}
