/*
 * Drives the analytics hub from its public calls down to the library boundary and checks what
 * arrives there. Most tests use the fixture's recording library and compare its text lines, while
 * two swap in another library, one that writes to disk and one that throws. Such a swap has to
 * come after the fixture is built and before InitUmManager, because the fixture installs its own
 * library and the start already calls it. The last test leaves the hub aside and feeds the static
 * analytics callback directly.
 */
using Engine;
using Game.Data;
using Game.Services;
using Game.Tests.PlayerData;

namespace Game.Tests.Analytics;

public sealed class UMManagerTests : IDisposable
{
    private readonly AnalyticsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Nothing_is_sent_or_kept_before_the_hub_starts()
    {
        var hub = AnalyticsFixture.Hub;
        var reported = 0;
        // Counts the hub's own event as well, so a report that skipped the trackers but still
        // reached listeners would be noticed.
        hub.VelmorReported += (_, _) => reported++;

        hub.CallUm("OpenStore");
        hub.CallVelmorAfEvent("login");
        hub.ReportVelmorEvent(VelmorEvent.process, string.Empty);
        hub.APPStart();
        hub.AppPause();

        Assert.Empty(_fixture.Counter.Events);
        Assert.Empty(_fixture.Library.Calls);
        Assert.Equal(0, reported);

        // The same call gets through after the start. The list holds one entry, which shows that
        // the earlier OpenStore was dropped and not queued for later.
        hub.InitUmManager();
        hub.CallUm("OpenStore");
        Assert.Equal(["OpenStore"], _fixture.Counter.Events);
    }

    [Fact]
    public void Starting_twice_starts_the_trackers_and_sends_the_start_events_once()
    {
        _fixture.Library.Calls.Clear();
        AnalyticsFixture.Hub.InitUmManager();
        // Read between the two starts, so the last assertion can show that the second start leaves
        // the stored creation time alone.
        var created = PlayerPrefs.GetString(UMManager.UserCreateTimeKey, string.Empty);
        AnalyticsFixture.Hub.InitUmManager();

        Assert.Equal(1, _fixture.Counter.Inits);
        Assert.Single(_fixture.Library.Calls, c => c.StartsWith("InitApp", StringComparison.Ordinal));
        Assert.Equal(["login"], _fixture.Library.Events);
        Assert.Equal(["login {\"login\":\"0\"}"], _fixture.Library.Reports);
        // The stored text must parse as a whole number above 1,600,000,000, which rules out a
        // missing value, a zero or a formatted date.
        Assert.True(long.TryParse(created, out var seconds) && seconds > 1_600_000_000);
        Assert.Equal(created, PlayerPrefs.GetString(UMManager.UserCreateTimeKey, string.Empty));
    }

    [Fact]
    public void A_new_players_second_day_start_sends_the_guide_steps_and_the_login_events_in_order()
    {
        // Both flags are set before the start, because the guide steps and the second-day event
        // are sent from within InitUmManager.
        RuntimeConfig.FirstLoading = true;
        RuntimeConfig.SecondDayLog = true;

        AnalyticsFixture.Hub.InitUmManager();

        // A recorded report reads "name {json}", so the part before the first space is the event
        // name. Reports and events are separate lists: login appears in both, 2days_login only
        // among the events.
        Assert.Equal(["newbie_guide", "newbie_guide", "login"], _fixture.Library.Reports.Select(r => r.Split(' ')[0]));
        Assert.Contains("\"stepid\":\"101\"", _fixture.Library.Reports.First(), StringComparison.Ordinal);
        Assert.Equal(["login", "2days_login"], _fixture.Library.Events);
    }

    [Fact]
    public void App_start_and_pause_reach_every_tracker_once_started()
    {
        AnalyticsFixture.Hub.InitUmManager();
        AnalyticsFixture.Hub.APPStart();
        AnalyticsFixture.Hub.AppPause();

        // The exact list also shows that the start's login event does not reach the counter
        // through CallEvent.
        Assert.Equal(["<start>", "<pause>"], _fixture.Counter.Events);
    }

    [Fact]
    public void The_vendor_secret_reaches_the_library_but_never_the_log()
    {
        // The folder must be in place before the hub starts, since the desktop library writes its
        // lines under the persistent data path.
        using var folder = new VendorFolder();
        var library = new DesktopZepLibrary { Setting = static () => null };
        libNativeZepSDK.Library = library;
        using var log = new LogLines();

        AnalyticsFixture.Hub.InitUmManager();

        Assert.True(library.Started);
        Assert.Contains("\"appID\":\"vendomirtalasca\",\"channel\":\"gp\"", folder.Text(), StringComparison.Ordinal);
        Assert.DoesNotContain(AnalyticsFixture.Secret, folder.Text(), StringComparison.Ordinal);
        Assert.DoesNotContain(log.Lines, l => l.Contains(AnalyticsFixture.Secret, StringComparison.Ordinal));
        // A counter-check: the serialized application information does contain the secret, so its
        // absence above comes from what the library writes and not from the JSON lacking it.
        Assert.Contains(AnalyticsFixture.Secret, new ZepSDKManager.ApplicationInformation { applicationSecret = AnalyticsFixture.Secret }.ToJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The building index counts from zero: round is 101 plus the index, so index 4 gives "105" and
    /// the event finish_5. Index 0 and index 11 give a round but no event. Watched ads give an
    /// event at exactly 5 and 10, and the rows for 4 and 6 guard the neighbours of 5.
    /// </summary>
    [Theory]
    [InlineData(VelmorEvent.newbie_guide, "103", 0, 0, "{\"stepid\":\"103\"}", "")]
    [InlineData(VelmorEvent.process, "", 0, 0, "{\"round\":\"101\",\"itemlv\":\"3\",\"workertimes\":\"7\",\"userlv\":\"12\"}", "")]
    [InlineData(VelmorEvent.process, "", 1, 0, "{\"round\":\"102\",\"itemlv\":\"3\",\"workertimes\":\"7\",\"userlv\":\"12\"}", "finish_2")]
    [InlineData(VelmorEvent.process, "", 4, 0, "{\"round\":\"105\",\"itemlv\":\"3\",\"workertimes\":\"7\",\"userlv\":\"12\"}", "finish_5")]
    [InlineData(VelmorEvent.process, "", 11, 0, "{\"round\":\"112\",\"itemlv\":\"3\",\"workertimes\":\"7\",\"userlv\":\"12\"}", "")]
    [InlineData(VelmorEvent.user_action, "", 0, 0, "{\"userlv\":\"12\",\"cost\":\"1500\",\"earningslv\":\"4\",\"workerlv\":\"5\",\"speedlv\":\"6\"}", "")]
    [InlineData(VelmorEvent.adv_action, "SpeedUp", 0, 4, "{\"scene\":\"SpeedUp\",\"action\":\"1\",\"watch_time\":\"4\"}", "")]
    [InlineData(VelmorEvent.adv_action, "SpeedUp", 0, 5, "{\"scene\":\"SpeedUp\",\"action\":\"1\",\"watch_time\":\"5\"}", "5_ads")]
    [InlineData(VelmorEvent.adv_action, "SpeedUp", 0, 6, "{\"scene\":\"SpeedUp\",\"action\":\"1\",\"watch_time\":\"6\"}", "")]
    [InlineData(VelmorEvent.adv_action, "ObsBox", 0, 10, "{\"scene\":\"ObsBox\",\"action\":\"1\",\"watch_time\":\"10\"}", "10_ads")]
    [InlineData(VelmorEvent.login, "0", 0, 0, "{\"login\":\"0\"}", "")]
    [InlineData(VelmorEvent.online_testtime, "45", 0, 0, "{\"ol_time\":\"45\"}", "")]
    public void Each_report_carries_its_parameters_in_order_and_its_milestone_event(
        VelmorEvent reported, string parm, int atBuilding, int watchedAd, string expectedJson, string expectedEvent)
    {
        // The distinct numbers reveal swapped fields: 3 is expected as itemlv, 7 as workertimes,
        // 12 as userlv, then 1500, 4, 5 and 6 as cost, earningslv, workerlv and speedlv.
        _fixture.Source = new VelmorReportSource(0, atBuilding, 3, 7, 12, "1500", 4, 5, 6, watchedAd);
        AnalyticsFixture.Hub.InitUmManager();
        // Drops what the start itself sent, such as its login report, so that only the two reports
        // below are counted.
        _fixture.Library.Calls.Clear();

        AnalyticsFixture.Hub.ReportVelmorEvent(reported, parm);
        // Repeating the call shows that a milestone event depends on the current numbers alone: it
        // is sent again each time, not once per player.
        AnalyticsFixture.Hub.ReportVelmorEvent(reported, parm);

        Assert.Equal([$"{reported} {expectedJson}", $"{reported} {expectedJson}"], _fixture.Library.Reports);
        Assert.Equal(expectedEvent.Length == 0 ? [] : new[] { expectedEvent, expectedEvent }, _fixture.Library.Events);
        // Each report also pumps the library once, hence two updates for two reports.
        Assert.Equal(2, _fixture.Library.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void The_flat_json_writer_keeps_insertion_order_and_writes_empty_maps_as_braces()
    {
        Assert.Equal("{}", ZepSDKManager.DictionaryToJson(null));
        Assert.Equal("{}", ZepSDKManager.DictionaryToJson(new Dictionary<string, string>()));
        // The key b is put in before a, so a writer that sorted its keys would fail here.
        Assert.Equal("{\"b\":\"2\",\"a\":\"\"}", ZepSDKManager.DictionaryToJson(new Dictionary<string, string> { ["b"] = "2", ["a"] = "" }));
    }

    [Fact]
    public void A_failing_library_call_is_logged_as_a_warning_and_the_game_goes_on()
    {
        // Replaces the recording library the fixture installed. An exception that escaped the
        // wrappers would fail the test at the hub calls below, before any log line is checked.
        libNativeZepSDK.Library = new ThrowingLibrary();
        using var log = new LogLines();

        AnalyticsFixture.Hub.InitUmManager();
        AnalyticsFixture.Hub.CallVelmorAfEvent("finish_2");

        Assert.Contains("libNativeZepSDK, InitApp, Exception: no library", log.Lines);
        Assert.Contains("libNativeAnalytics, TrackEvent, Exception: no library", log.Lines);
    }

    [Fact]
    public void The_analytics_callback_takes_the_four_known_types_and_survives_a_failing_listener()
    {
        var seen = new List<AnalyticsManager.AnalyticsType>();
        AnalyticsManager.Instance.SetListener((t, _, _) => seen.Add(t));
        // "1" and "Adjust" are here because a lenient enum parse would accept a number or another
        // letter case; like "other", they must be ignored.
        foreach (var type in new[] { "adjust", "appsflyer", "facebookads", "firebase", "other", "1", "Adjust" })
        {
            AnalyticsManager.onAnalyticsCallback(type, "e", "{}");
        }

        // GetValues returns the values in ascending order, so this needs each type to be heard
        // exactly once and in the order of the calls above.
        Assert.Equal(Enum.GetValues<AnalyticsManager.AnalyticsType>(), seen);

        // The new listener takes the place of the collecting one, and its exception must end up in
        // the log instead of reaching the caller of the callback.
        AnalyticsManager.Instance.SetListener((_, _, _) => throw new InvalidOperationException("boom"));
        using var log = new LogLines();
        AnalyticsManager.onAnalyticsCallback("adjust", "e", "{}");
        Assert.Contains("AnalyticsManager, onAnalyticsCallback, Exception: boom", log.Lines);
    }

    /// <summary>
    /// Each member throws the exception .NET raises when a native library cannot be loaded; the log
    /// assertions match its message.
    /// </summary>
    private sealed class ThrowingLibrary : IZepNativeLibrary
    {
        public void SetLogLevel(int level) => throw new DllNotFoundException("no library");

        public void SetDebug(bool debug) => throw new DllNotFoundException("no library");

        public void SetReadWritePath(string folder) => throw new DllNotFoundException("no library");

        public void InitApp(string applicationJson) => throw new DllNotFoundException("no library");

        public void DataReportSend(string eventName, string json) => throw new DllNotFoundException("no library");

        public void Update(float seconds) => throw new DllNotFoundException("no library");

        public void OnApplicationPause(bool paused) => throw new DllNotFoundException("no library");

        public void TrackEvent(string eventName, string value) => throw new DllNotFoundException("no library");
    }
}
