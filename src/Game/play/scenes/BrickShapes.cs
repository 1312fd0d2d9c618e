using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>The meshes of the brick shapes the layouts name, each centred on its own origin at scale 1.</summary>
public static class BrickShapes
{
    /// <summary>The bevel on a box's top edges, as a share of its smallest side.</summary>
    private const float BevelShare = 0.12f;

    public static Mesh Create(StructureMesh shape)
    {
        var b = new MeshBuilder();
        var size = shape.Size;
        Mesh? distant = null;
        var bevel = 0f;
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
                // A small chamfer on the top edges lets neighbouring bricks read as separate pieces. From afar,
                // where it is a pixel wide or less, a plain box with edge lines looks the same at half the triangles.
                bevel = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * BevelShare;
                b.AddBeveledBox(Vector3.Zero, size, bevel, bottom: false);
                var plain = new MeshBuilder();
                plain.AddOutlinedBox(Vector3.Zero, size, bevel, bottom: false);
                distant = Solid(plain.ToMesh(shape.Name + " (far)"));
                distant.OutlinedFaces = true;
                break;
        }

        var mesh = Solid(b.ToMesh(shape.Name));
        mesh.Simplified = distant;
        mesh.DetailSize = bevel;
        return mesh;
    }

    /// <summary>Every shape is convex, so merging may drop the faces that neighbouring bricks press against.</summary>
    private static Mesh Solid(Mesh mesh)
    {
        mesh.IsConvexSolid = true;
        return mesh;
    }
}
