/*
 * Exercises the desktop vendor library through the same static wrappers the game calls, and the
 * payment manager beside it. VendorFolder points the persistent data path at a temporary folder,
 * and the library writes one JSON object per line there, which the tests read back. Failures never
 * surface as exceptions in these tests: they show up as warnings that name the wrapper and the
 * method. Log lines and inventory answers arrive later, when the host steps or Update is called,
 * so those tests check the state before and after that moment.
 */
using System.Text.Json;
using Engine;
using Game.Services;
using Game.Tests.Numbers;

namespace Game.Tests.Analytics;

/// <summary>A save folder of its own for the desktop vendor library, with the lines it wrote.</summary>
internal sealed class VendorFolder : IDisposable
{
    /// <summary>
    /// Taken by the field initializer, before the constructor body overwrites the path, so that
    /// Dispose can put it back.
    /// </summary>
    private readonly string? _previous = Application.PersistentDataPath;

    public VendorFolder()
    {
        Directory.CreateDirectory(Path);
        Application.PersistentDataPath = Path;
    }

    /// <summary>
    /// This property hides System.IO.Path inside the class, which is why the framework type is
    /// written out in full. The GUID keeps test runs from sharing a folder.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bt-vendor-" + Guid.NewGuid().ToString("N"));

    public string File => System.IO.Path.Combine(Path, DesktopZepLibrary.FileName);

    /// <summary>
    /// Gives an empty string when no file exists, so a test can assert that nothing was written
    /// without checking for the file first.
    /// </summary>
    public string Text() => System.IO.File.Exists(File) ? System.IO.File.ReadAllText(File) : string.Empty;

    /// <summary>
    /// Clone detaches each element from its JsonDocument, so the returned list does not depend on
    /// the documents staying alive.
    /// </summary>
    public List<JsonElement> Lines() =>
        Text().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    public void Dispose()
    {
        Application.PersistentDataPath = _previous!;
        Directory.Delete(Path, recursive: true);
    }
}

public sealed class VendorLibraryTests : IDisposable
{
    private readonly VendorFolder _folder;
    private readonly HeadlessHost _host;
    private string? _setting;

    public VendorLibraryTests()
    {
        _host = GameTestHost.Create();
        _folder = new VendorFolder();
        // The lambda reads the field when the library asks, so a test can still choose the setting
        // after this constructor has run.
        libNativeZepSDK.Library = Library = new DesktopZepLibrary { Setting = () => _setting };
    }

    private DesktopZepLibrary Library { get; }

    public void Dispose()
    {
        // Restores the data path and deletes the folder first, then resets the game.
        _folder.Dispose();
        GameTestHost.ResetGame();
    }

    /// <summary>
    /// Inside this class the method hides the engine's Application type, so the data path is
    /// handled by VendorFolder instead.
    /// </summary>
    private static ZepSDKManager.ApplicationInformation Application(string secret = "qhwtrnzbkcyemvdo") => new()
    {
        applicationID = VelmorTracker.ApplicationId,
        applicationSecret = secret,
        channel = VelmorTracker.ApplicationChannel,
        clientVersion = "1.2.3",
        enviroment = ZepSDKManager.Enviroment.ENV_PRODUCTION,
    };

    /// <summary>
    /// The first row fails through the setting with a well-formed secret, the others through the
    /// secret with no setting; the reason text tells the two checks apart.
    /// </summary>
    [Theory]
    [InlineData("fail", "qhwtrnzbkcyemvdo", "refused to start")]
    [InlineData(null, "", "malformed application secret")]
    [InlineData(null, "NOT-A-SECRET-123", "malformed application secret")]
    public void A_failed_start_says_so_sends_nothing_and_leaves_the_library_unpumped(string? setting, string secret, string reason)
    {
        _setting = setting;
        using var log = new LogCapture(LogLevel.Warning);

        Assert.False(ZepSDKManager.InitApp(Application(secret)));
        // Both calls are made although the start failed; each must leave its own warning and write
        // no line.
        ZepSDKManager.ReportData("login", new Dictionary<string, string> { ["login"] = "0" });
        libNativeAnalytics.TrackEvent("finish_2", string.Empty);

        Assert.False(ZepSDKManager.IsInited);
        Assert.Equal(string.Empty, _folder.Text());
        Assert.Contains(log.Lines, l => l.StartsWith("libNativeZepSDK, InitApp, Exception: ", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("libNativeZepSDK, ReportData, Exception: ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("libNativeAnalytics, TrackEvent, Exception: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_report_is_exactly_the_events_map_escaped_one_json_line_each()
    {
        Assert.True(ZepSDKManager.InitApp(Application()));
        // The values hold a quote, backslashes, non-ASCII text and a newline. An unescaped newline
        // would split the record in two when the file is read line by line.
        var map = new Dictionary<string, string> { ["scene"] = "Speed\"Up", ["path"] = "c:\\ads\\x", ["text"] = "第一\n" };

        ZepSDKManager.ReportData(new Dictionary<string, string> { ["event"] = "adv_action", ["roleid"] = "0" }, map);
        // This map has no "event" entry, so it must add no line; the file ends up with the start
        // and one report.
        ZepSDKManager.ReportData(new Dictionary<string, string> { ["roleid"] = "0" }, map);

        var lines = _folder.Lines();
        Assert.Equal(["start", "report"], lines.Select(static l => l.GetProperty("type").GetString()));
        var report = lines[1];
        Assert.Equal("adv_action", report.GetProperty("event").GetString());
        // The data equals the second map exactly, so roleid from the first map is not mixed into
        // it.
        Assert.Equal(map, report.GetProperty("data").EnumerateObject().ToDictionary(static p => p.Name, static p => p.Value.GetString()!));
        Assert.DoesNotContain("qhwtrnzbkcyemvdo", _folder.Text(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_pump_object_is_made_once_pumps_only_after_a_start_and_hands_on_log_lines_from_the_librarys_thread()
    {
        var lines = new List<(int Level, string Text)>();
        ZepSDKManager.SetLogCallback((level, text) => lines.Add((level, text)));
        ZepSDKManager.InitApp(Application());
        // The second start must add neither a pump object nor a start line, nor a log line: the
        // queue below holds two, one from the start and one from the crash.
        ZepSDKManager.InitApp(Application());
        Assert.Single(SceneManager.LoadedScenes.SelectMany(static s => s.Roots), static r => r.Name == ZepSDKMonoBehavior.ObjectName && !r.IsDestroyed);

        ZepSDKManager.ThreadThrowable();
        Assert.Equal(2, libNativeZepSDK.QueuedLogLines);
        // Log lines wait in a queue until a frame runs; this one step empties it and calls the
        // callback in the order they were queued.
        _host.Step(0.02f);

        Assert.Equal(0, libNativeZepSDK.QueuedLogLines);
        Assert.Equal([(1, "started for 'vendomirtalasca'"), (4, "test crash on a library thread")], lines);
        Assert.Equal(["start", "crash"], _folder.Lines().Select(static l => l.GetProperty("type").GetString()));

        EngineLoop.SendApplicationPause(true);
        EngineLoop.SendApplicationPause(false);
        Assert.Equal(["start", "crash", "pause", "resume"], _folder.Lines().Select(static l => l.GetProperty("type").GetString()));
    }

    [Fact]
    public void User_info_and_performance_reports_are_written_and_the_main_thread_crash_is_passed_on_as_a_warning()
    {
        ZepSDKManager.InitApp(Application());
        using var log = new LogCapture(LogLevel.Warning);

        // The quote in the user ID checks escaping in the nested user object, where the ID is
        // stored under "account".
        ZepSDKManager.SetUserInformation(new ZepSDKManager.UserInformation { zoneID = "1", userID = "p\"1", createTime = "1700000000" });
        ZepSDKManager.ReportPerformance("https://example.org/perf", "app", "key", "frame", new Dictionary<string, string> { ["ms"] = "16" });
        // The exception is caught by the wrapper, so the test carries on and finds both a crash
        // line in the file and a warning in the log.
        ZepSDKManager.MainThreadThrowable();

        var lines = _folder.Lines();
        Assert.Equal(["start", "user", "performance", "crash"], lines.Select(static l => l.GetProperty("type").GetString()));
        Assert.Equal("p\"1", lines[1].GetProperty("user").GetProperty("account").GetString());
        Assert.Contains("libNativeZepSDK, MainThreadThrowable, Exception: test crash on the main thread", log.Lines);
    }

    [Fact]
    public void Store_items_are_listed_once_and_refreshed_when_the_inventory_answer_is_handled()
    {
        var heard = new List<PaymentManager.PaymentEvent>();
        PaymentManager.SetListener((e, _, _) => heard.Add(e));
        var payments = PaymentManager.Instance;
        payments.AddSku("noads");
        payments.AddSku("noads");
        // Adds the same item a third time, now past the manager, so the single entry asserted
        // below covers both ways in.
        libNativePayment.ZepPaymentManagerAddSku("noads");
        Assert.Null(payments.GetSkuDetail("noads"));

        Assert.Equal(string.Empty, libNativePayment.ZepPaymentManagerQuerryInventory());
        Assert.Empty(heard);
        // The query only leaves an answer waiting. Update handles it, which fills in the item's
        // details and raises the one refresh event.
        payments.Update();

        Assert.Single(payments.Skus);
        Assert.Equal("noads", payments.GetSkuDetail("noads")?.mSkuTitle);
        Assert.Equal([PaymentManager.PaymentEvent.Payment_Inventory_Refreshed], heard);
    }
}
