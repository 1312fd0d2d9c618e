/*
 * Checks what the game works out at start from stored times: workers seated while the player was
 * away, and the event of the second day. Each test writes a time into the first run's data, then
 * restarts over the same store so that the start logic reads it back. The clock stands still, so
 * the time away is exact to the second.
 */
using Game.Data;

namespace Game.Tests.PlayerData;

public sealed class TimeAwayTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Whole intervals count: 343 / 34.4 is 9.97 and seats 9, while 344 is exactly 10. Seats are 15
    /// plus 5 per upgrade, so 20 is full with one upgrade, and 22, already above that, is not cut
    /// back.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 5)]
    [InlineData(5, 0, 345, 15)]
    [InlineData(5, 0, 100, 7)]
    [InlineData(5, 0, 344, 15)]
    [InlineData(5, 0, 343, 14)]
    [InlineData(5, 0, 864_000, 15)]
    [InlineData(20, 1, 1000, 20)]
    [InlineData(22, 1, 1000, 22)]
    [InlineData(12, 1, 200, 17)]
    public void Temporary_workers_take_a_seat_every_34_4_seconds_away_up_to_the_seats(int seated, int seatUpgrades, int secondsAway, int expected)
    {
        var data = StartedAwayFor(secondsAway, seated, seatUpgrades);

        Assert.Equal(expected, data.UserTemWkData.TemFinishWorkerCount);
        Assert.Equal(expected, PlayerprefsDataService.GetData<TemWkData>("TemWkData0")!.TemFinishWorkerCount);
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("2024-06-10 12:10:00")]
    public void An_unreadable_or_future_logout_time_counts_as_no_time_away(string logout)
    {
        // The second case lies ten minutes ahead of the clock; taken as time away, it would fill
        // the seats.
        var first = _fixture.Start();
        first.UserTemWkData.ChangeTemFinishWorkerCount(5);
        first.MainUserData.Logout(logout);

        var data = _fixture.Restart();

        Assert.Equal(5, data.UserTemWkData.TemFinishWorkerCount);
    }

    /// <summary>
    /// Both ends are excluded: the event is due after more than 86,400 seconds and before 172,800.
    /// </summary>
    [Theory]
    [InlineData(86_400, false)]
    [InlineData(86_401, true)]
    [InlineData(100_000, true)]
    [InlineData(172_799, true)]
    [InlineData(172_800, false)]
    [InlineData(200_000, false)]
    public void The_second_day_event_is_due_once_in_the_players_second_day(int secondsSinceCreation, bool due)
    {
        var first = _fixture.Start();
        first.MainUserData.UserCreatTime = PlayerDataFixture.Ago(secondsSinceCreation);
        first.MainUserData.SaveData();

        var data = _fixture.Restart();

        Assert.Equal(due, RuntimeConfig.SecondDayLog);
        Assert.Equal(due, data.TrackerData.ReportSecondDayEvent);
        Assert.Equal(due, PlayerprefsDataService.GetData<TrackData>("TrackData0")!.ReportSecondDayEvent);

        // The clock has not moved, so the player's age is still right for the event; the stored
        // mark is what keeps it from coming up again.
        _fixture.Restart();
        Assert.False(RuntimeConfig.SecondDayLog);
    }

    /// <summary>
    /// Seats and upgrades must be stored before the restart, because the new run computes the
    /// catch-up from them and the logout time.
    /// </summary>
    private GameData StartedAwayFor(int secondsAway, int seated, int seatUpgrades)
    {
        var first = _fixture.Start();
        first.UserTemWkData.ChangeTemFinishWorkerCount(seated);
        first.UserTemWkData.ChangeAddSeatTimes(seatUpgrades);
        first.MainUserData.Logout(PlayerDataFixture.Ago(secondsAway));
        return _fixture.Restart();
    }
}
