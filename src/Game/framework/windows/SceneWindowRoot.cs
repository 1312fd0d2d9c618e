using Engine;

namespace Game.Framework;

/// <summary>Marks the root of a scene window; windows marked to stay on top are drawn over the other scene windows.</summary>
public sealed class SceneWindowRoot : Component
{
    public bool OnTop { get; set; }
}
