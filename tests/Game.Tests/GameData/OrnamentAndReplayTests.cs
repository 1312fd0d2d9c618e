/*
 * Checks how ornament records are created for a building and what a replay wipes or keeps. xUnit
 * builds a new instance per test case, so each case gets its own PlayerDataFixture with an empty
 * store. Start gives the first run, and Restart drops the in-memory state but reads the same
 * store, which separates loaded records from saved ones.
 */
using Engine;
using Game.Data;

namespace Game.Tests.PlayerData;

public sealed class OrnamentAndReplayTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(10, new[] { true, true, false, false })]
    [InlineData(11, new[] { true, true, true, false })]
    public void A_buildings_first_ornament_each_free_one_and_the_first_after_only_free_ones_are_unlocked(int building, bool[] unlocked)
    {
        var data = _fixture.Start();

        // The unlock rule depends on position: building 10 (AD, Free, AD, AD) opens 0 as the first
        // and 1 as free, while building 11 (Free, Free, AD, AD) also opens 2, the first after
        // nothing but free ones.
        var ornaments = data.OrnamentData(building);

        Assert.Equal(unlocked, ornaments.Select(o => o.Unlock));
        Assert.Equal(Enumerable.Range(0, unlocked.Length).Select(i => $"{building}_{i}"), ornaments.Select(o => o.Key));
        Assert.All(ornaments, o => Assert.True(PlayerPrefs.HasKey("OrnamentData" + o.Key)));
    }

    [Fact]
    public void Ornament_records_are_read_once_and_shared_and_stored_ones_do_not_count_towards_the_free_unlock()
    {
        // Stored before the start, 10_0 stays locked and is passed over by the first-ornament
        // rule, so the AD ornament 10_2 gets that unlock instead.
        PlayerprefsDataService.InsertData(new OrnamentData(10, 0, "AD", freeUnlock: false));
        var data = _fixture.Start();

        var first = data.OrnamentData(10);
        var second = data.OrnamentData(10);

        Assert.Equal([false, true, true, false], first.Select(o => o.Unlock));
        Assert.NotSame(first, second);
        // The list is new per call but its records are shared, so a change made through one list
        // shows in the other.
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.Empty(data.OrnamentData(12));
    }

    [Fact]
    public void Replay_starts_the_progress_over_and_keeps_the_rest()
    {
        var first = _fixture.Start();
        first.MainUserData.AddGold(new BigNumber(90_000));
        first.MainUserData.UpgradeSpeedBuff();
        first.MainUserData.ChangeBuilding(3);
        first.WorldsData[1].Unlock();
        first.WorldsData[1].WelcomeShowed();
        foreach (var building in first.BuildingsData)
        {
            building.UnlockBuilding();
            building.SetFinish();
        }

        first.OrnamentData(11)[2].UnlockObj();
        first.OrnamentData(11)[2].SetActive();
        first.UserToolsData[1].UnlockTool();
        first.UserToolsData[1].SetFinish();
        first.UserToolData.ChangeTool(1);
        first.Buff.DiamondChange(50);
        first.UserGameSetting.ChangeSoundSetting(false);

        // After this restart building 10 is loaded again but building 11 is not, so the reset has
        // to reach records held in memory and records that exist just in the store.
        var data = _fixture.Restart();
        var held = data.OrnamentData(10);
        held[1].SetActive();
        held[1].SetPopup();
        data.ResetAllUserData();

        Assert.Equal("{0,500}", data.MainUserData.Gold);
        Assert.Equal((0, 1, 0), (data.MainUserData.SpeedBuffLevel, data.MainUserData.TotalWorkerCount, data.MainUserData.AtBuilding));
        Assert.Equal([false, true], data.WorldsData.Select(w => w.IsLock));
        Assert.Equal([false, true, true, true, true], data.BuildingsData.Select(b => b.Lock));
        Assert.All(data.BuildingsData, b => Assert.False(b.BuildingFinish));
        Assert.False(held[1].Active || held[1].Popup);
        var elsewhere = data.OrnamentData(11)[2];
        Assert.False(elsewhere.Active);
        // A replay takes ornaments out of use but does not lock them again.
        Assert.True(elsewhere.Unlock);
        Assert.NotSame(held[0], data.OrnamentData(10)[0]);
        Assert.Equal((0, 0), (data.UserToolData.UserToolId, data.UserToolData.UserMaxToolId));
        Assert.True(data.UserToolsData[1].Locked);
        Assert.False(data.UserToolsData[1].BuildFinish);
        Assert.Equal(50, data.Buff.Diamond);
        Assert.False(data.UserGameSetting.Sound);

        // Another restart reads the store afresh, proving the reset was saved.
        var afterRestart = _fixture.Restart();
        Assert.Equal("{0,500}", afterRestart.MainUserData.Gold);
        Assert.False(afterRestart.OrnamentData(11)[2].Active);
        Assert.False(afterRestart.OrnamentData(10)[1].Popup);
    }
}
