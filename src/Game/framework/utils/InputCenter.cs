using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>The first touch in the coordinates of the UI root.</summary>
public static class InputCenter
{
    /// <summary>The rectangle of the UI root "UIRoot"; set at start-up.</summary>
    public static RectTransform? mainCanvas { get; set; }

    /// <summary>
    /// The main camera, set at start-up beside the canvas. The UI canvas lies over the window, so turning a window
    /// point into canvas units needs only the rectangle; the camera is kept for code that goes on into the scene.
    /// </summary>
    public static Camera? canvasCamera { get; set; }

    /// <summary>
    /// The first touch's window position, or the bottom-left corner without a touch, in the local coordinates of
    /// <see cref="mainCanvas"/> (the window point itself while there is no canvas).
    /// </summary>
    public static Vector3 TouchPos
    {
        get
        {
            var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Vector2.Zero;
            var local = screen;
            if (mainCanvas is not null && EngineObject.IsAlive(mainCanvas))
            {
                RectTransformUtility.ScreenPointToLocalPointInRectangle(mainCanvas, screen, out local);
            }

            return new Vector3(local, 0f);
        }
    }

    public static bool HaveTouch() => Input.TouchCount > 0;
}
