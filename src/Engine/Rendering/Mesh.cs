using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle geometry: positions, normals, texture coordinates, optional vertex colours and an index list in which
/// each triangle winds clockwise seen from its front. The backend draws with 16-bit indices, so one mesh holds at
/// most <see cref="MaxVertices16Bit"/> vertices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices16Bit = 65535;

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;
    private int[] _triangles = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Grows on every change so that the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _triangles.Length / 3;

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            RecalculateBounds();
            Touch();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value ?? [];
            Touch();
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? [];
            Touch();
        }
    }

    /// <summary>Per-vertex tint multiplied with the material colour; null means white.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Touch();
        }
    }

    public int[] Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? [];
            Touch();
        }
    }

    /// <summary>
    /// True when the mesh is the surface of one convex solid filling its box's extent (its box closes any face it
    /// leaves out, like a brick's underside). Merging drops the faces of such meshes that others of the merge bury.
    /// </summary>
    public bool IsConvexSolid { get; set; }

    /// <summary>
    /// A cheaper stand-in that looks the same from afar, such as a brick without its bevels. The backend draws it
    /// instead of this mesh while <see cref="DetailSize"/> covers less than about a pixel on screen.
    /// </summary>
    public Mesh? Simplified { get; set; }

    /// <summary>World size, at scale 1, of the smallest shape detail that <see cref="Simplified"/> leaves out.</summary>
    public float DetailSize { get; set; }

    /// <summary>
    /// True when some faces ask to be drawn with edge lines, which stand in for bevels a simplified mesh leaves
    /// out; their texture coordinates say where the lines run (see <see cref="FaceOutline"/>).
    /// </summary>
    public bool OutlinedFaces { get; set; }

    public bool FitsSixteenBitIndices => _vertices.Length <= MaxVertices16Bit;

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (clockwise front faces).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            var a = _triangles[i];
            var b = _triangles[i + 1];
            var c = _triangles[i + 2];
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        Normals = normals;
    }

    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _colors = (Color[]?)_colors?.Clone(),
            _triangles = (int[])_triangles.Clone(),
            IsConvexSolid = IsConvexSolid,
            Simplified = Simplified,
            DetailSize = DetailSize,
            OutlinedFaces = OutlinedFaces,
        };
        copy.RecalculateBounds();
        return copy;
    }

    /// <summary>Marks the data changed after editing an array in place.</summary>
    public void MarkModified()
    {
        RecalculateBounds();
        Touch();
    }

    public override string ToString() => $"Mesh({Name}, {VertexCount} vertices)";

    private void Touch() => Version++;
}
