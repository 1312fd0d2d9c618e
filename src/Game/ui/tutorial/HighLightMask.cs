using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A dimmed cover with a hole over its target: four strips (left, above, right, below the hole) that take every touch
/// outside the target, so only the target can be pressed. Without a target, or while the target is not on screen, it
/// draws nothing and takes no touch.
/// </summary>
public sealed class HighLightMask : Component
{
    /// <summary>The hole is this much larger than its target on every side.</summary>
    public const float HoleMargin = 12f;

    public Image? left;
    public Image? top;
    public Image? right;
    public Image? bottom;

    private RectTransform? target;
    private Rect _targetRect;
    private bool _isValid;

    public RectTransform? Target
    {
        get => target;
        set
        {
            target = value;
            _isValid = false;
            Refresh();
        }
    }

    public bool IsValid => _isValid;

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var valid = target is { IsDestroyed: false } && target.GameObject.ActiveInHierarchy;
        if (!valid)
        {
            if (_isValid)
            {
                SetStrips(false);
            }

            _isValid = false;
            return;
        }

        var bounds = target!.WorldBounds();
        if (_isValid && bounds.Equals(_targetRect))
        {
            return;
        }

        _isValid = true;
        _targetRect = bounds;
        Layout(bounds);
        SetStrips(true);
    }

    /// <summary>Places the strips around the hole, in this mask's own space.</summary>
    private void Layout(Rect world)
    {
        var own = RectTransform.Of(GameObject);
        var r = own.Rect;
        var min = own.Transform.InverseTransformPoint(new Vector3(world.XMin - HoleMargin, world.YMin - HoleMargin, 0f));
        var max = own.Transform.InverseTransformPoint(new Vector3(world.XMax + HoleMargin, world.YMax + HoleMargin, 0f));
        var l = Math.Clamp(Math.Min(min.X, max.X), r.XMin, r.XMax);
        var rr = Math.Clamp(Math.Max(min.X, max.X), r.XMin, r.XMax);
        var b = Math.Clamp(Math.Min(min.Y, max.Y), r.YMin, r.YMax);
        var t = Math.Clamp(Math.Max(min.Y, max.Y), r.YMin, r.YMax);
        Strip(left, r.XMin, r.YMin, l, r.YMax);
        Strip(top, l, t, rr, r.YMax);
        Strip(right, rr, r.YMin, r.XMax, r.YMax);
        Strip(bottom, l, r.YMin, rr, b);
    }

    private static void Strip(Image? strip, float x0, float y0, float x1, float y1)
    {
        if (strip is null)
        {
            return;
        }

        var rect = strip.RectTransform;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
        rect.AnchoredPosition = new Vector2(x0, y0);
    }

    private void SetStrips(bool on)
    {
        left?.GameObject.SetActive(on);
        top?.GameObject.SetActive(on);
        right?.GameObject.SetActive(on);
        bottom?.GameObject.SetActive(on);
    }
}
