namespace Engine;

/// <summary>How progress along a path speeds up and slows down over the move.</summary>
public enum PathEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InOutCubic,
}

public static class PathEasing
{
    /// <summary>The eased fraction of the way for a fraction <paramref name="t"/> of the time, both in [0, 1].</summary>
    public static float Evaluate(PathEase ease, float t)
    {
        t = Mathf.Clamp01(t);
        return ease switch
        {
            PathEase.InQuad => t * t,
            PathEase.OutQuad => 1f - (1f - t) * (1f - t),
            PathEase.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            PathEase.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            PathEase.OutSine => MathF.Sin(t * MathF.PI / 2f),
            PathEase.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            PathEase.InCubic => t * t * t,
            PathEase.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            PathEase.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            _ => t,
        };
    }
}
