namespace Engine.UI;

public enum ShapeKind
{
    /// <summary>A rectangle, its corners rounded by <see cref="SpriteShape.CornerRadius"/> (0 = square).</summary>
    RoundedRect,

    /// <summary>An ellipse touching the four sides.</summary>
    Ellipse,
}

/// <summary>
/// A picture drawn from numbers rather than a file: a rounded rectangle or an ellipse, filled with a vertical gradient
/// (top to bottom, multiplied by the image's colour) and an optional inner highlight, so that panels and buttons look
/// finished without artwork.
/// </summary>
public sealed record SpriteShape
{
    public ShapeKind Kind { get; init; } = ShapeKind.RoundedRect;

    /// <summary>Corner radius in canvas units; clamped to half the shorter side when drawn.</summary>
    public float CornerRadius { get; init; }

    public Color Top { get; init; } = Color.White;

    public Color Bottom { get; init; } = Color.White;

    /// <summary>Width of a border drawn in <see cref="BorderColor"/> inside the edge (0 = none).</summary>
    public float BorderWidth { get; init; }

    public Color BorderColor { get; init; } = Color.Clear;

    /// <summary>Strength of a soft lighter band over the upper half (0 = flat), for a glossy button look.</summary>
    public float Gloss { get; init; }
}
