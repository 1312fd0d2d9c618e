/*
 * Checks that the saved start count decides which session event follows the login event: counts 5
 * and 10 add one, while 4 and 6 do not.
 */
using Game.Services;
using Game.Tests.PlayerData;

namespace Game.Tests.Analytics;

public sealed class SessionEventTests : IDisposable
{
    /// <summary>
    /// Field initializers run top to bottom, so this game exists before the analytics fixture
    /// attaches to it.
    /// </summary>
    private readonly PlayerDataFixture _data = new();
    private readonly AnalyticsFixture _analytics = new(resetGame: false);

    public void Dispose()
    {
        _data.Dispose();
        _analytics.Dispose();
    }

    [Theory]
    [InlineData(4, "")]
    [InlineData(5, "5_sessions")]
    [InlineData(6, "")]
    [InlineData(10, "10_sessions")]
    public void The_fifth_and_tenth_start_each_send_their_session_event(int starts, string expected)
    {
        _data.Start().TrackerData.LogTimes = starts;

        UMManager.Instance.InitUmManager();

        Assert.Equal(expected.Length == 0 ? ["login"] : new[] { "login", expected }, _analytics.Library.Events);
    }
}
