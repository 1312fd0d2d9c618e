/*
 * Tests the in-game debug console at two levels: DebugLog alone, with entries added by hand, and
 * the Debugger component fed through Debug and simulated input. Input is only reported to the
 * engine; it takes effect when the headless host steps a frame, so each report is followed by a
 * step before the result is checked. The constructor sets up a host and a fixed screen size, on
 * which the pixel arithmetic of the drag test depends.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Tests.Debugging;

public sealed class DebuggerTests : IDisposable
{
    private static readonly DateTime At = new(2024, 6, 10, 14, 5, 9);

    private readonly HeadlessHost _host;

    public DebuggerTests()
    {
        _host = GameTestHost.Create();
        // Half of the 1080 x 1920 canvas in each direction, so one pixel equals two canvas units.
        Screen.ReportSize(540, 960, 96f);
    }

    /// <summary>
    /// Cleans up by setting up another host, not by disposing the one this test used.
    /// </summary>
    public void Dispose() => GameTestHost.Create();

    [Theory]
    [InlineData(new[] { DebugLog.Info }, "white")]
    [InlineData(new[] { DebugLog.Info, DebugLog.Warning }, "yellow")]
    [InlineData(new[] { DebugLog.Warning, DebugLog.Error, DebugLog.Warning }, "red")]
    [InlineData(new[] { DebugLog.Fatal }, "white")]
    public void The_badge_turns_yellow_after_a_warning_and_red_after_an_error_and_clear_makes_it_white(string[] types, string colour)
    {
        var log = new DebugLog();
        foreach (var type in types)
        {
            log.Add(type, type + " line", string.Empty, At);
        }

        // The last data row relies on the default arm: a fatal entry alone leaves the badge white.
        // In the row before it, a warning that follows the error does not turn red back to yellow.
        Assert.Equal(colour switch { "yellow" => Color.Yellow, "red" => Color.Red, _ => Color.White }, log.FpsColor);
        Assert.Equal(types.Count(static t => t == DebugLog.Warning), log.WarningCount);
        Assert.Equal(types.Count(static t => t == DebugLog.Fatal), log.FatalCount);

        // Selects an entry first, so that the -1 expected after Clear shows a real reset.
        log.CurrentIndex = 0;
        log.Clear();
        Assert.Equal((Color.White, 0, -1, string.Empty), (log.FpsColor, log.Entries.Count, log.CurrentIndex, log.CurrentDetails()));
    }

    [Fact]
    public void Captured_lines_keep_time_type_message_and_stack_and_a_hidden_type_stays_counted()
    {
        var debugger = Debugger.CreateIfEnabled(static _ => "1")!;
        Debug.Log("plain");
        Debug.LogWarning("careful");
        Debug.LogException(new InvalidOperationException("broken"));

        var log = debugger.Log;
        Assert.Equal([DebugLog.Info, DebugLog.Warning, DebugLog.Error], log.Entries.Select(static e => e.type));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", log.Entries[0].time);
        Assert.Equal("System.InvalidOperationException: broken", log.Entries[2].message);
        Assert.Equal(Color.Red, log.FpsColor);

        log.Toggle(DebugLog.Info);
        // Visible entries keep their index in the full list: with entry 0 hidden, the rest are
        // still 1 and 2.
        Assert.Equal([1, 2], log.Visible().Select(static v => v.Index));
        Assert.Equal(1, log.InfoCount);

        log.CurrentIndex = 1;
        // Details are the message, a blank line and then the stack, which is empty for this
        // warning.
        Assert.Equal("careful\r\n\r\n", log.CurrentDetails());
    }

    [Fact]
    public void A_broken_assertion_is_fatal_without_colouring_the_badge_and_other_threads_are_not_captured()
    {
        var debugger = Debugger.CreateIfEnabled(static _ => "1")!;
        // An assertion that holds must add nothing, which the Single below confirms.
        Debug.Assert(1 + 1 == 2, "holds");
        Debug.Assert(false, "the pool lost an object");
        var other = new Thread(static () => Debug.LogError("from a library thread"));
        other.Start();
        // Waits for the thread to end, so its line has certainly been logged before the entries
        // are counted.
        other.Join();

        var entry = Assert.Single(debugger.Log.Entries);
        Assert.Equal((DebugLog.Fatal, "Assertion failed: the pool lost an object"), (entry.type, entry.message));
        Assert.Contains(nameof(A_broken_assertion_is_fatal_without_colouring_the_badge_and_other_threads_are_not_captured), entry.stackTrace);
        Assert.Equal((1, Color.White), (debugger.Log.FatalCount, debugger.Log.FpsColor));
    }

    [Fact]
    public void The_console_exists_only_with_its_setting_and_its_key_shows_and_hides_it()
    {
        Assert.Null(Debugger.CreateIfEnabled(static _ => null));
        Assert.Null(Debugger.CreateIfEnabled(static _ => "0"));
        Assert.Null(GameObject.Find(Debugger.ObjectName));

        var debugger = Debugger.CreateIfEnabled(static _ => "1")!;
        _host.Step(0.02f);
        Assert.False(debugger.Visible);

        Input.ReportKeyPressed(Debugger.ToggleKey);
        _host.Step(0.02f);
        Assert.True(debugger.Visible);
        Debug.LogWarning("shown in the badge");
        _host.Step(0.02f);
        Assert.Equal(Color.Yellow, debugger.BadgeColor);

        debugger.Expand(true);
        foreach (var page in Enum.GetValues<Debugger.DebugType>())
        {
            debugger.ShowPage(page);
            _host.Step(0.02f);
        }

        Input.ReportKeyPressed(Debugger.ToggleKey);
        _host.Step(0.02f);
        Assert.False(debugger.Visible);
    }

    [Fact]
    public void A_console_not_allowed_to_debug_captures_and_shows_nothing()
    {
        var go = new GameObject("Quiet");
        // The object stays inactive while the component is added, so AllowDebugging is already
        // false when activation comes.
        go.SetActive(false);
        var debugger = go.AddComponent<Debugger>();
        debugger.AllowDebugging = false;
        go.SetActive(true);

        Debug.LogError("not for the console");
        Input.ReportKeyPressed(Debugger.ToggleKey);
        _host.Step(0.02f);

        Assert.Empty(debugger.Log.Entries);
        Assert.False(debugger.Visible);
    }

    [Fact]
    public void Dragging_the_title_strip_moves_the_window_and_it_stays_inside_the_canvas()
    {
        var debugger = Debugger.CreateIfEnabled(static _ => "1")!;
        debugger.ToggleShown();
        _host.Step(0.02f);
        var start = debugger.WindowRect;

        // Half a canvas unit per pixel at 540 x 960; the strip sits at the window's top edge.
        Drag(TitleStrip(start), new Vector2(100f, -200f));
        // The pointer moved 100 pixels right and 200 down, which doubles to 200 and 400 units. The
        // sign of Y flips because pointer Y grows upwards and window Y downwards.
        Assert.Equal((start.X + 200f, start.Y + 400f), (debugger.WindowRect.X, debugger.WindowRect.Y));

        Drag(TitleStrip(debugger.WindowRect), new Vector2(900f, -900f));
        // 900 pixels would be 1800 units each way, so the window stops with its right and bottom
        // edges on the canvas border.
        Assert.Equal((1080f - Debugger.SmallSize.X, 1920f - Debugger.SmallSize.Y), (debugger.WindowRect.X, debugger.WindowRect.Y));

        // Expanding near the corner pulls the bigger window back inside.
        debugger.Expand(true);
        Assert.Equal((1080f - Debugger.ExpandedSize.X, 1920f - Debugger.ExpandedSize.Y), (debugger.WindowRect.X, debugger.WindowRect.Y));

        // A drag that starts on the badge below the strip does not move the window.
        var before = debugger.WindowRect;
        Drag(TitleStrip(before) - new Vector2(0f, Debugger.TitleHeight), new Vector2(-60f, 60f));
        Assert.Equal(before, debugger.WindowRect);
    }

    /// <summary>
    /// Converts a point 60 units from the window's left edge and halfway down the strip into
    /// pointer pixels. For a window at (200, 400) and a strip 40 high, that gives (130, 750).
    /// </summary>
    private static Vector2 TitleStrip(Rect window) =>
        new((window.X + 60f) / 2f, 960f - ((window.Y + (Debugger.TitleHeight / 2f)) / 2f));

    /// <summary>
    /// Presses and steps once at the starting point so that the drag begins there, then moves in
    /// four equal parts with a frame for each, and releases at the end.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by)
    {
        Input.ReportPointer(from, pressed: true);
        _host.Step(0.02f);
        for (var i = 1; i <= 4; i++)
        {
            Input.ReportPointer(from + (by * (i / 4f)), pressed: true);
            _host.Step(0.02f);
        }

        Input.ReportPointer(from + by, pressed: false);
        _host.Step(0.02f);
    }
}
