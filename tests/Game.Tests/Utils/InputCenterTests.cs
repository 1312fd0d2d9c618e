/*
 * Checks how InputCenter turns the window's pointer position into canvas units measured from the
 * canvas centre. The constructor starts a headless engine, sizes the screen and gives InputCenter
 * a canvas; the tests then step one frame, with or without a reported pointer, and read the
 * result. Canvas and camera are static, so Dispose clears them for later tests.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.Tests.Utilities;

public sealed class InputCenterTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public InputCenterTests()
    {
        // The reference portrait canvas on a window of half its size: one window pixel is two canvas units.
        Screen.ReportSize(540, 960, 96f);
        InputCenter.mainCanvas = RectTransform.Of(UIFactory.CreateCanvas("UIRoot").GameObject);
    }

    public void Dispose()
    {
        InputCenter.mainCanvas = null;
        InputCenter.canvasCamera = null;
    }

    [Fact]
    public void Without_a_touch_the_bottom_left_corner_is_converted()
    {
        _host.Step(0.016f);

        Assert.False(InputCenter.HaveTouch());
        // The corner is window point (0, 0): (0 - 270) * 2 = -540 and (0 - 480) * 2 = -960.
        AssertNear(new Vector3(-540, -960, 0), InputCenter.TouchPos);
    }

    [Fact]
    public void The_first_touch_is_converted_into_canvas_units_from_the_centre()
    {
        Input.ReportPointer(new Vector2(300, 500), pressed: true);
        _host.Step(0.016f);

        Assert.True(InputCenter.HaveTouch());
        // The window's centre is (270, 480), so (300 - 270) * 2 = 60 and (500 - 480) * 2 = 40.
        AssertNear(new Vector3(60, 40, 0), InputCenter.TouchPos);
    }

    [Fact]
    public void Without_a_canvas_the_window_point_is_given()
    {
        InputCenter.mainCanvas = null;
        Input.ReportPointer(new Vector2(12, 34), pressed: true);
        _host.Step(0.016f);

        Assert.Equal(new Vector3(12, 34, 0), InputCenter.TouchPos);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
