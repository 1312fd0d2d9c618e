using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>Merging drops the faces of convex solids that other solids of the same merge cover, and only those.</summary>
public sealed class BuriedFaceTests
{
    private static Mesh Block(Vector3 size, bool solid = true)
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size);
        var mesh = b.ToMesh("block");
        mesh.IsConvexSolid = solid;
        return mesh;
    }

    private static Mesh MergeOne(params CombineInstance[] instances) => Assert.Single(MeshCombiner.Combine(instances));

    private static CombineInstance At(Mesh mesh, float x, float y, float z) => new(mesh, Matrix4x4.CreateTranslation(x, y, z));

    [Theory]
    // Side by side, touching: each loses the face pressed against the other.
    [InlineData(1.0f, 0f, 20)]
    // A small gap: nothing touches, nothing goes.
    [InlineData(1.01f, 0f, 24)]
    // Touching but offset by half a block: the faces meet only in part and stay.
    [InlineData(1.0f, 0.5f, 24)]
    public void Two_blocks_lose_only_the_faces_they_fully_cover(float spacing, float offset, int triangles)
    {
        var block = Block(Vector3.One);
        var mesh = MergeOne(At(block, 0f, 0f, 0f), At(block, spacing, offset, 0f));

        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(triangles * 2, mesh.VertexCount);
        Assert.All(mesh.Triangles, t => Assert.InRange(t, 0, mesh.VertexCount - 1));
    }

    [Fact]
    public void A_face_covered_by_two_neighbours_together_goes_and_one_left_open_stays()
    {
        // Two bricks on a long one, each covering half of its top; beside them a third lies half over the edge.
        var longBrick = Block(new Vector3(2f, 0.5f, 1f));
        var brick = Block(new Vector3(1f, 0.5f, 1f));
        var covered = MergeOne(At(longBrick, 0f, 0f, 0f), At(brick, -0.5f, 0.5f, 0f), At(brick, 0.5f, 0.5f, 0f));
        var open = MergeOne(At(longBrick, 0f, 0f, 0f), At(brick, -0.5f, 0.5f, 0f), At(brick, 1.5f, 0.5f, 0f));

        Assert.DoesNotContain(TopFaces(covered), y => MathF.Abs(y - 0.25f) < 1e-4f);
        Assert.Contains(TopFaces(open), y => MathF.Abs(y - 0.25f) < 1e-4f);
    }

    [Fact]
    public void Meshes_not_marked_as_solids_keep_every_face()
    {
        var block = Block(Vector3.One, solid: false);
        var mesh = MergeOne(At(block, 0f, 0f, 0f), At(block, 1f, 0f, 0f));

        Assert.Equal(24, mesh.TriangleCount);
    }

    [Fact]
    public void A_rotated_and_scaled_neighbour_still_buries_the_face_it_covers()
    {
        // A tall slab turned a quarter round and stretched, pressed against the block's +x face.
        var block = Block(Vector3.One);
        var turned = Matrix4x4.CreateScale(3f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(1f, 0f, 0f);
        var mesh = MergeOne(At(block, 0f, 0f, 0f), new CombineInstance(block, turned));

        // The block loses its +x face; the slab's face against it is larger than the block's and stays.
        Assert.Equal(22, mesh.TriangleCount);
        Assert.DoesNotContain(Enumerable.Range(0, mesh.TriangleCount), t => FaceNormal(mesh, t).X > 0.99f && FaceCentre(mesh, t).X < 0.6f);
    }

    /// <summary>The heights of the faces that look straight up.</summary>
    private static IEnumerable<float> TopFaces(Mesh mesh) =>
        Enumerable.Range(0, mesh.TriangleCount).Where(t => FaceNormal(mesh, t).Y > 0.99f).Select(t => FaceCentre(mesh, t).Y);

    private static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var (a, b, c) = Corners(mesh, triangle);
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }

    private static Vector3 FaceCentre(Mesh mesh, int triangle)
    {
        var (a, b, c) = Corners(mesh, triangle);
        return (a + b + c) / 3f;
    }

    private static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int triangle) =>
        (mesh.Vertices[mesh.Triangles[triangle * 3]], mesh.Vertices[mesh.Triangles[triangle * 3 + 1]], mesh.Vertices[mesh.Triangles[triangle * 3 + 2]]);
}
