using Engine;
using Game.UI;

namespace Game.Tests.Debugging;

public sealed class DebuggerTests : IDisposable
{
    private static readonly DateTime At = new(2024, 6, 10, 14, 5, 9);

    private readonly HeadlessHost _host;

    public DebuggerTests()
    {
        _host = GameTestHost.Create();
        Screen.ReportSize(540, 960, 96f);
    }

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

        Assert.Equal(colour switch { "yellow" => Color.Yellow, "red" => Color.Red, _ => Color.White }, log.FpsColor);
        Assert.Equal(types.Count(static t => t == DebugLog.Warning), log.WarningCount);
        Assert.Equal(types.Count(static t => t == DebugLog.Fatal), log.FatalCount);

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
        Assert.Equal([1, 2], log.Visible().Select(static v => v.Index));
        Assert.Equal(1, log.InfoCount);

        log.CurrentIndex = 1;
        Assert.Equal("careful\r\n\r\n", log.CurrentDetails());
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
}
