/*
 * Tests the real GameWiring services against the player data they read and write. Each test calls
 * LoadPlayerData first, since GameData.Instance is used straight afterwards, then changes records
 * and runs one or more steps. Results are checked in the live objects and, where saving matters,
 * in the stored record. The fixture supplies the clock and is disposed after each test.
 */
using Game.Boot;
using Game.Data;
using Game.Framework;

namespace Game.Tests.PlayerData;

public sealed class EntryServicesTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();
    private readonly GameWiring _services = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Pages other than 0 and 1, here 2 and -1, fall back to page 0, while the finished flag is
    /// passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, false)]
    [InlineData(0, true, 0, true)]
    [InlineData(1, true, 1, true)]
    [InlineData(2, false, 0, false)]
    [InlineData(-1, true, 0, true)]
    public void The_loading_goes_to_the_saved_page_and_says_whether_the_current_building_is_finished(int savedPage, bool finished, int page, bool reportedFinished)
    {
        _services.LoadPlayerData();
        var data = GameData.Instance;
        data.UserWindowData.ChangePage(savedPage);
        // Moves the player to building 2, so the reported flag has to come from the current
        // building and not from the first.
        data.MainUserData.ChangeBuilding(2);
        if (finished)
        {
            data.BuildingsData[2].SetFinish();
        }

        var destination = LoadingHooks.ReadPage();
        Assert.Equal((page, reportedFinished), (destination.AtPage, destination.BuildingFinish));
    }

    [Fact]
    public void Map_gold_is_checked_when_the_gathered_frame_time_passes_a_second_and_the_clock_then_restarts()
    {
        _services.LoadPlayerData();
        var data = GameData.Instance;
        var building = data.BuildingsData[0];
        building.SetFinish();
        // Collecting starts the 600 second wait; the clock is then moved to its end, so gold is
        // due and only the check is missing.
        building.GetGlodReward();
        _fixture.Clock.LocalNow = PlayerDataFixture.Now.AddSeconds(600);

        _services.UpdateMapGold(0.6f);
        // 0.6 + 0.4 reaches exactly 1 second, which is not yet past it, so no check runs.
        _services.UpdateMapGold(0.4f);
        Assert.False(building.GoldCreated);
        Assert.Equal(1.0f, data.MapCtr.updatetimer, 3);

        _services.UpdateMapGold(0.3f);
        Assert.True(building.GoldCreated);
        // The timer goes back to 0 at 1.3 seconds; the extra 0.3 is dropped, not carried over.
        Assert.Equal(0f, data.MapCtr.updatetimer);
    }

    [Fact]
    public void The_saved_tool_under_construction_resumes_in_the_background_and_none_resumes_as_none()
    {
        _services.LoadPlayerData();
        var data = GameData.Instance;
        _services.ResumeToolBuilding();
        // No tool has been chosen yet, so resuming leaves BuildingTool null and does not fail.
        Assert.Null(data.ToolGame.BuildingTool);

        data.UserToolData.ChangeBuildingTool(2);
        _services.ResumeToolBuilding();

        Assert.Same(data.UserToolsData[2], data.ToolGame.BuildingTool);
        Assert.True(data.ToolGame.InBackground);
    }

    [Fact]
    public void The_logout_time_settings_and_batched_gold_go_through_the_player_records()
    {
        _services.LoadPlayerData();
        var data = GameData.Instance;
        data.UserGameSetting.ChangeSoundSetting(false);
        _services.ApplySettings();
        Assert.False(AudioManger.Instance.PlaySound);
        Assert.True(VibrateManger.Instance.PlayVibrate);

        _services.StoreLogoutTime("2024-06-10 12:30:00");
        Assert.Equal("2024-06-10 12:30:00", PlayerprefsDataService.GetData<UserData>("UserData0")!.LogOutTime);

        // Brick gold waits in memory: after 0.7 seconds the stored record still holds zero, and at
        // 1.4 seconds the save has written 700.
        data.MainUserData.AddBrickGold(new BigNumber(700));
        _services.UpdateBatchedSave(0.7f);
        Assert.Equal("{0,0}", PlayerprefsDataService.GetData<UserData>("UserData0")!.Gold);
        _services.UpdateBatchedSave(0.7f);
        Assert.Equal("700", NumUtils.SimpleToNormalValue(PlayerprefsDataService.GetData<UserData>("UserData0")!.GetGold()));
    }
}
