using Engine;

namespace Game.Play;

/// <summary>Where one brick sits in a multi-brick tool, one placement node per building id.</summary>
public sealed class BrickPositons : Component
{
    public Transform[] pos = [];

    /// <summary>The node for a building id, or null when the tool has none for it.</summary>
    public Transform? For(int buildingId) => buildingId >= 0 && buildingId < pos.Length ? pos[buildingId] : null;
}
