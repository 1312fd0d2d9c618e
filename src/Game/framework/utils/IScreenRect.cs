using System.Numerics;

namespace Game.Framework;

/// <summary>
/// A UI rectangle that places a screen point (pixels, bottom-left origin) in its own local coordinates, as the
/// camera its canvas is drawn with sees it.
/// </summary>
public interface IScreenRect
{
    Vector2 ScreenPointToLocal(Vector2 screenPoint);
}
