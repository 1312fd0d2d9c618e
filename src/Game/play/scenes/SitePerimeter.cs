using System.Numerics;

namespace Game.Play;

/// <summary>
/// A rectangle on the ground round the building, walked clockwise seen from above, measured by distance from its
/// front-left corner. Workers keep to it so that they never walk through the walls.
/// </summary>
public sealed class SitePerimeter(Vector2 min, Vector2 max)
{
    private readonly Vector2[] _corners =
    [
        new(min.X, min.Y),
        new(min.X, max.Y),
        new(max.X, max.Y),
        new(max.X, min.Y),
    ];

    public Vector2 Min { get; } = min;

    public Vector2 Max { get; } = max;

    public float Length => 2f * (Max.X - Min.X + Max.Y - Min.Y);

    public SitePerimeter Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The ground point at a distance along the rectangle (wrapping round).</summary>
    public Vector2 PointAt(float s)
    {
        s = Wrap(s);
        for (var i = 0; i < 4; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) % 4];
            var side = Vector2.Distance(a, b);
            if (s <= side)
            {
                return side > 0f ? Vector2.Lerp(a, b, s / side) : a;
            }

            s -= side;
        }

        return _corners[0];
    }

    /// <summary>The distance along the rectangle of its point nearest to <paramref name="p"/>.</summary>
    public float Project(Vector2 p)
    {
        var best = 0f;
        var bestSq = float.PositiveInfinity;
        var walked = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) % 4];
            var ab = b - a;
            var len = ab.Length();
            var t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / (len * len), 0f, 1f) : 0f;
            var sq = Vector2.DistanceSquared(a + ab * t, p);
            if (sq < bestSq)
            {
                bestSq = sq;
                best = walked + t * len;
            }

            walked += len;
        }

        return best;
    }

    /// <summary>Points along the rectangle from <paramref name="from"/> to <paramref name="to"/> the short way round, every corner included.</summary>
    public List<Vector2> Walk(float from, float to, float step)
    {
        var forward = Wrap(to - from);
        var delta = forward <= Length * 0.5f ? forward : forward - Length;
        var points = new List<Vector2>();
        var n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(delta) / step));
        for (var i = 0; i <= n; i++)
        {
            points.Add(PointAt(from + delta * i / n));
        }

        // Sampling can step over a corner and cut it through the building; put corners back in where passed.
        var result = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            var sa = from + delta * (i - 1) / n;
            var sb = from + delta * i / n;
            foreach (var corner in CornersBetween(sa, sb))
            {
                result.Add(corner);
            }

            result.Add(points[i]);
        }

        return result;
    }

    private IEnumerable<Vector2> CornersBetween(float sa, float sb)
    {
        var lo = MathF.Min(sa, sb);
        var hi = MathF.Max(sa, sb);
        var at = 0f;
        var cornerDistances = new float[4];
        for (var i = 0; i < 4; i++)
        {
            cornerDistances[i] = at;
            at += Vector2.Distance(_corners[i], _corners[(i + 1) % 4]);
        }

        var found = new List<(float S, Vector2 P)>();
        for (var k = -1; k <= 1; k++)
        {
            for (var i = 0; i < 4; i++)
            {
                var s = cornerDistances[i] + k * Length;
                if (s > lo + 1e-3f && s < hi - 1e-3f)
                {
                    found.Add((s, _corners[i]));
                }
            }
        }

        found.Sort((x, y) => sb >= sa ? x.S.CompareTo(y.S) : y.S.CompareTo(x.S));
        return found.Select(static f => f.P);
    }

    private float Wrap(float s)
    {
        var l = Length;
        if (l <= 0f)
        {
            return 0f;
        }

        s %= l;
        return s < 0f ? s + l : s;
    }
}
