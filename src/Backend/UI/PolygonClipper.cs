using System.Numerics;

namespace Backend.UI;

/// <summary>Cuts convex polygons by half-planes (fills, radial fills), interpolating colour and texture coordinates.</summary>
internal static class PolygonClipper
{
    /// <summary>Keeps the part where <c>dot(normal, p) &lt;= offset</c>, written into <paramref name="result"/> (emptied first).</summary>
    public static List<UIVertex> Clip(List<UIVertex> polygon, Vector2 normal, float offset, List<UIVertex> result)
    {
        result.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var da = Vector2.Dot(normal, a.Position) - offset;
            var db = Vector2.Dot(normal, b.Position) - offset;
            if (da <= 0f)
            {
                result.Add(a);
            }

            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                var t = da / (da - db);
                result.Add(Lerp(a, b, t));
            }
        }

        return result;
    }

    /// <summary>
    /// The part of a convex polygon inside the wedge from angle a0 to a1 (radians, counter-clockwise, at most a half
    /// turn), written into <paramref name="result"/>; <paramref name="between"/> holds the first cut.
    /// </summary>
    public static List<UIVertex> ClipWedge(List<UIVertex> polygon, Vector2 centre, float a0, float a1, List<UIVertex> between, List<UIVertex> result)
    {
        var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));

        // Left of the first ray: cross(d0, p - c) >= 0, i.e. dot(n0, p) <= dot(n0, c) with n0 = (d0.y, -d0.x).
        var n0 = new Vector2(d0.Y, -d0.X);
        var n1 = new Vector2(-d1.Y, d1.X);
        var clipped = Clip(polygon, n0, Vector2.Dot(n0, centre), between);
        return Clip(clipped, n1, Vector2.Dot(n1, centre), result);
    }

    private static UIVertex Lerp(UIVertex a, UIVertex b, float t) => new(
        Vector2.Lerp(a.Position, b.Position, t),
        Engine.Color.Lerp(a.Color, b.Color, t),
        Vector2.Lerp(a.Uv, b.Uv, t));
}
