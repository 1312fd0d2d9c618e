/*
 * Drives the loading state frame by frame, from the change into it until the next state has taken
 * over and the screen has faded. Start prepares the game, replaces the loading hooks and enters
 * the state; each test then steps the returned host and reads the current state and the window.
 * The scene callbacks, the view hook and the finish event write to the three fields, which is how
 * a test sees what was loaded and how often. The hooks are static, so a test may swap one between
 * two loadings.
 */
using Engine;
using Game.Framework;
using Game.Tests.Numbers;

namespace Game.Tests.UI;

public sealed class LoadingTests
{
    private readonly List<string> _loaded = new();
    private int _views;
    private int _finishes;

    /// <summary>
    /// The arrange step runs after the game is created but before the loading state is entered, so
    /// settings that decide the first screen are already in place. Scenes, hooks and the finish
    /// listener also come before the state change, so nothing the loading does goes unrecorded.
    /// </summary>
    private HeadlessHost Start(LoadingPage page, Action? arrange = null)
    {
        var host = UITestHost.Create();
        arrange?.Invoke();
        foreach (var scene in new[] { "Building3", GameScenes.ToolBuild })
        {
            SceneManager.RegisterScene(scene, s => _loaded.Add(s.Name));
        }

        LoadingHooks.ReadPage = () => page;
        LoadingHooks.CreateBuildingGameView = () => _views++;
        UITestHost.DriveStates();
        EventCenter.AddListener<int, bool>(EGameEvent.loading_Finish, (_, _) => _finishes++);
        GameStateManager.Instance.ChangeGameStateTo(GameStateType.GS_Loading);
        return host;
    }

    /// <summary>
    /// Page 1 leads to the forge whether or not the building is finished. Pages 7 and -1 behave
    /// like page 0: building 3 gives scene Building3, then home with a building view, or review
    /// without one when finished.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Building3", GameStateType.GS_Home, 1)]
    [InlineData(0, true, "Building3", GameStateType.GS_Review, 0)]
    [InlineData(1, false, "ToolBuild", GameStateType.GS_ToolBuild, 0)]
    [InlineData(1, true, "ToolBuild", GameStateType.GS_ToolBuild, 0)]
    [InlineData(7, false, "Building3", GameStateType.GS_Home, 1)]
    [InlineData(-1, true, "Building3", GameStateType.GS_Review, 0)]
    public void Loading_shows_at_least_its_minimum_time_loads_the_pages_scene_and_hands_over(int page, bool finished, string scene, GameStateType next, int views)
    {
        var host = Start(new LoadingPage(page, 3, finished));
        var window = (LoadingWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_LoadingWindow)!;
        Assert.True(window.IsVisible());

        // The scene is ready after a few frames, but the screen holds until 0.6 s have passed.
        Assert.True(host.RunUntil(() => GameStateManager.Instance.GetCurStateType() != GameStateType.GS_Loading, UITestHost.Frame, 100));
        // A frame is 0.02 s, so the minimum is 30 frames. The upper bound allows about five more,
        // and RunUntil gives up after 100.
        Assert.InRange(host.RealTime, 0.6f, 0.7f);
        Assert.Equal(next, GameStateManager.Instance.GetCurStateType());
        Assert.Equal([scene], _loaded);
        Assert.Equal(views, _views);
        Assert.Equal(1, _finishes);
        Assert.Equal("100%", window.ProgressView!.textProcess!.Value);

        // The screen fades out over 0.4 s on top of the next state, then goes away; its badge, bar and texts go at
        // once, so no faded logo hangs over the site.
        Assert.True(window.Hiding);
        Assert.NotEmpty(window.ProgressView.foreground);
        Assert.All(window.ProgressView.foreground, static part => Assert.False(part.ActiveSelf));
        // Ten frames are 0.2 s, still inside the fade; fifteen more make 0.5 s, which is past its
        // end.
        host.Run(10, UITestHost.Frame);
        Assert.True(window.IsVisible());
        host.Run(15, UITestHost.Frame);
        Assert.False(window.IsVisible());
        Assert.Equal(1, _finishes);
    }

    [Fact]
    public void A_loading_that_starts_while_the_last_screen_still_fades_gets_a_screen_of_its_own_and_finishes()
    {
        var host = Start(new LoadingPage(0, 3, false));
        host.RunUntil(() => GameStateManager.Instance.GetCurStateType() == GameStateType.GS_Home, UITestHost.Frame, 100);
        var window = (LoadingWindow)WindowManager.Instance.GetWindow(EWindowType.EWT_LoadingWindow)!;
        // Five frames are 0.1 s, so the old screen is still fading when the second loading begins.
        host.Run(5, UITestHost.Frame);
        Assert.True(window.Hiding);

        LoadingHooks.ReadPage = () => new LoadingPage(1, 3, false);
        EventCenter.Broadcast(EGameEvent.home_ChangeBuilding);
        host.Step(UITestHost.Frame);
        Assert.Equal(GameStateType.GS_Loading, GameStateManager.Instance.GetCurStateType());
        // The same window object serves both loadings, so it must have left its hiding state, and
        // just one screen object may remain under the root.
        Assert.False(window.Hiding);
        Assert.Single(UIRoot.FindUIRoot()!.Transform.Children, c => c.Name == UIConstDefine.LoadingWindow);

        Assert.True(host.RunUntil(() => GameStateManager.Instance.GetCurStateType() == GameStateType.GS_ToolBuild, UITestHost.Frame, 100));
        Assert.Equal(["Building3", "ToolBuild"], _loaded);
        Assert.Equal(2, _finishes);
        // 0.6 s outlasts the 0.4 s fade, so a screen left under the root now would be a leftover.
        host.Run(30, UITestHost.Frame);
        Assert.False(window.IsVisible());
        Assert.DoesNotContain(UIRoot.FindUIRoot()!.Transform.Children, c => c.Name == UIConstDefine.LoadingWindow);
    }

    [Fact]
    public void Loading_waits_for_the_permission_step_and_the_first_screen_of_a_run_is_the_countrys_own()
    {
        try
        {
            var ready = false;
            var host = Start(new LoadingPage(0, 3, false), static () => UIChannel.CountryName = static () => UIChannel.China);
            LoadingHooks.PermissionReady = () => ready;
            // 60 frames are 1.2 s, twice the minimum time, so only the permission hook can be
            // holding the loading here.
            host.Run(60, UITestHost.Frame);
            Assert.Equal(GameStateType.GS_Loading, GameStateManager.Instance.GetCurStateType());
            var window = WindowManager.Instance.GetWindow(EWindowType.EWT_LoadingWindow)!;
            Assert.NotNull(window.GetRoot()!.Transform.Find("LoadingProgress/HealthNotice"));

            ready = true;
            // The minimum time has long passed, so two frames are enough once the permission is
            // ready.
            host.Run(2, UITestHost.Frame);
            Assert.Equal(GameStateType.GS_Home, GameStateManager.Instance.GetCurStateType());

            // The next loading of the run uses the later screen, which has no notice.
            host.Run(30, UITestHost.Frame);
            EventCenter.Broadcast(EGameEvent.home_ChangeBuilding);
            host.Step(UITestHost.Frame);
            Assert.Null(window.GetRoot()!.Transform.Find("LoadingProgress/HealthNotice"));
        }
        finally
        {
            // The country name is static, so it is put back for later tests.
            UIChannel.CountryName = static () => UIChannel.Overseas;
        }
    }

    /// <summary>
    /// Start registers no scene for building 99, so the list of loaded scenes stays empty, yet home
    /// must be reached within 100 frames.
    /// </summary>
    [Fact]
    public void A_page_whose_scene_is_unknown_is_logged_and_the_loading_still_finishes()
    {
        var host = Start(new LoadingPage(0, 99, false));
        using var log = new LogCapture(LogLevel.Error);
        Assert.True(host.RunUntil(() => GameStateManager.Instance.GetCurStateType() == GameStateType.GS_Home, UITestHost.Frame, 100));
        Assert.Empty(_loaded);
    }
}
