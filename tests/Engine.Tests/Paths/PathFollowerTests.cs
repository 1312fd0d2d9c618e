/*
 * Checks how a PathFollower moves its object along a MovePath: pace, facing, pauses, easing, the
 * end event and the geometry of the path. Setup builds a fresh host, a path and a walker, and the
 * tests then call StartMove and advance the host in steps of a tenth of a second. Expected
 * positions follow from speed multiplied by stepped time, so a change in step size or count
 * changes the numbers. The curve test asks the path directly and needs no movement.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Paths;

public sealed class PathFollowerTests
{
    private static (HeadlessHost Host, MovePath Path, PathFollower Follower) Setup(PathType type, params Vector3[] points)
    {
        var host = HeadlessHost.Create();
        var pathObject = new GameObject("Path");
        var path = pathObject.AddComponent<MovePath>();
        path.SetWaypoints(type, points);
        var walker = new GameObject("Walker");
        var follower = walker.AddComponent<PathFollower>();
        // A step of zero length runs one frame for the new components without moving time on, so
        // the timings in the tests start from nothing.
        host.Step(0f);
        return (host, path, follower);
    }

    /// <summary>
    /// Each expected X is five times the seconds. The path takes 2 seconds in all, so even the 1.9
    /// second case stops short of the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1.0f, 5.0f)]
    [InlineData(1.9f, 9.5f)]
    public void Moves_at_units_per_second_from_the_start(float seconds, float expectedX)
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(10f, 0f, 0f));
        follower.StartMove(path, 5f);
        // No step has run since StartMove, so the follower must already stand at the start of the
        // path.
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        // The small slack absorbs rounding in the running sum, which could otherwise add a step:
        // 0.5 seconds must give exactly five.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.1f)
        {
            host.Step(0.1f);
        }

        Assert.Equal(expectedX, follower.Transform.Position.X, 3);
        Assert.False(follower.IsComplete);
    }

    [Fact]
    public void Follows_the_corners_of_a_straight_path_and_faces_along_it()
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f));
        follower.StartMove(path, 2f);
        // Three seconds at 2 units per second cover 6 units: 4 along Z up to the corner, then 2
        // along X.
        host.Run(30, 0.1f);
        var p = follower.Transform.Position;
        Assert.Equal(2f, p.X, 3);
        Assert.Equal(4f, p.Z, 3);
        Assert.Equal(1f, Vector3.Dot(follower.Transform.Forward, Vector3.UnitX), 3);
    }

    [Fact]
    public void A_speed_change_keeps_the_way_covered_and_changes_the_pace()
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(10f, 0f, 0f));
        follower.StartMove(path, 2f);
        host.Run(10, 0.1f);
        Assert.Equal(2f, follower.Transform.Position.X, 3);
        follower.ChangeSpeed(4f);
        Assert.Equal(2f, follower.Distance, 3);
        // One second at the new speed adds 4 to the 2 already covered. Applying the new speed to
        // the whole time would give 8.
        host.Run(10, 0.1f);
        Assert.Equal(6f, follower.Transform.Position.X, 3);
    }

    [Fact]
    public void A_timed_pause_stands_still_then_resumes_by_itself()
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(10f, 0f, 0f));
        follower.StartMove(path, 1f);
        host.Run(10, 0.1f);
        follower.Pause(0.5f);
        // Only 0.4 of the 0.5 seconds have gone by, so the follower is still held. Of the next 0.6
        // seconds, 0.1 ends the pause and 0.5 moves it on by half a unit.
        host.Run(4, 0.1f);
        Assert.True(follower.IsPaused);
        Assert.Equal(1f, follower.Transform.Position.X, 3);
        host.Run(6, 0.1f);
        Assert.False(follower.IsPaused);
        Assert.Equal(1.5f, follower.Transform.Position.X, 3);
    }

    [Fact]
    public void The_end_event_fires_once_and_its_listeners_can_be_replaced_or_removed()
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(1f, 0f, 0f));
        var calls = new List<string>();
        follower.ReachedEnd.AddListener(() => calls.Add("a"));
        follower.ReachedEnd.AddListener(() => calls.Add("b"));
        follower.StartMove(path, 2f);
        // The path takes half a second, so the other half runs after the end and would show a
        // repeated event as extra entries.
        host.Run(10, 0.1f);
        Assert.True(follower.IsComplete);
        Assert.Equal(["a", "b"], calls);
        Assert.Equal(new Vector3(1f, 0f, 0f), follower.Transform.Position);

        calls.Clear();
        follower.ReachedEnd.SetListener(() => calls.Add("c"));
        // Without arguments the follower runs the path it was last given from the start again, so
        // the end is reached once more.
        follower.StartMove();
        host.Run(10, 0.1f);
        Assert.Equal(["c"], calls);

        calls.Clear();
        follower.ReachedEnd.RemoveAllListeners();
        follower.StartMove();
        host.Run(10, 0.1f);
        Assert.True(follower.IsComplete);
        Assert.Empty(calls);
    }

    [Fact]
    public void An_ease_shapes_progress_but_keeps_the_duration()
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(10f, 0f, 0f));
        follower.Ease = PathEase.InQuad;
        follower.StartMove(path, 5f);
        host.Run(10, 0.1f);
        // At 5 units per second the 10 units take 2 seconds. Halfway in time, the quadratic ease
        // gives 0.5 squared, a quarter of the way.
        Assert.Equal(2.5f, follower.Transform.Position.X, 3);
        host.Run(10, 0.1f);
        Assert.True(follower.IsComplete);
    }

    [Fact]
    public void A_curved_path_passes_through_its_waypoints_and_gives_the_closest_point()
    {
        var (_, path, _) = Setup(PathType.Curved, Vector3.Zero, new Vector3(5f, 0f, 5f), new Vector3(10f, 0f, 0f));
        var onPath = path.GetSampledPoints();
        Assert.Contains(onPath, p => Vector3.Distance(p, new Vector3(5f, 0f, 5f)) < 1e-3f);
        // Two straight lines through the waypoints are the shortest route, so a curve that really
        // bends must be longer than their sum.
        Assert.True(path.Length > Vector3.Distance(Vector3.Zero, new Vector3(5f, 0f, 5f)) * 2f);

        var closest = path.ClosestPoint(new Vector3(5f, 0f, 9f));
        Assert.Equal(5f, closest.X, 1);
        Assert.Equal(5f, closest.Z, 1);

        // The nearest point to a spot beside the first half lies on the first half, not at a waypoint.
        var side = path.ClosestPoint(new Vector3(0f, 0f, 4f));
        // The range leaves out X of 0 and 5, where the waypoints of the first half lie, so
        // snapping to a waypoint would fail.
        Assert.InRange(side.X, 0.5f, 4.5f);
        // The point is turned into a distance along the path and back, which must return to the
        // same place.
        Assert.InRange(Vector3.Distance(path.GetPointAtDistance(path.ClosestDistance(side)), side), 0f, 1e-3f);
    }

    [Fact]
    public void Waypoints_are_local_to_the_path_object()
    {
        var (host, path, follower) = Setup(PathType.Straight, Vector3.Zero, new Vector3(0f, 0f, 2f));
        // The path object moves after its waypoints were set, yet the walk must follow it.
        path.Transform.Position = new Vector3(100f, 0f, 0f);
        follower.StartMove(path, 100f);
        // One step would cover 10 units on a path of 2, so the follower must stop at the end and
        // not run past it.
        host.Step(0.1f);
        Assert.Equal(new Vector3(100f, 0f, 2f), follower.Transform.Position);
    }
}
