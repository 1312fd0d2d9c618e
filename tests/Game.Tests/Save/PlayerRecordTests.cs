/*
 * Checks the rules of the single record types: new-player defaults, gold and its spending, bricks,
 * map gold, replay resets and time spent away. Most tests change a record and then read it again
 * with GetData, which shows what was stored and not only what the object holds. Times are set
 * relative to the fixture's fixed clock, which Utils.Clock hands to the records, so the
 * differences come out exact.
 */
using Game.Data;
using Game.Framework;

namespace Game.Tests.Save;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly SaveFixture _save = SaveFixture.OnDisk();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void A_new_player_saved_and_read_back_through_the_store_has_the_new_player_defaults()
    {
        new UserData("2024-03-03 14:37:05", "1.2.3", "2024-03-03 14:00:00", "2024-03-03").SaveData();
        // Reopening the file makes the read below depend on what reached the disk.
        _save.Reopen();

        var player = PlayerprefsDataService.GetData<UserData>("UserData0")!;

        Assert.Equal((0, "defaultName", -1, 1, 1, "{0,0}", "{0,0}"), (player.ID, player.Name, player.NewHandIndex, player.Level, player.TotalWorkerCount, player.Gold, player.Exp));
        // Creation and logout time are both 14:37:05; the 14:00:00 argument appears in neither.
        Assert.Equal(("2024-03-03 14:37:05", "2024-03-03", "2024-03-03 14:37:05", "1.2.3", "2024-03-03"), (player.UserCreatTime, player.UserCreatDay, player.LogOutTime, player.LogVersion, player.SigninDay));
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0, 0, false), (player.SigninDays, player.UpgradeTimer, player.SpeedBuffLevel, player.EarningBuffLevel, player.WorkerBuffLevel, player.AtWorld, player.AtBuilding, player.IOSCommentTime, player.Skin, player.TaskRedPointClick));
        Assert.Equal([0f], player.GetGold().GetData());
        Assert.Equal([0f], player.GetExp().GetData());
    }

    [Fact]
    public void Spending_gold_lowers_it_and_counts_it_as_used_and_replay_starts_again_with_500()
    {
        var tracker = new TrackData();
        var player = new UserData("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03");
        // Links spending to the tracker: SubtractGold then also adds to UsedGold and stores
        // TrackData0, which the test itself never saves.
        player.BindTrackData(tracker);
        player.AddGold(new BigNumber(1_234_567));
        // Moves the worker buff and worker count off their starting values, so the checks after
        // CleanAll can tell a reset from an untouched field.
        player.UpgradeWorkerBuff();
        player.ChangeWorkerCount(4);
        player.ChangeLevel();

        player.SubtractGold(new BigNumber(1_000_000));
        player.SubtractGold(new BigNumber(567));

        // 1,234,567 - 1,000,000 - 567 = 234,000, written as 234 in the tK group and 0 in the last
        // one.
        Assert.Equal("[{tK,234},{0,0}]", player.Gold);
        Assert.Equal("[{tM,1},{tK,0.57},{0,567}]", PlayerprefsDataService.GetData<TrackData>("TrackData0")!.UsedGold);

        player.CleanAll();

        var stored = PlayerprefsDataService.GetData<UserData>("UserData0")!;
        Assert.Equal(("{0,500}", 1, 0, 1), (stored.Gold, stored.TotalWorkerCount, stored.WorkerBuffLevel, stored.Level));
        Assert.Equal([500f], player.GetGold().GetData());
    }

    [Fact]
    public void Setting_an_amount_keeps_a_copy_so_later_changes_of_the_callers_amount_do_not_leak_in()
    {
        var player = new UserData { Gold = "{0,0}", Exp = "{0,0}" };
        var amount = new BigNumber(70);

        player.SetGold(amount);
        // Add changes the amount in place, so a player holding the caller's object would now show
        // 75 instead of 70.
        amount.Add(new BigNumber(5));

        Assert.Equal([70f], player.GetGold().GetData());
        Assert.Equal("[{0,70}]", PlayerprefsDataService.GetData<UserData>("UserData0")!.Gold);
    }

    [Fact]
    public void The_last_brick_finishes_the_building_once_with_its_first_map_gold_ready()
    {
        // The old start time makes it visible that the last brick replaces it with the clock's
        // time.
        var building = new BuildingData(5, false) { startGoldTime = "2000-01-01 00:00:00" };
        building.SetTotalBrickCount(3);

        // Array elements are evaluated from left to right, so the results stand in the order in
        // which the bricks were laid.
        var results = new[] { building.BrickCounterAdd(), building.BrickCounterAdd(), building.BrickCounterAdd() };

        Assert.Equal([false, false, true], results);
        var stored = PlayerprefsDataService.GetData<BuildingData>("BuildingData5")!;
        Assert.Equal((3, true, true, "2024-03-03 14:37:05"), (stored.FinishBrickCount, stored.BuildingFinish, stored.GoldCreated, stored.startGoldTime));
    }

    [Theory]
    [InlineData(-601, true)]
    [InlineData(-600, true)]
    [InlineData(-599, false)]
    [InlineData(3600, false)]
    public void Map_gold_is_ready_once_its_interval_has_passed_and_never_while_the_clock_stands_before_its_start(int startOffsetSeconds, bool ready)
    {
        // The start lies this many seconds from now: at -600 exactly 600 have passed and the gold
        // is ready, at -599 one is missing, and at 3600 the start is still ahead.
        var building = new BuildingData(1, false) { startGoldTime = Utils.FormatTime(_save.Clock.LocalNow.AddSeconds(startOffsetSeconds)) };

        Assert.Equal(ready, building.CheckGoldReward(600));
        Assert.Equal(ready, building.GoldCreated);
        // The record has not been stored before, so its key exists only if the check found the
        // gold ready and saved it.
        Assert.Equal(ready, _save.Store.HasKey("BuildingData1"));
    }

    [Fact]
    public void An_unreadable_map_gold_start_starts_the_interval_again()
    {
        var building = new BuildingData(1, false) { startGoldTime = null };

        Assert.False(building.CheckGoldReward(600));

        // The current time is stored as the new start, so the gold can become ready 600 seconds
        // from now.
        Assert.Equal("2024-03-03 14:37:05", PlayerprefsDataService.GetData<BuildingData>("BuildingData1")!.startGoldTime);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, true, false)]
    public void Replaying_the_worlds_locks_every_world_but_the_first(int worldId, bool lockedAfter, bool welcomeAfter)
    {
        var world = new WorldData(worldId, false);
        // Set first so that Reset has something to clear: world 2 loses the flag, while world 0
        // keeps it and stays unlocked.
        world.WelcomeShowed();

        world.Reset();

        var stored = PlayerprefsDataService.GetData<WorldData>($"WorldData{worldId}")!;
        Assert.Equal((lockedAfter, welcomeAfter), (stored.IsLock, stored.ShowedWelcome));
    }

    [Theory]
    [InlineData("Free", false, true)]
    [InlineData("Ad", true, true)]
    [InlineData("Ad", false, false)]
    public void An_ornament_is_unlocked_when_free_by_type_or_by_order(string unlockType, bool freeUnlock, bool unlocked)
    {
        var ornament = new OrnamentData(3, 1, unlockType, freeUnlock);
        // Active and popup are switched on so that the false values below come from Reset. Unlock
        // ends up true if either the type is Free or the flag is set.
        ornament.SetActive();
        ornament.SetPopup();

        ornament.Reset();

        var stored = PlayerprefsDataService.GetData<OrnamentData>("OrnamentData3_1")!;
        Assert.Equal(("3_1", 3, 1, false, false, unlocked), (stored.Key, stored.BuildingId, stored.Index, stored.Active, stored.Popup, stored.Unlock));
    }

    /// <summary>
    /// A logout an hour ahead of the clock counts as 0 seconds, and ten days (864,000 seconds) are
    /// returned in full, without a cap at that length.
    /// </summary>
    [Theory]
    [InlineData(3600, 0)]
    [InlineData(-1, 1)]
    [InlineData(-864_000, 864_000)]
    public void Time_away_from_the_last_time_seen_never_runs_backwards(int logoutOffsetSeconds, int expectedAway)
    {
        var player = new UserData { LogOutTime = Utils.FormatTime(_save.Clock.LocalNow.AddSeconds(logoutOffsetSeconds)) };

        Assert.Equal(expectedAway, player.GetOfflineSeconds());
    }

    /// <summary>
    /// The last row has the right shape but an impossible month, day and hour, so it must fail as a
    /// date and not only as a pattern.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2024-13-45 99:00:00")]
    public void Time_away_from_an_unreadable_time_is_none(string? logout)
    {
        Assert.Equal(0, new UserData { LogOutTime = logout }.GetOfflineSeconds());
        Assert.Equal(0, new BuffData("0") { QuiteTime = logout }.GetSecondsSinceQuit());
    }
}
