namespace Engine.UI;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A label in its rectangle. The window back-end picks a font that has the text's characters.</summary>
public sealed class Text : Graphic
{
    private string _text = string.Empty;

    public Text()
    {
        Color = new Color(0.2f, 0.2f, 0.2f);
        RaycastTarget = false;
    }

    public string Value
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width (words for Latin text, any character for Chinese).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 16f;

    public float LineSpacing { get; set; } = 1f;

    public bool Bold { get; set; } = true;

    /// <summary>Width of an outline around the letters in canvas units (0 = none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Drop shadow offset in canvas units (0 = none), drawn in <see cref="OutlineColor"/>.</summary>
    public float ShadowOffset { get; set; }
}
