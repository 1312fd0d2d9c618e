using Engine;

namespace Game.Framework;

/// <summary>Keeps its own scale in step with its parent's: parent scale times the scale it was created with.</summary>
public sealed class ScaleWithParent : Component
{
    public System.Numerics.Vector3 m_StartScale;

    protected override void Awake() => m_StartScale = Transform.LocalScale;

    protected override void Update()
    {
        if (Transform.Parent is { } parent)
        {
            Transform.LocalScale = parent.LocalScale * m_StartScale;
        }
    }
}
