/*
 * Runs small save records through their own methods and reads them back from the store under type
 * name plus ID, such as BuffData0. Reading back matters more than the object in hand: a method
 * that changes its fields but skips the save would fail here. The tests share no state beyond the
 * store, which SaveFixture sets up before a test and Dispose releases after it.
 */
using Game.Data;

namespace Game.Tests.Save;

public sealed class SideRecordTests : IDisposable
{
    private readonly SaveFixture _save = SaveFixture.InMemory();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// The row 0, -1 expects no key at all, so neither the constructor nor the initialiser may
    /// save. The row 1, -1 reaches 0 and must still be written, or the last tick down to zero would
    /// be lost.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, false)]
    [InlineData(1, -1, 0, true)]
    [InlineData(0, 30, 30, true)]
    [InlineData(20, 10, 30, true)]
    public void A_bought_buff_changes_only_when_time_is_added_or_it_still_has_time(int before, int change, int after, bool written)
    {
        var buff = new BuffData("0") { mulBuff3 = before };

        buff.ChangeMulbuff3Time(change);

        Assert.Equal(after, buff.mulBuff3);
        Assert.Equal(written, _save.Store.HasKey("BuffData0"));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(42, 42)]
    public void A_cool_down_is_never_stored_below_zero(int cd, int stored)
    {
        // The record is dropped after the call, so the value read below can have come from nowhere
        // but the store.
        new ShopItemData("gold_1").SetCD(cd);

        Assert.Equal(stored, PlayerprefsDataService.GetData<ShopItemData>("ShopItemDatagold_1")!.CD);
    }

    [Fact]
    public void The_highest_tool_used_is_kept_and_replay_clears_the_tool_state_but_not_the_rest()
    {
        var tools = new UserTool();
        tools.ChangeTool(4);
        tools.ChangeTool(2);
        // Taking 30 from a timer at 0 has to leave 0, not -30.
        tools.UpdateOfflineAdTimer(-30);
        tools.SetRewardPiece(6);
        tools.UpdateToolBuildTime("2024-03-03 14:37:05", 120);

        var stored = PlayerprefsDataService.GetData<UserTool>("UserTool0")!;
        Assert.Equal((2, 2, 4, 0, 120), (stored.UserToolId, stored.SelectedToolId, stored.UserMaxToolId, stored.AdOfflineBuildLeftTime, stored.ADSpeedUpBuffLeftTime));

        tools.Reset();

        stored = PlayerprefsDataService.GetData<UserTool>("UserTool0")!;
        Assert.Equal((0, 0, 0, 0, 6, "2024-03-03 14:37:05"), (stored.UserToolId, stored.UserMaxToolId, stored.ADSpeedUpBuffLeftTime, stored.BuildingToolId, stored.RewardPiece, stored.ExitToolBuildTime));
    }

    [Theory]
    [InlineData(0, false, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(5, true, false, false)]
    public void A_tool_starts_and_replays_as_a_new_players_tool(int id, bool locked, bool canUnlock, bool finished)
    {
        var tool = new ToolData(id);
        Assert.Equal((locked, canUnlock, finished), (tool.Locked, tool.CanUnlock, tool.BuildFinish));

        // Moves the record off its starting values, so that a Reset that did nothing would be
        // noticed.
        tool.SetCanUnlock();
        tool.UnlockTool();
        tool.PieceCounterUpdate(9);
        tool.SetFinish();
        tool.Reset();

        var stored = PlayerprefsDataService.GetData<ToolData>($"ToolData{id}")!;
        Assert.Equal((locked, canUnlock, finished, 0, 0), (stored.Locked, stored.CanUnlock, stored.BuildFinish, stored.ToolPieceCounter, stored.Level));
    }

    [Fact]
    public void A_new_temporary_worker_day_seats_9_of_15_and_a_day_change_starts_the_counters_again()
    {
        var day = new TemWkData("2024-03-01");
        Assert.Equal((9, 15), (day.TemFinishWorkerCount, day.GetSeatCount()));

        day.ChangeAddSeatTimes(2);
        day.ChangeDayEnable(true);
        day.ChangeFlightTimes(3);
        Assert.Equal(25, day.GetSeatCount());

        // Workers drop to 0 here rather than to the 9 of a new record, while DayEnable stays on
        // because the player is online; the offline call below turns it off.
        day.ChangeDay(_userOnline: true);

        var stored = PlayerprefsDataService.GetData<TemWkData>("TemWkData0")!;
        Assert.Equal((true, 0, 0, 0), (stored.DayEnable, stored.TemFinishWorkerCount, stored.TemFlightTimes, stored.AddSeatTimes));
        Assert.Equal("2024-03-03", stored.DataDay);

        day.ChangeDay(_userOnline: false);
        Assert.False(PlayerprefsDataService.GetData<TemWkData>("TemWkData0")!.DayEnable);
    }
}
