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

    [Fact]
    public void A_new_player_is_led_from_the_welcome_through_the_upgrades_to_the_level_reward_and_each_step_is_saved()
    {
        using var hud = HudRoad.Start();
        Assert.Equal(-1, hud.User.NewHandIndex);
        Assert.False(hud.Window.RightButtonActive);
        var surface = RectTransform.Of(hud.Window.Find(HudLayout.SceneInput)!.GameObject);
        var taps = new HomeTapSteps(hud.User, surface);
        Hint(hud).StartCoroutine(taps.Run());

        // The welcome, 0.4 s in, without a hand; the next tap finishes it.
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhHomewelcome), 1f));
        Assert.False(Hint(hud).hand!.GameObject.ActiveSelf);
        taps.Tap();
        Assert.Equal(0, SavedIndex(hud));

        // "Tap the screen", with the hand: a tap in its first three seconds does not count, a later one does.
        Assert.True(hud.Road.Game.RunUntil(() => HintShows(hud, NewHandTypes.nhClickScreen), 0.5f));
        Assert.True(Hint(hud).hand!.GameObject.ActiveSelf);
        taps.Tap();
        Assert.Equal(0, hud.User.NewHandIndex);
        hud.Road.Game.RunUntil(() => false, HomeTapSteps.TapStepMinSeconds + 0.2f);
        taps.Tap();
        Assert.Equal(1, SavedIndex(hud));
        Assert.False(Hint(hud).HintShowing);

        // The worker upgrade waits for the gold, then points at the worker button under a cover that only lets it through.
        GameStatus.Pause(GameStatus.AdHolder);
        hud.User.SetGold(new BigNumber(0));
        hud.Frames(2 * UIButtomBar.RefreshEveryFrames);
        Assert.False(Hint(hud).HintShowing);
        hud.User.SetGold(ConfigModel.GetWorkerConfig(hud.User.WorkerBuffLevel).WUpgradeNeedGold.Clone());
        hud.Frames(UIButtomBar.RefreshEveryFrames);
        Assert.True(HintShows(hud, NewHandTypes.nhUpgradBuff));
        var worker = hud.ButtomBar.workerButton!;
        Assert.Same(RectTransform.Of(worker.GameObject), Hint(hud).mask!.Target);
        hud.Frames(1);
        Assert.True(Hint(hud).mask!.IsValid);
        worker.button!.Press();
        Assert.Equal(2, SavedIndex(hud));
        Assert.False(Hint(hud).mask!.GameObject.ActiveSelf);

        // The level step comes with a full bar; the reward window finishes it when it closes.
        hud.FillLevelBar();
        Assert.True(HintShows(hud, NewHandTypes.nhUpgradUser));
        hud.TopBar.levelUp!.Press();
        Assert.False(Hint(hud).HintShowing);
        var window = UIManager.Instance.LoadedPanels.OfType<UpgradeWindow>().Single(static w => w.IsOpen);
        Assert.Equal(2, hud.User.NewHandIndex);
        window.m_btnClose!.Press();
        Assert.Equal(3, SavedIndex(hud));

        // The right bar opens once the free buff has been taken too.
        hud.Frames(1);
        Assert.False(hud.Window.RightButtonActive);
        hud.User.NewHandFinish((int)NewHandTypes.nhFreeItem);
        hud.Frames(1);
        Assert.True(hud.Window.RightButtonActive);
    }

    [Fact]
    public void Without_the_canteen_the_line_passes_its_step_and_goes_on_to_tool_building()
    {
        using var hud = HudRoad.Start();
        ConfigModel.InitBMSConfig(new BMSConfigData(0) { TemWorker = 0 });
        hud.User.NewHandFinish((int)NewHandTypes.nhFreeItem);
        hud.Frames(1);
        Assert.Equal((int)NewHandTypes.nhUnlockTemworker, SavedIndex(hud));
        Assert.True(new NewHandObj(NewHandTypes.nhUnlockTool, hud.User.NewHandIndex).Check(hud.User.NewHandIndex));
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
}
