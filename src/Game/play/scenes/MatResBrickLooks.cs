using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>The brick looks of the game: the per-building material and mesh caches.</summary>
public sealed class MatResBrickLooks : IBrickLooks
{
    public Material? GoldBrickMaterial => MatRes.GoldBrickMaterial;

    public Material? BuildingMat(string matName) => MatRes.BuildingMat(matName);

    public Mesh? BuildingMesh(string meshName) => MatRes.BuildingMesh(meshName);
}
