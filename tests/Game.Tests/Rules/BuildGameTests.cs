/*
 * Tests the rules of a building game: worker speed, gold per brick, timed buffs, the level timer
 * and upgrades. The Game helper builds a BuildGame from a user, a building and bought buffs, and
 * Run advances it in small steps. RuntimeConfig and HomeHooks are static, so they are reset before
 * and after each case. The upgrade prices come from temporary tables, which must be in place
 * before the configuration is loaded.
 */
using Game.Data;
using Game.Play;
using Game.Services;
using Game.Tests.Config;
using Game.Tests.Save;

namespace Game.Tests.Rules;

public sealed class BuildGameTests : IDisposable
{
    /// <summary>
    /// Small steps let the one-second ticks and expiries happen inside UpdateGame as they would in
    /// play, instead of in one big jump.
    /// </summary>
    private const float Step = 0.02f;

    private readonly SaveFixture _save = SaveFixture.InMemory();
    private readonly TempTables _tables = new();

    public BuildGameTests()
    {
        RuntimeConfig.Reset();
        HomeHooks.Reset();
        _tables.Table(ConfigModel.SpeedConfigPath, TempTables.UpgradeRows(100, 200, 300, 400));
        _tables.Table(ConfigModel.EarningConfigPath, TempTables.UpgradeRows(1000, 2000, 3000, 4000));
        _tables.Table(ConfigModel.WorkerConfigPath, TempTables.UpgradeRows(50, 60, 70, 80));
        ConfigModel.LoadUpgradeConfig(0);
    }

    public void Dispose()
    {
        RuntimeConfig.Reset();
        HomeHooks.Reset();
        _tables.Dispose();
        _save.Dispose();
    }

    /// <summary>
    /// Makes a fresh user, building and, unless one is passed, an empty set of bought buffs. Static
    /// state is left alone, so a second call within a test still sees what the first game stored in
    /// RuntimeConfig.
    /// </summary>
    private static BuildGame Game(int gold = 0, int speedLevel = 0, int earnLevel = 0, int bricks = 10, BuffData? buff = null)
    {
        var user = new UserData("2024-03-03 14:37:05", "1", "2024-03-03 14:00:00", "2024-03-03") { SpeedBuffLevel = speedLevel, EarningBuffLevel = earnLevel };
        user.SetGold(new BigNumber(gold));
        var building = new BuildingData(1, false) { TotalBrickCount = bricks };
        return new BuildGame(user, building, buff ?? new BuffData("buff"));
    }

    private static void Run(BuildGame game, float seconds)
    {
        // The small margin keeps float error in t from adding an extra step: 0.1 s should be five
        // steps of 0.02 s.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            game.UpdateGame(Step);
        }
    }

    /// <summary>
    /// Speed is (1 + level / 100) * 5, so level 20 gives 1.2 * 5 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 5.05f)]
    [InlineData(20, 6f)]
    [InlineData(100, 10f)]
    public void Base_speed_is_one_plus_a_hundredth_per_level_times_five(int level, float speed) =>
        Assert.Equal(speed, Game(speedLevel: level).WorkerSpeed, 4);

    /// <summary>
    /// The factor starts at 1. A tap and a video add 1 each, and a bought buff adds its multiplier
    /// less one, so everything together is 1 + 1 + 1 + 1 + 2 + 3 + 4 = 13. The x2 to x5 values are
    /// seconds left, not strengths; above zero is enough.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0, 0, 0, 1)]
    [InlineData(true, false, 0, 0, 0, 0, 2)]
    [InlineData(false, true, 0, 0, 0, 0, 2)]
    [InlineData(false, false, 5, 0, 0, 0, 2)]
    [InlineData(false, false, 0, 0, 0, 5, 5)]
    [InlineData(true, true, 0, 5, 0, 0, 5)]
    [InlineData(true, true, 5, 5, 5, 5, 13)]
    public void Every_running_buff_adds_to_the_speed_factor(bool tap, bool video, int x2, int x3, int x4, int x5, int factor)
    {
        var game = Game(speedLevel: 10, buff: new BuffData("buff") { mulBuff2 = x2, mulBuff3 = x3, mulBuff4 = x4, mulBuff5 = x5 });
        if (tap)
        {
            game.ClickBuffOn();
        }

        if (video)
        {
            game.AdSpecialBuffOn(AdTypes.SpeedUp, 30f);
        }

        // Level 10 has a base speed of 1.1 * 5 = 5.5.
        Assert.Equal(factor * 5.5f, game.EffectiveWorkerSpeed, 3);
        Assert.Equal(video || x2 + x3 + x4 + x5 > 0, game.IsSpeedBuff);
    }

    /// <summary>
    /// A tap adds 0.4 s to what is left and does not reset it: 0.15 becomes 0.55. At exactly 0.2 it
    /// already adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(0.15f, 0.55f)]
    [InlineData(0.199f, 0.599f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(0.3f, 0.3f)]
    public void A_tap_tops_the_buff_up_by_0_4_s_only_below_0_2_s(float leftBefore, float leftAfter)
    {
        var game = Game();
        if (leftBefore > 0f)
        {
            game.ClickBuffOn();
            // The first tap gives 0.4 s, so this single update leaves exactly leftBefore on the
            // timer.
            game.UpdateGame(0.4f - leftBefore);
        }

        game.ClickBuffOn();
        Assert.Equal(leftAfter, game.time_clickBuff, 4);
        Assert.True(game.ClickBuff);
    }

    [Fact]
    public void Two_taps_a_tenth_apart_end_the_buff_0_4_s_after_the_first()
    {
        var game = Game();
        game.ClickBuffOn();
        Run(game, 0.1f);
        // With 0.3 s left this tap is above the 0.2 s limit and changes nothing, so the buff is
        // still on at 0.38 s and gone at 0.42 s.
        game.ClickBuffOn();
        Assert.Equal(0.3f, game.time_clickBuff, 3);
        Run(game, 0.28f);
        Assert.True(game.ClickBuff);
        Run(game, 0.04f);
        Assert.False(game.ClickBuff);
        Assert.Equal(0f, game.time_clickBuff);
    }

    /// <summary>
    /// Running factors are summed, and 1 applies only when none runs: double earnings count 2, a
    /// gold brick 5, and temMul its own value. Level 2 has a base of 540, so 540 * (2 + 5 + 3) =
    /// 5400. Unlike the speed factor, no 1 is added on top.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0, 500)]
    [InlineData(3, false, false, 0, 560)]
    [InlineData(0, true, false, 0, 1000)]
    [InlineData(0, false, true, 0, 2500)]
    [InlineData(0, true, true, 0, 3500)]
    [InlineData(2, true, true, 3, 5400)]
    [InlineData(0, false, false, 4, 2000)]
    public void A_brick_pays_the_base_gold_times_the_sum_of_the_running_factors(int earnLevel, bool doubleEarn, bool goldBrick, int temMul, int gold)
    {
        var game = Game(earnLevel: earnLevel);
        if (doubleEarn)
        {
            game.AdDoubleEarnBuffOn(60f);
        }

        if (goldBrick)
        {
            game.AdSpecialBuffOn(AdTypes.GoldBrick, 60f);
        }

        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), NumUtils.ToLongIntString(game.GetBrickGold(temMul)));
    }

    [Fact]
    public void The_brick_that_completes_the_building_ends_the_video_buffs_and_so_is_no_gold_brick()
    {
        var game = Game(bricks: 2);
        game.AdDoubleEarnBuffOn(60f);
        game.AdSpecialBuffOn(AdTypes.GoldBrick, 60f);
        game.AdSpecialBuffOn(AdTypes.SuperMan, 60f);
        game.AdSpecialBuffOn(AdTypes.SpeedUp, 60f);

        Assert.False(game.FinishABrick());
        Assert.Equal("3500", NumUtils.ToLongIntString(game.GetBrickGold(0)));
        Assert.True(game.FinishABrick());
        // Finishing has already ended the gold brick buff, leaving double earnings: 500 * 2
        // instead of 500 * 7. Gold read after the finishing call therefore differs from gold read
        // before it.
        Assert.Equal("1000", NumUtils.ToLongIntString(game.GetBrickGold(0)));
        Assert.False(game.AdSpeedBuff || game.AdGoldBrickBuff || game.AdSupermanBuff);
        Assert.True(game.AdDouleEarnBuff);
        Assert.True(game.Building.BuildingFinish);
        Assert.Equal(2, game.Building.FinishBrickCount);

        // A brick landing after completion counts nothing and completes nothing a second time.
        Assert.False(game.FinishABrick());
        Assert.Equal(2, game.Building.FinishBrickCount);
    }

    [Fact]
    public void The_saved_level_timer_moves_once_a_second_and_stops_at_30()
    {
        var game = Game();
        Run(game, 29.5f);
        // The saved timer holds whole seconds, so 29.5 s is stored as 29.
        Assert.Equal(29, game.User.UpgradeTimer);
        Assert.False(game.UserUpgradeReady);
        Run(game, 0.6f);
        Assert.Equal(30, game.User.UpgradeTimer);
        Assert.Equal(30f, game.UserUpgradeTimer);
        Assert.True(game.UserUpgradeReady);
        // Waiting longer must not push either timer past 30.
        Run(game, 5f);
        Assert.Equal(30, game.User.UpgradeTimer);
        Assert.Equal(30f, game.UserUpgradeTimer);

        game.UpgradeUser();
        Assert.Equal(2, game.User.Level);
        Assert.Equal(0f, game.UserUpgradeTimer);
        // The upgrade clears the running timer at once, but the saved one follows only at the next
        // update.
        game.UpdateGame(Step);
        Assert.Equal(0, game.User.UpgradeTimer);
    }

    [Fact]
    public void Bought_buffs_lose_a_second_each_second_and_their_factors_drop_as_they_run_out()
    {
        var buff = new BuffData("buff") { mulBuff2 = 3, mulBuff4 = 1 };
        var game = Game(buff: buff);
        // Factor 1 + 1 + 3 = 5 while both buffs run, times the base speed of 5.
        Assert.Equal(5f * 5f, game.EffectiveWorkerSpeed, 3);
        // The timer reports the longest buff, 3 s, and not the sum of 4.
        Assert.Equal(3, game.IapBuffTimer());
        // Slightly over a second, so that float error cannot hold back the tick. The x4 buff runs
        // out here, and the factor falls to 2.
        Run(game, 1.02f);
        Assert.Equal((2, 0), (buff.mulBuff2, buff.mulBuff4));
        Assert.Equal(2f * 5f, game.EffectiveWorkerSpeed, 3);
        Run(game, 2.04f);
        Assert.Equal(0, buff.mulBuff2);
        Assert.False(game.IapBuffActive());
        Assert.Equal(5f, game.EffectiveWorkerSpeed, 3);
        // The countdown has to reach the save store too, or bought time would come back after a
        // restart.
        Assert.Contains("BuffDatabuff", _save.Recording.Writes);
    }

    [Fact]
    public void Video_buffs_and_double_earnings_count_down_and_double_earnings_outlive_the_rules()
    {
        var game = Game();
        game.AdSpecialBuffOn(AdTypes.SuperMan, 1f);
        game.AdSpecialBuffOn(AdTypes.GoldReward, 1f);
        game.AdDoubleEarnBuffOn(2f);
        Run(game, 1.02f);
        Assert.False(game.AdSupermanBuff);
        Assert.Equal(0f, game.Time_adSupermanBuff);
        Assert.True(game.AdDouleEarnBuff);

        // A new game with a new user still has the double earnings, because their remaining time
        // lives in RuntimeConfig: 2 - 1.02 = 0.98 s.
        var next = Game();
        Assert.True(next.AdDouleEarnBuff);
        Assert.Equal(0.98f, next.Time_adDoubleEarnBuff, 3);
        Run(next, 1.02f);
        Assert.False(next.AdDouleEarnBuff);
        Assert.Equal(0f, RuntimeConfig.DoubleEarnBuffTime);
    }

    [Fact]
    public void An_affordable_speed_upgrade_pays_raises_the_level_and_gives_the_tap_buff()
    {
        var game = Game(gold: 250);
        game.UpgradeWorkerSpeedBuff();
        Assert.Equal(1, game.User.SpeedBuffLevel);
        // The step to level 1 costs the table's second price: 250 - 200 = 50.
        Assert.Equal("50", NumUtils.ToLongIntString(game.User.GetGold()));
        Assert.Equal(5.05f, game.WorkerSpeed, 4);
        Assert.True(game.ClickBuff);

        // A refused upgrade must leave level and gold alone and must not give the tap buff either.
        var poor = Game(gold: 150, speedLevel: 1);
        poor.UpgradeWorkerSpeedBuff();
        Assert.Equal(1, poor.User.SpeedBuffLevel);
        Assert.Equal("150", NumUtils.ToLongIntString(poor.User.GetGold()));
        Assert.False(poor.ClickBuff);
    }

    [Fact]
    public void An_earnings_upgrade_raises_the_brick_gold_when_affordable()
    {
        var game = Game(gold: 2000);
        game.UpgradeEarnBuff();
        Assert.Equal(1, game.User.EarningBuffLevel);
        Assert.Equal("520", NumUtils.ToLongIntString(game.GetBrickGold(0)));
        // 2000 gold pays for one level but not two, so the second call changes nothing.
        game.UpgradeEarnBuff();
        Assert.Equal(1, game.User.EarningBuffLevel);
        Assert.False(game.ClickBuff);
    }

    /// <summary>
    /// The paid case takes the second worker price, 100 - 60 = 40. A free upgrade works with no
    /// gold at all.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 0)]
    [InlineData(0, true, 2, 0)]
    [InlineData(100, false, 2, 40)]
    public void A_worker_upgrade_costs_nothing_when_free_and_nothing_happens_without_the_gold(int gold, bool free, int workers, int goldLeft)
    {
        var game = Game(gold: gold);
        var told = new List<int>();
        // The hook must be told the new level, 1, once, and stay silent when the upgrade is
        // refused.
        HomeHooks.WorkerLevelRaised = told.Add;
        game.UpgradeWorkerBuff(free);
        Assert.Equal(workers, game.WorkerCount);
        Assert.Equal(workers, game.User.TotalWorkerCount);
        Assert.Equal(workers - 1, game.User.WorkerBuffLevel);
        Assert.Equal(workers == 2 ? [1] : Array.Empty<int>(), told);
        Assert.Equal(goldLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), NumUtils.ToLongIntString(game.User.GetGold()));
    }
}
