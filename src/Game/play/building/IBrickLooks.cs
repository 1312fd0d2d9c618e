using Engine;

namespace Game.Play;

/// <summary>The materials and meshes of the current building's bricks by name, and the gold-brick material.</summary>
public interface IBrickLooks
{
    Material? BuildingMat(string matName);

    Mesh? BuildingMesh(string meshName);

    Material? GoldBrickMaterial { get; }
}
