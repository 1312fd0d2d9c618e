/*
 * Drives the home controller inside the real game, run headless by HomeRoad on an empty store, so
 * each such test begins as a new player at the first building. Calls go to road.Home, and results
 * are read from the saved player data, the running build game (road.Rules) and the event bus. Game
 * time moves when RunUntil steps the engine. Disposing the road resets the statics for the next
 * test.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.Tests.Home;

public sealed class HomeControllerTests
{
    /// <summary>
    /// The multiplier does not simply grow with the tool: 3 gives 1.2, but 4 is back at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.2f)]
    [InlineData(4, 1f)]
    public void Worker_costs_follow_the_highest_tool_ever_used(int maxTool, float multiplier) =>
        Assert.Equal(multiplier, HomeController.WorkerCostMultiplier(maxTool));

    [Fact]
    public void The_pause_holds_while_any_holder_holds_it_and_stops_timers_buffs_and_the_scene()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());
        var rules = road.Rules;
        rules.AdSpecialBuffOn(AdTypes.SpeedUp, 10f);
        var timer = rules.UserUpgradeTimer;

        GameStatus.Pause(GameStatus.AdHolder);
        GameStatus.Pause(GameStatus.WorldWelcomeHolder);
        // The same holder pauses twice, yet one Continue releases it below: holders are
        // remembered, not counted.
        GameStatus.Pause(GameStatus.AdHolder);
        Assert.Equal(0f, Time.TimeScale);
        // Calling the fixed update directly goes around the zero time scale, so the controller has
        // to check the pause itself.
        road.Home.OnFixedUpdate(0.5f);
        // The condition is never true, so this runs the full two seconds.
        road.Game.RunUntil(static () => false, 2f);
        Assert.Equal(timer, rules.UserUpgradeTimer);
        Assert.Equal(10f, rules.time_adSpeedBuff);

        GameStatus.Continue(GameStatus.AdHolder);
        Assert.True(GameStatus.GamePause);
        Assert.Equal(0f, Time.TimeScale);
        road.Home.OnFixedUpdate(0.5f);
        Assert.Equal(10f, rules.time_adSpeedBuff);

        GameStatus.Continue(GameStatus.WorldWelcomeHolder);
        // A second release by a holder that has already let go changes nothing.
        GameStatus.Continue(GameStatus.WorldWelcomeHolder);
        Assert.False(GameStatus.GamePause);
        Assert.Equal(1f, Time.TimeScale);
        road.Game.RunUntil(static () => false, 1f);
        // One second of play takes the buff from 10 to about 9, while the upgrade timer counts up
        // by the same; the margin allows for frame steps.
        Assert.InRange(rules.time_adSpeedBuff, 8.9f, 9.1f);
        Assert.InRange(rules.UserUpgradeTimer, timer + 0.9f, timer + 1.1f);
    }

    [Fact]
    public void Sign_in_rewards_pay_gold_workers_or_tool_pieces_by_the_days_row()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());
        var user = road.User;

        // The argument multiplies the reward, and the number of days already signed in picks the
        // row: day one pays 5,000 once, day two 20,000 twice, giving 45,000.
        road.Home.GetSigninReward(1);
        Assert.Equal(1, user.SigninDays);
        Assert.Equal("5000", NumUtils.ToLongIntString(user.GetGold()));

        road.Home.GetSigninReward(2);
        Assert.Equal("45000", NumUtils.ToLongIntString(user.GetGold()));

        var workers = user.TotalWorkerCount;
        road.Home.GetSigninReward(2);
        Assert.Equal(workers + 2, user.TotalWorkerCount);
        // New workers must reach the running build game as well as the saved player.
        Assert.Equal(workers + 2, road.Rules.WorkerCount);

        // Claims day four just to move on to day five, which pays tool pieces. With no tool in the
        // making, that reward also unlocks tool 1 and selects it for building.
        road.Home.GetSigninReward(1);
        var tools = GameData.Instance.UserToolData;
        road.Home.GetSigninReward(1);
        Assert.Equal(5, tools.RewardPiece);
        Assert.Equal(1, tools.BuildingToolId);
        Assert.False(GameData.Instance.UserToolsData[1].Locked);
        Assert.Equal(5, user.SigninDays);
    }

    [Fact]
    public void Level_up_and_ornament_rewards_pay_the_level_up_gold_times_the_ratio()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());
        var levelUp = ConfigModel.GetPlayerLevelUpGold(road.User);
        road.Home.GetLevelUpReward(3, true);
        // Multiple changes the number in place, so a copy is tripled and levelUp stays usable for
        // the ornament reward below.
        var three = levelUp.Clone();
        three.Multiple(3);
        Assert.Equal(three.ToStringWithoutUnit(), road.User.GetGold().ToStringWithoutUnit());

        road.Home.GetOrnamentReward(1, 1);
        // Three times the level-up gold plus one for the ornament, four in total.
        three.Add(levelUp);
        Assert.Equal(three.ToStringWithoutUnit(), road.User.GetGold().ToStringWithoutUnit());
        Assert.True(road.Home.BdOrnamentData![1].Active);
        Assert.True(road.Home.IsBuildingFirst(road.Home.BdOrnamentData[1]));
        Assert.False(road.Home.IsBuildingFirst(road.Home.BdOrnamentData[0]));
    }

    [Fact]
    public void A_world_welcome_shows_once_and_a_locked_world_says_so_instead_of_opening()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());
        Assert.False(road.Home.NeedShowWorldWelcome());
        road.User.ChangeWorld(1);
        // Asking also marks the welcome as shown, so a caller gets true once and must act on it.
        Assert.True(road.Home.NeedShowWorldWelcome());
        Assert.False(road.Home.NeedShowWorldWelcome());
        road.User.ChangeWorld(0);

        var changes = 0;
        EventCenter.AddListener(EGameEvent.home_ChangeBuilding, () => changes++);
        // World 1 is still locked: the call returns false, raises no change event and opens a
        // message window instead.
        Assert.False(road.Home.ChangeWorld(1));
        Assert.Equal(0, changes);
        var toast = Assert.Single(UIManager.Instance.LoadedPanels.OfType<MsgWindow>());
        Assert.True(toast.IsOpen);
        Assert.Equal(Localization.Instance.GetValue(HomeController.WorldLockedKey), toast.text!.Value);
        // A lookup that merely handed back the key would pass the line above, so the text must
        // also differ from the key.
        Assert.NotEqual(HomeController.WorldLockedKey, toast.text.Value);

        GameData.Instance.NewHand.NewWorldUnlock();
        // A successful change raises the event once and clears the new-world mark set just before.
        Assert.True(road.Home.ChangeWorld(0));
        Assert.Equal(1, changes);
        Assert.False(GameData.Instance.NewHand.NewWorldUnlocked);
    }

    [Fact]
    public void Replay_starts_over_at_the_first_building_through_loading_with_three_workers()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());
        // Waits for two landed bricks, so the replay has progress to wipe.
        Assert.True(road.Game.RunUntil(() => road.Landings.Count >= 2, 200f));
        var firstView = road.Game.View;

        // The records are reset at once, but the old view stays until loading has replaced it.
        road.Home.ReplayGame();
        Assert.Equal(0, road.User.AtBuilding);
        Assert.Equal(ConfigModel.REPLAY_START_WORKERCOUNT, road.User.TotalWorkerCount);
        Assert.Equal(0, GameData.Instance.MapCtr.GetUserAtBuildingData().FinishBrickCount);

        // A brick still in flight lands on its way out: it must not count on the records the replay just reset.
        Assert.Equal(string.Empty, road.Home.BrickFinish(-1, out _));
        Assert.Equal(0, road.Rules.Building.FinishBrickCount);
        Assert.False(road.Rules.Building.BuildingFinish);

        // Being at home is not enough, as the old view may still be standing; a different view
        // shows that loading went through.
        Assert.True(road.Game.RunUntil(() => road.Game.AtHome && road.Game.View != firstView, 30f));
        Assert.Equal(ConfigModel.REPLAY_START_WORKERCOUNT, road.Rules.WorkerCount);
        Assert.Equal(0, road.BricksShown());
    }
}
