/*
 * Keeps one GPU copy per engine mesh, keyed by object identity, and tags it with the mesh version
 * it was built from. The owner calls BeginFrame once per frame to advance the frame counter, then
 * TryGet for each mesh it draws, which stamps the entry with that counter and uploads only when no
 * current copy exists. The same counter lets BeginFrame find copies that have gone unused. The
 * cache owns the GPU meshes it hands out, so callers must not unload them.
 */
using System.Numerics;
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>
/// Engine meshes uploaded to the GPU once, then reused every frame. A mesh is uploaded again when its data changes,
/// and its GPU copy is freed once nothing has drawn it for a while (its objects were destroyed with their scene).
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Compared only on every 60th frame, so a copy really goes 241 to 300 frames after its last
    /// use: last used at frame 59 it is freed at 300, last used at frame 60 it waits until 360.
    /// </summary>
    private const int EvictAfterFrames = 240;

    private readonly Dictionary<Engine.Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Reused by each sweep and left empty between sweeps.
    /// </summary>
    private readonly List<Engine.Mesh> _evict = new();
    private int _frame;

    public int Count => _entries.Count;

    public int UploadsThisFrame { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        UploadsThisFrame = 0;
        if (_frame % 60 != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastUsed > EvictAfterFrames)
            {
                _evict.Add(mesh);
            }
        }

        foreach (var mesh in _evict)
        {
            // A broken entry holds a default Mesh that was never uploaded, so there is nothing to
            // unload.
            if (!_entries[mesh].Broken)
            {
                Raylib.UnloadMesh(_entries[mesh].Gpu);
            }

            _entries.Remove(mesh);
        }

        _evict.Clear();
    }

    /// <summary>The GPU copy of the mesh, or false when it cannot be drawn (empty, or too big for 16-bit indices).</summary>
    public bool TryGet(Engine.Mesh mesh, out Mesh gpu)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            // A version mismatch falls through: the outdated copy is freed and the code below
            // judges the mesh afresh, so a broken mesh can recover once its data changes.
            if (entry.Version == mesh.Version)
            {
                entry.LastUsed = _frame;
                gpu = entry.Gpu;
                return !entry.Broken;
            }

            if (!entry.Broken)
            {
                Raylib.UnloadMesh(entry.Gpu);
            }

            _entries.Remove(mesh);
        }

        gpu = default;
        if (mesh.VertexCount == 0 || mesh.Triangles.Length < 3)
        {
            return false;
        }

        if (!mesh.FitsSixteenBitIndices)
        {
            Engine.Debug.LogError($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices, more than 16-bit indices reach; it is not drawn");
            // Remembering the failure keeps the error from being logged on every draw; it is
            // logged again only after a version change or an eviction.
            _entries[mesh] = new Entry(default, mesh.Version) { LastUsed = _frame, Broken = true };
            return false;
        }

        gpu = Upload(mesh);
        _entries[mesh] = new Entry(gpu, mesh.Version) { LastUsed = _frame };
        UploadsThisFrame++;
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            if (!entry.Broken)
            {
                Raylib.UnloadMesh(entry.Gpu);
            }
        }

        _entries.Clear();
    }

    /// <summary>
    /// Indices are cast to ushort unchecked, so the caller must have tested FitsSixteenBitIndices
    /// first. The buffers come from raylib's allocator because UnloadMesh frees them with the mesh.
    /// </summary>
    internal static Mesh Upload(Engine.Mesh source)
    {
        var n = source.VertexCount;
        var tris = source.Triangles;
        // Integer division drops a trailing partial triangle: 7 indices give 2 triangles and 6
        // stored indices.
        var mesh = new Mesh(n, tris.Length / 3)
        {
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length / 3 * 3 * sizeof(ushort))),
        };
        var normals = source.Normals;
        var uv = source.Uv;
        for (var i = 0; i < n; i++)
        {
            var p = source.Vertices[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            var nn = i < normals.Length ? normals[i] : Vector3.UnitY;
            mesh.Normals[i * 3] = nn.X;
            mesh.Normals[i * 3 + 1] = nn.Y;
            mesh.Normals[i * 3 + 2] = nn.Z;
            var t = i < uv.Length ? uv[i] : Vector2.Zero;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
        }

        if (source.Colors is { } colors)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            for (var i = 0; i < n; i++)
            {
                var c = i < colors.Length ? RaylibHost.ToRaylib(colors[i]) : Color.White;
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }

        // Engine faces wind clockwise seen from the front, GL's front faces wind counter-clockwise: swap two corners.
        var count = tris.Length / 3 * 3;
        for (var i = 0; i < count; i += 3)
        {
            mesh.Indices[i] = (ushort)tris[i];
            mesh.Indices[i + 1] = (ushort)tris[i + 2];
            mesh.Indices[i + 2] = (ushort)tris[i + 1];
        }

        // Fills in the GPU buffer ids through the ref, so the struct is returned only afterwards;
        // false asks for static buffers, as changed data gets a whole new upload.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private sealed class Entry(Mesh gpu, int version)
    {
        public Mesh Gpu { get; } = gpu;

        public int Version { get; } = version;

        public int LastUsed { get; set; }

        public bool Broken { get; init; }
    }
}
