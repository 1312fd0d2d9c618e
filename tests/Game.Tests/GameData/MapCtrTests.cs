/*
 * Covers the map: which buildings and worlds a player may enter, what finishing a building opens,
 * and how finished buildings yield gold. The fixture starts the game with five buildings in two
 * worlds and a clock the tests set by hand, so waiting is simulated by moving LocalNow. Tests that
 * adjust configuration rows do so before Start. Some map methods take a building's position in the
 * list and others its configured id, so calls must not mix them.
 */
using Game.Data;
using Game.Play;
using Game.Tests.Numbers;

namespace Game.Tests.PlayerData;

public sealed class MapCtrTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void User_indexes_and_building_ids_are_different_numbers()
    {
        var map = _fixture.Start().MapCtr;

        // Positions 0 to 2 hold ids 10 to 12 in world 0, and positions 3 and 4 hold ids 13 and 14
        // in world 1.
        Assert.Equal([10, 11, 12, 13, 14], map.TotalBuildingID);
        Assert.Equal((13, 1), (map.GetRealBuildingID(3), map.GetWorldId(3)));
        Assert.Equal((-1, -1), (map.GetRealBuildingID(5), map.GetWorldId(5)));
        // The two lookups fail differently: an unknown position gives -1, but an unknown id gives
        // position 0, which is also a valid answer.
        Assert.Equal(0, map.GetUserIndex(99));
        Assert.Equal(4, map.GetUserIndex(14));
    }

    [Fact]
    public void Moves_go_only_to_unlocked_buildings_and_are_saved_and_announced()
    {
        var data = _fixture.Start();
        var map = data.MapCtr;
        var moves = 0;
        map.OnBuildingChange = () => moves++;

        // Building 1 is still locked and -1 is off the map, so both moves are refused and, as the
        // count below shows, not announced.
        Assert.False(map.SwitchUserBuildingMul(1));
        Assert.False(map.SwitchUserBuilding(-1));
        data.BuildingsData[3].UnlockBuilding();
        Assert.True(map.SwitchUserBuilding(3));

        Assert.Equal(1, moves);
        Assert.Equal((3, 1), (data.MainUserData.AtBuilding, data.MainUserData.AtWorld));
        Assert.Equal(3, PlayerprefsDataService.GetData<UserData>("UserData0")!.AtBuilding);
        Assert.Same(data.BuildingsData[3], map.GetUserAtBuildingData());
    }

    [Fact]
    public void A_finished_building_yields_map_gold_again_600_seconds_after_it_was_collected()
    {
        var data = _fixture.Start();
        var building = data.BuildingsData[1];
        building.SetFinish();
        // The first portion is there as soon as the building is finished, with no 600 second wait.
        Assert.True(building.GoldCreated);
        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(10);
        // Collected at second 10, so the next portion is due at 610: at 609 one second is left.
        building.GetGlodReward();

        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(609);
        data.MapCtr.UpdateBuildingGold();
        Assert.False(building.GoldCreated);
        Assert.Equal(1, data.MapCtr.GetGoldTime(11));

        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(610);
        data.MapCtr.UpdateBuildingGold();
        Assert.True(building.GoldCreated);
        // Building 0 was never finished, so it yields nothing however much time passes.
        Assert.False(data.BuildingsData[0].GoldCreated);
    }

    /// <summary>
    /// In row two, finishing position 1 opens position 2 and also position 3, the first of the next
    /// world. With that world not opened in the configuration, only position 2 opens. Finishing
    /// position 2 opens building 3 but leaves world 1 locked, and finishing the last building opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { false, false, true, true, true }, false)]
    [InlineData(1, true, new[] { false, true, false, false, true }, true)]
    [InlineData(1, false, new[] { false, true, false, true, true }, false)]
    [InlineData(2, true, new[] { false, true, true, false, true }, false)]
    [InlineData(4, true, new[] { false, true, true, true, true }, false)]
    public void Finishing_a_building_opens_the_next_and_the_second_of_a_world_opens_the_next_world(int userIndex, bool nextWorldOpened, bool[] locks, bool worldOpened)
    {
        _fixture.Config.WorldRows[1].Opened = nextWorldOpened ? 1 : 0;
        var data = _fixture.Start();
        // The test jumps straight to the building, so ones passed over, such as position 1 in the
        // later rows, stay locked in the expected arrays.
        data.MainUserData.ChangeBuilding(userIndex);
        data.MainUserData.ChangeWorld(data.MapCtr.GetWorldId(userIndex));

        data.MapCtr.FinishBuilding();

        Assert.Equal(locks, data.BuildingsData.Select(b => b.Lock));
        Assert.Equal(!worldOpened, data.WorldsData[1].IsLock);
        Assert.Equal(worldOpened, data.NewHand.NewWorldUnlocked);
    }

    [Fact]
    public void Entering_a_world_goes_to_its_first_open_unfinished_building_or_else_its_last()
    {
        var data = _fixture.Start();
        var map = data.MapCtr;
        Assert.False(map.SwitchWorld(1));

        data.WorldsData[1].Unlock();
        data.BuildingsData[3].UnlockBuilding();
        Assert.True(map.SwitchWorld(1));
        Assert.Equal(3, data.MainUserData.AtBuilding);

        // Building 3 is now finished and building 4 still locked, so no open unfinished building
        // is left and the world's last one is chosen, locked or not.
        data.BuildingsData[3].SetFinish();
        Assert.True(map.SwitchWorld(1));
        Assert.Equal((4, 1), (data.MainUserData.AtBuilding, data.MainUserData.AtWorld));
        // Only worlds 0 and 1 exist, so the move is refused.
        Assert.False(map.SwitchWorld(2));
    }

    [Fact]
    public void Collected_map_gold_is_the_level_up_gold_times_the_buildings_share_and_restarts_its_clock()
    {
        // The share multiplies a level-up gold of 1080, which the tables below produce: 1080 x 2.5
        // = 2700.
        _fixture.Config.BuildingRows[0].GoldRewardFloat = 2.5;
        var data = _fixture.Start();
        using var tables = new Config.TempTables();
        tables.Table(ConfigModel.WorkerConfigPath, Config.TempTables.UpgradeRows(3000, 3000))
            .Table(ConfigModel.SpeedConfigPath, Config.TempTables.UpgradeRows(1000, 1000))
            .Table(ConfigModel.EarningConfigPath, Config.TempTables.UpgradeRows(2000, 2000));
        // Loads the tables just written; the reward is worked out from them, so this has to come
        // before collecting.
        ConfigModel.LoadUpgradeConfig(0);
        data.BuildingsData[0].SetFinish();

        var gold = data.MapCtr.GetBuildingGlod(0);

        Assert.Equal("2700", NumUtils.ToLongIntString(gold));
        Assert.Equal("2700", NumUtils.ToLongIntString(PlayerprefsDataService.GetData<UserData>("UserData0")!.GetGold()));
        Assert.False(data.BuildingsData[0].GoldCreated);
        // This call takes the id 10, whereas GetBuildingGlod above takes position 0 for the same
        // building.
        Assert.Equal(600, data.MapCtr.GetGoldTime(10));

        // A second press before the next portion (the same frame, say) pays nothing and leaves the clock alone.
        var start = data.BuildingsData[0].startGoldTime;
        Assert.Equal("0", NumUtils.ToLongIntString(data.MapCtr.GetBuildingGlod(0)));
        Assert.Equal("2700", NumUtils.ToLongIntString(data.MainUserData.GetGold()));
        Assert.Equal(start, data.BuildingsData[0].startGoldTime);
    }

    /// <summary>
    /// The countdown is 600 less the seconds passed, held between 0 and 600: 7200 seconds gives 0,
    /// and a clock set back by 300 gives 600, not 900.
    /// </summary>
    [Theory]
    [InlineData(0, 600, false)]
    [InlineData(1, 599, false)]
    [InlineData(599, 1, false)]
    [InlineData(600, 0, true)]
    [InlineData(601, 0, true)]
    [InlineData(7200, 0, true)]
    [InlineData(-300, 600, false)]
    public void The_map_gold_countdown_stays_within_one_interval_and_gold_waits_from_600_seconds(int secondsLater, int countdown, bool waits)
    {
        _fixture.Config.BuildingRows[0].GoldRewardFloat = 1;
        var data = _fixture.Start();
        using var tables = new Config.TempTables();
        tables.Table(ConfigModel.WorkerConfigPath, Config.TempTables.UpgradeRows(3000, 3000))
            .Table(ConfigModel.SpeedConfigPath, Config.TempTables.UpgradeRows(1000, 1000))
            .Table(ConfigModel.EarningConfigPath, Config.TempTables.UpgradeRows(2000, 2000));
        ConfigModel.LoadUpgradeConfig(0);
        var building = data.BuildingsData[0];
        building.SetFinish();
        // Takes the portion that finishing created, so the countdown starts at the fixture's Now.
        building.GetGlodReward();
        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(secondsLater);

        Assert.Equal(countdown, data.MapCtr.GetGoldTime(10));
        data.MapCtr.UpdateBuildingGold();
        // Checking twice must not add a second portion; the collections below would show it.
        data.MapCtr.UpdateBuildingGold();
        Assert.Equal(waits, building.GoldCreated);

        // However long the player was away, one portion waits, and one collection takes it.
        if (waits)
        {
            // A share of 1 pays the plain level-up gold of 1080, even after 7200 seconds, which is
            // twelve intervals.
            Assert.Equal("1080", NumUtils.ToLongIntString(data.MapCtr.GetBuildingGlod(0)));
            Assert.Equal("0", NumUtils.ToLongIntString(data.MapCtr.GetBuildingGlod(0)));
            Assert.Equal(600, data.MapCtr.GetGoldTime(10));
        }
    }

    [Fact]
    public void An_unchecked_move_off_the_map_lands_on_the_furthest_open_building()
    {
        var data = _fixture.Start();
        data.BuildingsData[1].UnlockBuilding();
        data.BuildingsData[2].UnlockBuilding();

        // Unlike SwitchUserBuilding, this move does not refuse a bad position: 9 is replaced by 2,
        // the highest unlocked one.
        data.MapCtr.SwitchUserBuildingNoSaft(9);

        Assert.Equal((2, 0), (data.MainUserData.AtBuilding, data.MainUserData.AtWorld));
    }

    [Fact]
    public void A_mapped_building_without_a_row_or_record_is_left_off_the_map()
    {
        // Id 99 has no configuration row, so it is dropped from the world's list and named in the
        // log, while its neighbours keep their places.
        _fixture.Config.Map[1] = [13, 14, 99];
        using var log = new LogCapture();

        var map = _fixture.Start().MapCtr;

        Assert.Equal([13, 14], map.MapBuildings[1]);
        Assert.Contains(log.Lines, l => l.Contains("building 99", StringComparison.Ordinal));
    }
}
