/*
 * Runs the canteen on a started home site and watches its worker count, seats and view. Canteen
 * builds the parts; opening is an event broadcast, and RunUntil then passes game time until a
 * condition holds or the seconds run out. The first test lets workers be fed until the helicopter
 * is full, the second fills the seats by hand to look at the closing of the view after a send.
 */
using Engine;
using Game.Sidegames;
using Game.Tests.Home;

namespace Game.Tests.Sidegames;

/// <summary>The canteen beside the real first building: it fills the helicopter one meal at a time and its view closes itself once per send.</summary>
public sealed class CanteenTests
{
    /// <summary>
    /// The road comes first because TemWorkerSite needs the site it starts, and the view is looked
    /// up once that site is running. The caller owns the road and disposes it.
    /// </summary>
    private static (HomeRoad Road, TemWorkerGameView View, TemWorkerGame Game) Canteen()
    {
        var road = HomeRoad.Start(new MemoryKeyValueStore());
        TemWorkerTemplates.Register();
        Assert.NotNull(TemWorkerSite.Start(road.Site));
        var view = GameObject.Find("TemWorkerGame")!.GetComponent<TemWorkerGameView>()!;
        return (road, view, GameData.Instance.TemWkGame);
    }

    [Fact]
    public void The_canteen_waits_for_its_first_opening_then_seats_one_fed_worker_at_a_time_up_to_the_seats()
    {
        var (road, view, game) = Canteen();
        using var _ = road;
        Assert.Equal(9, game.TemFinishWorkerCount);
        road.Game.RunUntil(() => false, 20f);
        Assert.Empty(view.foodWorkerSpawn.totalWorkers);

        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        Assert.True(game.DayEnable);
        game.AdSpecialBuffOn(AdTypes.TemWorkerSpeedup, 10_000f);
        var spawn = view.foodWorkerSpawn;
        var seated = game.TemFinishWorkerCount;
        var mostWaiting = 0;
        // The condition doubles as a check on each pass: the count may rise by one at most since
        // the last pass, and workers present plus workers fed may not exceed the seats.
        Assert.True(road.Game.RunUntil(() =>
        {
            mostWaiting = Math.Max(mostWaiting, spawn.movingWorkers.Count + spawn.queueWorkers.Count);
            Assert.InRange(game.TemFinishWorkerCount - seated, 0, 1);
            seated = game.TemFinishWorkerCount;
            Assert.True(spawn.totalWorkers.Count + game.TemFinishWorkerCount <= game.PlayerMaxSeats());
            return game.IsHelicopterFull();
        }, 600f));

        Assert.InRange(mostWaiting, 1, FoodWorkerSpawn.MostWalkingOrQueued + 1);
        Assert.Equal(15, game.TemFinishWorkerCount);
        Assert.InRange(game.FullSeatLessTime, 0f, TemWkConfigModel.COOK_COOKFOODTIME);
    }

    [Fact]
    public void A_send_made_while_the_view_is_open_closes_it_after_two_seconds_and_the_next_opening_stays_open()
    {
        var (road, view, game) = Canteen();
        using var _ = road;
        road.Game.Step();
        var closes = 0;
        EventCenter.AddListener(EGameEvent.home_ExitTemWorkerView, () => closes++);
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        game.TemFinishWorkerCount = game.PlayerMaxSeats();

        Assert.True(game.CallHlc(0));
        road.Game.RunUntil(() => false, 1.5f);
        Assert.True(view.ViewOpen);
        // Open at 1.5 seconds and closed within two more, so the close falls between 1.5 and 3.5
        // seconds after the send.
        Assert.True(road.Game.RunUntil(() => closes == 1, 2f));
        Assert.False(view.ViewOpen);

        // Back on the site the helicopter flies in; opening the canteen again during the flight keeps it open.
        road.Game.RunUntil(() => game.HlcShowing, 2f);
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        // Five seconds outlast the two-second close, so a leftover timer from the first send would
        // show.
        road.Game.RunUntil(() => false, 5f);
        Assert.True(view.ViewOpen);
        Assert.Equal(1, closes);
    }
}
