using Engine;
using Game.Play;
using Game.Sidegames;
using Game.UI;

namespace Game.Tests.Map;

/// <summary>Popups that open by themselves wait for the new world's welcome and for the screw puzzle.</summary>
public sealed class HomeForegroundTests
{
    private static MapRoad Start()
    {
        var road = MapRoad.Start(new MemoryKeyValueStore());
        // The wirings must be installed before ChangeBuilding, since the HUD built there is the
        // one that takes in their popups.
        TemWorkerWiring.Install();
        TemWorkerHudWiring.Install();
        ShopWiring.Install();
        var tem = GameData.Instance.TemWkGame;
        // Setting the finished count to the seat limit makes the helicopter full, the state in
        // which its offer is made.
        tem.TemFinishWorkerCount = tem.PlayerMaxSeats();

        // The HUD is built anew with the canteen's popups in it; the once-a-run offer was spent at the first entry.
        HomeController.Instance.ChangeBuilding();
        Assert.True(road.Settle());
        return road;
    }

    /// <summary>
    /// Searches inactive objects too, because a popup that has not opened yet may be switched off.
    /// A wrong path ends in a null reference here, not in a null result.
    /// </summary>
    private static T Popup<T>(MapRoad road, string path) where T : Component =>
        road.HomeWindow.GetRoot()!.Transform.Find(path)!.GameObject.GetComponentInChildren<T>(true)!;

    [Fact]
    public void At_a_new_worlds_first_entry_the_full_helicopter_offer_comes_after_the_welcome()
    {
        using var road = Start();
        foreach (var id in road.Map.TotalBuildingID.Take(7))
        {
            road.Map.BuildingDatas[id].UnlockBuilding();
        }

        road.Map.Worlds[1].Unlock();
        // Entering a building in Start already used up the offer, so the flag is raised again
        // before the switch that should lead to it.
        RuntimeConfig.PopTemOfflineWidget = true;
        road.Map.SwitchUserBuilding(6);
        Assert.True(road.Settle());
        var welcome = Popup<NewWorldWelcomeWidget>(road, HudLayout.NewWorldWelcomeWidget);
        var offer = Popup<TemOfflineWidget>(road, HudLayout.TemOfflineWidget);

        Assert.True(road.Game.RunUntil(() => welcome.Showing, 5f));
        Assert.False(offer.showing);
        welcome.skinButton!.Press();
        welcome.skinButton.Press();
        road.Game.Host.Run(5, 0.1f);
        Assert.True(welcome.Showing, "the welcome's closing banner should still be up");
        // The two taps have ended the pause, yet the closing banner still runs; the offer
        // therefore has to wait for Showing to turn false and not merely for the game to resume.
        Assert.False(offer.showing);

        Assert.True(road.Game.RunUntil(() => !welcome.Showing, 5f));
        road.Game.Step();
        Assert.True(offer.showing);
        Assert.False(RuntimeConfig.PopTemOfflineWidget);
    }

    [Fact]
    public void The_helicopter_offer_and_the_daily_reward_wait_for_the_screw_puzzle_to_end()
    {
        using var road = Start();
        var puzzle = new StandInPuzzle();
        // The hook has to be set before EnterMake, which gets its puzzle from it. Returning the
        // same instance lets the test end the puzzle later.
        HomeHooks.CreatePuzzle = () => puzzle;
        var user = road.User;
        user.NewHandIndex = 10;
        user.SigninDays = 0;
        var signIn = new SignInCtr(user);
        var offer = Popup<TemOfflineWidget>(road, HudLayout.TemOfflineWidget);

        HomeController.Instance.EnterMake(new OrnamentData(road.Map.GetUserAtRealBuildingID(), 0, OrnamentData.FreeUnlockType, true));
        Assert.True(HomeController.Instance.PuzzleRunning);
        EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
        // The sign-in controller first waits for its check and then for its opening delay; each
        // call overshoots one wait by 0.1 s. NeedOpen then shows that the reward is due and only
        // held back.
        signIn.Update(SignInCtr.CheckSeconds + 0.1f);
        signIn.Update(SignInCtr.OpenSeconds + 0.1f);
        road.Game.Host.Run(5, 0.1f);
        Assert.False(offer.showing);
        Assert.False(signIn.Showing);
        Assert.True(signIn.NeedOpen);

        puzzle.Quit(0);
        road.Game.Step();
        // The request and both waits are already behind, so one step and a short update are enough
        // once the puzzle has quit; neither popup has to be triggered again.
        signIn.Update(0.1f);
        Assert.True(offer.showing);
        Assert.True(signIn.Showing);
    }

    [Fact]
    public void The_tasks_own_reminder_waits_for_the_screw_puzzle_too()
    {
        using var road = Start();
        HomeHooks.CreatePuzzle = static () => new StandInPuzzle();
        var popup = Popup<TaskPopupWidget>(road, HudLayout.TaskWidget);
        TaskCreater.UpgradeWorker(9);
        // Closes the popup and clears the once-only flag, so that a later opening can only come
        // from the automatic reminder enabled on the next lines.
        popup.Hide();
        RuntimeConfig.TaskHaveAutoPopup = false;
        ConfigModel.BMSConfig.TaskWindowAutoPopup = 1;

        HomeController.Instance.EnterMake(new OrnamentData(road.Map.GetUserAtRealBuildingID(), 0, OrnamentData.FreeUnlockType, true));
        // 20 s without the popup, against at most 2 s after the exit, shows that the puzzle was
        // what held it back.
        road.Game.Host.Run(200, 0.1f);
        Assert.False(popup.Showing);

        HomeController.Instance.ExitMake();
        Assert.True(road.Game.RunUntil(() => popup.Showing, 2f));
    }

    /// <summary>
    /// Accepts any model and draws nothing. Show only keeps the quit callback, and Quit calls it to
    /// report the end as a real puzzle would; before Show there is no callback and Quit does
    /// nothing.
    /// </summary>
    private sealed class StandInPuzzle : IScrewPuzzle
    {
        private Action<int>? onQuit;

        public bool HasModel(string modelType) => true;

        public void Show(string modelType, string rewardText, Action<int> quit) => onQuit = quit;

        public void Quit(int state) => onQuit?.Invoke(state);

        public void Dispose()
        {
        }
    }
}
