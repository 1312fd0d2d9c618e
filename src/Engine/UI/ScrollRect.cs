using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scroll view: dragging (or the mouse wheel over it) moves its content inside the viewport, which should clip
/// with a <see cref="RectMask2D"/> and hold a graphic to take the touches. The content stays within the viewport's
/// edges and glides on after a flick. The content must be a direct child of the viewport.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _lastPointer;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public Vector2 Velocity => _velocity;

    /// <summary>0 at the bottom, 1 at the top of the content's range (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (content, view) = Bounds();
            var range = content.Height - view.Height;
            return range <= 0f ? 1f : Mathf.Clamp01((view.YMin - content.YMin) / range);
        }
        set
        {
            var (content, view) = Bounds();
            var range = content.Height - view.Height;
            if (range <= 0f || Content is null)
            {
                return;
            }

            var targetMin = view.YMin - Mathf.Clamp01(value) * range;
            Content.AnchoredPosition += new Vector2(0f, targetMin - content.YMin);
        }
    }

    /// <summary>0 at the left, 1 at the right end of the content's range.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (content, view) = Bounds();
            var range = content.Width - view.Width;
            return range <= 0f ? 0f : Mathf.Clamp01((view.XMin - content.XMin) / range);
        }
        set
        {
            var (content, view) = Bounds();
            var range = content.Width - view.Width;
            if (range <= 0f || Content is null)
            {
                return;
            }

            var targetMin = view.XMin - Mathf.Clamp01(value) * range;
            Content.AnchoredPosition += new Vector2(targetMin - content.XMin, 0f);
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    void IBeginDragHandler.OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _velocity = Vector2.Zero;

        // From where the finger went down, so that the content follows it exactly.
        _lastPointer = ToViewport(data.PressPosition);
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        var pointer = ToViewport(data.Position);
        var delta = Mask(pointer - _lastPointer);
        _lastPointer = pointer;
        Move(delta);
        if (Time.UnscaledDeltaTime > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, delta / Time.UnscaledDeltaTime, 0.5f);
        }
    }

    void IEndDragHandler.OnEndDrag(PointerEventData data)
    {
        _dragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    protected override void Update()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var wheel = Input.MouseScrollDelta;
        if (wheel != 0f && RectTransformUtility.RectangleContainsScreenPoint(ViewRect(), Input.MousePosition))
        {
            _velocity = Vector2.Zero;
            Move(Mask(Vertical ? new Vector2(0f, -wheel * ScrollSensitivity) : new Vector2(wheel * ScrollSensitivity, 0f)));
        }

        if (_dragging || _velocity == Vector2.Zero || dt <= 0f)
        {
            return;
        }

        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
            return;
        }

        if (!Move(_velocity * dt))
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Moves the content by a viewport-space step, kept within the edges; false when an edge stopped it.</summary>
    private bool Move(Vector2 delta)
    {
        if (Content is null)
        {
            return false;
        }

        Content.AnchoredPosition += delta;
        var correction = Clamp();
        Content.AnchoredPosition += correction;
        return correction == Vector2.Zero;
    }

    private Vector2 Clamp()
    {
        var (content, view) = Bounds();
        return new Vector2(
            Horizontal ? AxisCorrection(content.XMin, content.XMax, view.XMin, view.XMax, alignEnd: false) : 0f,
            Vertical ? AxisCorrection(content.YMin, content.YMax, view.YMin, view.YMax, alignEnd: true) : 0f);
    }

    /// <summary>How far to move the content so that it covers the view, or (when smaller) sits at its start edge.</summary>
    private static float AxisCorrection(float cMin, float cMax, float vMin, float vMax, bool alignEnd)
    {
        if (cMax - cMin <= vMax - vMin)
        {
            return alignEnd ? vMax - cMax : vMin - cMin;
        }

        if (cMin > vMin)
        {
            return vMin - cMin;
        }

        return cMax < vMax ? vMax - cMax : 0f;
    }

    /// <summary>The content's and the viewport's rectangles in the viewport's local units.</summary>
    private (Rect Content, Rect View) Bounds()
    {
        var view = ViewRect();
        if (Content is null)
        {
            return (view.Rect, view.Rect);
        }

        Content.Sync();
        var r = Content.Rect;
        var p = Content.Transform.LocalPosition;
        var s = Content.Transform.LocalScale;
        var content = new Rect(p.X + r.X * s.X, p.Y + r.Y * s.Y, r.Width * s.X, r.Height * s.Y);
        return (content, view.Rect);
    }

    private RectTransform ViewRect() => Viewport ?? RectTransform.Of(GameObject);

    private Vector2 ToViewport(Vector2 screen) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect(), screen, out var local) ? local : screen;

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
}
