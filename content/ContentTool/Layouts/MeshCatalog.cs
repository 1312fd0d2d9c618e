using System.Numerics;

namespace ContentTool.Layouts;

/// <summary>
/// The brick meshes the layouts use. Every mesh is centred on its own origin; sizes are at scale 1.
/// Box: a cuboid. Wedge: a triangular prism whose triangle (base along x at the bottom, apex at the top centre)
/// is extruded along z. Cylinder and Cone: upright along y, the cone's point at the top.
/// </summary>
public static class MeshCatalog
{
    public const string Brick = "Brick";
    public const string HalfBrick = "HalfBrick";
    public const string Slab = "Slab";
    public const string Tile = "Tile";
    public const string Pane = "Pane";
    public const string Wedge = "Wedge";
    public const string Column = "Column";
    public const string Cone = "Cone";

    public static IReadOnlyList<MeshShape> All { get; } =
    [
        new(Brick, "Box", new Vector3(1f, 0.5f, 0.5f)),
        new(HalfBrick, "Box", new Vector3(0.5f, 0.5f, 0.5f)),
        new(Slab, "Box", new Vector3(1f, 0.25f, 1f)),
        new(Tile, "Box", new Vector3(1f, 0.1f, 0.8f)),
        new(Pane, "Box", new Vector3(1f, 1f, 0.1f)),
        new(Wedge, "Wedge", new Vector3(1f, 1f, 1f)),
        new(Column, "Cylinder", new Vector3(0.8f, 0.5f, 0.8f)),
        new(Cone, "Cone", new Vector3(1f, 1f, 1f)),
    ];

    public static MeshShape Get(string name) => All.First(m => m.Name == name);
}

public sealed record MeshShape(string Name, string Shape, Vector3 Size);
