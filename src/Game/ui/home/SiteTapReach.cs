using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// Whether a tap at a point of the site would reach it: the point is looked up through the main camera and the
/// topmost graphic under it decides. The site's own touch surface and the HUD's widgets over the site leave it
/// reachable (a tap beside a button still lands); a popup, another window or a tutorial cover above them, or the
/// main view put away for the canteen, do not.
/// </summary>
public static class SiteTapReach
{
    public static bool IsReachable(Vector3 world)
    {
        if (WindowManager.Instance.GetWindow(EWindowType.EWT_HomeWindow)?.GetRoot() is not { } root)
        {
            return true;
        }

        if (root.Transform.Find(HudLayout.MainRoot) is not { } main || !main.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        if (Camera.Main is not { } camera)
        {
            return true;
        }

        // A point behind the camera or off the screen is the player's own choice of view, not a cover.
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > Screen.Width || screen.Y > Screen.Height)
        {
            return true;
        }

        if (UIFrame.Collect().Raycast(new Vector2(screen.X, screen.Y)) is not { } hit)
        {
            return true;
        }

        return IsUnder(hit.Transform, root.Transform.Find(HudLayout.BaseUI)) || IsUnder(hit.Transform, root.Transform.Find(HudLayout.FullView));
    }

    private static bool IsUnder(Transform node, Transform? layer)
    {
        for (var t = node; t is not null && layer is not null; t = t.Parent)
        {
            if (t == layer)
            {
                return true;
            }
        }

        return false;
    }
}
