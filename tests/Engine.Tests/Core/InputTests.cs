/*
 * Feeds pointer reports to Input and reads back touches, mouse buttons and scroll. Reports are
 * taken up by the next host step, so the tests report first, step, and then check. ReportPointer
 * gives the state at the time of sampling; ReportPointerButton adds single presses and releases
 * that happened in between.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class InputTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    [Fact]
    public void AReportedPointerBecomesOneTouchThatBeginsMovesRestsAndEnds()
    {
        // The rows depend on their order, since a delta is measured from the row before: (10, 20)
        // to (14, 17) gives (4, -3). A null phase means that no touch is expected. The pointer's
        // way to the place of the press does not count, so Began has a zero delta.
        var frames = new (Vector2 Position, bool Pressed, TouchPhase? Phase, Vector2 Delta, bool Down, bool Held, bool Up)[]
        {
            (new(5f, 5f), false, null, Vector2.Zero, false, false, false),
            (new(10f, 20f), true, TouchPhase.Began, Vector2.Zero, true, true, false),
            (new(10f, 20f), true, TouchPhase.Stationary, Vector2.Zero, false, true, false),
            (new(14f, 17f), true, TouchPhase.Moved, new(4f, -3f), false, true, false),
            (new(15f, 17f), false, TouchPhase.Ended, new(1f, 0f), false, false, true),
            (new(15f, 17f), false, null, Vector2.Zero, false, false, false),
        };

        foreach (var f in frames)
        {
            Input.ReportPointer(f.Position, f.Pressed);
            _host.Step(0.01f);

            Assert.Equal(f.Position, Input.MousePosition);
            Assert.Equal((f.Down, f.Held, f.Up), (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
            if (f.Phase is null)
            {
                Assert.Equal(0, Input.TouchCount);
                continue;
            }

            var touch = Assert.Single(Input.Touches);
            Assert.Equal((f.Phase.Value, f.Position, f.Delta), (touch.Phase, touch.Position, touch.DeltaPosition));
            Assert.Equal(0, touch.FingerId);
        }

        Assert.False(Input.GetMouseButton(1));
    }

    [Fact]
    public void ScrollAddsUpUntilTheNextFrameAndIsThenSpent()
    {
        // Both reports come before one step, so that frame sees 1 + 0.5; the next step has no
        // report and reads 0.
        Input.ReportPointer(Vector2.Zero, false, 1f);
        Input.ReportPointer(Vector2.Zero, false, 0.5f);
        _host.Step(0.01f);
        Assert.Equal(1.5f, Input.MouseScrollDelta);
        _host.Step(0.01f);
        Assert.Equal(0f, Input.MouseScrollDelta);
    }

    [Fact]
    public void PressesAndReleasesWithinOneFrameArriveInOrderEachInAFrameOfItsOwn()
    {
        // The touch begins in a frame of its own, so that the first release below has a touch to
        // end.
        Input.ReportPointer(new(50f, 50f), true);
        _host.Step(0.01f);

        // Released, pressed again and released elsewhere within one frame: the frame's own sample says only "up".
        Input.ReportPointerButton(new(50f, 50f), false);
        Input.ReportPointerButton(new(80f, 90f), true);
        // A press while the button is already down changes nothing and takes up no frame.
        Input.ReportPointerButton(new(80f, 90f), true);
        Input.ReportPointerButton(new(82f, 91f), false);
        Input.ReportPointer(new(100f, 100f), false);

        var seen = new List<(TouchPhase? Phase, Vector2 Position, bool Down, bool Up)>();
        // The three real changes take three frames; in the fourth none is left, and the pointer
        // reaches the sampled position (100, 100).
        for (var frame = 0; frame < 4; frame++)
        {
            _host.Step(0.01f);
            seen.Add((Input.TouchCount > 0 ? Input.GetTouch(0).Phase : null, Input.MousePosition, Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0)));
        }

        Assert.Equal(
            [
                (TouchPhase.Ended, new Vector2(50f, 50f), false, true),
                (TouchPhase.Began, new Vector2(80f, 90f), true, false),
                (TouchPhase.Ended, new Vector2(82f, 91f), false, true),
                (null, new Vector2(100f, 100f), false, false),
            ],
            seen);
    }
}
