/*
 * Checks which UI element receives a tap when buttons, popups, masks, groups and canvases overlap.
 * Each test builds its scene with NewCanvas and UIFactory, reports pointer states to the static
 * Input, and steps the host so that the events are handled. Listeners count the clicks, and the
 * counts are compared after each tap. Tap positions are window pixels measured from the lower-left
 * corner, while element sizes are canvas units, two to a pixel at this window size.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HitTestingTests
{
    /// <summary>
    /// The host is created before the screen size is reported and the canvas is built. A window of
    /// 540 by 960 puts its centre at (270, 480), where elements sit unless they are moved.
    /// </summary>
    private static (HeadlessHost Host, Canvas Canvas) NewCanvas()
    {
        var host = HeadlessHost.Create();
        Screen.ReportSize(540, 960, 96f);
        var canvas = UIFactory.CreateCanvas("UIRoot");
        return (host, canvas);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the UI sees the button go down and then
    /// up at the same point.
    /// </summary>
    private static void Tap(HeadlessHost host, Vector2 at)
    {
        Input.ReportPointer(at, true);
        host.Step(0.016f);
        Input.ReportPointer(at, false);
        host.Step(0.016f);
    }

    [Fact]
    public void A_dimmed_popup_background_takes_the_touch_from_the_button_below_it()
    {
        var (host, canvas) = NewCanvas();
        var below = UIFactory.Button("Below", canvas.Transform, "Below", Color.Green);
        var belowClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);

        var popup = UIFactory.Stretched("Popup", canvas.Transform);
        var dim = popup.GameObject.AddComponent<Image>();
        // Alpha is zero, so the image is invisible, yet it still has to catch the tap: what counts
        // is being a raycast target, not being seen.
        dim.Color = new Color(0f, 0f, 0f, 0f);
        var mask = popup.GameObject.AddComponent<Button>();
        var maskClicks = 0;
        mask.OnClick.AddListener(() => maskClicks++);
        var inner = UIFactory.Button("Ok", popup.Transform, "OK", Color.Blue);
        inner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -400f);
        var innerClicks = 0;
        inner.OnClick.AddListener(() => innerClicks++);

        var centre = new Vector2(270f, 480f);
        Tap(host, centre);
        // The counts are ordered below, mask, inner. The popup was added after the lower button
        // and covers it, so only the mask's count rises.
        Assert.Equal((0, 1, 0), (belowClicks, maskClicks, innerClicks));

        // The popup's own button lies above its background: 400 canvas units below the centre = 200 window pixels.
        Tap(host, centre - new Vector2(0f, 200f));
        Assert.Equal((0, 1, 1), (belowClicks, maskClicks, innerClicks));

        // An inactive popup takes no touches, so the same point now reaches the button that it
        // covered.
        popup.GameObject.SetActive(false);
        Tap(host, centre);
        Assert.Equal((1, 1, 1), (belowClicks, maskClicks, innerClicks));
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_each_click_the_button_once()
    {
        var (host, canvas) = NewCanvas();
        var button = UIFactory.Button("Quick", canvas.Transform, "Quick", Color.Green);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = new Vector2(270f, 480f);

        // All six button changes are reported before any frame runs. Reading only the latest state
        // would lose them, so each press and release has to be kept until it is handled.
        for (var i = 0; i < 3; i++)
        {
            Input.ReportPointerButton(centre, true);
            Input.ReportPointerButton(centre, false);
        }

        Input.ReportPointer(centre, false);
        // Eight frames are enough even if each of the six reported changes needs a frame to
        // itself.
        for (var frame = 0; frame < 8; frame++)
        {
            host.Step(0.016f);
        }

        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_second_event_system_does_not_click_a_button_twice_and_takes_over_when_the_first_goes()
    {
        var (host, overlay) = NewCanvas();
        // The button is on the second canvas, so destroying the first one later leaves it in place
        // and able to be clicked.
        var root = UIFactory.CreateCanvas("LaterRoot");
        var button = UIFactory.Button("Once", root.Transform, "Once", Color.Green);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = new Vector2(270f, 480f);

        Tap(host, centre);
        Assert.Equal(1, clicks);

        EngineObject.Destroy(overlay.GameObject);
        // Gives the destruction a frame to take effect before the next press arrives.
        host.Step(0.016f);
        Tap(host, centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Touches_pass_through_graphics_that_take_none_and_groups_that_do_not_block()
    {
        var (host, canvas) = NewCanvas();
        var below = UIFactory.Button("Below", canvas.Transform, null, Color.Green);
        var clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        // Overlay and group both come after the button and cover the full 1080 by 1920 canvas, so
        // the tap reaches the button only if both let it through.
        var overlay = UIFactory.Image("Overlay", canvas.Transform, null, Color.White, 1080f, 1920f);
        overlay.RaycastTarget = false;
        var group = UIFactory.Rect("Group", canvas.Transform, 1080f, 1920f).GameObject.AddComponent<CanvasGroup>();
        UIFactory.Image("Inside", group.Transform, null, Color.White, 1080f, 1920f);
        group.BlocksRaycasts = false;

        Tap(host, new Vector2(270f, 480f));
        Assert.Equal(1, clicks);

        // The image inside the group is still a raycast target. Once its group blocks again, it
        // takes the tap and the count stays at 1.
        group.BlocksRaycasts = true;
        Tap(host, new Vector2(270f, 480f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_mask_clips_touches_to_its_rectangle_and_a_later_canvas_lies_on_top()
    {
        var (host, canvas) = NewCanvas();
        var view = UIFactory.Rect("View", canvas.Transform, 200f, 200f);
        view.GameObject.AddComponent<RectMask2D>();
        var content = UIFactory.Button("Content", view.Transform, null, Color.Green, 200f, 1000f);
        var clicks = 0;
        content.OnClick.AddListener(() => clicks++);

        // 300 canvas units above the centre is inside the content but outside the view.
        Tap(host, new Vector2(270f, 480f + 150f));
        Assert.Equal(0, clicks);
        Tap(host, new Vector2(270f, 480f));
        Assert.Equal(1, clicks);

        // The higher sorting order puts this canvas above the first. Its clear image has no click
        // listener but still stops the touch from going further down.
        var top = UIFactory.CreateCanvas("Overlay", sortingOrder: 10);
        UIFactory.Image("Blocker", top.Transform, null, Color.Clear, 1080f, 1920f);
        Tap(host, new Vector2(270f, 480f));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_dragged_off_by_a_drag_handler_is_no_click_and_a_disabled_button_ignores_taps()
    {
        var (host, canvas) = NewCanvas();
        var scroller = UIFactory.Image("Scroll", canvas.Transform, null, Color.White, 1080f, 1920f);
        // The handler is on the button's parent, so a drag that begins on the button has to find
        // it by going up the hierarchy.
        var drags = scroller.GameObject.AddComponent<DragCounter>();
        var button = UIFactory.Button("B", scroller.Transform, null, Color.Green);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Input.ReportPointer(new Vector2(270f, 480f), true);
        host.Step(0.016f);
        Input.ReportPointer(new Vector2(270f, 520f), true);
        host.Step(0.016f);
        // The release is back at the point of the press, over the button. Only the drag begun in
        // between keeps this from being a click.
        Input.ReportPointer(new Vector2(270f, 480f), false);
        host.Step(0.016f);
        Assert.Equal((0, 1, 1), (clicks, drags.Begins, drags.Ends));

        // The handler is still there, but a tap without movement starts no drag, so Interactable
        // alone decides these two results.
        button.Interactable = false;
        Tap(host, new Vector2(270f, 480f));
        Assert.Equal(0, clicks);
        button.Interactable = true;
        Tap(host, new Vector2(270f, 480f));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Counts the start and end of drags separately, so that a drag left open or begun twice would
    /// show.
    /// </summary>
    private sealed class DragCounter : Component, IBeginDragHandler, IEndDragHandler
    {
        public int Begins { get; private set; }

        public int Ends { get; private set; }

        public void OnBeginDrag(PointerEventData data) => Begins++;

        public void OnEndDrag(PointerEventData data) => Ends++;
    }
}
