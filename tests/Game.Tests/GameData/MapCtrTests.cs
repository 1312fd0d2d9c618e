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

        Assert.Equal([10, 11, 12, 13, 14], map.TotalBuildingID);
        Assert.Equal((13, 1), (map.GetRealBuildingID(3), map.GetWorldId(3)));
        Assert.Equal((-1, -1), (map.GetRealBuildingID(5), map.GetWorldId(5)));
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
        Assert.True(building.GoldCreated);
        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(10);
        building.GetGlodReward();

        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(609);
        data.MapCtr.UpdateBuildingGold();
        Assert.False(building.GoldCreated);
        Assert.Equal(1, data.MapCtr.GetGoldTime(11));

        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(610);
        data.MapCtr.UpdateBuildingGold();
        Assert.True(building.GoldCreated);
        Assert.False(data.BuildingsData[0].GoldCreated);
    }

    [Fact]
    public void A_mapped_building_without_a_row_or_record_is_left_off_the_map()
    {
        _fixture.Config.Map[1] = [13, 14, 99];
        using var log = new LogCapture();

        var map = _fixture.Start().MapCtr;

        Assert.Equal([13, 14], map.MapBuildings[1]);
        Assert.Contains(log.Lines, l => l.Contains("building 99", StringComparison.Ordinal));
    }
}
