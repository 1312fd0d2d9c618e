using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The debug console's title strip: dragging it (the mouse as the finger) moves the console's window.</summary>
public sealed class DebuggerDragHandle : Component, IDragHandler
{
    /// <summary>Receives each drag step in canvas units, y up.</summary>
    public Action<Vector2>? Moved { get; set; }

    public void OnDrag(PointerEventData data)
    {
        var scale = GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        Moved?.Invoke(data.Delta / (scale > 0f ? scale : 1f));
    }
}
