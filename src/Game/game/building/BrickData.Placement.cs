using Engine;
using Game.Play;

namespace Game.Data;

public sealed partial class BrickData
{
    /// <summary>Parents the brick under <paramref name="parent"/>, places it and gives it the record's material and mesh.</summary>
    public void GetBrick(Transform parent, Brick brick)
    {
        brick.Transform.SetParent(parent, true);
        GetTransform(brick.Transform);
        var looks = BuildingHooks.Looks;
        brick.MeshRender.SharedMaterial = looks?.BuildingMat(m);
        brick.Mesh.SharedMesh = looks?.BuildingMesh(me);
    }
}
