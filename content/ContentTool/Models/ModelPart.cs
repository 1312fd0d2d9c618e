using System.Numerics;
using Engine;
using Game.Sidegames;

namespace ContentTool.Models;

/// <summary>
/// One part of a puzzle model while it is authored: its shapes, in the local space of its parent (a part sits at its
/// assembled place, so its own position stays zero), its screw spots and the parts fastened to it.
/// </summary>
public sealed class ModelPart(string name)
{
    private readonly MeshBuilder _mesh = new();
    private readonly List<ModelPart> _parts = new();
    private readonly List<ScrewSpot> _spots = new();
    private bool _hasShapes;

    public string Name { get; } = name;

    /// <summary>A part fastened to this one; it is revealed and flies in when its first screw comes.</summary>
    public ModelPart Part(string name)
    {
        var part = new ModelPart(name);
        _parts.Add(part);
        return part;
    }

    /// <summary>A screw spot at <paramref name="at"/> whose screw goes in against <paramref name="outOfHole"/>, seen by the camera from <paramref name="view"/>.</summary>
    public ModelPart Screw(Vector3 at, Vector3 outOfHole, CameraSide view)
    {
        _spots.Add(new ScrewSpot(at, Vector3.Normalize(outOfHole), view));
        return this;
    }

    public ModelPart Box(Vector3 center, Vector3 size, string colour) => Shape(colour, b => b.AddBox(center, size));

    public ModelPart Rounded(Vector3 center, Vector3 size, float bevel, string colour) => Shape(colour, b => b.AddBeveledBox(center, size, bevel));

    /// <summary>An upright cylinder (a cone when the radii differ) standing on <paramref name="baseCenter"/>.</summary>
    public ModelPart Cylinder(Vector3 baseCenter, float radius, float height, string colour, float topRadius = -1f, int segments = 20) =>
        Shape(colour, b => b.AddCylinder(baseCenter, radius, topRadius < 0f ? radius : topRadius, height, segments));

    /// <summary>A cylinder lying along z, centred on <paramref name="center"/>.</summary>
    public ModelPart CylinderZ(Vector3 center, float radius, float length, string colour, int segments = 20) =>
        Lying(Matrix4x4.CreateRotationX(MathF.PI / 2f), center, radius, length, colour, segments);

    /// <summary>A cylinder lying along x, centred on <paramref name="center"/>.</summary>
    public ModelPart CylinderX(Vector3 center, float radius, float length, string colour, int segments = 20) =>
        Lying(Matrix4x4.CreateRotationZ(MathF.PI / 2f), center, radius, length, colour, segments);

    /// <summary>A rod from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public ModelPart Rod(Vector3 from, Vector3 to, float radius, string colour, int segments = 10)
    {
        var axis = to - from;
        var length = axis.Length();
        var turn = ScrewSpot.UpTo(Vector3.Normalize(axis));
        return Shape(colour, b =>
        {
            b.CurrentTransform = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from);
            b.AddCylinder(Vector3.Zero, radius, radius, length, segments);
        });
    }

    /// <summary>A ring in the x-y plane (a tyre or a rim), made of short straight pieces.</summary>
    public ModelPart RingZ(Vector3 center, float radius, float thickness, float depth, string colour, int segments = 20)
    {
        var piece = 2f * radius * MathF.Tan(MathF.PI / segments) + thickness * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var angle = i * 360f / segments;
            var rad = angle * MathF.PI / 180f;
            TurnedBox(center + new Vector3(MathF.Cos(rad) * radius, MathF.Sin(rad) * radius, 0f), new Vector3(thickness, piece, depth), new Vector3(0f, 0f, angle), colour);
        }

        return this;
    }

    public ModelPart Sphere(Vector3 center, float radius, string colour) => Shape(colour, b => b.AddSphere(center, radius, 8, 12));

    /// <summary>A box turned by <paramref name="degrees"/> (Euler angles) round its centre.</summary>
    public ModelPart TurnedBox(Vector3 center, Vector3 size, Vector3 degrees, string colour) => Shape(colour, b =>
    {
        b.CurrentTransform = Matrix4x4.CreateFromQuaternion(Mathf.Euler(degrees)) * Matrix4x4.CreateTranslation(center);
        b.AddBox(Vector3.Zero, size);
    });

    /// <summary>The file form: the part's mesh, then its spots, then its parts, so that a part's screws come before the parts fastened to it.</summary>
    public PuzzleNodeData ToData(int[] spotCounter, IList<ScrewSpot> spotsInOrder)
    {
        var children = new List<PuzzleNodeData>();
        foreach (var spot in _spots)
        {
            spotsInOrder.Add(spot);
            children.Add(spot.ToData($"{Name}_Screw{spotCounter[0]++}"));
        }

        children.AddRange(_parts.Select(p => p.ToData(spotCounter, spotsInOrder)));
        return new PuzzleNodeData
        {
            Name = Name,
            Mesh = _hasShapes ? MeshData(_mesh.ToMesh(Name)) : null,
            Children = children.Count > 0 ? children : null,
        };
    }

    private ModelPart Lying(Matrix4x4 turn, Vector3 center, float radius, float length, string colour, int segments) => Shape(colour, b =>
    {
        b.CurrentTransform = Matrix4x4.CreateTranslation(0f, -length / 2f, 0f) * turn * Matrix4x4.CreateTranslation(center);
        b.AddCylinder(Vector3.Zero, radius, radius, length, segments);
    });

    private ModelPart Shape(string colour, Action<MeshBuilder> add)
    {
        _mesh.CurrentColor = Color.FromHex(colour);
        _mesh.CurrentTransform = Matrix4x4.Identity;
        add(_mesh);
        _mesh.CurrentTransform = Matrix4x4.Identity;
        _hasShapes = true;
        return this;
    }

    private static PuzzleMeshData MeshData(Mesh mesh)
    {
        var colours = mesh.Colors;
        return new PuzzleMeshData
        {
            V = mesh.Vertices.SelectMany(v => new[] { Round(v.X), Round(v.Y), Round(v.Z) }).ToArray(),
            N = mesh.Normals.SelectMany(n => new[] { Round(n.X), Round(n.Y), Round(n.Z) }).ToArray(),
            C = Enumerable.Range(0, mesh.VertexCount).Select(i => colours is null ? 0xFFFFFF : Pack(colours[i])).ToArray(),
            T = mesh.Triangles,
        };
    }

    private static int Pack(Color c) => ((int)MathF.Round(c.R * 255f) << 16) | ((int)MathF.Round(c.G * 255f) << 8) | (int)MathF.Round(c.B * 255f);

    internal static float Round(float value) => MathF.Round(value, 4);
}
