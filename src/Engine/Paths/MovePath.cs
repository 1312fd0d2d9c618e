/*
 * Turns local waypoints into a cached world-space polyline and answers distance queries on it.
 * Each query first calls EnsureBuilt, which rebuilds the samples and their running distances when
 * the transform's version or the edit count has moved on. _samples and _distances run in parallel:
 * entry i of the second is the path length from the start to sample i. FindSpan searches those
 * distances to find the segment that a point or direction is read from.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// An authored path: waypoints in the local space of its object, joined by straight lines or by a smooth curve
/// that passes through each of them. Distances are measured along the path in world units.
/// </summary>
public sealed class MovePath : Component
{
    /// <summary>
    /// Straight pieces per waypoint pair on a curve; more follow the curve closer but lengthen
    /// every rebuild and ClosestDistance scan.
    /// </summary>
    private const int SamplesPerSpan = 16;

    private readonly List<Vector3> _waypoints = new();
    private Vector3[] _samples = [];
    private float[] _distances = [];
    private int _builtForTransform = -1;
    /// <summary>
    /// Starts at -1, which the edit count never equals, so the first query builds.
    /// </summary>
    private int _builtForEdit = -1;
    private int _edits;

    public PathType Type { get; set; } = PathType.Curved;

    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    public float Length
    {
        get
        {
            EnsureBuilt();
            return _distances.Length == 0 ? 0f : _distances[^1];
        }
    }

    public Vector3 StartPoint => GetPointAtDistance(0f);

    /// <summary>
    /// A distance beyond the path's end resolves to the last sample, so the length need not be
    /// known.
    /// </summary>
    public Vector3 EndPoint => GetPointAtDistance(float.MaxValue);

    /// <summary>Replaces the waypoints (local to this object).</summary>
    public void SetWaypoints(IEnumerable<Vector3> localPoints)
    {
        _waypoints.Clear();
        _waypoints.AddRange(localPoints);
        // Only marks the cache as stale; the next query does the rebuilding.
        _edits++;
    }

    public void SetWaypoints(PathType type, IEnumerable<Vector3> localPoints)
    {
        Type = type;
        SetWaypoints(localPoints);
    }

    /// <summary>The world point <paramref name="distance"/> units from the start, clamped to the ends.</summary>
    public Vector3 GetPointAtDistance(float distance)
    {
        EnsureBuilt();
        if (_samples.Length == 0)
        {
            return Transform.Position;
        }

        if (_samples.Length == 1 || distance <= 0f)
        {
            return _samples[0];
        }

        var i = FindSpan(distance);
        // At or past the end there is no following sample to interpolate towards.
        if (i >= _samples.Length - 1)
        {
            return _samples[^1];
        }

        var span = _distances[i + 1] - _distances[i];
        // With distances 0, 2, 5 and a request for 3, the span starts at 2 and t is 1/3.
        // Coincident samples have no span to divide by, so t stays 0.
        var t = span > 1e-6f ? (distance - _distances[i]) / span : 0f;
        return Vector3.Lerp(_samples[i], _samples[i + 1], t);
    }

    /// <summary>The unit direction of travel at <paramref name="distance"/>.</summary>
    public Vector3 GetDirectionAtDistance(float distance)
    {
        EnsureBuilt();
        if (_samples.Length < 2)
        {
            return Transform.Forward;
        }

        // The upper limit is the last segment's start, so the end of the path still reports the
        // direction of arrival.
        var i = Math.Clamp(FindSpan(Math.Clamp(distance, 0f, Length)), 0, _samples.Length - 2);
        var d = _samples[i + 1] - _samples[i];
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Transform.Forward;
    }

    /// <summary>The point of the path nearest to a world position.</summary>
    public Vector3 ClosestPoint(Vector3 position) => GetPointAtDistance(ClosestDistance(position));

    /// <summary>How far along the path its point nearest to <paramref name="position"/> lies.</summary>
    public float ClosestDistance(Vector3 position)
    {
        EnsureBuilt();
        if (_samples.Length < 2)
        {
            return 0f;
        }

        var bestDistance = 0f;
        var bestSq = float.PositiveInfinity;
        for (var i = 0; i < _samples.Length - 1; i++)
        {
            var a = _samples[i];
            var ab = _samples[i + 1] - a;
            var lenSq = ab.LengthSquared();
            // Projects the position onto the segment and clamps to its ends; a segment of no
            // length counts as its first point.
            var t = lenSq > 1e-10f ? Mathf.Clamp01(Vector3.Dot(position - a, ab) / lenSq) : 0f;
            var p = a + ab * t;
            var sq = Vector3.DistanceSquared(p, position);
            // The strict comparison keeps the earliest of equally near points, for example where a
            // path crosses itself.
            if (sq < bestSq)
            {
                bestSq = sq;
                bestDistance = _distances[i] + (_distances[i + 1] - _distances[i]) * t;
            }
        }

        return bestDistance;
    }

    /// <summary>The sampled world polyline that distances are measured on.</summary>
    public IReadOnlyList<Vector3> GetSampledPoints()
    {
        EnsureBuilt();
        // This is the cached array itself. A rebuild makes a new array, so a list fetched earlier
        // keeps the old shape.
        return _samples;
    }

    /// <summary>
    /// Index of the last sample at or before the distance; past the end it is the last sample,
    /// which callers must handle because no segment starts there.
    /// </summary>
    private int FindSpan(float distance)
    {
        var index = Array.BinarySearch(_distances, distance);
        if (index >= 0)
        {
            return Math.Min(index, _samples.Length - 1);
        }

        // A miss returns the complement of the insertion index. For distances 0, 2, 5 and a
        // request for 3 that index is 2, so the segment starts at sample 1.
        return Math.Max(0, ~index - 1);
    }

    private void EnsureBuilt()
    {
        if (_builtForTransform == Transform.Version && _builtForEdit == _edits)
        {
            return;
        }

        _builtForTransform = Transform.Version;
        _builtForEdit = _edits;
        var world = new Vector3[_waypoints.Count];
        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < world.Length; i++)
        {
            // Waypoints go to world space before sampling and measuring, so the object's scale
            // counts in the distances.
            world[i] = Vector3.Transform(_waypoints[i], matrix);
        }

        // Two waypoints or fewer skip the curve, as it would only be a straight line.
        _samples = Type == PathType.Curved && world.Length > 2 ? SampleCurve(world) : world;
        _distances = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    private static Vector3[] SampleCurve(Vector3[] points)
    {
        var result = new List<Vector3>((points.Length - 1) * SamplesPerSpan + 1);
        for (var i = 0; i < points.Length - 1; i++)
        {
            // The curve needs a neighbour on both sides, so the end spans mirror one: first points
            // at 0 and 2 give an extra one at -2.
            var p0 = i == 0 ? points[0] * 2f - points[1] : points[i - 1];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = i + 2 < points.Length ? points[i + 2] : points[^1] * 2f - points[^2];
            // Stops short of t = 1, because that point is the next span's first sample; the last
            // waypoint is added after the loops. Four waypoints give 3 * 16 + 1 = 49 samples.
            for (var s = 0; s < SamplesPerSpan; s++)
            {
                result.Add(CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSpan));
            }
        }

        result.Add(points[^1]);
        return result.ToArray();
    }

    /// <summary>A centripetal Catmull-Rom point, which never loops or overshoots between unevenly spaced waypoints.</summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // Knots are spaced by the square root of the distance, so points 4 units apart lie 2
        // apart. The minimum guards the divisions below against coincident waypoints.
        static float Knot(float ti, Vector3 a, Vector3 b) => ti + MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

        var t0 = 0f;
        var t1 = Knot(t0, p0, p1);
        var t2 = Knot(t1, p1, p2);
        var t3 = Knot(t2, p2, p3);
        // Maps t onto the middle knot interval, so 0 gives p1 and 1 gives p2; three rounds of
        // linear blending then reduce the four points to one.
        var u = t1 + (t2 - t1) * t;
        var a1 = (t1 - u) / (t1 - t0) * p0 + (u - t0) / (t1 - t0) * p1;
        var a2 = (t2 - u) / (t2 - t1) * p1 + (u - t1) / (t2 - t1) * p2;
        var a3 = (t3 - u) / (t3 - t2) * p2 + (u - t2) / (t3 - t2) * p3;
        var b1 = (t2 - u) / (t2 - t0) * a1 + (u - t0) / (t2 - t0) * a2;
        var b2 = (t3 - u) / (t3 - t1) * a2 + (u - t1) / (t3 - t1) * a3;
        return (t2 - u) / (t2 - t1) * b1 + (u - t1) / (t2 - t1) * b2;
    }
}
