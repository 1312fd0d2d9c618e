using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Conversions between window points (pixels, origin bottom-left), points in a UI rectangle (canvas units relative
/// to its pivot) and 3D world points. The 3D side takes the camera's projection as a delegate
/// (world to window point with depth, or window point with depth to world).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A window point in the rectangle's local units; false when the rectangle cannot be inverted (zero scale).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        rect.Sync();
        if (!Matrix4x4.Invert(rect.Transform.LocalToWorldMatrix, out var inverse))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>A point of the rectangle's local space as a window point.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        rect.Sync();
        var p = Vector3.Transform(new Vector3(localPoint, 0f), rect.Transform.LocalToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A window point in canvas units, with (0, 0) at the canvas's lower-left corner.</summary>
    public static Vector2 ScreenToCanvasPoint(Canvas canvas, Vector2 screenPoint)
    {
        canvas.UpdateLayout();
        return screenPoint / canvas.ScaleFactor;
    }

    /// <summary>A canvas point (canvas units from the lower-left corner) as a window point.</summary>
    public static Vector2 CanvasToScreenPoint(Canvas canvas, Vector2 canvasPoint)
    {
        canvas.UpdateLayout();
        return canvasPoint * canvas.ScaleFactor;
    }

    /// <summary>A 3D world point as a window point, through a camera's projection; false when it lies behind the camera.</summary>
    public static bool WorldToScreenPoint(Func<Vector3, Vector3> worldToScreen, Vector3 world, out Vector2 screenPoint)
    {
        var p = worldToScreen(world);
        screenPoint = new Vector2(p.X, p.Y);
        return p.Z >= 0f;
    }

    /// <summary>A 3D world point in a UI rectangle's local units (a label over a scene object).</summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Func<Vector3, Vector3> worldToScreen, Vector3 world, out Vector2 localPoint)
    {
        var inFront = WorldToScreenPoint(worldToScreen, world, out var screen);
        var inverted = ScreenPointToLocalPointInRectangle(rect, screen, out localPoint);
        return inFront && inverted;
    }

    /// <summary>The 3D world point under a window point at a depth from the camera, through its inverse projection.</summary>
    public static Vector3 ScreenToWorldPoint(Func<Vector3, Vector3> screenToWorld, Vector2 screenPoint, float depth) =>
        screenToWorld(new Vector3(screenPoint, depth));

    // The camera's own forms call it directly: labels follow their objects every frame, and a delegate made from the
    // camera's method would be allocated on every call.
    public static bool WorldToScreenPoint(Camera camera, Vector3 world, out Vector2 screenPoint)
    {
        var p = camera.WorldToScreenPoint(world);
        screenPoint = new Vector2(p.X, p.Y);
        return p.Z >= 0f;
    }

    public static bool WorldToLocalPointInRectangle(RectTransform rect, Camera camera, Vector3 world, out Vector2 localPoint)
    {
        var inFront = WorldToScreenPoint(camera, world, out var screen);
        var inverted = ScreenPointToLocalPointInRectangle(rect, screen, out localPoint);
        return inFront && inverted;
    }

    public static Vector3 ScreenToWorldPoint(Camera camera, Vector2 screenPoint, float depth) =>
        ScreenToWorldPoint(camera.ScreenToWorldPoint, screenPoint, depth);
}
