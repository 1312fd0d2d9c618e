/*
 * Runs the GameEntry component in a headless engine and checks its start-up order, frame loop, and
 * pause and quit handling. Each test creates the component with StartEntry and then advances time
 * with the host's Step or sends application messages through EngineLoop. The game's work is
 * replaced by RecordingServices, which writes each step's name into one shared list, so order is
 * checked by comparing that list. The services must be in GameEntry.Services before the component
 * starts.
 */
using System.Collections;
using Engine;
using Game.Data;
using Game.Tests.Config;
using Game.Boot;
using Game.Framework;
using Game.Services;

namespace Game.Tests.Framework;

public sealed class MainLoopTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the reset done by GameTestHost.Create
    /// comes first and the recording services set below survive it.
    /// </summary>
    private readonly HeadlessHost _host = GameTestHost.Create();
    private readonly RecordingServices _services = new();

    public MainLoopTests()
    {
        GameEntry.Services = _services;
        // Lifts the limit on frame time above the 2 second steps used below, so that such a step
        // counts in full.
        Time.MaximumDeltaTime = 10f;
    }

    [Fact]
    public void StartUpRunsItsStepsInOrderAndEntersLoading()
    {
        var entry = StartEntry();
        // The frame that finishes the start may also run the loop, so the Update calls are
        // filtered out before comparing.
        Assert.Equal(
            ["BindInput", "LoadConfiguration", "LoadPlayerData", "ApplySettings", "LoadLanguage", "PrepareSceneWindows", "LoadRemoteSwitches", "ResumeToolBuilding"],
            _services.Calls.Where(c => !c.StartsWith("Update", StringComparison.Ordinal)));
        Assert.Equal(GameStateType.GS_Loading, GameStateManager.Instance.GetCurStateType());
        Assert.True(AdManager.Instance.Initialised);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);
        Assert.False(entry.Reported);
    }

    [Fact]
    public void AHangingRemoteRequestKeepsFramesComingAndHoldsTheRestOfStartUntilItTimesOut()
    {
        // The server accepts the request but stays silent, so only the 0.5 second limit can end
        // the wait.
        using var server = new TinyHttpServer(200, string.Empty, silent: true);
        _services.Remote = BMSConfigLoader.FetchInBackground(new RemoteConfigSettings { BaseUrl = server.BaseUrl, TimeoutSeconds = 0.5 }, "1.0.0");

        StartEntry();
        var waitingFrames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The 10 second bound keeps the test from hanging if the request never completes.
        while (!_services.Remote.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            _host.Step(0.016f);
            waitingFrames++;
            // The reply may land on its worker in the middle of a frame; only a frame that ended with it still
            // outstanding has surely seen it waiting, and after such a frame nothing past it may have run.
            if (!_services.Remote.IsCompleted)
            {
                Assert.Equal("LoadRemoteSwitches", _services.Calls[^1]);
                Assert.NotEqual(GameStateType.GS_Loading, GameStateManager.Instance.GetCurStateType());
            }

            Thread.Sleep(5);
        }

        // With 5 ms sleeps, half a second leaves room for many more than 10 frames; a start that
        // blocked on the request would allow hardly any.
        Assert.True(waitingFrames > 10, $"only {waitingFrames} frames ran while the request waited");

        // The task may have completed after the last frame looked at it, so further frames are run
        // to let the coroutine notice and the start finish.
        _host.Step(0.016f);
        _host.Step(0.016f);
        var start = _services.Calls.SkipWhile(c => c != "LoadRemoteSwitches").ToList();
        // UpdateSceneWindows comes only after ResumeToolBuilding, which shows that the frame loop
        // is held back until the start is complete.
        Assert.Equal(["LoadRemoteSwitches", "RemoteReplied: no answer within the time limit.", "ResumeToolBuilding", "UpdateSceneWindows"], start.Take(4));
        Assert.Equal(GameStateType.GS_Loading, GameStateManager.Instance.GetCurStateType());
    }

    [Fact]
    public void EachFrameRunsTheLoopInOrderAndStoresTheLogoutTimeEveryThirdTwoSecondFrame()
    {
        StartEntry();
        // Drops the start-up calls so that the list begins with the first counted frame.
        _services.Calls.Clear();

        for (var frame = 1; frame <= 6; frame++)
        {
            _host.Step(2f);
        }

        // StoreLogoutTime is left out here because it does not run in each frame; its timing is
        // checked separately by the next assertion.
        var perFrame = new[] { "UpdateSceneWindows", "UpdateToolBuilding", "UpdatePurchaseBuffs", "UpdateMapGold", "UpdateBatchedSave" };
        Assert.Equal(perFrame, _services.Calls.Where(c => c != "StoreLogoutTime").Take(5));
        // Time gathers as 2, 4, 6 seconds, so the store falls on frame 3, and counting afresh from
        // there brings the next one on frame 6.
        Assert.Equal([3, 6], _services.LogoutFrames);
    }

    /// <summary>
    /// Exactly 30 seconds is not enough; 30.5 is, and it is reported as the whole number "30".
    /// </summary>
    [Theory]
    [InlineData(30f, false, "")]
    [InlineData(30.5f, true, "30")]
    public void OnlineTimeIsReportedOnceOnlyPastThirtySeconds(float online, bool expectReport, string expectedText)
    {
        var entry = StartEntry();
        var reports = new List<(VelmorEvent, string)>();
        UMManager.Instance.InitUmManager();
        UMManager.Instance.VelmorReported += (e, p) => reports.Add((e, p));

        entry.OnlineTimer = online;
        EngineLoop.SendApplicationPause(true);
        // The second pause must add nothing, because Reported stays set until the application
        // resumes.
        EngineLoop.SendApplicationPause(true);

        if (!expectReport)
        {
            Assert.Empty(reports);
            return;
        }

        Assert.Equal([(VelmorEvent.online_testtime, expectedText), (VelmorEvent.user_action, ""), (VelmorEvent.process, "")], reports);
        // Resuming clears both the flag and the timer, so a new stretch of online time can be
        // reported later.
        EngineLoop.SendApplicationPause(false);
        Assert.False(entry.Reported);
        Assert.Equal(0f, entry.OnlineTimer);
    }

    [Fact]
    public void PauseDuringAnAdSendsNothingButQuitDoes()
    {
        var entry = StartEntry();
        var reports = 0;
        UMManager.Instance.InitUmManager();
        UMManager.Instance.VelmorReported += (_, _) => reports++;
        UMManager.IsPlayingAds = true;
        try
        {
            // 40 seconds is past the reporting limit, so the playing ad is what holds the reports
            // back.
            entry.OnlineTimer = 40f;
            EngineLoop.SendApplicationPause(true);
            EngineLoop.SendApplicationFocus(false);
            Assert.Equal(0, reports);

            EngineLoop.SendApplicationQuit();
            // Quitting ignores the ad flag and sends three reports, the same number as an ordinary
            // pause past the limit.
            Assert.Equal(3, reports);
            // The logout time has to be stored before the database is closed, so these two calls
            // must be the last, in this order.
            Assert.Equal("StoreLogoutTime", _services.Calls[^2]);
            Assert.Equal("CloseDatabase", _services.Calls[^1]);
        }
        finally
        {
            // The flag is static and would otherwise leak into later tests.
            UMManager.IsPlayingAds = false;
        }
    }

    [Fact]
    public void FixedStepAdvancesTheOnlineTimer()
    {
        var entry = StartEntry();
        // Replaces the constructor's 10 second limit with a small one; the 0.02 second steps stay
        // well below it.
        Time.MaximumDeltaTime = 1f / 3f;
        for (var i = 0; i < 50; i++)
        {
            _host.Step(0.02f);
        }

        // 50 steps of 0.02 make 1 second, and the range allows the timer to be one such step early
        // or late.
        Assert.InRange(entry.OnlineTimer, 0.98f, 1.02f);
    }

    /// <summary>
    /// A zero-length step makes the engine start the component without advancing game time. With no
    /// remote request set, the whole start completes within this one frame.
    /// </summary>
    private GameEntry StartEntry()
    {
        var go = new GameObject(GameEntry.ObjectName);
        var entry = go.AddComponent<GameEntry>();
        _host.Step(0f);
        return entry;
    }

    /// <summary>
    /// Keeps the calls in the order they arrive; the steps do no real work, so the tests see only
    /// GameEntry's own sequencing.
    /// </summary>
    private sealed class RecordingServices : IGameSteps
    {
        public List<string> Calls { get; } = new();

        public List<int> LogoutFrames { get; } = new();

        public void BindInput() => Calls.Add("BindInput");

        public void LoadConfiguration() => Calls.Add("LoadConfiguration");

        public void LoadPlayerData() => Calls.Add("LoadPlayerData");

        public void ApplySettings() => Calls.Add("ApplySettings");

        public void LoadLanguage() => Calls.Add("LoadLanguage");

        public void PrepareSceneWindows() => Calls.Add("PrepareSceneWindows");

        /// <summary>The remote request the step waits for; null: none is made.</summary>
        public Task<RemoteReply>? Remote { get; set; }

        public IEnumerator LoadRemoteSwitches()
        {
            Calls.Add("LoadRemoteSwitches");
            // Yields once per frame while the task runs, which lets frames go on instead of
            // blocking on the reply. A null Remote skips both the wait and the reply entry.
            while (Remote is { IsCompleted: false })
            {
                yield return null;
            }

            if (Remote is not null)
            {
                // Reading Result cannot block here because the loop above ends only once the task
                // is complete.
                Calls.Add("RemoteReplied: " + Remote.Result.Problem);
            }
        }

        public void ResumeToolBuilding() => Calls.Add("ResumeToolBuilding");

        public void UpdateSceneWindows(float deltaTime) => Calls.Add("UpdateSceneWindows");

        public void UpdateToolBuilding(float deltaTime) => Calls.Add("UpdateToolBuilding");

        public void StoreLogoutTime(string time)
        {
            Calls.Add("StoreLogoutTime");
            // Subtracts the one frame spent in StartEntry, so the numbers match the test's own
            // count from 1.
            LogoutFrames.Add(Time.FrameCount - 1);
        }

        public void UpdatePurchaseBuffs(float deltaTime) => Calls.Add("UpdatePurchaseBuffs");

        public void UpdateMapGold(float deltaTime) => Calls.Add("UpdateMapGold");

        public void UpdateBatchedSave(float deltaTime) => Calls.Add("UpdateBatchedSave");

        public void CloseDatabase() => Calls.Add("CloseDatabase");

        public (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() => (0, 0);
    }
}
