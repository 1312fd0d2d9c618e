using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Every visible graphic of every active canvas in drawing order (canvases by sorting order, then depth first in
/// sibling order), with canvas-group alpha and touch blocking and mask clipping applied. Touches test it back to front.
/// </summary>
public sealed class UIFrame
{
    private readonly List<UIDrawItem> _items = new();
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<UIDrawItem> Items => _items;

    /// <summary>Lays out and gathers the canvases as they stand now.</summary>
    public static UIFrame Collect()
    {
        var frame = new UIFrame();
        frame.Gather();
        return frame;
    }

    /// <summary>Lays out and gathers the canvases again into this frame, for a caller that does so every frame.</summary>
    public void Gather()
    {
        _items.Clear();
        Canvas.CollectActive(_canvases);
        foreach (var canvas in _canvases)
        {
            canvas.UpdateLayout();
            Visit(canvas.GameObject, 1f, true, null);
        }
    }

    /// <summary>The topmost graphic that takes touches at a window point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.TakesTouches && item.Hits(screenPoint))
            {
                return item.Graphic;
            }
        }

        return null;
    }

    private void Visit(GameObject go, float alpha, bool blocks, Rect? clip)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        var rect = go.GetComponent<RectTransform>();
        rect?.SyncSelf();

        // Walked by index: the lists are seen through interfaces, whose enumerators would be allocated for every object.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true, IsDestroyed: false } group:
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case RectMask2D { Enabled: true, IsDestroyed: false } when rect is not null:
                    var bounds = rect.WorldBounds();
                    clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
                    break;
            }
        }

        if (rect is not null)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                {
                    var matrix = go.Transform.LocalToWorldMatrix;
                    if (clip is { } c && !Overlaps(c, rect.Rect, matrix))
                    {
                        // Scrolled out of its mask: neither drawn nor touchable.
                        continue;
                    }

                    var color = graphic.Color * graphic.StateTint;
                    color = color with { A = color.A * alpha };
                    _items.Add(new UIDrawItem(graphic, matrix, rect.Rect, color, clip, graphic.RaycastTarget && blocks));
                }
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].GameObject, alpha, blocks, clip);
        }
    }

    private static bool Overlaps(Rect clip, Rect local, Matrix4x4 matrix)
    {
        Span<Vector2> corners =
        [
            Corner(local.XMin, local.YMin, matrix),
            Corner(local.XMax, local.YMin, matrix),
            Corner(local.XMax, local.YMax, matrix),
            Corner(local.XMin, local.YMax, matrix),
        ];
        var bounds = Rect.Bounds(corners);
        return bounds.XMax >= clip.XMin && bounds.XMin <= clip.XMax && bounds.YMax >= clip.YMin && bounds.YMin <= clip.YMax;
    }

    private static Vector2 Corner(float x, float y, Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
