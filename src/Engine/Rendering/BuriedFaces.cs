using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the faces of merged convex solids that other solids of the same merge cover completely, such as the
/// sides of bricks pressed against each other in a wall: nothing can see them, yet they would cost as much to
/// draw as the faces in view.
/// </summary>
internal static class BuriedFaces
{
    /// <summary>How far in front of a face the covering solid is looked for.</summary>
    private const float Standoff = 2e-3f;

    /// <summary>Uncovered scraps smaller than this (square units) do not keep a face.</summary>
    private const float NegligibleArea = 1e-6f;

    /// <summary>A face cut into more uncovered scraps than this is kept without further work.</summary>
    private const int MaxScraps = 48;

    private const float CellSize = 1f;

    /// <summary>Per instance, which of its triangles are buried (null when none is, or the mesh is not a convex solid).</summary>
    public static bool[]?[] Find(IReadOnlyList<CombineInstance> instances)
    {
        var buried = new bool[]?[instances.Count];
        var solids = PlaceSolids(instances);
        if (solids.Count(static s => s is not null) < 2)
        {
            return buried;
        }

        var grid = new SolidGrid(solids);
        var scraps = new List<Vector3[]>();
        var next = new List<Vector3[]>();
        for (var i = 0; i < instances.Count; i++)
        {
            if (solids[i] is null)
            {
                continue;
            }

            var (mesh, matrix) = instances[i];
            var mirrored = matrix.GetDeterminant() < 0f;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            bool[]? flags = null;
            for (var k = 0; k + 2 < t.Length; k += 3)
            {
                var a = Vector3.Transform(v[t[k]], matrix);
                var b = Vector3.Transform(v[t[k + 1]], matrix);
                var c = Vector3.Transform(v[t[k + 2]], matrix);
                var cross = Vector3.Cross(b - a, c - a);
                if (cross.LengthSquared() < 1e-12f)
                {
                    continue;
                }

                var normal = Vector3.Normalize(mirrored ? -cross : cross);
                var offset = normal * Standoff;
                if (IsCovered([a + offset, b + offset, c + offset], normal, i, solids, grid, scraps, next))
                {
                    flags ??= new bool[t.Length / 3];
                    flags[k / 3] = true;
                }
            }

            buried[i] = flags;
        }

        return buried;
    }

    private static ConvexSolid?[] PlaceSolids(IReadOnlyList<CombineInstance> instances)
    {
        var localPlanes = new Dictionary<Mesh, Plane[]>(ReferenceEqualityComparer.Instance);
        var solids = new ConvexSolid?[instances.Count];
        for (var i = 0; i < instances.Count; i++)
        {
            var (mesh, matrix) = instances[i];
            if (!mesh.IsConvexSolid || mesh.TriangleCount == 0)
            {
                continue;
            }

            if (!localPlanes.TryGetValue(mesh, out var planes))
            {
                planes = ConvexSolid.LocalPlanes(mesh);
                localPlanes[mesh] = planes;
            }

            solids[i] = ConvexSolid.Place(planes, mesh, matrix);
        }

        return solids;
    }

    private static bool IsCovered(Vector3[] face, Vector3 normal, int owner, ConvexSolid?[] solids, SolidGrid grid, List<Vector3[]> scraps, List<Vector3[]> next)
    {
        scraps.Clear();
        scraps.Add(face);
        var box = BoxOf(face);
        foreach (var j in grid.Near(box))
        {
            // Only a solid that reaches just in front of the face can cover any of it.
            var solid = solids[j]!;
            if (j == owner || !Overlaps(solid.Bounds, box) || !solid.Spans(normal, face[0]))
            {
                continue;
            }

            next.Clear();
            foreach (var scrap in scraps)
            {
                solid.Subtract(scrap, next);
            }

            scraps.Clear();
            foreach (var scrap in next)
            {
                if (Area(scrap) >= NegligibleArea)
                {
                    scraps.Add(scrap);
                }
            }

            if (scraps.Count == 0)
            {
                return true;
            }

            if (scraps.Count > MaxScraps)
            {
                return false;
            }
        }

        return false;
    }

    private static Bounds BoxOf(Vector3[] polygon)
    {
        var min = polygon[0];
        var max = polygon[0];
        foreach (var p in polygon)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return Bounds.FromMinMax(min, max);
    }

    private static bool Overlaps(Bounds a, Bounds b)
    {
        var reach = a.Extents + b.Extents + new Vector3(ConvexSolid.Tolerance);
        var gap = Vector3.Abs(a.Center - b.Center);
        return gap.X <= reach.X && gap.Y <= reach.Y && gap.Z <= reach.Z;
    }

    private static float Area(Vector3[] polygon)
    {
        var sum = Vector3.Zero;
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            sum += Vector3.Cross(polygon[i] - polygon[0], polygon[i + 1] - polygon[0]);
        }

        return sum.Length() * 0.5f;
    }

    /// <summary>The solids sorted into unit cells by their boxes, so that a face meets only its neighbours.</summary>
    private sealed class SolidGrid
    {
        private readonly Dictionary<(int, int, int), List<int>> _cells = new();
        private readonly int[] _seen;
        private readonly List<int> _found = new();
        private int _stamp;

        public SolidGrid(ConvexSolid?[] solids)
        {
            _seen = new int[solids.Length];
            for (var i = 0; i < solids.Length; i++)
            {
                if (solids[i] is not { } solid)
                {
                    continue;
                }

                var (min, max) = Cells(solid.Bounds);
                for (var x = min.X; x <= max.X; x++)
                {
                    for (var y = min.Y; y <= max.Y; y++)
                    {
                        for (var z = min.Z; z <= max.Z; z++)
                        {
                            if (!_cells.TryGetValue((x, y, z), out var list))
                            {
                                list = new List<int>();
                                _cells[(x, y, z)] = list;
                            }

                            list.Add(i);
                        }
                    }
                }
            }
        }

        /// <summary>Each solid whose cells meet the box's, once.</summary>
        public List<int> Near(Bounds box)
        {
            _stamp++;
            _found.Clear();
            var (min, max) = Cells(box);
            for (var x = min.X; x <= max.X; x++)
            {
                for (var y = min.Y; y <= max.Y; y++)
                {
                    for (var z = min.Z; z <= max.Z; z++)
                    {
                        if (!_cells.TryGetValue((x, y, z), out var list))
                        {
                            continue;
                        }

                        foreach (var i in list)
                        {
                            if (_seen[i] != _stamp)
                            {
                                _seen[i] = _stamp;
                                _found.Add(i);
                            }
                        }
                    }
                }
            }

            return _found;
        }

        private static ((int X, int Y, int Z) Min, (int X, int Y, int Z) Max) Cells(Bounds box)
        {
            var grow = new Vector3(ConvexSolid.Tolerance + Standoff);
            var min = (box.Min - grow) / CellSize;
            var max = (box.Max + grow) / CellSize;
            return (((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Floor(min.Z)),
                ((int)MathF.Floor(max.X), (int)MathF.Floor(max.Y), (int)MathF.Floor(max.Z)));
        }
    }
}
