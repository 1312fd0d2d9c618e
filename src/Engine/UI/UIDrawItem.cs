using System.Numerics;

namespace Engine.UI;

/// <summary>One graphic as it is drawn this frame: where, how opaque, and clipped by which window rectangle.</summary>
public readonly record struct UIDrawItem(
    Graphic Graphic,
    Matrix4x4 LocalToWorld,
    Rect Rect,
    Color Color,
    Rect? Clip,
    bool TakesTouches)
{
    /// <summary>Whether a window point (pixels, origin bottom-left) falls on this graphic and inside its clip.</summary>
    public bool Hits(Vector2 screenPoint)
    {
        if (Clip is { } clip && !clip.Contains(screenPoint))
        {
            return false;
        }

        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A local point of the rectangle in window pixels.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), LocalToWorld);
        return new Vector2(p.X, p.Y);
    }
}
