using System.Numerics;

namespace Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blends between matching the reference width (0) and height (1).</summary>
    MatchWidthOrHeight,

    /// <summary>Scales so that the whole reference area fits the window; the canvas grows in the other direction.</summary>
    Expand,
}

/// <summary>How a canvas maps its reference resolution onto the window.</summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 matches the width, 1 the height, values between blend logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Canvas units to window pixels for a window of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f || screenHeight <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return 1f;
        }

        var sx = screenWidth / ReferenceResolution.X;
        var sy = screenHeight / ReferenceResolution.Y;
        if (MatchMode == ScreenMatchMode.Expand)
        {
            return MathF.Min(sx, sy);
        }

        var match = Mathf.Clamp01(MatchWidthOrHeight);
        return MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(sx), MathF.Log2(sy), match));
    }
}
