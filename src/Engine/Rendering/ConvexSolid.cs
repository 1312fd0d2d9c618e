using System.Numerics;

namespace Engine;

/// <summary>
/// The space a placed convex mesh fills: the planes of its faces and of its box, in world space, each kept with the
/// inside at its negative side. It cuts away the parts of flat polygons that lie inside it.
/// </summary>
internal sealed class ConvexSolid
{
    /// <summary>How far a surface may stand off the solid and still count as touching it.</summary>
    public const float Tolerance = 1e-3f;

    private const float SameNormal = 0.9999f;

    private readonly Plane[] _planes;

    private ConvexSolid(Plane[] planes, Bounds bounds)
    {
        _planes = planes;
        Bounds = bounds;
    }

    public Bounds Bounds { get; }

    /// <summary>True when the solid's box reaches the plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public bool Spans(Vector3 normal, Vector3 point)
    {
        var reach = Vector3.Dot(Vector3.Abs(normal), Bounds.Extents) + Tolerance;
        return MathF.Abs(Vector3.Dot(normal, Bounds.Center - point)) <= reach;
    }

    /// <summary>The mesh's face planes in its own space, one per distinct plane, plus its box's six.</summary>
    public static Plane[] LocalPlanes(Mesh mesh)
    {
        var planes = new List<Plane>();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // Faces wind clockwise seen from outside, so this cross product points out of the solid.
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (cross.LengthSquared() < 1e-12f)
            {
                continue;
            }

            var normal = Vector3.Normalize(cross);
            AddDistinct(planes, new Plane(normal, -Vector3.Dot(normal, v[t[i]])));
        }

        // The box closes a mesh that leaves out a face it never shows (the underside of a brick).
        var min = mesh.Bounds.Min;
        var max = mesh.Bounds.Max;
        AddDistinct(planes, new Plane(Vector3.UnitX, -max.X));
        AddDistinct(planes, new Plane(-Vector3.UnitX, min.X));
        AddDistinct(planes, new Plane(Vector3.UnitY, -max.Y));
        AddDistinct(planes, new Plane(-Vector3.UnitY, min.Y));
        AddDistinct(planes, new Plane(Vector3.UnitZ, -max.Z));
        AddDistinct(planes, new Plane(-Vector3.UnitZ, min.Z));
        return planes.ToArray();
    }

    public static ConvexSolid Place(Plane[] localPlanes, Mesh mesh, Matrix4x4 matrix)
    {
        var planes = new Plane[localPlanes.Length];
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        for (var i = 0; i < planes.Length; i++)
        {
            // A point on the plane and its normal move with the matrix (normals by its inverse transpose).
            var local = localPlanes[i];
            var point = Vector3.Transform(local.Normal * -local.D, matrix);
            var normal = Vector3.Normalize(Vector3.TransformNormal(local.Normal, normalMatrix));
            planes[i] = new Plane(normal, -Vector3.Dot(normal, point));
        }

        return new ConvexSolid(planes, mesh.Bounds.Transformed(matrix));
    }

    /// <summary>
    /// Adds to <paramref name="outside"/> the parts of the flat convex <paramref name="polygon"/> that lie outside
    /// this solid (grown by <see cref="Tolerance"/>); true when some part was inside.
    /// </summary>
    public bool Subtract(Vector3[] polygon, List<Vector3[]> outside)
    {
        var inside = true;
        foreach (var plane in _planes)
        {
            var (beyond, within) = Sides(plane, polygon);
            if (!within)
            {
                outside.Add(polygon);
                return false;
            }

            inside &= !beyond;
        }

        if (inside)
        {
            return true;
        }

        var rest = polygon;
        foreach (var plane in _planes)
        {
            var (beyond, within) = Split(plane, rest);
            if (beyond is not null)
            {
                outside.Add(beyond);
            }

            if (within is null)
            {
                return true;
            }

            rest = within;
        }

        return true;
    }

    private static void AddDistinct(List<Plane> planes, Plane plane)
    {
        foreach (var p in planes)
        {
            if (Vector3.Dot(p.Normal, plane.Normal) > SameNormal && MathF.Abs(p.D - plane.D) < 1e-4f)
            {
                return;
            }
        }

        planes.Add(plane);
    }

    private static float Beyond(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D - Tolerance;

    /// <summary>Whether any corner lies beyond the plane, and whether any lies within it.</summary>
    private static (bool Beyond, bool Within) Sides(Plane plane, Vector3[] polygon)
    {
        var beyond = false;
        var within = false;
        foreach (var p in polygon)
        {
            var d = Beyond(plane, p);
            beyond |= d > 0f;
            within |= d < 0f;
        }

        return (beyond, within);
    }

    /// <summary>The polygon's part beyond the plane and its part within; either is null when empty.</summary>
    private static (Vector3[]? Beyond, Vector3[]? Within) Split(Plane plane, Vector3[] polygon)
    {
        var n = polygon.Length;
        Span<float> d = stackalloc float[n];
        var anyBeyond = false;
        var anyWithin = false;
        for (var i = 0; i < n; i++)
        {
            d[i] = Beyond(plane, polygon[i]);
            anyBeyond |= d[i] > 0f;
            anyWithin |= d[i] < 0f;
        }

        if (!anyBeyond)
        {
            return (null, polygon);
        }

        if (!anyWithin)
        {
            return (polygon, null);
        }

        Span<Vector3> beyond = stackalloc Vector3[n + 1];
        Span<Vector3> within = stackalloc Vector3[n + 1];
        var beyondCount = 0;
        var withinCount = 0;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = polygon[i];
            if (d[i] >= 0f)
            {
                beyond[beyondCount++] = a;
            }

            if (d[i] <= 0f)
            {
                within[withinCount++] = a;
            }

            if ((d[i] > 0f && d[j] < 0f) || (d[i] < 0f && d[j] > 0f))
            {
                var cut = Vector3.Lerp(a, polygon[j], d[i] / (d[i] - d[j]));
                beyond[beyondCount++] = cut;
                within[withinCount++] = cut;
            }
        }

        return (beyondCount >= 3 ? beyond[..beyondCount].ToArray() : null, withinCount >= 3 ? within[..withinCount].ToArray() : null);
    }
}
