using Engine;
using Game.Tests.Home;
using HomeCrashChild;

namespace Game.Tests.Content;

/// <summary>
/// The pace the cost curves and site walks promise, measured on the real game: the shipped content and scenes, a new
/// player who takes every level and buys the cheapest upgrade he can, ten game seconds to a frame so the two worlds
/// take seconds.
/// </summary>
public sealed class NewPlayerPaceTests
{
    private const int Buildings = 12;

    [Fact]
    public void A_new_player_finishes_the_first_building_in_five_to_ten_minutes_and_each_next_one_takes_longer()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());

        var minutes = new PacingRun(road.Game).Play(Buildings, 60);

        var shown = string.Join(", ", minutes.Select((m, i) => $"{i + 1}: {m:F1}"));
        Assert.True(minutes.Count == Buildings, $"only {minutes.Count} buildings finished ({shown})");
        Assert.InRange(minutes[0], 5, 10);
        for (var i = 1; i < Buildings; i++)
        {
            Assert.True(minutes[i] > minutes[i - 1], $"building {i + 1} is no slower than building {i} ({shown})");
        }
    }
}
