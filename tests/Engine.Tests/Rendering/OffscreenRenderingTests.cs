/*
 * Follows OffscreenRendering.RenderSprite from the view to a PNG on disk, with a recording
 * renderer in place of the graphics backend. RenderSprite has the renderer draw into a temporary
 * texture, has it save that texture at the view's size, and makes a sprite from the written file.
 * The renderer sits in a static property, so each test sets it first and Dispose clears it.
 */
using System.Buffers.Binary;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Still pictures go through the same render texture as the live ones, and never keep it.</summary>
public sealed class OffscreenRenderingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "offscreen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        OffscreenRendering.Renderer = null;
        // The folder is made only on the way to saving, so some cases leave nothing to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_still_picture_is_drawn_large_written_at_its_size_and_its_texture_given_back(bool draws, bool saves)
    {
        var renderer = new RecordingRenderer(draws, saves);
        OffscreenRendering.Renderer = renderer;
        var view = new OffscreenView(new Vector3(0f, 0f, -10f), Vector3.Zero, 30f, 320, 200);
        // Neither the folder nor "sub" exists yet, and the recording renderer makes no
        // directories, so RenderSprite has to create them before it saves.
        var path = Path.Combine(folder, "sub", "Building1.png");

        var sprite = OffscreenRendering.RenderSprite("Building1", [], view, path);

        var target = Assert.Single(renderer.Targets);
        // The target is twice the view on each side: 320 by 200 is drawn at 640 by 400 and scaled
        // down on saving.
        Assert.Equal((640, 400), (target.Width, target.Height));
        // Holds in all three cases, so a failed draw or save must give the texture back too.
        Assert.True(target.Released);
        // A save is tried exactly when the draw succeeded.
        Assert.Equal(draws, renderer.Saved.Count == 1);
        if (draws && saves)
        {
            Assert.Equal((320, 200), renderer.Saved[0]);
            Assert.NotNull(sprite);
            Assert.Equal(new Vector2(320f, 200f), sprite.Size);
        }
        else
        {
            Assert.Null(sprite);
        }
    }

    [Fact]
    public void Without_a_window_there_is_no_still_picture()
    {
        OffscreenRendering.Renderer = null;
        var view = new OffscreenView(Vector3.UnitZ, Vector3.Zero, 30f, 64, 64);
        Assert.Null(OffscreenRendering.RenderSprite("None", [], view, Path.Combine(folder, "none.png")));
        // With no renderer set, the call must return before it creates any directory.
        Assert.False(Directory.Exists(folder));
    }

    private sealed class RecordingRenderer(bool draws, bool saves) : IOffscreenRenderer
    {
        public List<RenderTexture> Targets { get; } = [];

        public List<(int Width, int Height)> Saved { get; } = [];

        public bool Render(IReadOnlyList<OffscreenItem> items, OffscreenView view, RenderTexture target)
        {
            Targets.Add(target);
            return draws;
        }

        public bool Save(RenderTexture picture, int width, int height, string pngPath)
        {
            // Render above never marks the texture as drawn, so RenderSprite has to do that
            // between the two calls, and may release the texture only after saving.
            Assert.True(picture.HasContent);
            Assert.False(picture.Released);
            Saved.Add((width, height));
            if (saves)
            {
                File.WriteAllBytes(pngPath, PngHeader(width, height));
            }

            return saves;
        }

        /// <summary>The signature and header chunk of a PNG: all a sprite reads of it.</summary>
        private static byte[] PngHeader(int width, int height)
        {
            // Eight bytes of signature, four of length, four of type, thirteen of header data and
            // four of checksum, which stay zero here.
            var bytes = new byte[33];
            new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
            // PNG integers are big-endian; 13 is the length of the header data alone.
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
            "IHDR"u8.CopyTo(bytes.AsSpan(12));
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
            // Eight bits per channel, then colour type 6, which is RGB with alpha.
            bytes[24] = 8;
            bytes[25] = 6;
            return bytes;
        }
    }
}
