using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>The authored paths of a site: worker loops to every group, walks from the stop to the heaps, the road.</summary>
public static class SitePaths
{
    private const float Step = 3f;
    private const float Overrun = 2.5f;

    public static MovePath Create(string name, Transform parent, PathType type, IEnumerable<Vector3> worldPoints)
    {
        var go = new GameObject(name, parent);
        var path = go.AddComponent<MovePath>();
        var toLocal = go.Transform.WorldToLocalMatrix;
        path.SetWaypoints(type, worldPoints.Select(p => Vector3.Transform(p, toLocal)));
        return path;
    }

    /// <summary>
    /// From the heap out along the inner lane past the group's nearest stretch of wall, and back on the outer lane:
    /// a curve that never crosses the building and passes close to the group.
    /// </summary>
    public static List<Vector3> GroupLoop(SiteGeometry site, Vector3 heap, Vector2 groupCenter)
    {
        var inner = site.Walkway;
        var outer = inner.Grown(SiteGeometry.OuterLane);
        var heapFlat = new Vector2(heap.X, heap.Z);
        var from = inner.Project(heapFlat);
        var to = inner.Project(groupCenter);
        var forward = to - from;
        if (forward > inner.Length * 0.5f)
        {
            forward -= inner.Length;
        }
        else if (forward < -inner.Length * 0.5f)
        {
            forward += inner.Length;
        }

        var sign = forward >= 0f ? 1f : -1f;
        var turn = from + forward + sign * Overrun;
        var points = new List<Vector3> { heap };
        points.AddRange(inner.Walk(from, turn, Step).Select(Ground));
        var back = outer.Walk(outer.Project(inner.PointAt(turn)), outer.Project(heapFlat), Step);
        points.AddRange(back.Select(Ground));
        points.Add(heap + new Vector3(0.6f, 0f, -0.6f));
        return Dedupe(points);
    }

    /// <summary>From the vehicle stop to a heap, with a gentle bend.</summary>
    public static List<Vector3> StopToHeap(Vector3 stop, Vector3 heap)
    {
        var mid = Vector3.Lerp(stop, heap, 0.5f) + new Vector3((heap.X - stop.X) * 0.15f, 0f, 0f);
        return [stop, mid, heap];
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);

    private static List<Vector3> Dedupe(List<Vector3> points)
    {
        var result = new List<Vector3>(points.Count);
        foreach (var p in points)
        {
            if (result.Count == 0 || Vector3.DistanceSquared(result[^1], p) > 0.01f)
            {
                result.Add(p);
            }
        }

        return result;
    }
}
