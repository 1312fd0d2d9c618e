using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MeshCombinerTests
{
    private static Mesh Cube()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        return b.ToMesh("cube");
    }

    [Fact]
    public void Merging_places_each_copy_by_its_matrix_and_keeps_faces_outward()
    {
        var cube = Cube();
        // A scale of -1 on one axis mirrors the copy and would turn its triangles inside out, so
        // the combiner has to reverse their winding. The cube then spans X from 9.5 to 10.5.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var parts = MeshCombiner.Combine([
            new CombineInstance(cube, Matrix4x4.Identity),
            new CombineInstance(cube, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f)),
            new CombineInstance(cube, mirrored),
        ]);

        var mesh = Assert.Single(parts);
        Assert.Equal(cube.VertexCount * 3, mesh.VertexCount);
        Assert.Equal(cube.TriangleCount * 3, mesh.TriangleCount);
        // The doubled copy reaches from -1 to 1 in X and Z and from 4 to 6 in Y. The lowest Y,
        // -0.5, comes from the plain copy and the highest X, 10.5, from the mirrored one.
        Assert.Equal(new Vector3(-1f, -0.5f, -1f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(10.5f, 6f, 1f), mesh.Bounds.Max);

        // Every triangle's winding normal points away from the centre of the copy it came from.
        var centres = new[] { Vector3.Zero, new Vector3(0f, 5f, 0f), new Vector3(10f, 0f, 0f) };
        // Counts indices, not triangles, so i / perCopy gives the copy a triangle came from and
        // picks its centre.
        var perCopy = cube.Triangles.Length;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            var winding = Vector3.Cross(b - a, c - a);
            var outward = (a + b + c) / 3f - centres[i / perCopy];
            Assert.True(Vector3.Dot(winding, outward) > 0f, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Triangles[i]], outward) > 0f, $"normal of triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void A_large_set_is_split_so_no_part_passes_sixteen_bit_indices()
    {
        var cube = Cube();
        // Enough copies to pass the vertex limit twice, which makes three parts.
        const int copies = 6000;
        var instances = Enumerable.Range(0, copies)
            .Select(i => new CombineInstance(cube, Matrix4x4.CreateTranslation(i % 100, i / 100, 0f)))
            .ToArray();
        var parts = MeshCombiner.Combine(instances, "set");

        Assert.Equal(3, parts.Count);
        Assert.All(parts, p => Assert.True(p.VertexCount <= Mesh.MaxVertices16Bit));
        // Indices count from zero within their own part, not across the whole set.
        Assert.All(parts, p => Assert.All(p.Triangles, t => Assert.InRange(t, 0, p.VertexCount - 1)));
        Assert.Equal(copies * cube.VertexCount, parts.Sum(p => p.VertexCount));
        Assert.Equal(copies * cube.TriangleCount, parts.Sum(p => p.TriangleCount));
        // A part holds whole copies: no instance has its vertices shared out between two parts.
        Assert.All(parts, p => Assert.Equal(0, p.VertexCount % cube.VertexCount));
    }

    [Fact]
    public void Nothing_to_merge_gives_no_part_and_an_oversized_mesh_is_left_out_with_a_log_line()
    {
        Assert.Empty(MeshCombiner.Combine([]));
        var logged = new List<string>();
        void OnLog(LogEntry e) => logged.Add(e.Message);
        Debug.LogReceived += OnLog;
        try
        {
            var cube = Cube();
            // The limit is one vertex too small for the cube, so neither instance fits and each
            // gives its own log line.
            var parts = MeshCombiner.Combine([new CombineInstance(cube, Matrix4x4.Identity), new CombineInstance(cube, Matrix4x4.Identity)], maxVertices: cube.VertexCount - 1);
            Assert.Empty(parts);
            Assert.Equal(2, logged.Count(m => m.Contains("left out")));
        }
        finally
        {
            // The event is static, so a handler left attached would go on collecting lines from
            // later tests.
            Debug.LogReceived -= OnLog;
        }
    }

    [Fact]
    public void Simplified_stand_ins_merge_alongside_from_the_same_instances_in_every_part()
    {
        var detailed = Cube();
        var plain = new MeshBuilder();
        plain.AddOutlinedBox(Vector3.Zero, Vector3.One, 0.1f, bottom: false);
        detailed.Simplified = plain.ToMesh("plain");
        detailed.Simplified.OutlinedFaces = true;
        detailed.DetailSize = 0.1f;
        var other = Cube();
        var instances = new List<CombineInstance>();
        for (var i = 0; i < 10; i++)
        {
            instances.Add(new CombineInstance(i == 3 ? other : detailed, Matrix4x4.CreateScale(i == 5 ? 0.5f : 1f) * Matrix4x4.CreateTranslation(i * 3f, 0f, 0f)));
        }

        // Room for four cubes a part splits the ten copies into 0 to 3, 4 to 7 and 8 to 9.
        var parts = MeshCombiner.Combine(instances, "set", maxVertices: detailed.VertexCount * 4);

        Assert.Equal(3, parts.Count);
        Assert.All(parts, p => Assert.NotNull(p.Simplified));
        Assert.All(parts, p => Assert.Equal(p.Bounds.Min.X, p.Simplified!.Bounds.Min.X, 4));
        Assert.All(parts, p => Assert.True(p.Simplified!.OutlinedFaces));
        Assert.All(parts, p => Assert.False(p.OutlinedFaces));

        // The part with a copy at half scale leaves out detail half as large; the one without a stand-in keeps its cube.
        Assert.Equal(0.05f, parts[1].DetailSize, 4);
        Assert.Equal(0.1f, parts[0].DetailSize, 4);
        Assert.Equal(3 * plain.ToMesh("p").TriangleCount + other.TriangleCount, parts[0].Simplified!.TriangleCount);
    }

    [Fact]
    public void Without_stand_ins_no_part_gets_one()
    {
        var parts = MeshCombiner.Combine([new CombineInstance(Cube(), Matrix4x4.Identity)]);

        Assert.Null(Assert.Single(parts).Simplified);
    }
}
