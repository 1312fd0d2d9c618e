/*
 * Replaces the ends of the analytics path with recorders, so that tests can assert on the exact
 * calls and their order. The fixture fills static hooks (the library, the secret, the report
 * source) and publishes a channel list with two trackers, the counter and the vendor tracker. A
 * test then drives the hub and reads back the text lines. Because the hooks are static, a fixture
 * has to exist before the hub is started and be disposed afterwards.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Tests.Analytics;

/// <summary>What the vendor library was asked, in order.</summary>
internal sealed class RecordingZepLibrary : IZepNativeLibrary
{
    public List<string> Calls { get; } = [];

    public void SetLogLevel(int level) => Calls.Add($"SetLogLevel {level}");

    public void SetDebug(bool debug) => Calls.Add($"SetDebug {debug}");

    public void SetReadWritePath(string folder) => Calls.Add("SetReadWritePath");

    public void InitApp(string applicationJson) => Calls.Add($"InitApp {applicationJson}");

    public void DataReportSend(string eventName, string json) => Calls.Add($"Report {eventName} {json}");

    public void Update(float seconds) => Calls.Add("Update");

    public void OnApplicationPause(bool paused) => Calls.Add($"Pause {paused}");

    public void TrackEvent(string eventName, string value) => Calls.Add($"Event {eventName}");

    /// <summary>
    /// Strips the six characters of "Event " from each matching line, so "Event login" is read back
    /// as "login"; the event's value is not recorded.
    /// </summary>
    public IEnumerable<string> Events => Calls.Where(c => c.StartsWith("Event ", StringComparison.Ordinal)).Select(c => c[6..]);

    public IEnumerable<string> Reports => Calls.Where(c => c.StartsWith("Report ", StringComparison.Ordinal)).Select(c => c[7..]);
}

/// <summary>A counting tracker that remembers what it was told.</summary>
internal sealed class RecordingTracker : ITracker
{
    public int Inits { get; private set; }

    public List<string> Events { get; } = [];

    public void Init() => Inits++;

    public void CallEvent(string eventName) => Events.Add(eventName);

    public void OnAppStart() => Events.Add("<start>");

    public void OnAppPause() => Events.Add("<pause>");
}

/// <summary>A clean analytics hub over a recording counter and the real vendor tracker on a recording library.</summary>
internal sealed class AnalyticsFixture : IDisposable
{
    public const string Secret = "qhwtrnzbkcyemvdo";

    /// <summary>Over a fresh game; with <paramref name="resetGame"/> false, over the one another fixture has just set up.</summary>
    public AnalyticsFixture(bool resetGame = true)
    {
        // A caller passing false must have built its own game first, since neither the host nor
        // PlayerPrefs is set up here.
        if (resetGame)
        {
            GameTestHost.Create();
            PlayerPrefs.Install(new MemoryKeyValueStore());
        }

        libNativeZepSDK.Library = Library;
        VelmorTracker.ApplicationSecret = static () => Secret;
        // The lambda reads Source on each call, so a test may assign a new source after
        // construction.
        UMManager.ReportSource = () => Source;
        var channelID = new ChannelID();
        channelID.trackers.Add(Counter);
        channelID.trackers.Add(new VelmorTracker());
        Configs.Publish(new Channel(), channelID, new SwitchConfig(), new GameSwiths());
    }

    public RecordingZepLibrary Library { get; } = new();

    public RecordingTracker Counter { get; } = new();

    public VelmorReportSource Source { get; set; } = VelmorReportSource.None;

    public static UMManager Hub => UMManager.Instance;

    public void Dispose()
    {
        GameTestHost.ResetGame();
    }
}
