/*
 * Plays one long scrolling session on a single scroll view: drags, a jump by normalized position,
 * the wheel, and a flick with inertia. Drag feeds pointer positions to Input frame by frame, and
 * the content's anchored position shows the result. The stages depend on each other, since each
 * begins where the last one left the content.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    [Fact]
    public void Dragging_and_the_wheel_move_the_content_within_the_viewport_edges_and_a_flick_glides_on()
    {
        var host = HeadlessHost.Create();
        Screen.ReportSize(540, 960, 96f);
        var canvas = UIFactory.CreateCanvas("UIRoot");
        var view = UIFactory.Image("View", canvas.Transform, null, Color.White, 600f, 800f);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Anchored and pivoted at the top, the content has y = 0 when scrolled to the top and 2000
        // - 800 = 1200 at the bottom.
        var content = UIFactory.Rect("Content", view.Transform, 600f, 2000f).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        scroll.Content = content;
        var item = UIFactory.Button("Item", content.Transform, null, Color.Green, 600f, 200f);
        var clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        host.Step(0.02f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // Pulling down at the top stays at the top; pushing up by 150 window pixels moves 300 canvas units.
        Drag(host, new Vector2(270f, 480f), new Vector2(0f, -100f));
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        // Without inertia the content stops on release, so the distance dragged can be compared
        // exactly.
        scroll.Inertia = false;
        Drag(host, new Vector2(270f, 480f), new Vector2(0f, 150f));
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, clicks);

        // Normalized position runs the other way from the offset: 1 is the top and 0 the bottom,
        // so this jumps to 1200.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1200f, content.AnchoredPosition.Y, 1);
        // A positive wheel value scrolls towards the top; 2 moves the content by 240 units.
        Input.ReportPointer(new Vector2(270f, 480f), false, 2f);
        host.Step(0.02f);
        Assert.Equal(960f, content.AnchoredPosition.Y, 1);

        scroll.Inertia = true;
        Drag(host, new Vector2(270f, 480f), new Vector2(0f, -60f));
        var released = content.AnchoredPosition.Y;
        host.Run(10, 0.02f);
        Assert.True(content.AnchoredPosition.Y < released - 1f);
        // Six more seconds let the glide die out. The velocity must reach exactly zero, with the
        // content still inside its range.
        host.Run(300, 0.02f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 1200f);
    }

    /// <summary>
    /// Spreads the movement over five frames so that the scroll view sees a steady speed, which a
    /// flick needs. The release repeats the last point and adds no movement.
    /// </summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 by)
    {
        Input.ReportPointer(from, true);
        host.Step(0.02f);
        for (var i = 1; i <= 5; i++)
        {
            Input.ReportPointer(from + by * (i / 5f), true);
            host.Step(0.02f);
        }

        Input.ReportPointer(from + by, false);
        host.Step(0.02f);
    }
}
