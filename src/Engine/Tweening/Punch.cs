namespace Engine.Tweening;

/// <summary>
/// The shape of a punch: swings out along the punch and back that die away to nothing at the end. The swings past
/// the start value, against the punch, are scaled by the elasticity (0 never passes the start, 1 swings as far back).
/// </summary>
public static class Punch
{
    /// <summary>Share of the punch vector at progress <paramref name="t"/> for <paramref name="vibrato"/> swings.</summary>
    public static float Evaluate(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var swings = Math.Max(1, vibrato);
        var wave = MathF.Sin(2f * MathF.PI * swings * t) * (1f - t);
        return wave < 0f ? wave * Mathf.Clamp01(elasticity) : wave;
    }
}
