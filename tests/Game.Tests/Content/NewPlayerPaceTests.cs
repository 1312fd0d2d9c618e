using Engine;
using Game.Tests.Home;
using HomeCrashChild;

namespace Game.Tests.Content;

/// <summary>
/// The pace the cost curves promise, measured on the real game: the shipped content and scenes, a new player who takes
/// every level and buys the cheapest upgrade he can, ten game seconds to a frame so three buildings take seconds.
/// </summary>
public sealed class NewPlayerPaceTests
{
    [Fact]
    public void A_new_player_finishes_the_first_building_in_five_to_ten_minutes_and_the_next_two_take_longer()
    {
        using var road = HomeRoad.Start(new MemoryKeyValueStore());

        var minutes = new PacingRun(road.Game).Play(3, 60);

        Assert.Equal(3, minutes.Count);
        Assert.InRange(minutes[0], 5, 10);
        Assert.True(minutes[1] > minutes[0], $"building 2 takes {minutes[1]:F1} min, building 1 {minutes[0]:F1}");
        Assert.True(minutes[2] > minutes[1], $"building 3 takes {minutes[2]:F1} min, building 2 {minutes[1]:F1}");
    }
}
