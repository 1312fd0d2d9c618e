/*
 * Checks the static ConfigModel: loading of its tables, upgrade costs, brick sets and the start-up
 * check in ConfigStartup. Each test writes encrypted tables through its own TempTables, calls a
 * load method and then reads values back through the getters. Init and LoadUpgradeConfig are
 * separate loads, and ConfigStartup.TryLoad covers the tables of both. Because the model is
 * static, disposing TempTables clears it and restores the resource folder and key.
 */
using Game.Data;
using Game.Services;

namespace Game.Tests.Config;

public sealed class ConfigModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with an empty
    /// folder.
    /// </summary>
    private readonly TempTables _tables = new();

    public void Dispose() => _tables.Dispose();

    /// <summary>
    /// All rows of a table get one cost, so the result does not depend on which row a level
    /// selects. LoadUpgradeConfig reads the three tables together, so all three have to exist.
    /// </summary>
    private void UpgradeTables(int worker, int speed, int earn, int rows = 10)
    {
        _tables.Table(ConfigModel.WorkerConfigPath, TempTables.UpgradeRows(Enumerable.Repeat(worker, rows).ToArray()));
        _tables.Table(ConfigModel.SpeedConfigPath, TempTables.UpgradeRows(Enumerable.Repeat(speed, rows).ToArray()));
        _tables.Table(ConfigModel.EarningConfigPath, TempTables.UpgradeRows(Enumerable.Repeat(earn, rows).ToArray()));
    }

    /// <summary>
    /// Unscaled, (3000 + 1000 + 2000) x 0.18 = 1080. With 1.2 the worker cost becomes 3600, and
    /// 6600 x 0.18 = 1188. A multiplier of 0 means no scaling, not free workers.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080)]
    [InlineData(1f, 1080)]
    [InlineData(1.2f, 1188)]
    public void Level_up_gold_is_the_next_three_costs_times_0_18_with_the_worker_costs_scaled(float mul, int expected)
    {
        UpgradeTables(worker: 3000, speed: 1000, earn: 2000);

        ConfigModel.LoadUpgradeConfig(mul);

        Assert.Equal(expected.ToString(), NumUtils.ToLongIntString(ConfigModel.GetPlayerLevelUpGold(0, 0, 0)));
        // GetObsGold with a last argument of 1 must pay the same as a level-up.
        Assert.Equal(NumUtils.ToLongIntString(ConfigModel.GetPlayerLevelUpGold(0, 0, 0)), NumUtils.ToLongIntString(ConfigModel.GetObsGold(0, 0, 0, 1)));
    }

    [Fact]
    public void The_players_level_up_gold_uses_the_players_three_levels()
    {
        // Each table has its own order of magnitude, so the sum reveals which row was taken from
        // each. The product 583.2 is printed without its fraction.
        _tables.Table(ConfigModel.WorkerConfigPath, TempTables.UpgradeRows(10, 20, 30, 40));
        _tables.Table(ConfigModel.SpeedConfigPath, TempTables.UpgradeRows(1000, 2000, 3000, 4000));
        _tables.Table(ConfigModel.EarningConfigPath, TempTables.UpgradeRows(100, 200, 300, 400));
        ConfigModel.LoadUpgradeConfig(0);
        var user = new UserData { SpeedBuffLevel = 1, EarningBuffLevel = 0, WorkerBuffLevel = 5 };

        // Speed row 2 (3000), earnings row 1 (200), worker row 3, the last (40): 3240 x 0.18.
        Assert.Equal("583", NumUtils.ToLongIntString(ConfigModel.GetPlayerLevelUpGold(user)));
    }

    /// <summary>
    /// Scaling happens during the load, so a second load has to start from the file's costs again.
    /// Scaling twice would turn 3000 into 4320 and the result into 1317 instead of 1188.
    /// </summary>
    [Fact]
    public void Reloading_the_upgrade_tables_never_scales_the_worker_costs_twice()
    {
        UpgradeTables(worker: 3000, speed: 1000, earn: 2000);

        ConfigModel.LoadUpgradeConfig(1.2f);
        ConfigModel.LoadUpgradeConfig(1.2f);

        Assert.Equal("1188", NumUtils.ToLongIntString(ConfigModel.GetPlayerLevelUpGold(0, 0, 0)));
        Assert.Equal("3600", NumUtils.ToLongIntString(ConfigModel.GetWorkerConfig(4).WUpgradeNeedGold));
        // Repeated reads must hand out one and the same number object, not a new one for each
        // call.
        Assert.Same(ConfigModel.GetWorkerConfig(4).WUpgradeNeedGold, ConfigModel.GetWorkerConfig(4).WUpgradeNeedGold);
    }

    /// <summary>
    /// Level 0 selects position 1 and level 8 position 9; from level 9 on the position stays at 9,
    /// the last of the ten rows.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(8, 9)]
    [InlineData(9, 9)]
    [InlineData(50, 9)]
    public void An_upgrade_row_is_the_one_after_the_level_and_the_last_row_repeats(int level, int position)
    {
        // UpgradeRows numbers Level from 0 in row order, so the Level of the returned row is its
        // position.
        _tables.Table(ConfigModel.WorkerConfigPath, TempTables.UpgradeRows(Enumerable.Range(0, 10).Select(i => 100 * (i + 1)).ToArray()));
        _tables.Table(ConfigModel.SpeedConfigPath, TempTables.UpgradeRows(1));
        _tables.Table(ConfigModel.EarningConfigPath, TempTables.UpgradeRows(1));
        ConfigModel.LoadUpgradeConfig(0);

        Assert.Equal(position, ConfigModel.GetWorkerConfig(level).Level);
        // With a single row, "the one after the level" does not exist even at level 0, so row 0
        // serves every level.
        Assert.Same(ConfigModel.m_speedBuffConfig[0], ConfigModel.GetSpeedConfig(level));
    }

    [Fact]
    public void An_empty_upgrade_table_fails_the_load_with_its_path()
    {
        UpgradeTables(1, 1, 1);
        // Overwrites one of three valid tables, so the path in the error can only come from the
        // empty one.
        _tables.Table(ConfigModel.SpeedConfigPath, "[]");

        var error = Assert.Throws<ConfigLoadException>(() => ConfigModel.LoadUpgradeConfig(0));

        Assert.Equal(ConfigModel.SpeedConfigPath, error.ResourcePath);
    }

    /// <summary>
    /// Gold is 500 + 20 x level and speed is 5 + 0.05 x level; level 10 gives 700 and 5.5.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 5.0f)]
    [InlineData(1, 520, 5.05f)]
    [InlineData(10, 700, 5.5f)]
    [InlineData(100, 2500, 10.0f)]
    public void Earnings_and_speed_follow_their_levels(int level, int gold, float speed)
    {
        Assert.Equal(gold, ConfigModel.GetEarnGold(level));
        Assert.Equal(speed, ConfigModel.GetWorkerSpeed(level), 5);
    }

    [Fact]
    public void Brick_sets_are_read_once_until_finished_and_a_building_missing_from_the_counts_has_none()
    {
        // Counts are keyed by the word "Building" followed by the id.
        _tables.Table(ConfigModel.BrickCountPath, """{"Building3":2}""");
        // The two bricks write their vectors differently, with and without brackets and blanks,
        // and both forms must parse.
        _tables.Table("ConfigFile/Buildings/Building3/L0G0S0", """[{"p":"(1.500, 0.250, -3.000)","a":"(0.00, 90.00, 0.00)","s":"(1.000, 1.000, 1.000)","m":"Red","me":"Brick"},{"p":"1.5,2,-3","a":"(0, 0, 0)","s":"(1, 1, 1)","m":"Red","me":"HalfBrick"}]""");
        // Selects the current building, which later brick calls rely on since they pass only group
        // and set names. Both places that hold the name must agree.
        ConfigModel.ReadBuildingBrickData(3);
        Assert.Equal("Building3", Game.Framework.MatRes.curBuilding);
        Assert.Equal("Building3", ConfigModel.BUILD_BUILDING);

        // Asking for the count is enough to load the set into Build_BuildBricksData.
        Assert.Equal(2, ConfigModel.GetCombineGroupBrickCount("L0G0", "L0G0S0"));
        Assert.True(ConfigModel.Build_BuildBricksData.ContainsKey("L0G0S0"));
        var second = ConfigModel.GetBrickData("L0G0", "L0G0S0", 1);
        Assert.Equal(new System.Numerics.Vector3(1.5f, 2f, -3f), second.Position);
        Assert.Equal("HalfBrick", second.me);

        // Finishing drops the set from memory; the next request reads it from its file again and
        // stores it once more.
        ConfigModel.FinishCombineGroup("L0G0S0");
        Assert.False(ConfigModel.Build_BuildBricksData.ContainsKey("L0G0S0"));
        Assert.Equal(2, ConfigModel.GetCombineGroupBricks("L0G0S0").Count);
        Assert.True(ConfigModel.Build_BuildBricksData.ContainsKey("L0G0S0"));

        // A set without a file is an error, not an empty set.
        Assert.Throws<ConfigLoadException>(() => ConfigModel.GetCombineGroupBrickCount("L9G0", "L9G0S0"));
    }

    [Fact]
    public void Init_loads_every_table_in_order_and_a_repeated_key_fails_it()
    {
        // These tables do not include the three upgrade tables, so Init must succeed without them.
        WriteMinimalTables();

        ConfigModel.Init();

        Assert.Equal(["land", "seaLand"], ConfigModel.WorldConfig.Select(w => w.Name));
        Assert.Equal([10, 11, 12, 13, 14], ConfigModel.UserCityConfig.TotalBuildingID);
        Assert.Equal([13, 14], ConfigModel.BuildingsID[1]);
        // A building absent from the count table has 0 bricks and does not throw, unlike the ad
        // and sign-in lookups below.
        Assert.Equal(0, ConfigModel.GetBuildingBrickCount(99));
        Assert.Equal(300, ConfigModel.GetBuildingBrickCount(10));
        Assert.Equal(2, ConfigModel.GetAdConfig(AdTypes.SpeedUp).AdType);
        Assert.Equal("worker", ConfigModel.GetSigninConfigData(1).RewardType);
        Assert.Equal(1, ConfigModel.BMSConfig.TemWorker);
        // Not derived from the city file, which lists five ids.
        Assert.Equal(2, ConfigModel.TotalConfigBuildingCount());
        Assert.Single(ConfigModel.ShopItemConfigs);
        Assert.Throws<KeyNotFoundException>(() => ConfigModel.GetAdConfig(AdTypes.FreeDiamond));
        Assert.Throws<KeyNotFoundException>(() => ConfigModel.GetSigninConfigData(6));

        // The rows differ in AdType but share AdID, which is the key that must be unique. Writing
        // the table also drops cached resources, so the second Init sees the new text.
        _tables.Table(ConfigModel.AdConfigPath, """[{"AdID":2,"AdType":2},{"AdID":2,"AdType":1}]""");
        var error = Assert.Throws<ConfigLoadException>(ConfigModel.Init);
        Assert.Contains("AdID 2", error.Message);
    }

    [Fact]
    public void A_start_with_a_missing_table_logs_one_clear_error_and_does_not_throw()
    {
        WriteMinimalTables();
        // The upgrade tables are absent as well, yet only this table may be reported: the first
        // failure ends the load.
        File.Delete(Path.Combine(_tables.Root, ConfigModel.BuildingConfigPath + ".txt"));
        var errors = new List<string>();
        void OnLog(Engine.LogEntry e)
        {
            if (e.Level == Engine.LogLevel.Error)
            {
                errors.Add(e.Message);
            }
        }

        // The event is static, so the handler has to be removed in the finally block or it would
        // go on collecting errors from other tests.
        Engine.Debug.LogReceived += OnLog;
        try
        {
            Assert.False(ConfigStartup.TryLoad(out var message));
            Assert.Contains(ConfigModel.BuildingConfigPath, message);
            Assert.Contains("is missing", message);
            // One log entry only, with the same text that the caller receives.
            Assert.Equal([message], errors);
        }
        finally
        {
            Engine.Debug.LogReceived -= OnLog;
        }
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("damaged", "not base64 at all")]
    public void A_broken_upgrade_table_is_found_by_the_start_up_check_not_by_the_home(string _, string? text)
    {
        WriteMinimalTables();
        _tables.Table(ConfigModel.WorkerConfigPath, TempTables.UpgradeRows(10, 20))
            .Table(ConfigModel.SpeedConfigPath, TempTables.UpgradeRows(10, 20))
            .Table(ConfigModel.EarningConfigPath, TempTables.UpgradeRows(10, 20));
        // A successful load first proves the tables are good, so the later failure comes from the
        // speed table alone.
        Assert.True(ConfigStartup.TryLoad(out _));

        if (text is null)
        {
            File.Delete(Path.Combine(_tables.Root, ConfigModel.SpeedConfigPath + ".txt"));
            // Deleting the file goes around TempTables, so the copy cached by the first load must
            // be dropped by hand. Raw does this itself in the other branch.
            Engine.Resources.UnloadUnusedAssets();
        }
        else
        {
            _tables.Raw(ConfigModel.SpeedConfigPath, text);
        }

        Assert.False(ConfigStartup.TryLoad(out var message));
        Assert.StartsWith(ConfigStartup.DamagedPrefix, message);
        Assert.Contains(ConfigModel.SpeedConfigPath, message);
    }

    [Fact]
    public void The_ornament_table_is_read_afresh_on_every_call()
    {
        _tables.Table(ConfigModel.OrnamentConfigPathPrefix + "4", """[{"BuildingId":4,"Index":0,"Type":"HuaBan","Percent":30,"UnlockType":"Free"}]""");

        var first = ConfigModel.GetOrnamentConfigDatas(4);
        var second = ConfigModel.GetOrnamentConfigDatas(4);

        // Each call returns a new list, so a caller that changes its list does not affect the next
        // one.
        Assert.NotSame(first, second);
        Assert.Equal("HuaBan", Assert.Single(second).Type);
    }

    /// <summary>
    /// Enough for Init to succeed. The "normal" suffix of the city table has to match the CityType
    /// in the published settings, so tests that publish another one must restore it.
    /// </summary>
    private void WriteMinimalTables()
    {
        _tables
            .Table(ConfigModel.WorldConfigPath, """[{"ID":0,"Name":"land","Opened":1},{"ID":1,"Name":"seaLand","Opened":1}]""")
            .Table(ConfigModel.CityConfigPathPrefix + "normal", """[{"info":[10,11,12]},{"info":["13","14"]}]""")
            .Table(ConfigModel.BuildingConfigPath, """[{"ID":10,"Name":"b10","MaxWorkers":3,"GoldRewardFloat":0.5},{"ID":11,"Name":"b11","MaxWorkers":4,"GoldRewardFloat":0.6}]""")
            .Table(ConfigModel.BrickCountPath, """{"Building10":300}""")
            .Table(ConfigModel.AdConfigPath, """[{"AdID":2,"AdType":2,"AdTimes":1,"BuffLastTime":60}]""")
            .Table(ConfigModel.SigninConfigPath, """[{"Day":0,"RewardType":"gold","RewardNum":"{0,500}"},{"Day":1,"RewardType":"worker","RewardCount":1}]""")
            .Table(ConfigModel.ShopConfigPath, """[{"ID":"001","ShopItemTypes":"freeDiamond","Price":1}]""")
            .Table(ToolConfigModel.ToolConfigPath, """[{"ID":0,"Name":"tool0","ToolTPiece":1,"PieceTime":1}]""");
    }
}
