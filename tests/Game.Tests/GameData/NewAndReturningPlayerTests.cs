/*
 * Checks what the game stores and loads at start-up for a new player, a returning one, and one
 * whose saved data is damaged. Start runs a first launch, and Restart loads the data again from
 * the same store into new objects, so what survives must have been saved. Records are kept in
 * PlayerPrefs under a type name followed by an index or id.
 */
using Engine;
using Game.Data;
using Game.Tests.Numbers;

namespace Game.Tests.PlayerData;

public sealed class NewAndReturningPlayerTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_fresh_install_stores_a_new_players_records_and_nothing_else()
    {
        // Listening has to begin before Start, or the lines logged while loading would be missed.
        using var log = new LogLines();

        var data = _fixture.Start();

        // The list is in ordinal order to match the sorted keys, and the comparison is exact, so
        // an extra stored record fails the test as surely as a missing one.
        string[] expected =
        [
            "BuffData0", "BuildingData10", "BuildingData11", "BuildingData12", "BuildingData13", "BuildingData14",
            "GameSetting0", "NewHandData0", "ShopItemData001", "ShopItemData002", "TemWkData0",
            "ToolData0", "ToolData1", "ToolData2", "ToolData3", "TrackData0", "UserData0", "UserTool0",
            "WorldData0", "WorldData1",
        ];
        Assert.Equal(expected, PlayerPrefs.Store.Keys.Order(StringComparer.Ordinal));
        Assert.Contains("Loaddata from pf", log.Lines);
        Assert.True(RuntimeConfig.FirstLoading);
        Assert.False(RuntimeConfig.ShowSplashAd);
        Assert.False(RuntimeConfig.SecondDayLog);

        Assert.Equal(-1, data.MainUserData.NewHandIndex);
        Assert.Equal("2024-06-10 12:00:00", data.MainUserData.UserCreatTime);
        Assert.Equal(Application.Version, data.MainUserData.LogVersion);
        Assert.Same(data.MainUserData, Assert.Single(_fixture.Config.CityPlayers));
        Assert.Equal("de", data.UserGameSetting.Language);
        Assert.Equal([false, true], data.WorldsData.Select(w => w.IsLock));
        Assert.Equal([10, 11, 12, 13, 14], data.BuildingsData.Select(b => b.BuildingID));
        // A new player has only the first building open, and likewise only the first world.
        Assert.Equal([false, true, true, true, true], data.BuildingsData.Select(b => b.Lock));
        Assert.Equal([0, 1, 2, 3], data.UserToolsData.Keys);
        Assert.Equal(9, data.UserTemWkData.TemFinishWorkerCount);
        Assert.Equal("2024-06-10", data.UserTemWkData.DataDay);
        Assert.Equal(1, data.TrackerData.LogTimes);
        Assert.Equal(["001", "002"], data.ShopItemDatas.Select(s => s.ID));
        // Tasks and ad data begin empty, which is why no key for them appears in the list above.
        Assert.Empty(data.TaskDatas);
        Assert.Empty(data.ADSaveData);
        Assert.Equal(0, data.UserWindowData.AtPage);
    }

    [Fact]
    public void A_returning_player_gets_the_stored_records_back_and_one_more_start_counted()
    {
        // None of these changes is followed by an explicit save, so each one must reach the store
        // by itself.
        var first = _fixture.Start();
        first.MainUserData.UpgradeWorkerBuff();
        first.MainUserData.AddGold(new BigNumber(1234));
        first.BuildingsData[0].SetTotalBrickCount(40);
        first.BuildingsData[0].BrickCounterAdd();
        first.WorldsData[1].Unlock();
        first.UserToolsData[1].UnlockTool();
        first.UserWindowData.ChangePage(1);
        first.ShopItemDatas[1].SetAdTimes(2);
        first.Buff.DiamondChange(30);
        // Written straight to the store, not through the loaded data, so the task can be seen only
        // after the restart.
        PlayerprefsDataService.InsertData(new TaskData(0, PlayerDataFixture.Ago(60)));

        var data = _fixture.Restart();

        // Shows that the records were really loaded again, and that the checks below do not just
        // read the old objects.
        Assert.NotSame(first.MainUserData, data.MainUserData);
        Assert.False(RuntimeConfig.FirstLoading);
        Assert.True(RuntimeConfig.ShowSplashAd);
        Assert.Equal(1, data.MainUserData.WorkerBuffLevel);
        // The display form shortens 1234 to one decimal, so this proves the size of the amount and
        // not its last digits.
        Assert.Equal("1.2K", NumUtils.SimpleToNormalValue(data.MainUserData.GetGold()));
        Assert.Equal(1, data.BuildingsData[0].FinishBrickCount);
        Assert.False(data.WorldsData[1].IsLock);
        Assert.False(data.UserToolsData[1].Locked);
        Assert.Equal(2, data.ShopItemDatas[1].WatchAdTimes);
        Assert.Equal(30, data.Buff.Diamond);
        Assert.Equal(2, data.TrackerData.LogTimes);
        Assert.Equal(0, Assert.Single(data.TaskDatas).TaskID);
        // The page was changed to 1 before the restart but is not kept, so each start begins at
        // page 0.
        Assert.Equal(0, data.UserWindowData.AtPage);
    }

    [Fact]
    public void Spent_gold_is_counted_in_the_analytics_record_of_the_same_run()
    {
        var data = _fixture.Start();
        data.MainUserData.AddGold(new BigNumber(900));

        data.MainUserData.SubtractGold(new BigNumber(400));

        // The tracker counts the 400 spent, not the 900 received or the 500 left.
        Assert.Equal("400", NumUtils.SimpleToNormalValue(data.TrackerData.GetUsedGold()));
    }

    [Theory]
    [InlineData("UserData0")]
    [InlineData("BuildingData11")]
    [InlineData("TemWkData0")]
    [InlineData("TrackData0")]
    public void An_unreadable_stored_record_is_kept_aside_and_the_start_goes_on(string key)
    {
        // The first start fills the store, so that breaking one key leaves all the other records
        // readable.
        _fixture.Start();
        PlayerPrefs.SetString(key, "{\"this is\": not json");
        using var log = new LogCapture();

        var data = _fixture.Restart();

        Assert.NotNull(data.MapCtr);
        // The broken text is kept under the old key with an added suffix, and exactly one such
        // copy may exist.
        Assert.Single(PlayerPrefs.Store.Keys, k => k.StartsWith(key + ".unreadable.", StringComparison.Ordinal));
        Assert.StartsWith("{", PlayerPrefs.GetString(key), StringComparison.Ordinal);
        Assert.Contains(log.Lines, l => l.Contains(key, StringComparison.Ordinal));
        // Holds even when UserData0 is the broken record: losing it does not turn the player back
        // into a first-time one.
        Assert.False(RuntimeConfig.FirstLoading);
    }

    [Fact]
    public void A_saved_position_off_the_map_starts_at_the_first_building()
    {
        var first = _fixture.Start();
        // Positions run from 0 to 4 and worlds from 0 to 1, so both saved values point nowhere.
        first.MainUserData.ChangeBuilding(40);
        first.MainUserData.ChangeWorld(7);

        var data = _fixture.Restart();

        Assert.Equal(0, data.MainUserData.AtBuilding);
        Assert.Equal(0, data.MainUserData.AtWorld);
        // Both go back to 0 together, which keeps building and world in agreement and leads to id
        // 10.
        Assert.Equal(10, data.MapCtr.GetUserAtRealBuildingID());
    }
}
