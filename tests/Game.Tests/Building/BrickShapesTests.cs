/*
 * Checks the triangle counts of generated brick meshes, alone and merged. BrickShapes.Create makes
 * the piece and MeshCombiner.Combine joins placed copies; both the detailed mesh and its
 * simplified version must lose the faces hidden between touching bricks.
 */
using System.Numerics;
using Engine;
using Game.Play;

namespace Game.Tests.Building;

/// <summary>Brick meshes merge without the faces their neighbours hide, and boxes bring a plain stand-in for afar.</summary>
public sealed class BrickShapesTests
{
    private static readonly StructureMesh Brick = new("Brick", "Box", new Vector3(1f, 0.5f, 0.5f));

    [Fact]
    public void A_course_of_flush_bricks_merges_without_the_ends_pressed_together_in_both_details()
    {
        var brick = BrickShapes.Create(Brick);
        // The bricks are 1 long and stand 1 apart along X, so neighbouring ends meet exactly and
        // can be dropped.
        var course = Enumerable.Range(0, 4).Select(i => new CombineInstance(brick, Matrix4x4.CreateTranslation(i, 0f, 0f))).ToArray();

        var merged = Assert.Single(MeshCombiner.Combine(course));

        // Three joints, each hiding two ends of two triangles.
        Assert.Equal(4 * brick.TriangleCount - 12, merged.TriangleCount);
        Assert.NotNull(merged.Simplified);
        // The plain version loses the same 12 triangles, since its ends are also two triangles
        // each.
        Assert.Equal(4 * brick.Simplified!.TriangleCount - 12, merged.Simplified!.TriangleCount);
        Assert.True(merged.Simplified.OutlinedFaces);
        Assert.Equal(brick.DetailSize, merged.DetailSize, 5);
    }

    [Theory]
    [InlineData("Box", true)]
    [InlineData("Cone", false)]
    [InlineData("Wedge", false)]
    public void Only_bevelled_boxes_have_a_plain_stand_in_with_fewer_triangles(string shape, bool simplified)
    {
        var mesh = BrickShapes.Create(new StructureMesh("Piece", shape, Vector3.One));

        Assert.True(mesh.IsConvexSolid);
        Assert.Equal(simplified, mesh.Simplified is not null);
        if (mesh.Simplified is { } stand)
        {
            Assert.True(stand.TriangleCount < mesh.TriangleCount);
            // Equal bounds keep the outline box unchanged when one mesh is shown in place of the
            // other.
            Assert.Equal(mesh.Bounds, stand.Bounds);
            Assert.True(mesh.DetailSize > 0f);
        }
    }
}
