/*
 * Computes the corner points of rounded rectangles and ellipses for filling as convex polygons.
 * Inset is the entry that picks the shape, after shrinking the rectangle and its corner radius by
 * the same amount. The caller's list is emptied, filled and returned, so its earlier contents are
 * lost.
 */
using System.Numerics;
using Engine.UI;

namespace Backend.UI;

/// <summary>The outlines of the built-in shapes as convex polygons, counter-clockwise in local units, written into a given list.</summary>
internal static class ShapeOutline
{
    public static List<Vector2> RoundedRect(Rect rect, float radius, List<Vector2> points)
    {
        // A negative radius, as Inset can pass, becomes 0 and gives square corners. The
        // rectangle's size must not be negative, or Clamp throws.
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        points.Clear();
        if (r < 0.5f)
        {
            points.Add(new Vector2(rect.XMin, rect.YMin));
            points.Add(new Vector2(rect.XMax, rect.YMin));
            points.Add(new Vector2(rect.XMax, rect.YMax));
            points.Add(new Vector2(rect.XMin, rect.YMax));
            return points;
        }

        // Larger corners get more segments: radius 40 gives 10, below 20 it stays at 4, from 64 on
        // at 16.
        var segments = Math.Clamp((int)(r / 4f), 4, 16);
        Span<Vector2> centres =
        [
            new(rect.XMax - r, rect.YMin + r),
            new(rect.XMax - r, rect.YMax - r),
            new(rect.XMin + r, rect.YMax - r),
            new(rect.XMin + r, rect.YMin + r),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            // Corner 0 is the bottom right and sweeps from -90 to 0 degrees; the order of centres
            // must match these quarter turns.
            var start = -MathF.PI / 2f + corner * MathF.PI / 2f;
            for (var s = 0; s <= segments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / segments;
                points.Add(centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }

        return points;
    }

    public static List<Vector2> Ellipse(Rect rect, List<Vector2> points)
    {
        points.Clear();
        var c = rect.Center;
        var rx = rect.Width / 2f;
        var ry = rect.Height / 2f;
        const int count = 64;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            points.Add(c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }

        return points;
    }

    public static List<Vector2> Inset(Rect rect, SpriteShape shape, float inset, List<Vector2> points)
    {
        // An inset beyond half a side leaves that side at 0 rather than negative.
        var inner = new Rect(rect.X + inset, rect.Y + inset, MathF.Max(0f, rect.Width - 2f * inset), MathF.Max(0f, rect.Height - 2f * inset));
        return shape.Kind == ShapeKind.Ellipse ? Ellipse(inner, points) : RoundedRect(inner, shape.CornerRadius - inset, points);
    }
}
