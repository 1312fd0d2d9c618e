/*
 * Sends the helicopter over a started home site and follows the spawn's Status from working
 * through workerBack to none. A flight begins with seats filled in by hand and CallHlc, then
 * RunUntil passes game time until the wanted status. Afterwards the tests look for leftovers:
 * workers in the spawn or at the brick points, a showing helicopter, counters that weren't
 * cleared.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Sidegames;
using Game.Tests.Home;

namespace Game.Tests.Sidegames;

/// <summary>The helicopter's flight over the real first building: one send, one flight, exactly the load dropped, nothing left behind.</summary>
public sealed class HelicopterFlightTests
{
    private static (HomeRoad Road, TemporaryWorkerSpawn Spawn, TemWorkerGame Game) Site()
    {
        var road = HomeRoad.Start(new MemoryKeyValueStore());
        TemWorkerTemplates.Register();
        var spawn = TemWorkerSite.Start(road.Site)!;
        Assert.NotNull(spawn);
        return (road, spawn, GameData.Instance.TemWkGame);
    }

    /// <summary>
    /// Counts inactive helicopters as well as active ones and passes over destroyed roots.
    /// </summary>
    private static int Helicopters() =>
        SceneManager.LoadedScenes.SelectMany(static s => s.Roots).Where(static r => !r.IsDestroyed)
            .Sum(static r => r.GetComponentsInChildren<TemHelicopter>(true).Length);

    [Fact]
    public void One_send_flies_once_drops_exactly_the_load_and_a_second_send_during_the_flight_changes_nothing()
    {
        var (road, spawn, game) = Site();
        using var _ = road;
        game.TemFinishWorkerCount = 15;
        var flightsBefore = game.TemFlightTimes;

        Assert.True(game.CallHlc(0));
        Assert.Equal(flightsBefore + 1, game.TemFlightTimes);
        Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.working, 30f));
        Assert.Equal(15, spawn.temporaryWorker.Count);

        // Seats added and a second send while they work change neither the load nor the count of flights.
        game.TemFinishWorkerCount = 20;
        game.AddSeats();
        Assert.False(game.CallHlc(0));
        Assert.Equal(flightsBefore + 1, game.TemFlightTimes);
        Assert.Equal(15, spawn.Load);

        // Taken once the workers have started, so bricks laid before their arrival don't count.
        var working = road.Landings.Count;
        Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.workerBack, 90f));
        Assert.True(road.Landings.Count > working, "the temporary workers laid no brick");
        Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.none, 60f));

        Assert.Empty(spawn.temporaryWorker);
        Assert.False(game.HlcIsShowing());
        // The 20 set during the flight is cleared too, not just the 15 that flew.
        Assert.Equal((0, 0), (game.TemFinishWorkerCount, game.MulCall));
        Assert.Null(spawn.Helicopter);
        // Every helicopter listed under this pool name must be back, not just the one the spawn
        // let go.
        Assert.All(ObjRes.pooledObjs[TemHelicopter.PoolName], static h => Assert.True(h.InPool));
    }

    [Fact]
    public void Many_flights_keep_the_helicopters_bounded_and_leave_no_worker_behind()
    {
        var (road, spawn, game) = Site();
        using var _ = road;
        // A send during a flight is refused, so a round has to last until the status is none
        // again.
        for (var flight = 0; flight < 3; flight++)
        {
            game.TemFinishWorkerCount = game.PlayerMaxSeats();
            Assert.True(game.CallHlc(0));
            Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.workerBack, 120f));
            Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.none, 60f));
            // Three flights with a new helicopter each time would reach three; the bound of two
            // shows they are reused.
            Assert.InRange(Helicopters(), 1, 2);
        }

        Assert.Empty(spawn.temporaryWorker);
        Assert.DoesNotContain(road.Site.bricksCreatPoints.SelectMany(static p => p.Workers), static w => w.temWorker is not null);
    }

    [Fact]
    public void Ways_of_unequal_count_are_cut_to_the_shortest_with_a_log_line_and_the_flight_still_ends()
    {
        var (road, spawn, game) = Site();
        using var _ = road;
        // Has to listen before Init, which writes the expected line.
        using var log = new Game.Tests.Numbers.LogCapture();
        spawn.workerLeft = [];
        // Init is run again to take in the emptied workerLeft. The shortest way list now has 0
        // entries, hence "the first 0 are used", and the flight must still end.
        spawn.Init(game, road.Rules);
        Assert.Contains(log.Lines, static l => l.Contains("the first 0 are used", StringComparison.Ordinal));

        game.TemFinishWorkerCount = game.PlayerMaxSeats();
        Assert.True(game.CallHlc(0));
        Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.workerBack, 120f));
        Assert.True(road.Game.RunUntil(() => spawn.Status == TemporaryWorkerSpawn.SpawnStatus.none, 60f));
        Assert.Empty(spawn.temporaryWorker);
        Assert.False(game.HlcIsShowing());
    }
}
