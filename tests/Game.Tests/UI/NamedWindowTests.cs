/*
 * Checks windows opened by name through the UI manager, and popups shown directly, over their
 * whole life: open, reopen, close and timed changes. The manager hands back the same object when a
 * name is opened again, so most tests look for state that leaks from one opening into the next,
 * such as timers, handlers and texts. Time moves only when a test runs the host, in frames of 0.02
 * s, and frame counts are chosen to fall just before or after a deadline.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Tests.Numbers;

namespace Game.Tests.UI;

public sealed class NamedWindowTests
{
    [Fact]
    public void The_toast_closes_two_seconds_after_it_opened_and_a_second_message_only_replaces_the_text()
    {
        var host = UITestHost.Create();
        var toast = Assert.IsType<MsgWindow>(UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, "Not enough gold"));
        Assert.Equal("Common/MsgWindow", toast.Name);
        Assert.Equal(UIRoot.WindowRoot, toast.Transform.Parent);
        Assert.Equal("Not enough gold", toast.text!.Value);

        // One second passes before the second message, which must not restart the two seconds.
        host.Run(50, 0.02f);
        Assert.True(UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, 42) == toast);
        Assert.Equal("42", toast.text.Value);
        Assert.True(toast.IsOpen);

        // 50 + 48 frames are 1.96 s since the first opening, so the toast is still open; four more
        // make 2.04 s and it is closed. A restarted timer would keep it open until 3 s.
        host.Run(48, 0.02f);
        Assert.True(toast.IsOpen);
        host.Run(4, 0.02f);
        Assert.False(toast.IsOpen);
        Assert.False(toast.showed);

        // A later message starts a new toast on the same object, rising from 100 units below.
        Assert.Same(toast, UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, "again"));
        Assert.Equal(-100f, toast.Transform.LocalPosition.Y, 3);
        Assert.Single(UIManager.Instance.LoadedPanels);
    }

    /// <summary>
    /// The first opening is cut off after 0.2 s. If its timer survived, it would close the second
    /// toast 1.8 s in, so the check after 99 frames (1.98 s) would fail.
    /// </summary>
    [Fact]
    public void A_toast_closed_by_name_comes_back_whole_on_the_next_message()
    {
        var host = UITestHost.Create();
        var toast = (MsgWindow)UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, "one")!;
        host.Run(10, 0.02f);
        UIManager.Instance.CloseWindow(UIConstDefine.MsgWindow);
        Assert.False(toast.IsOpen);

        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, "two");
        host.Run(99, 0.02f);
        Assert.True(toast.IsOpen);
        host.Run(3, 0.02f);
        Assert.False(toast.IsOpen);
    }

    [Fact]
    public void One_openings_close_handler_and_button_listeners_never_act_on_the_next_opening()
    {
        var host = UITestHost.Create();
        // A template is registered under "UI/" plus the name that OpenWindow takes.
        Resources.RegisterTemplate("UI/Test/Closable", () => TemplateBuilder.Build("Closable", root =>
        {
            var window = root.GameObject.AddComponent<UIWindow>();
            window.m_btnClose = UIFactory.Button("Close", root.Transform, "X", Color.Red);
        }));

        var calls = new List<string>();
        var window = UIManager.Instance.OpenWindow("Test/Closable", null)!;
        // Closing by name drops this handler without calling it, as the list of calls later holds
        // only "second".
        window.onClose += _ => calls.Add("first");
        UIManager.Instance.CloseWindow("Test/Closable");

        UIManager.Instance.OpenWindow("Test/Closable", null);
        window.onClose += _ => calls.Add("second");
        // A count of 1 shows that the listener from the first opening is gone; with two, a single
        // press would act twice.
        Assert.Equal(1, window.m_btnClose!.OnClick.ListenerCount);
        window.m_btnClose.Press();
        Assert.Equal(["second"], calls);
        Assert.False(window.IsOpen);

        // Reopened without a new handler, the close button raises nothing.
        UIManager.Instance.OpenWindow("Test/Closable", null);
        window.m_btnClose.Press();
        Assert.Equal(["second"], calls);
        // Closing takes the window's own listener off the button, so the next opening starts from
        // none.
        Assert.Equal(0, window.m_btnClose.OnClick.ListenerCount);
        host.Step(0.02f);
    }

    [Fact]
    public void Reopening_brings_a_window_to_the_front_and_a_missing_template_opens_nothing()
    {
        UITestHost.Create();
        Resources.RegisterTemplate("UI/Test/A", () => TemplateBuilder.Build("A", r => r.GameObject.AddComponent<UIWindow>()));
        Resources.RegisterTemplate("UI/Test/NoWindow", () => TemplateBuilder.Build("NoWindow", _ => { }));
        var a = UIManager.Instance.OpenWindow("Test/A", 1)!;
        var toast = UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, "hi")!;
        // A higher sibling index lies further in front. The toast opens second at 1; reopening A
        // swaps the two and replaces its argument 1 with 2.
        Assert.Equal(1, toast.Transform.GetSiblingIndex());
        Assert.Same(a, UIManager.Instance.OpenWindow("Test/A", 2));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Equal(2, a.OpenArg);
        Assert.Equal(0, toast.Transform.GetSiblingIndex());

        using var log = new LogCapture();
        // Two different failures: the first name has no template at all, while the second has one
        // whose root carries no UIWindow. Both give null but log different lines.
        Assert.Null(UIManager.Instance.OpenWindow("Test/Missing", null));
        Assert.Null(UIManager.Instance.OpenWindow("Test/NoWindow", null));
        Assert.Contains("Load() Res Not Found: Test/Missing", log.Lines);
        Assert.Contains("Open() Failed! Test/NoWindow", log.Lines);
        // Closing a name that was never opened must pass without an exception.
        UIManager.Instance.CloseWindow("Test/Never");
    }

    /// <summary>
    /// On a high device Show starts from alpha 0 with the centre 400 units low and completes later.
    /// On medium and low it jumps to the end state and completes inside the call.
    /// </summary>
    [Theory]
    [InlineData(Utils.PhoneTypes.high, 0f, false)]
    [InlineData(Utils.PhoneTypes.medium, 0.8f, true)]
    [InlineData(Utils.PhoneTypes.low, 0.8f, true)]
    public void A_popup_dims_in_its_colour_and_slides_in_only_on_strong_devices(Utils.PhoneTypes device, float alphaAtOnce, bool completeAtOnce)
    {
        var host = UITestHost.Create(device);
        var canvas = UIRoot.FindUIRoot()!;
        var popup = UIFactory.Stretched("Popup", UIRoot.PageRoot).GameObject.AddComponent<CountingPopup>();
        popup.bgImage = popup.GameObject.AddComponent<Image>();
        // The starting alpha of 0.5 differs from the final 0.8, so the test can tell that Show
        // sets the alpha itself while keeping red, green and blue.
        popup.bgImage.Color = new Color(0.1f, 0.2f, 0.3f, 0.5f);
        popup.bgMask = popup.GameObject.AddComponent<Button>();
        popup.popupCenterRect = UIFactory.Rect("Center", popup.Transform, 600f, 600f);
        popup.GameObject.SetActive(false);
        _ = canvas;

        popup.Show();
        Assert.Equal(alphaAtOnce, popup.bgImage.Alpha, 3);
        Assert.Equal(completeAtOnce ? 1 : 0, popup.Completions);
        Assert.Equal(completeAtOnce ? Vector2.Zero : new Vector2(0f, -400f), popup.popupCenterRect.AnchoredPosition);

        host.Run(20, 0.02f);
        // After 0.4 s the count is 1 on each device, so a popup that completed at once does not
        // complete again.
        Assert.Equal(1, popup.Completions);
        Assert.Equal(0.8f, popup.bgImage.Alpha, 3);
        Assert.Equal((0.1f, 0.2f, 0.3f), (popup.bgImage.Color.R, popup.bgImage.Color.G, popup.bgImage.Color.B));
        Assert.True(popup.showing);

        popup.bgMask.OnClick.AddListener(popup.Hide);
        popup.bgMask.Press();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.False(popup.showing);
        // Hiding clears the mask's listeners, so one added for this showing does not carry over to
        // the next.
        Assert.Equal(0, popup.bgMask.OnClick.ListenerCount);
        Assert.Contains(35L, VibrateManger.Instance.Recent);
    }

    [Fact]
    public void A_popup_hidden_while_it_slides_in_never_completes_its_show()
    {
        var host = UITestHost.Create();
        var popup = UIFactory.Stretched("Popup", UIRoot.PageRoot).GameObject.AddComponent<CountingPopup>();
        popup.bgImage = popup.GameObject.AddComponent<Image>();
        popup.popupCenterRect = UIFactory.Rect("Center", popup.Transform, 600f, 600f);

        popup.Show();
        // The device defaults to high, so the popup slides. After 0.1 s it is still on its way,
        // and the 0.6 s that follow the hide would be ample for a surviving slide to complete.
        host.Run(5, 0.02f);
        popup.Hide();
        host.Run(30, 0.02f);

        Assert.Equal(0, popup.Completions);
        Assert.False(popup.showing);
    }

    [Fact]
    public void The_wait_message_cycles_its_dots_every_four_tenths_of_a_second_also_after_reopening()
    {
        var host = UITestHost.Create();
        var wait = (FullMsgWindow)UIManager.Instance.OpenWindow(UIConstDefine.FullMsgWindow, "Please wait")!;
        // Starting 0.2 s in puts each sample midway between two changes: 0.2, 0.6, 1.0, 1.4 and
        // 1.8 s. Small rounding in the summed frame times then cannot shift a result.
        host.Run(10, 0.02f);
        var seen = new List<string> { wait.text!.Value };
        for (var step = 0; step < 4; step++)
        {
            host.Run(20, 0.02f);
            seen.Add(wait.text.Value);
        }

        Assert.Equal(["Please wait", "Please wait.", "Please wait..", "Please wait...", "Please wait"], seen);
        UIManager.Instance.CloseWindow(UIConstDefine.FullMsgWindow);
        UIManager.Instance.OpenWindow(UIConstDefine.FullMsgWindow, "Again");
        // 0.6 s after reopening, one change has happened, so one dot shows: the cycle begins again
        // with the new text.
        host.Run(30, 0.02f);
        Assert.Equal("Again.", wait.text.Value);
    }

    /// <summary>
    /// Counts completed shows, so a test can tell a missing completion from a repeated one.
    /// </summary>
    private sealed class CountingPopup : PopupWidget
    {
        public int Completions { get; private set; }

        public override void OnShowComplete() => Completions++;
    }
}
