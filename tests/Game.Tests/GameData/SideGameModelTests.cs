/*
 * Exercises two side games through their models: the tool forge, which makes pieces as frame time
 * passes, and the helicopter that flies temporary workers in. Forge tests go through ForgeOnTool1,
 * which starts the game data and enters the forge in the background; helicopter tests build a
 * TemWorkerGame directly on a record. Both depend on the fixture's clock, which stands at
 * 2024-06-10 12:00:00 and so decides what counts as a new day. Time passes just by the seconds
 * handed to the update methods.
 */
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.Tests.PlayerData;

public sealed class SideGameModelTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A piece takes 30 seconds in the test tables. A 95-second frame spans three such intervals
    /// yet yields one piece, and with the speed-up 3.1 seconds are enough.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10, 0)]
    [InlineData(600, false, 31, 1)]
    [InlineData(600, false, 95, 1)]
    [InlineData(600, true, 3.1f, 1)]
    public void The_background_forge_makes_at_most_one_piece_a_frame_and_only_while_the_time_bank_lasts(int bank, bool speedUp, float frame, int pieces)
    {
        var (game, tool, _) = ForgeOnTool1(bank);
        if (speedUp)
        {
            game.AdSpecialBuffOn(AdTypes.ToolBuildSpeedUp, 60);
        }

        game.UpdateToolBuild(frame);

        Assert.Equal(pieces, tool.ToolPieceCounter);
    }

    [Fact]
    public void The_save_tick_spends_a_second_of_the_bank_and_keeps_the_speed_up_left()
    {
        var (game, _, state) = ForgeOnTool1(bank: 5);
        game.AdSpecialBuffOn(AdTypes.ToolBuildSpeedUp, 40);
        // A buff of another type, started to show that it leaves the forge's stored speed-up time
        // alone.
        game.AdSpecialBuffOn(AdTypes.TemWorkerSpeedup, 99);

        // Two steps of 0.6 make 1.2 seconds, which crosses one save tick: the bank drops from 5 to
        // 4, and the speed-up has 38.8 seconds left, stored as 38.
        game.UpdateToolBuild(0.6f);
        game.UpdateToolBuild(0.6f);

        Assert.Equal((4, 38), (state.AdOfflineBuildLeftTime, state.ADSpeedUpBuffLeftTime));
        Assert.Equal("2024-06-10 12:00:00", PlayerprefsDataService.GetData<UserTool>("UserTool0")!.ExitToolBuildTime);
    }

    [Fact]
    public void A_tool_finished_in_the_background_waits_for_the_forge_and_is_put_in_use_there()
    {
        var (game, tool, state) = ForgeOnTool1(bank: 600);
        // The tool needs 100 pieces, so one more completes it.
        tool.PieceCounterUpdate(99);
        state.SetRewardPiece(3);
        var finished = 0;
        EventCenter.AddListener(EGameEvent.toolBuild_FinishATool, () => finished++);

        game.UpdateToolBuild(30f);

        Assert.True(tool.BuildFinish);
        // Finishing in the background clears the bank and the leftover reward pieces and lets the
        // next tool be unlocked, but the tool stays the one being built and no event goes out
        // until CheckToolFinish runs in the forge.
        Assert.Same(tool, game.BuildingTool);
        Assert.Equal((0, 0), (state.AdOfflineBuildLeftTime, state.RewardPiece));
        Assert.True(GameData.Instance.UserToolsData[2].CanUnlock);
        Assert.Equal(0, finished);

        game.ToolBuildGameEnter(tool);
        game.CheckToolFinish();

        Assert.Null(game.BuildingTool);
        Assert.Equal((1, 1, 0), (state.UserToolId, state.UserMaxToolId, state.BuildingToolId));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Reward_pieces_go_in_one_a_frame_in_the_forge()
    {
        var (game, tool, state) = ForgeOnTool1(bank: 0);
        state.SetRewardPiece(5);
        game.ToolBuildGameEnter(tool);

        // Seven frames are two more than the reward holds, so the count must stop at 5. They last
        // 0.07 seconds together, far below the 30 a timed piece takes.
        for (var frame = 0; frame < 7; frame++)
        {
            game.UpdateToolBuild(0.01f);
        }

        Assert.Equal((5, 0), (tool.ToolPieceCounter, state.RewardPiece));
    }

    /// <summary>
    /// With 15 seats, a load of 10 is not full and the day starts over; 15 seated with one flight
    /// used holds the old day back, but with three used there is no flight to wait for. The last
    /// row is already on today's date, so nothing changes.
    /// </summary>
    [Theory]
    [InlineData("2024-06-09", 10, 0, false, 0)]
    [InlineData("2024-06-09", 15, 1, true, 15)]
    [InlineData("2024-06-09", 15, 3, false, 0)]
    [InlineData("2024-06-10", 10, 2, true, 10)]
    public void A_new_day_starts_the_helicopter_again_unless_a_full_load_may_still_fly(string day, int seated, int flights, bool dayEnableKept, int seatedAfter)
    {
        var record = new TemWkData(day) { TemFinishWorkerCount = seated, TemFlightTimes = flights, DayEnable = true };

        var game = new TemWorkerGame(record);

        Assert.Equal((dayEnableKept, seatedAfter), (game.DayEnable, game.TemFinishWorkerCount));
        Assert.Equal(seatedAfter == 0 ? "2024-06-10" : day, record.DataDay);
    }

    [Fact]
    public void A_flight_sent_while_the_day_change_waits_is_not_counted_and_the_next_check_starts_the_day()
    {
        var record = new TemWkData("2024-06-09") { TemFinishWorkerCount = 15, TemFlightTimes = 1 };
        var game = new TemWorkerGame(record);

        // The old day was kept for this full load, so the flight empties the seats and leaves the
        // flight count at 1.
        game.CallHlc(3);
        Assert.Equal((1, 0, 3), (game.TemFlightTimes, game.TemFinishWorkerCount, game.MulCall));
        Assert.True(game.HlcIsShowing());

        var host = Engine.HeadlessHost.Create();
        // The loop stops at a frame count divisible by 60, so the single update below falls on a
        // frame where the day check runs.
        while (Engine.Time.FrameCount % 60 != 0)
        {
            host.Step(0.016f);
        }

        game.UpdateGame(0.016f);
        Assert.Equal(("2024-06-10", 0), (record.DataDay, game.TemFlightTimes));
    }

    [Fact]
    public void Canteen_buffs_multiply_and_taps_add_only_when_little_is_left()
    {
        var game = new TemWorkerGame(new TemWkData("2024-06-10"));
        game.ClickBuffOn();
        game.ClickBuffOn();
        game.AdSpecialBuffOn(AdTypes.ToolBuildSpeedUp, 30);
        // The second tap does not stack on the first, and the forge's speed-up has no effect on
        // the canteen.
        Assert.Equal(2, game.TotalSpeedBuff());

        game.AdSpecialBuffOn(AdTypes.TemWorkerSpeedup, 30);
        // The tap factor 2 times the ad factor 10.
        Assert.Equal(20, game.TotalSpeedBuff());

        // The tap buff has run out after 0.41 seconds, which leaves the ad's 10; a second tap that
        // added time would have kept it alive.
        game.UpdateGame(0.41f);
        Assert.Equal(10, game.TotalSpeedBuff());
        Assert.Equal((15, 30), (game.PlayerMaxSeats(), game.MaxSeats()));
    }

    [Fact]
    public void A_new_day_gives_the_free_flights_back_once()
    {
        var record = new TemWkData("2024-06-09") { TemFinishWorkerCount = 15, TemFlightTimes = 3, AddSeatTimes = 2, DayEnable = true };
        var game = new TemWorkerGame(record);
        Assert.Equal((0, 0, 0, false), (game.TemFlightTimes, game.TemFinishWorkerCount, game.AddSeatTimes, game.DayEnable));
        Assert.False(game.DayFreeTimesOver());

        game.TemFinishWorkerCount = 15;
        Assert.True(game.CallHlc(0));
        var host = Engine.HeadlessHost.Create();
        // Any 130 frames in a row contain at least two multiples of 60, so the day check runs
        // repeatedly and must not wipe the flight just counted.
        for (var frame = 0; frame < 130; frame++)
        {
            host.Step(0.016f);
            game.UpdateGame(0.016f);
        }

        Assert.Equal((1, "2024-06-10"), (game.TemFlightTimes, record.DataDay));
    }

    [Fact]
    public void The_helicopter_is_sent_only_full_and_idle_and_seats_stop_at_thirty()
    {
        var game = new TemWorkerGame(new TemWkData("2024-06-10") { TemFinishWorkerCount = 14 });
        Assert.False(game.CallHlc(0));
        Assert.False(game.HlcIsShowing());

        game.TemFinishWorkerCount = 16;
        Assert.True(game.CallHlc(0));
        Assert.Equal((16, 1, 0), (game.FlightLoad, game.TemFlightTimes, game.TemFinishWorkerCount));
        game.TemFinishWorkerCount = 15;
        // The seats are full again, but the first flight is still out, so the call is refused and
        // leaves the flight count and MulCall untouched.
        Assert.False(game.CallHlc(2));
        Assert.Equal((1, 0), (game.TemFlightTimes, game.MulCall));

        for (var i = 0; i < 5; i++)
        {
            game.AddSeats();
        }

        // Three of the five calls take effect: 15 seats plus 3 times 5 gives 30.
        Assert.Equal((3, 30), (game.AddSeatTimes, game.PlayerMaxSeats()));
        game.FullSeatLessTime = -4f;
        Assert.Equal(0f, game.FullSeatLessTime);
    }

    /// <summary>
    /// Leaves tool 1 unlocked, chosen for building and entered in the background with the given
    /// seconds in the bank. Tests that need the forge itself call ToolBuildGameEnter afterwards.
    /// </summary>
    private (ToolBuildGame Game, ToolData Tool, UserTool State) ForgeOnTool1(int bank)
    {
        var data = _fixture.Start();
        var tool = data.UserToolsData[1];
        tool.UnlockTool();
        data.UserToolData.ChangeBuildingTool(1);
        data.UserToolData.UpdateOfflineAdTimer(bank);
        data.ToolGame.ToolBuildGameBgEnter(tool);
        return (data.ToolGame, tool, data.UserToolData);
    }
}
