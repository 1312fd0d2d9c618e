using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Tests.Utilities;

public sealed class InputCenterTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => InputCenter.mainCanvas = null;

    [Fact]
    public void Without_a_touch_the_bottom_left_corner_is_converted()
    {
        InputCenter.mainCanvas = new CentredCanvas(540, 960);
        _host.Step(0.016f);

        Assert.False(InputCenter.HaveTouch());
        Assert.Equal(new Vector3(-270, -480, 0), InputCenter.TouchPos);
    }

    [Fact]
    public void The_first_touch_is_converted_into_the_canvas()
    {
        InputCenter.mainCanvas = new CentredCanvas(540, 960);
        Input.ReportPointer(new Vector2(300, 500), pressed: true);
        _host.Step(0.016f);

        Assert.True(InputCenter.HaveTouch());
        Assert.Equal(new Vector3(30, 20, 0), InputCenter.TouchPos);
    }

    [Fact]
    public void Without_a_canvas_the_screen_point_is_given()
    {
        Input.ReportPointer(new Vector2(12, 34), pressed: true);
        _host.Step(0.016f);

        Assert.Equal(new Vector3(12, 34, 0), InputCenter.TouchPos);
    }

    /// <summary>An overlay canvas the size of the screen with its pivot in the middle.</summary>
    private sealed class CentredCanvas(float width, float height) : IScreenRect
    {
        public Vector2 ScreenPointToLocal(Vector2 screenPoint) => screenPoint - new Vector2(width / 2, height / 2);
    }
}
