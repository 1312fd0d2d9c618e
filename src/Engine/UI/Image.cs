namespace Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Stretches the middle and keeps the sprite's borders.</summary>
    Sliced,

    /// <summary>Shows a part given by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: for horizontal fills Left or Right, for vertical Bottom or Top, for radial any side.</summary>
public enum FillOrigin
{
    Left = 0,
    Bottom = 0,
    Right = 1,
    Top = 1,
}

/// <summary>The side a radial fill starts from.</summary>
public enum RadialOrigin
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}

/// <summary>A sprite drawn in its rectangle, tinted by the colour; plain white without a sprite.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Start side of a horizontal or vertical fill.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Start side of a radial fill.</summary>
    public RadialOrigin RadialOrigin { get; set; } = RadialOrigin.Top;

    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0 to 1; only used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Drawn in shades of grey (locked or unavailable things).</summary>
    public bool Grey { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        var rect = RectTransform;
        rect.SetSizeWithCurrentAnchors(true, Sprite.Width);
        rect.SetSizeWithCurrentAnchors(false, Sprite.Height);
    }
}
