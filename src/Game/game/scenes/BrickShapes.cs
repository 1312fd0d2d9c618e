using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>The meshes of the brick shapes the layouts name, each centred on its own origin at scale 1.</summary>
public static class BrickShapes
{
    public static Mesh Create(StructureMesh shape)
    {
        var b = new MeshBuilder();
        var size = shape.Size;
        switch (shape.Shape)
        {
            case "Wedge":
                b.AddGable(Vector3.Zero, size);
                break;
            case "Cylinder":
                b.AddCylinder(new Vector3(0f, -size.Y * 0.5f, 0f), size.X * 0.5f, size.X * 0.5f, size.Y, 12);
                break;
            case "Cone":
                b.AddCylinder(new Vector3(0f, -size.Y * 0.5f, 0f), size.X * 0.5f, 0f, size.Y, 12, smooth: false);
                break;
            default:
                // A small chamfer on the top edges lets neighbouring bricks read as separate pieces.
                b.AddBeveledBox(Vector3.Zero, size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.12f, bottom: false);
                break;
        }

        return b.ToMesh(shape.Name);
    }
}
