/*
 * Holds a box as centre and half size and derives its corners on each read; growing it merges
 * corners and converts back through FromMinMax.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside.
    /// </summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>The box that holds this one after the matrix moved it (row-vector convention).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        // Absolute values stop the axes' reaches from cancelling: extents (1, 1, 1) turned 45
        // degrees about Z become about (1.414, 1.414, 1).
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(center, extents);
    }

    /// <summary>Slab test: the distance along the ray where it enters the box (0 when it starts inside), or null.</summary>
    public float? IntersectRay(Ray ray)
    {
        // Starting at 0 drops whatever lies behind the origin.
        var tMin = 0f;
        var tMax = float.MaxValue;
        var min = Min;
        var max = Max;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var dir = ray.Direction[axis];
            // A ray parallel to this pair of faces never crosses them, so only its origin decides,
            // and no division by almost zero happens.
            if (MathF.Abs(dir) < 1e-8f)
            {
                if (origin < min[axis] || origin > max[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (min[axis] - origin) / dir;
            var t2 = (max[axis] - origin) / dir;
            // With a negative direction the ray meets the max face first.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // No stretch lies within all slabs so far: from X = 5 heading +X, a box spanning -1 to
            // 1 gives -6 and -4, so tMax -4 falls below tMin 0.
            if (tMin > tMax)
            {
                return null;
            }
        }

        return tMin;
    }
}
