/*
 * Pins down how RenderTexture works with cameras and sprites. A camera with a target texture drops
 * out of the lookup and draw order of window cameras, a texture reports through NeedsRender
 * whether it is due, and a sprite made from one takes its clamped size.
 */
using Engine;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>Offscreen pictures: a camera that draws into one is never the window's camera, and a still picture is drawn once per change.</summary>
public sealed class RenderTextureTests
{
    [Fact]
    public void A_camera_with_a_target_texture_is_not_the_main_camera_even_when_tagged_so()
    {
        HeadlessHost.Create();
        var picture = new GameObject("Picture Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        picture.TargetTexture = new RenderTexture(128, 64);
        // The tag alone would match; the target texture is what rules this camera out.
        Assert.Null(Camera.Main);

        var window = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // A greater depth must not bring the picture camera back into the choice or the draw list.
        picture.Depth = 5f;
        Assert.Same(window, Camera.Main);
        Assert.Same(window, Camera.Viewing);
        var stack = new List<Camera>();
        Camera.CollectDrawOrder(stack);
        Assert.Equal([window], stack);
    }

    [Theory]
    [InlineData(true, new[] { true, true, true })]
    [InlineData(false, new[] { true, false, false })]
    public void A_still_picture_asks_to_be_drawn_once_and_again_only_after_a_change(bool everyFrame, bool[] asked)
    {
        var texture = new RenderTexture(256, 256) { RenderEveryFrame = everyFrame };
        var seen = new List<bool>();
        for (var frame = 0; frame < asked.Length; frame++)
        {
            // Read before MarkRendered, as a render loop would, because marking a still picture
            // clears the request.
            seen.Add(texture.NeedsRender);
            if (texture.NeedsRender)
            {
                texture.MarkRendered();
            }
        }

        Assert.Equal(asked, seen);
        texture.Invalidate();
        Assert.True(texture.NeedsRender);
        texture.Release();
        // Release outranks both RenderEveryFrame and the Invalidate just made, so a released
        // texture is not drawn again.
        Assert.False(texture.NeedsRender);
    }

    [Fact]
    public void A_picture_sprite_has_the_pictures_size_and_sizes_are_kept_within_bounds()
    {
        var texture = new RenderTexture(0, 99999);
        var sprite = Sprite.FromRenderTexture("Icon", texture);

        // Zero is raised to 1 and 99999 lowered to MaxSize, each side on its own.
        Assert.Equal((1, RenderTexture.MaxSize), (texture.Width, texture.Height));
        Assert.Same(texture, sprite.RenderTexture);
        Assert.Equal(new System.Numerics.Vector2(1f, RenderTexture.MaxSize), sprite.Size);
        Assert.Null(sprite.FilePath);
    }
}
