using System.Numerics;

namespace Engine;

/// <summary>
/// Bakes many placed meshes into as few meshes as the 16-bit index limit allows. A mesh is never cut in two: when
/// the next one would push the current part past the vertex limit, a new part begins. Faces of convex solids
/// (<see cref="Mesh.IsConvexSolid"/>) that other solids of the same merge cover completely are left out. A part
/// whose meshes have <see cref="Mesh.Simplified"/> stand-ins gets one too, merged from the same instances.
/// </summary>
public static class MeshCombiner
{
    /// <summary>
    /// Parts come back in instance order, and the list is empty when nothing is left to draw. The
    /// vertex limit holds for the full and the simplified geometry alike.
    /// </summary>
    public static IReadOnlyList<Mesh> Combine(IReadOnlyList<CombineInstance> instances, string name = "Combined", int maxVertices = Mesh.MaxVertices16Bit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var buried = BuriedFaces.Find(instances);

        // When some meshes have simplified stand-ins, the parts get theirs from the same instances, split alike.
        var simple = SimplifiedInstances(instances);
        var simpleBuried = simple is null ? null : BuriedFaces.Find(simple);
        var parts = new List<Mesh>();
        var batch = new List<Piece>();
        var simpleBatch = new List<Piece>();
        var size = default(BatchSize);
        var simpleSize = default(BatchSize);
        var detail = float.MaxValue;
        for (var i = 0; i < instances.Count; i++)
        {
            var mesh = instances[i].Mesh;
            var stand = simple?[i].Mesh;
            // Tested on the whole mesh, before buried vertices are dropped. Every piece that gets
            // past here therefore fits into an empty part, so the split below never bakes an empty
            // batch.
            if (mesh.VertexCount > maxVertices || stand?.VertexCount > maxVertices)
            {
                Debug.LogError($"Mesh '{mesh.Name}' has {Math.Max(mesh.VertexCount, stand?.VertexCount ?? 0)} vertices, more than one merged part may hold ({maxVertices}); it is left out");
                continue;
            }

            var piece = Piece.From(instances[i], buried[i]);
            var simplePiece = simple is null ? default : Piece.From(simple[i], simpleBuried![i]);
            // Skipped only when both versions are fully buried or empty; if one still has
            // triangles, both pieces are added, which keeps the two batches aligned.
            if (piece.IndexCount == 0 && simplePiece.IndexCount == 0)
            {
                continue;
            }

            if (size.Vertices + piece.VertexCount > maxVertices || simpleSize.Vertices + simplePiece.VertexCount > maxVertices)
            {
                parts.Add(BakePart(batch, size, simpleBatch, simpleSize, detail, PartName(name, parts.Count)));
                batch.Clear();
                simpleBatch.Clear();
                size = default;
                simpleSize = default;
                detail = float.MaxValue;
            }

            batch.Add(piece);
            size = size.Add(piece);
            if (simple is not null)
            {
                simpleBatch.Add(simplePiece);
                simpleSize = simpleSize.Add(simplePiece);
                if (mesh.Simplified is not null)
                {
                    // DetailSize is given at scale 1, so it is scaled by the placement, and the
                    // smallest in the part wins: 0.02 at scale 2 and 0.03 at scale 1 give 0.03.
                    detail = MathF.Min(detail, mesh.DetailSize * ScaleOf(instances[i].Transform));
                }
            }
        }

        if (batch.Count > 0)
        {
            parts.Add(BakePart(batch, size, simpleBatch, simpleSize, detail, PartName(name, parts.Count)));
        }

        return parts;
    }

    /// <summary>The instances with each mesh's simplified stand-in (or the mesh itself), or null when no mesh has one.</summary>
    private static CombineInstance[]? SimplifiedInstances(IReadOnlyList<CombineInstance> instances)
    {
        CombineInstance[]? simple = null;
        for (var i = 0; i < instances.Count; i++)
        {
            if (instances[i].Mesh.Simplified is not null)
            {
                simple ??= new CombineInstance[instances.Count];
            }
        }

        if (simple is null)
        {
            return null;
        }

        for (var i = 0; i < instances.Count; i++)
        {
            simple[i] = new CombineInstance(instances[i].Mesh.Simplified ?? instances[i].Mesh, instances[i].Transform);
        }

        return simple;
    }

    /// <summary>
    /// The cube root of the volume change gives one average scale: stretching by 1, 1 and 8 gives
    /// 2. The absolute value keeps mirrored placements positive.
    /// </summary>
    private static float ScaleOf(Matrix4x4 m) => MathF.Cbrt(MathF.Abs(m.GetDeterminant()));

    private static Mesh BakePart(List<Piece> batch, BatchSize size, List<Piece> simpleBatch, BatchSize simpleSize, float detail, string name)
    {
        var part = Bake(batch, size, name);
        if (simpleBatch.Count > 0 && detail < float.MaxValue)
        {
            part.Simplified = Bake(simpleBatch, simpleSize, name + " (simplified)");
            part.DetailSize = detail;
        }

        return part;
    }

    private static string PartName(string name, int index) => index == 0 ? name : $"{name} {index}";

    /// <summary>
    /// Here v is the first vertex of the current piece and t the next free index slot. The size
    /// must be the sum over exactly these pieces.
    /// </summary>
    private static Mesh Bake(List<Piece> pieces, BatchSize size, string name)
    {
        var vertexCount = size.Vertices;
        var indexCount = size.Indices;
        var outlined = false;
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        Color[]? colors = null;
        var triangles = new int[indexCount];
        var v = 0;
        var t = 0;
        foreach (var piece in pieces)
        {
            var (mesh, matrix) = piece.Instance;
            outlined |= mesh.OutlinedFaces;
            // The inverse transpose keeps normals perpendicular to their faces under uneven
            // scaling; a matrix that can't be inverted is used as it is.
            var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            var mirrored = matrix.GetDeterminant() < 0f;
            var source = mesh.Vertices;
            var sourceNormals = mesh.Normals;
            var sourceUv = mesh.Uv;
            var sourceColors = mesh.Colors;
            // Colours are allocated at the first tinted mesh. The v vertices already written
            // become white, and later untinted meshes write white themselves.
            if (sourceColors is not null && colors is null)
            {
                colors = new Color[vertexCount];
                Array.Fill(colors, Color.White, 0, v);
            }

            for (var k = 0; k < source.Length; k++)
            {
                var at = piece.Target(k);
                if (at < 0)
                {
                    continue;
                }

                at += v;
                positions[at] = Vector3.Transform(source[k], matrix);
                // A mesh with fewer normals or texture coordinates than vertices leaves zeros in
                // the remaining slots.
                if (k < sourceNormals.Length)
                {
                    var n = Vector3.TransformNormal(sourceNormals[k], normalMatrix);
                    normals[at] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
                }

                if (k < sourceUv.Length)
                {
                    uv[at] = sourceUv[k];
                }

                if (colors is not null)
                {
                    colors[at] = sourceColors is not null && k < sourceColors.Length ? sourceColors[k] : Color.White;
                }
            }

            var tris = mesh.Triangles;
            for (var k = 0; k + 2 < tris.Length; k += 3)
            {
                // Skips the same triangles that Piece.From left uncounted, so every corner looked
                // up below has a target of 0 or more.
                if (piece.IsBuried(k / 3))
                {
                    continue;
                }

                // A mirroring matrix turns the faces inside out; swapping two corners turns them back.
                triangles[t++] = piece.Target(tris[k]) + v;
                triangles[t++] = piece.Target(mirrored ? tris[k + 2] : tris[k + 1]) + v;
                triangles[t++] = piece.Target(mirrored ? tris[k + 1] : tris[k + 2]) + v;
            }

            v += piece.VertexCount;
        }

        // IsConvexSolid stays false, since a merged part is generally not one convex solid.
        return new Mesh(name)
        {
            Vertices = positions,
            Normals = normals,
            Uv = uv,
            Colors = colors,
            Triangles = triangles,
            OutlinedFaces = outlined,
        };
    }

    private readonly record struct BatchSize(int Vertices, int Indices)
    {
        public BatchSize Add(Piece piece) => new(Vertices + piece.VertexCount, Indices + piece.IndexCount);
    }

    /// <summary>One instance as it goes into a part: without its buried triangles and the vertices only they used.</summary>
    private readonly struct Piece
    {
        private readonly bool[]? _buried;
        /// <summary>
        /// Null means every vertex keeps its own index.
        /// </summary>
        private readonly int[]? _remap;

        private Piece(CombineInstance instance, bool[]? buried, int[]? remap, int vertexCount, int indexCount)
        {
            Instance = instance;
            _buried = buried;
            _remap = remap;
            VertexCount = vertexCount;
            IndexCount = indexCount;
        }

        public CombineInstance Instance { get; }

        public int VertexCount { get; }

        public int IndexCount { get; }

        public static Piece From(CombineInstance instance, bool[]? buried)
        {
            var mesh = instance.Mesh;
            var tris = mesh.Triangles;
            if (buried is null)
            {
                // Rounding down to whole triangles matches Bake's loop: 8 indices count as 6.
                return new Piece(instance, null, null, mesh.VertexCount, tris.Length / 3 * 3);
            }

            var remap = new int[mesh.VertexCount];
            Array.Fill(remap, -1);
            var vertices = 0;
            var indices = 0;
            for (var k = 0; k + 2 < tris.Length; k += 3)
            {
                if (buried[k / 3])
                {
                    continue;
                }

                indices += 3;
                for (var c = 0; c < 3; c++)
                {
                    // Vertices are numbered at their first use by a kept triangle, so shared ones
                    // count once. For triangles (0,1,2) and (0,2,3) with the first buried, 0, 2
                    // and 3 become 0, 1 and 2, while 1 stays at -1.
                    if (remap[tris[k + c]] < 0)
                    {
                        remap[tris[k + c]] = vertices++;
                    }
                }
            }

            return new Piece(instance, buried, remap, vertices, indices);
        }

        public bool IsBuried(int triangle) => _buried is not null && _buried[triangle];

        /// <summary>Where source vertex <paramref name="k"/> lands in the piece, or -1 when no kept triangle uses it.</summary>
        public int Target(int k) => _remap is null ? k : _remap[k];
    }
}
