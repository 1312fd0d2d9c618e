/*
 * Follows the brick car through its states: waitClick while it can be tapped, changingStatus once
 * the video is watched, working while it lays bricks, moveOut when it leaves, and at last back in
 * the pool. SiteAdsRoad passes the time and collects the kinds of the videos shown in Showed. One
 * test leaves the car alone until it goes, the other taps it and checks the delay, the length of
 * work and the bricks laid.
 */
using Game.Data;
using Game.Play;
using Game.Services;

namespace Game.Tests.SiteAds;

public sealed class BrickCarTests
{
    [Fact]
    public void The_switched_on_car_comes_after_a_minute_leaves_untapped_after_25_s_and_a_late_tap_does_nothing()
    {
        using var road = SiteAdsRoad.Start(brickCar: true);
        road.Run(59f);
        Assert.Null(road.Spawner.Car);
        Assert.True(road.RunUntil(() => road.Spawner.Car is { Status: CarStauts.waitClick }, 20f));
        var car = road.Spawner.Car!;

        road.Run(24.5f);
        Assert.Equal(CarStauts.waitClick, car.Status);
        road.Run(1f);
        Assert.Equal(CarStauts.moveOut, car.Status);

        // The car is already leaving, so this tap must start no video.
        car.OnClickCar();
        road.Run(8f);
        Assert.Empty(road.Showed);
        Assert.True(road.RunUntil(() => car.InPool, 20f));
        Assert.Null(road.Spawner.Car);
    }

    [Fact]
    public void A_watched_car_video_starts_work_after_1467_ms_and_bricks_alternate_between_points_for_the_buff_time()
    {
        using var road = SiteAdsRoad.Start(brickCar: true);
        Assert.True(road.RunUntil(() => road.Spawner.Car is { Status: CarStauts.waitClick }, 90f));
        var car = road.Spawner.Car!;
        var points = road.Road.Site.bricksCreatPoints;
        // Packs group and brick into one number, so group 2, brick 7 gives 2007 and progress in
        // either shows as a difference.
        var before = points.Select(static p => p.CurBricksIndex + 1000 * p.CurGroupIndex).ToArray();
        var laidBefore = road.Road.Landings.Count;

        car.OnClickCar();
        Assert.True(road.RunUntil(() => road.Showed.Count == 1, 10f));
        Assert.Equal((int)AdTypes.BrickCar, road.Showed[0]);
        Assert.Equal(CarStauts.changingStatus, car.Status);
        var rewardedAt = road.Host.RealTime;
        Assert.True(road.RunUntil(() => car.Status == CarStauts.working, 3f, 0.01f));
        Assert.InRange(road.Host.RealTime - rewardedAt, 1.44f, 1.5f);

        // A second reward of the kind while the car works changes nothing.
        car.AdShowed((int)AdTypes.BrickCar);
        Assert.Equal(CarStauts.working, car.Status);

        var work = ConfigModel.GetAdConfig(AdTypes.BrickCar).BuffLastTime;
        road.Run(work - 0.2f);
        Assert.Equal(CarStauts.working, car.Status);
        road.Run(0.5f);
        Assert.Equal(CarStauts.moveOut, car.Status);
        road.Run(3f);

        var bricks = road.Road.Landings.Count - laidBefore;
        // Work time over seconds per brick, rounded down, with 3 bricks of room below and 13
        // above: 60 expected would allow 57 to 73.
        Assert.InRange(bricks, (int)(work / BrickCarSpawn.BrickSeconds) - 3, (int)(work / BrickCarSpawn.BrickSeconds) + 3 + 10);
        if (points.Length > 1)
        {
            Assert.All(points.Select((p, i) => p.CurBricksIndex + 1000 * p.CurGroupIndex != before[i]), Assert.True);
        }
    }
}
