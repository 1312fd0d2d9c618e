/*
 * Checks how ImageAnimation puts the sprites of a named clip on an Image over time, once or in a
 * loop. MakeCoin builds an image with a single clip, "Spin", of four sprites, and FramesShown
 * steps the host and lists the pictures as they change. The step has to be shorter than the time
 * one sprite is shown, or the list would miss some.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Pools;

public sealed class ImageAnimationTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly Sprite[] _frames = Enumerable.Range(0, 4)
        .Select(i => Sprite.FromShape("Coin" + i, new SpriteShape { Kind = ShapeKind.Ellipse }, new Vector2(10, 10)))
        .ToArray();

    [Fact]
    public void A_clip_played_once_shows_its_frames_in_order_and_stops_on_the_first()
    {
        var (animation, image) = MakeCoin(isLoop: false);

        animation.Play("Spin", 1f);
        // 30 steps of 0.05 s make 1.5 s, well past the end of the one-second clip. The closing
        // "Coin0" is the return to the first sprite.
        var shown = FramesShown(image, 30, 0.05f);

        Assert.Equal(["Coin0", "Coin1", "Coin2", "Coin3", "Coin0"], shown);
        Assert.False(animation.tweenPlay);
    }

    [Fact]
    public void A_looping_clip_goes_round_again()
    {
        var (animation, image) = MakeCoin(isLoop: true);

        animation.Play("Spin", 0.4f);
        // 0.8 s covers two rounds of 0.4 s, about eight pictures; asking for six leaves room for
        // frame timing.
        var shown = FramesShown(image, 40, 0.02f);

        Assert.True(shown.Count >= 6);
        Assert.Equal(["Coin0", "Coin1", "Coin2", "Coin3", "Coin0", "Coin1"], shown.Take(6));
        Assert.True(animation.tweenPlay);
    }

    [Fact]
    public void Playing_the_current_clip_again_changes_nothing()
    {
        var (animation, _) = MakeCoin(isLoop: true);
        animation.Play("Spin");
        // Set by hand as a marker: a restart of the clip would lose it.
        animation.spriteId = 2;

        animation.Play("Spin");

        Assert.Equal(2, animation.spriteId);
        Assert.Equal("Spin", animation.m_clipName);
    }

    [Fact]
    public void An_unknown_clip_shows_nothing_new()
    {
        var (animation, image) = MakeCoin(isLoop: true);

        animation.Play("Jump");
        _host.Run(10, 0.1f);

        // The image was created without a sprite, so null means that no frame was ever assigned.
        Assert.Null(image.Sprite);
    }

    /// <summary>The frames the image showed over the steps, each change once.</summary>
    private List<string> FramesShown(Image image, int frames, float dt)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step(dt);
            // Compares with the last entry only, so a sprite that stays for several steps is
            // listed once but is listed again when it comes back later.
            if (image.Sprite is { } sprite && (shown.Count == 0 || shown[^1] != sprite.Name))
            {
                shown.Add(sprite.Name);
            }
        }

        return shown;
    }

    private (ImageAnimation Animation, Image Image) MakeCoin(bool isLoop)
    {
        var canvas = UIFactory.CreateCanvas("UIRoot");
        var image = UIFactory.Image("Coin", canvas.Transform, null, Color.White);
        // Kept inactive until clips and loop flag are set, so that the component starts up with
        // them in place.
        image.GameObject.SetActive(false);
        var animation = image.GameObject.AddComponent<ImageAnimation>();
        animation.animations = [new ImageAnimation.AnimationInfo { name = "Spin", sprites = _frames }];
        animation.isLoop = isLoop;
        image.GameObject.SetActive(true);
        return (animation, image);
    }
}
