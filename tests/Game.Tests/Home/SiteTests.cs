/*
 * Checks how a building site gets its workers, how they carry and lay bricks, and how they leave
 * again. Most tests start a SiteFixture, set Wanted or add workers to a point by hand, and run the
 * host until a state is reached. They then read the points, the transporter and the recorded
 * landings. Vehicles and workers change from frame to frame, so the tests keep references or
 * counts from earlier frames to compare with.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;
using Game.Tests.Building;

namespace Game.Tests.Home;

public sealed class SiteTests
{
    /// <summary>
    /// Counts the workers at the points now, not all that ever arrived; it falls again as workers
    /// leave.
    /// </summary>
    private static int Delivered(SiteFixture site) => site.Points.Sum(static p => p.Workers.Count);

    [Fact]
    public void Workers_get_off_a_standing_vehicle_a_quarter_second_apart_and_are_dealt_out_in_turn()
    {
        var site = SiteFixture.Start([[[20], [20]]], points: 2, wanted: 3);
        var deliveries = new List<(int Point, float At)>();
        var counts = new int[2];
        var firstCar = (WorkerCar?)null;
        Assert.True(site.RunUntil(() =>
        {
            // Kept from the first frame that has a vehicle, because the transporter drops its own
            // reference once everyone is delivered while the checks below still follow the bus.
            firstCar ??= site.Transporter.Car;
            for (var i = 0; i < 2; i++)
            {
                if (site.Points[i].Workers.Count > counts[i])
                {
                    counts[i] = site.Points[i].Workers.Count;
                    deliveries.Add((i, site.Host.RealTime));
                    // Workers may appear only while the vehicle stands at its stop. The null case
                    // covers the last delivery, after which the transporter may already have let
                    // go of it.
                    Assert.True(firstCar!.AtPoint || site.Transporter.Car is null);
                }
            }

            return deliveries.Count == 3;
        }, 10f));

        Assert.Equal("TBus0", firstCar!.ObjName);
        Assert.Equal([0, 1, 0], deliveries.Select(static d => d.Point));
        // A quarter second is 12.5 frames of 0.02 s, so real gaps fall on whole frames. The range
        // admits 12 to 14 frames.
        Assert.InRange(deliveries[1].At - deliveries[0].At, 0.24f, 0.28f);
        Assert.InRange(deliveries[2].At - deliveries[1].At, 0.24f, 0.28f);
        Assert.Equal(3, site.Transporter.m_workerCount);

        // All delivered: the bus shuts its door, stands a second, then drives off and goes back to the pool.
        site.Run(0.1f);
        // The transporter is free for the next trip although the bus is still standing there; the
        // bus finishes its stop and drives off on its own.
        Assert.Null(site.Transporter.Car);
        Assert.False(firstCar.AtPoint);
        Assert.True(firstCar.door!.ActiveSelf);
        var stop = firstCar.Transform.Position;
        site.Run(0.8f);
        // About 0.9 s after unloading the bus has not moved at all; 0.4 s later it must be more
        // than one unit further along X.
        Assert.Equal(stop, firstCar.Transform.Position);
        site.Run(0.4f);
        Assert.True(firstCar.Transform.Position.X > stop.X + 1f);
        Assert.True(site.RunUntil(() => firstCar.InPool, 10f));

        // A fourth worker later comes by car, since the bus brought the first ones, and goes to point 1.
        site.Wanted = 4;
        site.Run(0.1f);
        Assert.Equal("TCar0", site.Transporter.Car!.ObjName);
        Assert.True(site.RunUntil(() => Delivered(site) == 4, 10f));
        // The dealing goes on where it stopped: after points 0, 1 and 0 the fourth worker goes to
        // point 1, its second.
        Assert.Equal(2, site.Points[1].Workers.Count);
        site.Run(0.1f);
        Assert.Null(site.Transporter.Car);
    }

    [Fact]
    public void Waiting_workers_start_1_3_over_the_speed_apart_and_a_speed_change_counts_from_the_next_start()
    {
        // Wanted stays 0, so no vehicle brings workers; the test adds three to the point itself.
        var site = SiteFixture.Start([[[30]]]);
        var point = site.Points[0];
        for (var i = 0; i < 3; i++)
        {
            point.AddWorker(TestLayout.Id);
        }

        var starts = new List<float>();
        foreach (var waiting in new[] { 2, 1, 0 })
        {
            // Steps of 0.005 s, finer than the usual frame, let the gaps be measured closely. 4000
            // steps limit each wait to 20 s.
            Assert.True(site.Host.RunUntil(() => point.WaitingWorkers.Count == waiting && point.Workers.Count(static w => w.Carrying) > 0, 0.005f, 4000));
            starts.Add(site.Host.RealTime);
            if (waiting == 1)
            {
                // Changed right after the second start. The gap already running keeps its 1.3 / 5
                // = 0.26 s, so the third start is still that far off, while time_spacing now holds
                // 1.3 / 10 = 0.13.
                point.ChangeSpeed(10f);
            }
        }

        Assert.InRange(starts[1] - starts[0], 0.255f, 0.27f);
        Assert.InRange(starts[2] - starts[1], 0.255f, 0.27f);
        Assert.InRange(point.time_spacing, 0.129f, 0.131f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void Each_tool_carries_its_bricks_and_the_workers_finish_the_building(int tool, int perTrip)
    {
        // 32 bricks in four filled sets and one empty one. The empty set must neither hold up the
        // work nor count among the four merged sets below.
        var site = SiteFixture.Start([[[7, 5], [9]], [[0, 11]]], points: 2, tool: tool, wanted: 3);
        var most = 0;
        var finished = 0;
        EventCenter.AddListener(EGameEvent.home_CallLeftCar, () => finished++);
        Assert.True(site.RunUntil(() =>
        {
            foreach (var worker in site.Points.SelectMany(static p => p.Workers))
            {
                // Keeps the highest number seen, since a worker on the way back may have no brick
                // with it.
                most = Math.Max(most, worker.GetComponentsInChildren<Brick>(true).Length);
            }

            return site.Landed.Count == site.BrickTotal;
        }, 300f));

        Assert.Equal(perTrip, most);
        // One more second lets a surplus landing show before the totals are compared.
        site.Run(1f);
        Assert.Equal(site.BrickTotal, site.Landed.Count);
        Assert.Equal(site.BrickTotal, site.BricksInPlace);
        Assert.Equal(4, site.Layout.Structure.Groups.SelectMany(static g => g.Sets).Count(static s => s.Count > 0));
        Assert.Equal(4, site.View.building.combineMesh!.Merged.Count);
        Assert.True(site.RunUntil(() => site.Points.All(static p => p.Workers.Count == 0), 60f));
        Assert.True(finished >= 1);
    }

    [Fact]
    public void A_worker_with_a_two_brick_tool_takes_the_single_brick_left()
    {
        // Tool 1 normally carries two bricks, but the only set has one, so the second hand brick
        // must stay hidden.
        var site = SiteFixture.Start([[[1]]], tool: 1);
        var point = site.Points[0];
        var worker = point.AddWorker(TestLayout.Id)!;
        Assert.True(site.RunUntil(() => worker.Carrying, 10f));
        var tool = (DoubleHandTool)worker.workerTool;
        Assert.True(tool.handBrick[0].GameObject.ActiveSelf);
        Assert.False(tool.handBrick[1].GameObject.ActiveSelf);
        Assert.True(site.RunUntil(() => site.Landed.Count == 1, 20f));
    }

    [Fact]
    public void A_point_out_of_bricks_gets_no_new_workers_and_its_workers_move_on_so_every_point_is_built()
    {
        // Point 0 builds two bricks, points 1 and 2 many; one worker only, dealt to point 0.
        var site = SiteFixture.Start([[[2], [12], [10]]], points: 3, wanted: 1);
        var calls = 0;
        EventCenter.AddListener(EGameEvent.home_CallLeftCar, () => calls++);
        Assert.True(site.RunUntil(() => Delivered(site) == 1, 10f));
        Assert.Single(site.Points[0].Workers);
        Assert.True(site.RunUntil(() => !site.Points[0].HasBricksLeft, 30f));

        // New workers pass over the spent point.
        site.Wanted = 3;
        Assert.True(site.RunUntil(() => site.Transporter.m_workerCount == 3, 20f));
        Assert.True(site.RunUntil(() => site.Points[0].Workers.Count == 0, 30f));
        // The worker from the spent point moved on to another point instead of calling for the
        // bus, because bricks were left elsewhere.
        Assert.Equal(0, calls);

        Assert.True(site.RunUntil(() => site.Landed.Count == site.BrickTotal, 200f));
        Assert.Equal(site.BrickTotal, site.BricksInPlace);
        Assert.True(site.RunUntil(() => site.Points.All(static p => p.Workers.Count == 0), 60f));
        // Three workers and three calls: by the end the event has come once per worker, not once
        // per site.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void The_first_worker_without_a_brick_calls_the_pick_up_bus_once_and_the_last_one_back_sends_it_off()
    {
        var site = SiteFixture.Start([[[2]]], wanted: 2);
        Assert.True(site.RunUntil(() => site.Transporter.m_workerCount == 2 && site.Transporter.Car is null, 10f));
        // Asked for when the first vehicle has gone, so a delivery is still under way when the two
        // bricks run out.
        site.Wanted = 3;
        site.Run(0.1f);
        var onItsWay = site.Transporter.Car!;
        Assert.False(onItsWay.AtPoint);

        Assert.True(site.RunUntil(() => site.Transporter.ending, 30f));
        // The delivery is broken off: its vehicle goes back to the pool and the pick-up bus takes
        // its place as the transporter's car.
        Assert.True(onItsWay.InPool);
        var bus = site.Transporter.Car!;
        Assert.Equal("TBus0", bus.ObjName);
        Assert.Equal(WorkerTransporter.PickUpSpeed, bus.speed);
        Assert.True(site.RunUntil(() => site.Points[0].Workers.Count == 0, 30f));
        // The bus is still there when the last worker has left the point's list; it is let go only
        // afterwards.
        Assert.Same(bus, site.Transporter.Car);

        Assert.True(site.RunUntil(() => site.Transporter.Car is null, 30f));
        Assert.False(bus.AtPoint);
        Assert.Equal(2, site.Landed.Count);
    }

    [Fact]
    public void In_review_no_vehicle_comes_no_worker_is_made_and_every_point_is_done_at_once()
    {
        // Built by hand instead of through SiteFixture.Start, because the workerFinish listeners
        // must be attached before Init, which raises the event in review.
        var layout = TestLayout.Install([[[3], [4]]], out var host, 2);
        HomeHooks.Reset();
        SiteTemplates.Register();
        var view = Resources.Instantiate(BuildingScenes.TemplateName(TestLayout.Id))!.GetComponent<BuildingView>()!;
        var done = 0;
        foreach (var point in view.bricksCreatPoints)
        {
            point.workerFinish += () => done++;
        }

        view.Init(TestLayout.Id, layout.Structure.BrickCount, true);
        Assert.Equal(2, done);
        // 200 frames are 4 s, time enough for a vehicle or worker to turn up if one were wrongly
        // sent.
        host.Run(200, SiteFixture.Frame);
        Assert.Null(view.transporter.Car);
        Assert.All(view.bricksCreatPoints, static p => Assert.Empty(p.Workers));
        Assert.Equal(2, view.building.combineMesh!.Merged.Count);
    }

    [Fact]
    public void A_super_worker_hovers_while_its_buff_runs_and_makes_about_one_brick_every_0_12_s()
    {
        var site = SiteFixture.Start([[[60]]]);
        Resources.RegisterTemplate(ObjRes.TemplateFolder + BricksCreatPoint.SupermanTemplate, static () =>
        {
            var go = new GameObject("Superman");
            go.AddComponent<TestSuperWorker>().ObjName = BricksCreatPoint.SupermanTemplate;
            return go;
        });
        var point = site.Points[0];
        // 50 frames of 0.02 s make one second. At a brick every 0.12 s that is about 8.3 bricks,
        // hence 7 to 9 below. The test calls UpdateSuperman itself before each step.
        for (var i = 0; i < 50; i++)
        {
            point.UpdateSuperman(true, SiteFixture.Frame);
            site.Host.Step(SiteFixture.Frame);
        }

        var super = (TestSuperWorker)point.SuperWorker!;
        Assert.Equal(point.supermanPoint, super.Target);
        Assert.InRange(point.Layout().nextBrickIndex, 7, 9);
        point.UpdateSuperman(false, SiteFixture.Frame);
        Assert.True(super.Hidden);
        Assert.Null(point.SuperWorker);
        // Bricks already handed out are still on their way when the buff ends; after a second each
        // must have landed, and no new one been started.
        site.Run(1f);
        Assert.Equal(point.Layout().nextBrickIndex, site.Landed.Count);
    }

    private sealed class TestSuperWorker : PooledObj, ISuperWorker
    {
        public bool Ready => Target is not null;

        public Transform BrickStartPos => Transform;

        public Transform? Target { get; private set; }

        public bool Hidden { get; private set; }

        public void Show(Transform targetPoint, float animationTime)
        {
            Target = targetPoint;
            Transform.Position = targetPoint.Position + new Vector3(0f, 3f, 0f);
        }

        public void Hide() => Hidden = true;
    }
}

internal static class PointExtensions
{
    /// <summary>
    /// Reaches only the first set of the point's first group, so it describes the whole point only
    /// in layouts with a single set.
    /// </summary>
    public static BLGroupBricks Layout(this BricksCreatPoint point) => point.bLGroups[0].bricks[0];
}
