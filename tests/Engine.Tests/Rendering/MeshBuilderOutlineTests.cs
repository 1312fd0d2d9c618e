/*
 * Checks the texture coordinates MeshBuilder writes: an outlined box stores distances from its
 * edges in bevel widths, negated in V, while a plain box stays at zero or above in both.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

/// <summary>The edge-line marks the backend reads from an outlined box's texture coordinates.</summary>
public sealed class MeshBuilderOutlineTests
{
    [Fact]
    public void An_outlined_box_counts_bevel_widths_down_its_sides_and_in_across_its_top()
    {
        const float bevel = 0.05f;
        var size = new Vector3(1f, 0.5f, 0.4f);
        var min = -size / 2f;
        var b = new MeshBuilder();
        b.AddOutlinedBox(Vector3.Zero, size, bevel, bottom: false);
        var mesh = b.ToMesh("brick");

        // Five faces of two triangles each, since the bottom is left out.
        Assert.Equal(10, mesh.TriangleCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var uv = mesh.Uv[i];
            var p = mesh.Vertices[i];
            if (mesh.Normals[i].Y > 0.99f)
            {
                Assert.Equal(p.X - min.X, (FaceOutline.Top - uv.X) * bevel, 4);
                Assert.Equal(p.Z - min.Z, -uv.Y * bevel, 4);
            }
            else
            {
                Assert.Equal(FaceOutline.Side, uv.X);
                // At the lower edge p.Y is -0.25, so the distance is 0.5 and uv.Y must be -0.5 /
                // 0.05 = -10.
                Assert.Equal(size.Y / 2f - p.Y, -uv.Y * bevel, 4);
            }
        }
    }

    [Fact]
    public void Plain_boxes_ask_for_no_lines()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);

        Assert.All(b.ToMesh("box").Uv, uv => Assert.True(uv.X >= 0f && uv.Y >= 0f));
    }
}
