using Engine;
using Game.Data;

namespace Game.Play;

/// <summary>A brick record laid onto a brick of the building: the record stays plain data, the building knows its looks.</summary>
public static class BrickDataPlacement
{
    extension(BrickData record)
    {
        public void GetBrick(Transform parent, Brick brick) => Place(record, parent, brick);
    }

    /// <summary>Parents the brick under <paramref name="parent"/>, places it and gives it the record's material and mesh.</summary>
    private static void Place(BrickData record, Transform parent, Brick brick)
    {
        brick.Transform.SetParent(parent, true);
        record.GetTransform(brick.Transform);
        var looks = BuildingHooks.Looks;
        brick.MeshRender.SharedMaterial = looks?.BuildingMat(record.m);
        brick.Mesh.SharedMesh = looks?.BuildingMesh(record.me);
    }
}
