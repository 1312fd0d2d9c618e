using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class TutorialTests
{
    private static NewHandHelpWidget Hint(HudRoad hud) => hud.Window.NewHandHelp!;

    private static bool HintShows(HudRoad hud, NewHandTypes step) => Hint(hud).curSteps == step && Hint(hud).HintShowing;

    /// <summary>The player's tutorial progress as the save holds it: read back from a fresh load of the user record.</summary>
    private static int SavedIndex(HudRoad hud)
    {
        var saved = PlayerprefsDataService.GetData<UserData>(PlayerprefsDataService.GetTablekey(hud.User));
        return saved?.NewHandIndex ?? int.MinValue;
    }

    /// <summary>The home game with every feature the running game wires, as a new player starts it.</summary>
    private static HudRoad StartWholeGame()
    {
        var hud = HudRoad.Start(Boot.GameBoot.Prepare);

        // The engine's start drops the window templates registered before it; the sign-in's come back with its wiring.
        ShopWiring.Install();
        return hud;
    }

    private static T Widget<T>(HudRoad hud, string path) where T : Component => hud.Window.Find(path)!.GameObject.GetComponentInChildren<T>(true)!;

    private static Rect Bounds(GameObject go) => RectTransform.Of(go).WorldBounds();

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>The hint shows its step with the hand and the message on the screen, the message clear of the control.</summary>
    private static void AssertPointsAt(HudRoad hud, NewHandTypes step, GameObject control)
    {
        Assert.True(HintShows(hud, step), $"{step} is not on screen (the hint shows {Hint(hud).curSteps})");
        var screen = Bounds(Hint(hud).GameObject);
        var hand = Bounds(Hint(hud).hand!.GameObject);
        Assert.True(hand.XMin >= screen.XMin && hand.XMax <= screen.XMax && hand.YMin >= screen.YMin && hand.YMax <= screen.YMax, $"the hand of {step} leaves the screen: {hand}");
        Assert.False(Overlap(Bounds(Hint(hud).childView!.GameObject), Bounds(control)), $"the message of {step} covers its control");
        Assert.Same(RectTransform.Of(control), Hint(hud).mask!.Target);
    }

    /// <summary>Lays the rest of the building as landing bricks would, lets the finish play, and goes on to the next building.</summary>
    private static void FinishBuildingAndGoOn(HudRoad hud)
    {
        var home = HomeController.Instance;
        for (var guard = 0; !hud.Rules.Building.BuildingFinish && guard < 100_000; guard++)
        {
            home.BrickFinish(-1, out _);
        }

        Assert.True(hud.Rules.Building.BuildingFinish);
        hud.Road.Game.Host.Run(30, 0.1f);
        hud.ButtomBar.nextButton!.Press();
        hud.Road.Game.Step();
        Assert.True(hud.Road.Game.RunUntil(() => hud.Road.Game.AtHome && hud.Window.IsVisible(), 30f));
        Assert.Equal(1, hud.User.AtBuilding);
    }

    private static void AssertLeadsIntoTheForge(HudRoad hud)
    {
        var tool = Widget<ToolBuildButton>(hud, HudLayout.ToolBuildButton);
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhUnlockTool), 1f));
        Assert.True(tool.view!.ActiveSelf);
        AssertPointsAt(hud, NewHandTypes.nhUnlockTool, tool.button!.GameObject);
        tool.button.Press();
        Assert.Equal((int)NewHandTypes.nhUnlockTool, SavedIndex(hud));
        Assert.Equal(1, GameData.Instance.UserWindowData.AtPage);
    }

    [Fact]
    public void A_new_player_is_led_from_the_first_welcome_to_tool_building_and_each_step_is_saved()
    {
        using var hud = StartWholeGame();
        Assert.Equal(-1, hud.User.NewHandIndex);
        Assert.False(hud.Window.RightButtonActive);
        var surface = Widget<SceneInputReceiver>(hud, HudLayout.SceneInput);
        void TapSite() => surface.Tap(new System.Numerics.Vector2(270f, 300f));

        // The welcome, 0.4 s in, without a hand or a skip button; the next tap finishes it.
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhHomewelcome), 1f));
        Assert.False(Hint(hud).hand!.GameObject.ActiveSelf);
        Assert.False(Hint(hud).skinButton!.GameObject.ActiveSelf);
        TapSite();
        Assert.Equal(0, SavedIndex(hud));

        // "Tap the screen", with the hand: a tap in its first three seconds does not count, a later one does.
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhClickScreen), 0.5f));
        Assert.True(Hint(hud).hand!.GameObject.ActiveSelf);
        TapSite();
        Assert.Equal(0, hud.User.NewHandIndex);
        hud.Road.Game.RunUntil(() => false, HomeTapSteps.TapStepMinSeconds + 0.2f);
        TapSite();
        Assert.Equal(1, SavedIndex(hud));

        // Once the bricks have paid for a worker, the worker hint points at its button, under a cover that only lets it through.
        var worker = hud.ButtomBar.workerButton!;
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhUpgradBuff), 60f));
        AssertPointsAt(hud, NewHandTypes.nhUpgradBuff, worker.GameObject);
        hud.Frames(1);
        Assert.True(Hint(hud).mask!.IsValid);
        worker.button!.Press();
        Assert.Equal(2, SavedIndex(hud));
        Assert.Equal(1, hud.User.WorkerBuffLevel);

        // The level step comes with a full bar; the reward window finishes it when it closes.
        hud.FillLevelBar();
        AssertPointsAt(hud, NewHandTypes.nhUpgradUser, hud.TopBar.levelUp!.GameObject);
        hud.TopBar.levelUp!.Press();
        var window = UIManager.Instance.LoadedPanels.OfType<UpgradeWindow>().Single(static w => w.IsOpen);
        Assert.Equal(2, hud.User.NewHandIndex);
        window.m_btnClose!.Press();
        Assert.Equal(3, SavedIndex(hud));
        foreach (var holder in GameStatus.PauseHolders.ToArray())
        {
            GameStatus.Continue(holder);
        }

        // Five seconds on, the super worker is offered for free: the hint points at the offer, its press grants the buff.
        var offer = Widget<SpecialAdBuffView>(hud, HudLayout.AdBuff);
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhFreeItem), BuildGameAD.TutorialShowAdSeconds + 2f));
        Assert.Equal(AdTypes.SuperMan, offer.m_adType);
        Assert.False(offer.adlogoImage!.ActiveSelf);
        AssertPointsAt(hud, NewHandTypes.nhFreeItem, offer.clickView!);
        Assert.Equal("Here is a free gift to get you going.", Hint(hud).childView!.messageText!.GetComponent<Text>()!.Value);
        offer.button!.Press();
        Assert.Equal(4, SavedIndex(hud));
        Assert.True(hud.Rules.AdSupermanBuff);
        hud.Frames(1);
        Assert.True(hud.Window.RightButtonActive);

        // 25 s later the canteen's button appears with its step; the press opens the canteen.
        var canteen = Widget<TemWButton>(hud, HudLayout.TemWorkerButton);
        Assert.False(canteen.view!.ActiveSelf);
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhUnlockTemworker), TemWButton.ShowAfterSeconds + 2f));
        AssertPointsAt(hud, NewHandTypes.nhUnlockTemworker, canteen.button!.GameObject);
        canteen.button.Press();
        Assert.Equal(5, SavedIndex(hud));
        Assert.True(hud.Window.Find(HudLayout.TemRoot)!.GameObject.ActiveSelf);
        Widget<TWToopBar>(hud, HudLayout.TemTopBar).returnButton!.Press();

        // The forge's button stands locked, with no hint, until the first building is done; then the last step leads in.
        var tool = Widget<ToolBuildButton>(hud, HudLayout.ToolBuildButton);

        // The button refreshes itself every tenth frame.
        hud.Frames(10);
        Assert.True(tool.view!.ActiveSelf);
        Assert.False(tool.Unlocked);
        Assert.False(Hint(hud).HintShowing);
        FinishBuildingAndGoOn(hud);
        AssertLeadsIntoTheForge(hud);
    }

    [Fact]
    public void Without_the_canteen_the_line_passes_its_step_and_goes_on_to_tool_building()
    {
        using var hud = StartWholeGame();
        ConfigModel.InitBMSConfig(new BMSConfigData(0) { TemWorker = 0 });
        for (var step = 0; step <= (int)NewHandTypes.nhFreeItem; step++)
        {
            hud.User.NewHandFinish(step);
        }

        hud.Frames(1);
        Assert.Equal((int)NewHandTypes.nhUnlockTemworker, SavedIndex(hud));
        FinishBuildingAndGoOn(hud);
        Assert.False(Widget<TemWButton>(hud, HudLayout.TemWorkerButton).GameObject.ActiveSelf);
        AssertLeadsIntoTheForge(hud);
    }

    [Fact]
    public void Popups_that_open_by_themselves_make_way_for_a_step_and_wait_until_its_control_is_pressed()
    {
        using var hud = StartWholeGame();
        ConfigModel.InitBMSConfig(new BMSConfigData(0) { TemWorker = 0 });
        for (var step = 0; step <= (int)NewHandTypes.nhUpgradUser; step++)
        {
            hud.User.NewHandFinish(step);
        }

        // The full helicopter's offer is up when the free buff's step comes: the step closes it.
        var canteen = GameData.Instance.TemWkGame;
        canteen.TemFinishWorkerCount = canteen.PlayerMaxSeats();
        var helicopter = Widget<TemOfflineWidget>(hud, HudLayout.TemOfflineWidget);
        EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
        hud.Frames(2);
        Assert.True(helicopter.showing);
        var offer = Widget<SpecialAdBuffView>(hud, HudLayout.AdBuff);
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhFreeItem), BuildGameAD.TutorialShowAdSeconds + 2f));
        Assert.False(helicopter.showing);

        // While the step waits, neither the helicopter's offer, the rating prompt nor the daily sign-in comes over it; all come after.
        static bool SignInOpen() => UIManager.Instance.LoadedPanels.OfType<SignInWindowBase>().Any(static w => w.IsOpen);
        var rating = Widget<NewCommentWidget>(hud, HudLayout.CommentWidget);
        EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
        EventCenter.Broadcast(EGameEvent.home_OpenIOSCommentWidget);
        Assert.False(hud.Road.Game.RunUntil(() => SignInOpen() || helicopter.showing || rating.showing, SignInCtr.CheckSeconds + SignInCtr.OpenSeconds + 5f));
        offer.button!.Press();
        Assert.True(hud.Road.Game.RunUntil(() => helicopter.showing && rating.showing, 1f));
        helicopter.returnButton!.Press();
        rating.cancelButton[0].Press();
        Assert.True(hud.Road.Game.RunUntil(SignInOpen, 2f));
    }

    [Fact]
    public void The_skip_button_finishes_the_worker_and_level_steps_and_does_not_come_back()
    {
        using var hud = HudRoad.Start();
        GameStatus.Pause(GameStatus.AdHolder);
        hud.User.NewHandFinish((int)NewHandTypes.nhClickScreen);
        hud.User.SetGold(new BigNumber(1_000_000_000));
        hud.Frames(UIButtomBar.RefreshEveryFrames);
        Assert.True(HintShows(hud, NewHandTypes.nhUpgradBuff));
        Assert.True(Hint(hud).skinButton!.GameObject.ActiveSelf);
        Hint(hud).skinButton!.Press();
        Assert.Equal(2, SavedIndex(hud));
        Assert.Equal(0, hud.User.WorkerBuffLevel);

        hud.FillLevelBar();
        Assert.True(HintShows(hud, NewHandTypes.nhUpgradUser));
        Assert.False(Hint(hud).skinButton!.GameObject.ActiveSelf);
        EventCenter.Broadcast(EGameEvent.home_NewHandSkin, NewHandTypes.nhUpgradUser);
        Assert.Equal(3, SavedIndex(hud));
    }

    [Fact]
    public void A_helicopter_filled_while_away_is_offered_before_the_welcome_and_the_welcome_waits_until_it_is_closed()
    {
        using var hud = StartWholeGame();
        var canteen = GameData.Instance.TemWkGame;
        canteen.TemFinishWorkerCount = canteen.PlayerMaxSeats();

        // The entry's offer of a helicopter that filled while the player was away, before the welcome's 0.4 s.
        Assert.False(Hint(hud).HintShowing);
        EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
        hud.Frames(2);
        var helicopter = Widget<TemOfflineWidget>(hud, HudLayout.TemOfflineWidget);
        Assert.True(helicopter.showing);

        Assert.False(hud.Road.Game.RunUntil(() => Hint(hud).HintShowing, 3f), "the welcome came over the helicopter's offer");
        Assert.True(helicopter.showing);

        helicopter.returnButton!.Press();
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhHomewelcome), 1f));
        Assert.False(helicopter.showing);
        Assert.Equal(-1, SavedIndex(hud));
    }
}
