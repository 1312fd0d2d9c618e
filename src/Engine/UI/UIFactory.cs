using System.Numerics;

namespace Engine.UI;

/// <summary>Short ways to build UI objects in code (templates are made this way; there is no editor).</summary>
public static class UIFactory
{
    /// <summary>A canvas root with a scaler for the portrait reference resolution and an event system.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<EventSystem>();
        canvas.UpdateLayout();
        return canvas;
    }

    /// <summary>An empty UI object of the given size, centred in its parent.</summary>
    public static RectTransform Rect(string name, Transform? parent, float width = 100f, float height = 100f)
    {
        var go = new GameObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A UI object that fills its parent, inset by the margins.</summary>
    public static RectTransform Stretched(string name, Transform? parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rect = Rect(name, parent);
        rect.Stretch(left, bottom, right, top);
        return rect;
    }

    public static Image Image(string name, Transform? parent, Sprite? sprite, Color color, float width = 100f, float height = 100f)
    {
        var rect = Rect(name, parent, width, height);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Text Text(string name, Transform? parent, string value, float fontSize, Color color, float width = 600f, float height = 100f)
    {
        var rect = Rect(name, parent, width, height);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A button with a built-in rounded face in the colour and a centred label (null for no label).</summary>
    public static Button Button(string name, Transform? parent, string? label, Color face, float width = 360f, float height = 140f)
    {
        var image = Image(name, parent, BuiltinSprites.Button, face, width, height);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label is not null)
        {
            var text = Text("Text", image.Transform, label, height * 0.4f, Color.White, width - 24f, height);
            text.OutlineWidth = 3f;
            text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        }

        return button;
    }

    /// <summary>Anchors, pivot and position in one call; anchors given as one point.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }
}
