using System.Numerics;
using Engine.UI;

namespace Game.Framework;

/// <summary>A UI rectangle as the touch helpers see it: window points in its local units.</summary>
public sealed class CanvasScreenRect(RectTransform rect) : IScreenRect
{
    public Vector2 ScreenPointToLocal(Vector2 screenPoint) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) ? local : screenPoint;
}
