using System.Numerics;

namespace ContentTool.Layouts;

/// <summary>One brick set: a single-material run of bricks in laying order, stored as one layout file.</summary>
public sealed record BrickSet(string Name, int BricksID, string Material, IReadOnlyList<BrickPlacement> Bricks);

/// <summary>One group of a layer: its sets in building order, and the creation point meant to build it.</summary>
public sealed record BrickGroup(string Name, int GroupID, int Point, IReadOnlyList<BrickSet> Sets);

public sealed record BrickLayer(int LayerID, IReadOnlyList<BrickGroup> Groups);

/// <summary>A building's bricks arranged as the game builds them: layers in order, groups, brick sets.</summary>
public sealed record BuildingLayout(int BuildingId, string Design, int Points, IReadOnlyList<BrickLayer> Layers, IReadOnlyList<Vector3> OrnamentSpots)
{
    public string Folder => "Building" + BuildingId;

    public IEnumerable<BrickSet> Sets => Layers.SelectMany(l => l.Groups).SelectMany(g => g.Sets);

    public int BrickCount => Sets.Sum(s => s.Bricks.Count);

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var brick in Sets.SelectMany(s => s.Bricks))
            {
                var (lo, hi) = BrickBounds(brick);
                min = Vector3.Min(min, lo);
                max = Vector3.Max(max, hi);
            }

            return (min, max);
        }
    }

    /// <summary>The axis-aligned box round one brick, from its mesh size, scale and turn.</summary>
    public static (Vector3 Min, Vector3 Max) BrickBounds(BrickPlacement brick)
    {
        var half = MeshCatalog.Get(brick.Mesh).Size * brick.Scale / 2f;
        var rotation = Engine.Mathf.Euler(brick.Angles);
        var extent = Vector3.Zero;
        foreach (var axis in new[] { Vector3.UnitX * half.X, Vector3.UnitY * half.Y, Vector3.UnitZ * half.Z })
        {
            extent += Vector3.Abs(Vector3.Transform(axis, rotation));
        }

        return (brick.Position - extent, brick.Position + extent);
    }
}
