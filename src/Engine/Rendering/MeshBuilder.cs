using System.Numerics;

namespace Engine;

/// <summary>Collects faces into a mesh; faces are given with their corners clockwise seen from the front.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    /// <summary>Tint given to the vertices added from now on.</summary>
    public Color CurrentColor { get; set; } = Color.White;

    /// <summary>Applied to everything added from now on (row vectors).</summary>
    public Matrix4x4 CurrentTransform { get; set; } = Matrix4x4.Identity;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(Vector3.Transform(position, CurrentTransform));
        var n = Vector3.TransformNormal(normal, CurrentTransform);
        _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uv.Add(uv);
        _colors.Add(CurrentColor);
        _hasColors |= CurrentColor != Color.White;
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A flat four-cornered face, corners clockwise seen from the front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        AddQuad(a, b, c, d, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f));

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        AddTriangle(AddVertex(a, normal, new Vector2(0f, 0f)), AddVertex(b, normal, new Vector2(0.5f, 1f)), AddVertex(c, normal, new Vector2(1f, 0f)));
    }

    /// <summary>An axis-aligned box around <paramref name="center"/>.</summary>
    public void AddBox(Vector3 center, Vector3 size)
    {
        var p = BoxCorners(center, size);

        // Corner i has x from bit 0, y from bit 1, z from bit 2.
        AddQuad(p[2], p[6], p[7], p[3]); // top
        AddQuad(p[0], p[1], p[5], p[4]); // bottom
        AddQuad(p[0], p[2], p[3], p[1]); // front (-z)
        AddQuad(p[5], p[7], p[6], p[4]); // back (+z)
        AddQuad(p[4], p[6], p[2], p[0]); // left (-x)
        AddQuad(p[1], p[3], p[7], p[5]); // right (+x)
    }

    /// <summary>
    /// An axis-aligned box whose faces ask for edge lines where <see cref="AddBeveledBox"/> would slope its top
    /// edges by <paramref name="bevel"/> (see <see cref="FaceOutline"/>): its look from afar, at half the triangles.
    /// </summary>
    /// <param name="bottom">False leaves out the underside, for pieces that always stand on something.</param>
    public void AddOutlinedBox(Vector3 center, Vector3 size, float bevel, bool bottom = true)
    {
        var p = BoxCorners(center, size);
        var b = MathF.Max(bevel, 1e-4f);
        var height = size.Y / b;
        var top = FaceOutline.Top;

        // The top counts bevel widths in from its -x and -z edges; every side counts them down from its upper edge.
        AddQuad(p[2], p[6], p[7], p[3], new(top, 0f), new(top, -size.Z / b), new(top - size.X / b, -size.Z / b), new(top - size.X / b, 0f));
        if (bottom)
        {
            AddQuad(p[0], p[1], p[5], p[4]);
        }

        var side = FaceOutline.Side;
        Vector2 upper = new(side, 0f);
        Vector2 lower = new(side, -height);
        AddQuad(p[0], p[2], p[3], p[1], lower, upper, upper, lower); // front (-z)
        AddQuad(p[5], p[7], p[6], p[4], lower, upper, upper, lower); // back (+z)
        AddQuad(p[4], p[6], p[2], p[0], lower, upper, upper, lower); // left (-x)
        AddQuad(p[1], p[3], p[7], p[5], lower, upper, upper, lower); // right (+x)
    }

    /// <summary>A box whose top edges slope in by <paramref name="bevel"/>, so stacked bricks read as separate pieces.</summary>
    /// <param name="bottom">False leaves out the underside, for pieces that always stand on something.</param>
    public void AddBeveledBox(Vector3 center, Vector3 size, float bevel, bool bottom = true)
    {
        var h = size * 0.5f;
        var b = MathF.Min(bevel, MathF.Min(h.X, h.Z) * 0.9f);
        var top = center.Y + h.Y;
        var shoulder = top - b;
        var floor = center.Y - h.Y;
        var x0 = center.X - h.X;
        var x1 = center.X + h.X;
        var z0 = center.Z - h.Z;
        var z1 = center.Z + h.Z;
        AddQuad(new(x0 + b, top, z0 + b), new(x0 + b, top, z1 - b), new(x1 - b, top, z1 - b), new(x1 - b, top, z0 + b));
        if (bottom)
        {
            AddQuad(new(x0, floor, z0), new(x1, floor, z0), new(x1, floor, z1), new(x0, floor, z1));
        }

        AddQuad(new(x0, floor, z0), new(x0, shoulder, z0), new(x1, shoulder, z0), new(x1, floor, z0));
        AddQuad(new(x1, floor, z1), new(x1, shoulder, z1), new(x0, shoulder, z1), new(x0, floor, z1));
        AddQuad(new(x0, floor, z1), new(x0, shoulder, z1), new(x0, shoulder, z0), new(x0, floor, z0));
        AddQuad(new(x1, floor, z0), new(x1, shoulder, z0), new(x1, shoulder, z1), new(x1, floor, z1));
        AddQuad(new(x0, shoulder, z0), new(x0 + b, top, z0 + b), new(x1 - b, top, z0 + b), new(x1, shoulder, z0));
        AddQuad(new(x1, shoulder, z1), new(x1 - b, top, z1 - b), new(x0 + b, top, z1 - b), new(x0, shoulder, z1));
        AddQuad(new(x0, shoulder, z1), new(x0 + b, top, z1 - b), new(x0 + b, top, z0 + b), new(x0, shoulder, z0));
        AddQuad(new(x1, shoulder, z0), new(x1 - b, top, z0 + b), new(x1 - b, top, z1 - b), new(x1, shoulder, z1));
    }

    /// <summary>A prism with a triangular end, ridge along X: a roof piece or a ramp.</summary>
    public void AddWedge(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var a0 = center + new Vector3(-h.X, -h.Y, -h.Z);
        var b0 = center + new Vector3(-h.X, -h.Y, h.Z);
        var r0 = center + new Vector3(-h.X, h.Y, 0f);
        var a1 = center + new Vector3(h.X, -h.Y, -h.Z);
        var b1 = center + new Vector3(h.X, -h.Y, h.Z);
        var r1 = center + new Vector3(h.X, h.Y, 0f);
        AddQuad(a0, r0, r1, a1);
        AddQuad(b1, r1, r0, b0);
        AddQuad(a0, a1, b1, b0);
        AddFlatTriangle(b0, r0, a0);
        AddFlatTriangle(a1, r1, b1);
    }

    /// <summary>A prism whose triangle (base along X at the bottom, apex at the top centre) runs along Z: a gable.</summary>
    public void AddGable(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var l0 = center + new Vector3(-h.X, -h.Y, -h.Z);
        var r0 = center + new Vector3(h.X, -h.Y, -h.Z);
        var t0 = center + new Vector3(0f, h.Y, -h.Z);
        var l1 = center + new Vector3(-h.X, -h.Y, h.Z);
        var r1 = center + new Vector3(h.X, -h.Y, h.Z);
        var t1 = center + new Vector3(0f, h.Y, h.Z);
        AddQuad(l1, t1, t0, l0);
        AddQuad(r0, t0, t1, r1);
        AddQuad(l0, r0, r1, l1);
        AddFlatTriangle(l0, t0, r0);
        AddFlatTriangle(r1, t1, l1);
    }

    /// <summary>An upright cylinder (or a cone with <paramref name="topRadius"/> 0) standing on <paramref name="baseCenter"/>.</summary>
    /// <param name="bottomCap">False leaves out the underside, for pieces that stand on the ground or are only seen from above.</param>
    public void AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, bool smooth = true, bool bottomCap = true)
    {
        segments = Math.Max(3, segments);
        var top = baseCenter + new Vector3(0f, height, 0f);
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-4f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var mid = new Vector3(MathF.Cos((a0 + a1) * 0.5f), 0f, MathF.Sin((a0 + a1) * 0.5f));
            var n0 = Vector3.Normalize(smooth ? d0 + new Vector3(0f, slope, 0f) : mid + new Vector3(0f, slope, 0f));
            var n1 = Vector3.Normalize(smooth ? d1 + new Vector3(0f, slope, 0f) : mid + new Vector3(0f, slope, 0f));
            var u0 = i / (float)segments;
            var u1 = (i + 1) / (float)segments;
            var b0 = AddVertex(baseCenter + d0 * bottomRadius, n0, new Vector2(u0, 0f));
            var b1 = AddVertex(baseCenter + d1 * bottomRadius, n1, new Vector2(u1, 0f));
            var t0 = AddVertex(top + d0 * topRadius, n0, new Vector2(u0, 1f));
            var t1 = AddVertex(top + d1 * topRadius, n1, new Vector2(u1, 1f));
            // At a point (a radius of 0) one of the two side triangles has no area; it is left out.
            if (topRadius > 0f)
            {
                AddTriangle(b0, t0, t1);
            }

            if (bottomRadius > 0f)
            {
                AddTriangle(b0, t1, b1);
            }

            if (topRadius > 0f)
            {
                AddFlatTriangle(top, top + d1 * topRadius, top + d0 * topRadius);
            }

            if (bottomRadius > 0f && bottomCap)
            {
                AddFlatTriangle(baseCenter, baseCenter + d0 * bottomRadius, baseCenter + d1 * bottomRadius);
            }
        }
    }

    /// <summary>A faceted ball.</summary>
    public void AddSphere(Vector3 center, float radius, int rings = 6, int segments = 8)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var first = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                AddVertex(center + n * radius, n, new Vector2(s / (float)segments, 1f - r / (float)rings));
            }
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = first + r * (segments + 1) + s;
                var b = a + segments + 1;
                AddTriangle(a, a + 1, b + 1);
                AddTriangle(a, b + 1, b);
            }
        }
    }

    /// <summary>A flat rectangle facing up, centred on <paramref name="center"/>, with texture coordinates repeating every unit of <paramref name="uvScale"/>.</summary>
    public void AddPlane(Vector3 center, Vector2 size, float uvScale = 1f)
    {
        var h = size * 0.5f;
        var i0 = AddVertex(center + new Vector3(-h.X, 0f, -h.Y), Vector3.UnitY, new Vector2(0f, 0f));
        var i1 = AddVertex(center + new Vector3(-h.X, 0f, h.Y), Vector3.UnitY, new Vector2(0f, size.Y / uvScale));
        var i2 = AddVertex(center + new Vector3(h.X, 0f, h.Y), Vector3.UnitY, new Vector2(size.X / uvScale, size.Y / uvScale));
        var i3 = AddVertex(center + new Vector3(h.X, 0f, -h.Y), Vector3.UnitY, new Vector2(size.X / uvScale, 0f));
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    /// <summary>
    /// A flat rectangle facing up, cut into a grid of tiles no wider than <paramref name="maxTile"/>, so that what
    /// is worked out at the corners (light, haze) follows a large surface closely.
    /// </summary>
    public void AddTiledPlane(Vector3 center, Vector2 size, float maxTile)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(size.X / maxTile));
        var rows = Math.Max(1, (int)MathF.Ceiling(size.Y / maxTile));
        var first = VertexCount;
        for (var z = 0; z <= rows; z++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var u = x / (float)columns;
                var v = z / (float)rows;
                AddVertex(center + new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y), Vector3.UnitY, new Vector2(u, v));
            }
        }

        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                var a = first + z * (columns + 1) + x;
                var b = a + columns + 1;
                AddTriangle(a, b, b + 1);
                AddTriangle(a, b + 1, a + 1);
            }
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _vertices.ToArray(),
            Normals = _normals.ToArray(),
            Uv = _uv.ToArray(),
            Colors = _hasColors ? _colors.ToArray() : null,
            Triangles = _triangles.ToArray(),
        };
        return mesh;
    }

    /// <summary>Corner i of the box has x from bit 0, y from bit 1, z from bit 2.</summary>
    private static Vector3[] BoxCorners(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var p = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            p[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }

        return p;
    }

    /// <summary>A flat face, corners clockwise seen from the front, with the given texture coordinates.</summary>
    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var i0 = AddVertex(a, normal, uvA);
        var i1 = AddVertex(b, normal, uvB);
        var i2 = AddVertex(c, normal, uvC);
        var i3 = AddVertex(d, normal, uvD);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }
}
