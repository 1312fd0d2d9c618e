using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>The first touch in the coordinates of the UI root.</summary>
public static class InputCenter
{
    /// <summary>The rectangle of the UI root "UIRoot", with the camera it is seen through; set at start-up.</summary>
    public static IScreenRect? mainCanvas { get; set; }

    /// <summary>
    /// The first touch's screen position, or the bottom-left corner without a touch, in the local coordinates of
    /// <see cref="mainCanvas"/> (the screen point itself while no canvas is set).
    /// </summary>
    public static Vector3 TouchPos
    {
        get
        {
            var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
            var local = mainCanvas?.ScreenPointToLocal(screen) ?? screen;
            return new Vector3(local, 0f);
        }
    }

    public static bool HaveTouch() => Input.TouchCount > 0;
}
