/*
 * Checks the arithmetic that turns anchors, pivots, offsets and scales into window pixels, and the
 * conversions back. Each test creates a new host, reports a window size and then builds a canvas,
 * because the canvas scale comes from that size. Most tests use a 540 by 960 window, where the
 * scale is 0.5 and one pixel is two canvas units. Rectangles are given by their lower-left corner,
 * with y growing upwards.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, so the reference area always
    /// fits. For 1920 by 1080 that is 0.5625, and the canvas becomes 1920 / 0.5625 = 3413.33 wide
    /// and 1920 high; the longer side gains the extra room.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920f)]
    [InlineData(540, 1170, 0.5f, 1080f, 2340f)]
    public void The_canvas_fits_the_reference_area_into_the_window(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        HeadlessHost.Create();
        Screen.ReportSize(width, height, 96f);
        var canvas = UIFactory.CreateCanvas("UIRoot");
        canvas.UpdateLayout();
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.Size.Y, 2);
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_the_rectangle_in_window_pixels()
    {
        HeadlessHost.Create();
        Screen.ReportSize(540, 960, 96f);
        var canvas = UIFactory.CreateCanvas("UIRoot");

        // A top bar: stretched across the top, 200 high, 20 units margin on each side.
        var bar = UIFactory.Rect("Bar", canvas.Transform);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // With anchors stretched sideways, the width is relative to the parent: 1080 - 40 = 1040
        // units, or 520 pixels. The height is absolute, because both anchors share the same y.
        bar.SizeDelta = new Vector2(-40f, 200f);
        bar.AnchoredPosition = Vector2.Zero;
        var bounds = bar.WorldBounds();
        Assert.Equal(new Rect(10f, 860f, 520f, 100f), Round(bounds));

        // A child in its lower-right corner, moved and then scaled twice about its own pivot.
        var icon = UIFactory.Rect("Icon", bar.Transform, 100f, 100f).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), Vector2.Zero);
        // The bar's right edge is at 10 + 520 = 530, and the icon is 50 pixels wide, so it starts
        // at 480.
        Assert.Equal(new Rect(480f, 860f, 50f, 50f), Round(icon.WorldBounds()));
        icon.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The pivot is the lower-right corner, so doubling the size keeps the right edge at 530
        // and the bottom at 860 while the icon grows left and up.
        Assert.Equal(new Rect(430f, 860f, 100f, 100f), Round(icon.WorldBounds()));

        // A direct local move is taken back into the anchored position.
        icon.Transform.LocalPosition += new Vector3(-10f, 0f, 0f);
        Assert.Equal(new Vector2(-10f, 0f), icon.AnchoredPosition);

        // After the window grows, the bar keeps its margins and the icon its corner.
        Screen.ReportSize(1080, 1920, 96f);
        canvas.UpdateLayout();
        icon.Sync();
        Assert.Equal(new Rect(20f, 1720f, 1040f, 200f), Round(bar.WorldBounds()));
        // The scale is now 1. The bar ends at 1060, the icon's right edge is 10 units inside that
        // at 1050, and its doubled width of 200 puts the left edge at 850.
        Assert.Equal(new Rect(850f, 1720f, 200f, 200f), Round(icon.WorldBounds()));
    }

    [Fact]
    public void Screen_points_convert_to_rectangle_and_canvas_points_and_back()
    {
        HeadlessHost.Create();
        Screen.ReportSize(540, 960, 96f);
        var canvas = UIFactory.CreateCanvas("UIRoot");
        var panel = UIFactory.Rect("Panel", canvas.Transform, 400f, 400f);
        panel.AnchoredPosition = new Vector2(100f, 0f);
        panel.RotationZ = 90f;

        // The panel's centre is at pixel (320, 480), so the point is 50 pixels, or 100 units,
        // above it. The panel is turned 90 degrees, so its own x axis points up and the result is
        // (100, 0).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(320f, 530f), out var local));
        Assert.Equal(100f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        var back = RectTransformUtility.LocalPointToScreenPoint(panel, local);
        Assert.Equal(320f, back.X, 3);
        Assert.Equal(530f, back.Y, 3);
        // Canvas points start at the lower-left corner, so the window's far corner maps to the
        // full canvas size. The rectangle's local points used below start at its centre instead.
        Assert.Equal(new Vector2(1080f, 1920f), RectTransformUtility.ScreenToCanvasPoint(canvas, new Vector2(540f, 960f)));

        // A scene point one unit right of a camera that maps x to 270 + 100x lands 200 canvas units right of centre.
        Func<Vector3, Vector3> project = w => new Vector3(270f + 100f * w.X, 480f + 100f * w.Y, 5f);
        Assert.True(RectTransformUtility.WorldToLocalPointInRectangle(canvas.GetComponent<RectTransform>()!, project, Vector3.UnitX, out var onCanvas));
        Assert.Equal(new Vector2(200f, 0f), onCanvas);
    }

    [Fact]
    public void Fill_amount_native_size_and_group_alpha_reach_the_drawn_items()
    {
        HeadlessHost.Create();
        Screen.ReportSize(540, 960, 96f);
        var canvas = UIFactory.CreateCanvas("UIRoot");
        var group = UIFactory.Rect("Group", canvas.Transform).GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var image = UIFactory.Image("Bar", group.Transform, BuiltinSprites.Bar, new Color(1f, 1f, 1f, 0.8f));
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        // NaN fails every ordinary comparison and can slip through a plain clamp, so it is checked
        // apart from the out-of-range value; it must become 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
        image.SetNativeSize();
        Assert.Equal(BuiltinSprites.Bar.Size, image.RectTransform.SizeDelta);

        var item = Assert.Single(UIFrame.Collect().Items);
        // The drawn alpha is the image's own 0.8 times the group's 0.5. The image still yields an
        // item although its fill amount is 0.
        Assert.Equal(0.4f, item.Color.A, 4);
        group.GameObject.SetActive(false);
        Assert.Empty(UIFrame.Collect().Items);
    }

    /// <summary>
    /// Rounds to two decimals so that whole rectangles can be compared with exact equality despite
    /// float error.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
