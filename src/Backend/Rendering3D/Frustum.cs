using System.Numerics;

namespace Backend.Rendering3D;

/// <summary>The six planes of a view-projection (row vectors), for skipping objects the camera cannot see.</summary>
internal readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(Matrix4x4 m)
    {
        // Gribb-Hartmann: with row vectors the planes come from the matrix columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c4 + c3;
        _planes[5] = c4 - c3;
    }

    public bool Intersects(Engine.Bounds box)
    {
        foreach (var p in _planes)
        {
            var normal = new Vector3(p.X, p.Y, p.Z);
            var reach = MathF.Abs(normal.X) * box.Extents.X + MathF.Abs(normal.Y) * box.Extents.Y + MathF.Abs(normal.Z) * box.Extents.Z;
            if (Vector3.Dot(normal, box.Center) + p.W + reach < 0f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The six planes held in place, so that making a frustum every frame allocates nothing.</summary>
    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
