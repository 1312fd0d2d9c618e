using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The 2D layout of a UI object: anchors in its parent's rectangle, a pivot, an anchored position, a size, and (through
/// the object's transform) scale, rotation and sibling order. The transform's local position follows the layout; a
/// local position written directly (by a move or a tween) is taken back into the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _appliedLocal;
    private bool _applied;
    private bool _isCanvasRoot;
    private Vector2 _canvasSize;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(() => _anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(() => _anchorMax = value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(() => _pivot = value);
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptDirectMove();
            return _anchoredPosition;
        }
        set => SetLayout(() => _anchoredPosition = value);
    }

    /// <summary>The size beyond what the anchors' spread gives (the whole size for unstretched anchors).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(() => _sizeDelta = value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetLayout(() =>
            {
                _sizeDelta = offsetMax - value;
                _anchoredPosition = value + _sizeDelta * _pivot;
            });
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetLayout(() =>
            {
                _sizeDelta = value - offsetMin;
                _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            });
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => _isCanvasRoot ? _canvasSize : _sizeDelta + (_anchorMax - _anchorMin) * ParentSize();

    /// <summary>Z rotation in degrees, on the object's transform.</summary>
    public float RotationZ
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalRotation = Mathf.Euler(0f, 0f, value);
    }

    /// <summary>The RectTransform of an object, added when it has none.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parent = ParentSize();
        SetLayout(() =>
        {
            if (horizontal)
            {
                _sizeDelta.X = size - (_anchorMax.X - _anchorMin.X) * parent.X;
            }
            else
            {
                _sizeDelta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parent.Y;
            }
        });
    }

    /// <summary>Anchors at the parent's four corners with the given margins (left, bottom) and (right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        SetLayout(() =>
        {
            _anchorMin = Vector2.Zero;
            _anchorMax = Vector2.One;
            _sizeDelta = new Vector2(-(left + right), -(bottom + top));
            var offsetMin = new Vector2(left, bottom);
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        });
    }

    /// <summary>The four corners in world space (window pixels under a canvas): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Sync();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space.</summary>
    public Rect WorldBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        Span<Vector2> p = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            p[i] = new Vector2(c[i].X, c[i].Y);
        }

        return Rect.Bounds(p);
    }

    /// <summary>Takes back a direct local move, then places the transform where the layout says. Parents first.</summary>
    public void Sync()
    {
        ParentRect?.Sync();
        AdoptDirectMove();
        Apply();
    }

    /// <summary>As <see cref="Sync"/> for a walk that has already placed the parents.</summary>
    internal void SyncSelf()
    {
        AdoptDirectMove();
        Apply();
    }

    internal void SetCanvasRoot(Vector2 size)
    {
        _isCanvasRoot = true;
        _canvasSize = size;
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null)
        {
            return Vector2.Zero;
        }

        var pr = parent.Rect;
        var anchor = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return new Vector2(pr.XMin + anchor.X * pr.Width, pr.YMin + anchor.Y * pr.Height);
    }

    private void AdoptDirectMove()
    {
        if (_isCanvasRoot || GameObject is null)
        {
            return;
        }

        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (!_applied)
        {
            // A new object keeps what its transform already says.
            _anchoredPosition = xy - AnchorReference();
            _appliedLocal = xy;
            _applied = true;
            return;
        }

        if (xy != _appliedLocal)
        {
            _anchoredPosition = xy - AnchorReference();
            _appliedLocal = xy;
        }
    }

    private void Apply()
    {
        if (_isCanvasRoot || GameObject is null)
        {
            return;
        }

        var xy = AnchorReference() + _anchoredPosition;
        _appliedLocal = xy;
        _applied = true;
        var local = Transform.LocalPosition;
        if (local.X != xy.X || local.Y != xy.Y)
        {
            Transform.LocalPosition = new Vector3(xy.X, xy.Y, local.Z);
        }
    }

    private void SetLayout(Action change)
    {
        AdoptDirectMove();
        change();
        Apply();
    }
}
