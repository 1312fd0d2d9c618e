/*
 * Renders a BuildingLayout to PNG bytes in memory, with no graphics library. Render fits the
 * turned bounds into the picture, then covers all six faces of each brick's box with sample
 * points, and a depth buffer keeps the nearest one per pixel. The finished RGB buffer goes to
 * EncodePng, which compresses the rows and frames them as chunks, each closed by a checksum from
 * Crc32. Colours come from Palette and sizes from MeshCatalog, so a name unknown to either makes
 * rendering throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace ContentTool.Layouts;

/// <summary>
/// Draws a layout as a small shaded picture (PNG) seen from the front and a little above, so that authors can see a
/// generated shape without the game. Box-like meshes are drawn as their boxes; points of each face are splatted
/// into a depth buffer.
/// </summary>
public static class LayoutPreview
{
    public static byte[] Render(BuildingLayout layout, int width = 480, int height = 480)
    {
        var bricks = layout.Sets.SelectMany(s => s.Bricks).ToList();
        var (min, max) = layout.Bounds;
        var centre = (min + max) / 2f;
        // Vectors are multiplied from the left, so the turn round y comes first and the tilt round
        // x second; swapping them would lean the building sideways.
        var view = Matrix4x4.CreateRotationY(MathF.PI / 7f) * Matrix4x4.CreateRotationX(-MathF.PI / 9f);
        // The three bits of i choose min or max for x, y and z, which yields all eight corners of
        // the bounds.
        var corners = Enumerable.Range(0, 8).Select(i => Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z) - centre, view)).ToList();
        var extent = MathF.Max(corners.Max(c => MathF.Abs(c.X)), corners.Max(c => MathF.Abs(c.Y))) * 1.08f;
        // Pixels per unit, from the shorter picture side so that nothing is cut off: an extent of
        // 10 in a 480 by 480 picture gives 24.
        var scale = Math.Min(width, height) / (2f * extent);
        var depth = new float[width * height];
        Array.Fill(depth, float.MaxValue);
        var pixels = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            pixels[i * 3] = 214;
            pixels[i * 3 + 1] = 232;
            pixels[i * 3 + 2] = 242;
        }

        var light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));
        foreach (var brick in bricks)
        {
            var colour = ParseColour(Palette.Colours[brick.Material]);
            // Only the size is read, not the shape, so wedges, cylinders and cones also appear as
            // their bounding boxes.
            var size = MeshCatalog.Get(brick.Mesh).Size * brick.Scale;
            var rotation = Engine.Mathf.Euler(brick.Angles);
            for (var axis = 0; axis < 3; axis++)
            {
                for (var sign = -1; sign <= 1; sign += 2)
                {
                    var normal = Vector3.Transform(Axis(axis) * sign, rotation);
                    // The normal is not turned by the view, so the light stays fixed to the
                    // building. Shade runs from 0.55 for faces turned away to 1 for faces towards
                    // the light, which keeps the colour bytes within 255.
                    var shade = 0.55f + 0.45f * MathF.Max(0f, Vector3.Dot(normal, light));
                    var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                    var su = Component(size, u);
                    var sv = Component(size, v);
                    // About 1.5 samples per pixel along the longer edge leave no holes in the
                    // face: one unit at 24 pixels gives 37 steps. The added 1 also keeps the
                    // divisions by steps below from dividing by zero.
                    var steps = (int)MathF.Ceiling(MathF.Max(su, sv) * scale * 1.5f) + 1;
                    for (var a = 0; a <= steps; a++)
                    {
                        for (var c = 0; c <= steps; c++)
                        {
                            var local = Axis(axis) * sign * Component(size, axis) / 2f + Axis(u) * su * (a / (float)steps - 0.5f) + Axis(v) * sv * (c / (float)steps - 0.5f);
                            var p = Vector3.Transform(Vector3.Transform(local, rotation) + brick.Position - centre, view);
                            var x = (int)(width / 2f + p.X * scale);
                            // Picture rows count downwards, so y is subtracted.
                            var y = (int)(height / 2f - p.Y * scale);
                            // Depth grows away from the viewer, who looks along +z after the view turn.
                            if (x >= 0 && y >= 0 && x < width && y < height && p.Z < depth[y * width + x])
                            {
                                depth[y * width + x] = p.Z;
                                pixels[(y * width + x) * 3] = (byte)(colour.X * shade);
                                pixels[(y * width + x) * 3 + 1] = (byte)(colour.Y * shade);
                                pixels[(y * width + x) * 3 + 2] = (byte)(colour.Z * shade);
                            }
                        }
                    }
                }
            }
        }

        return EncodePng(pixels, width, height);
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    /// <summary>
    /// Skips the leading # and reads three pairs of hex digits, so #B5533C becomes 181, 83, 60.
    /// </summary>
    private static Vector3 ParseColour(string hex) =>
        new(Convert.ToInt32(hex.Substring(1, 2), 16), Convert.ToInt32(hex.Substring(3, 2), 16), Convert.ToInt32(hex.Substring(5, 2), 16));

    private static byte[] EncodePng(byte[] rgb, int width, int height)
    {
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, as that writes out its last bytes;
        // leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // PNG expects a filter type before each row; 0 means the row is stored unfiltered.
                z.WriteByte(0);
                z.Write(rgb, y * width * 3, width * 3);
            }
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, and colour type 2 for RGB without alpha. The three bytes left at
        // zero select the standard compression and filtering and no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length, as PNG demands.
        var crc = Crc32([.. typeBytes, .. data]);
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        s.Write(crcBytes);
    }
}
