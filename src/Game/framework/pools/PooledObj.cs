using Engine;

namespace Game.Framework;

/// <summary>A scene object that came from <see cref="ObjRes"/> and goes back to it instead of being destroyed.</summary>
public class PooledObj : Component
{
    /// <summary>The template name the object was made from (under "Objs/").</summary>
    public string ObjName = string.Empty;

    /// <summary>True while the object waits idle in the pool; a second return is then ignored.</summary>
    public bool InPool { get; internal set; }

    /// <summary>Hands the object back to the pool.</summary>
    public virtual void DestroyObj() => ObjRes.DestoryObj(this);
}
