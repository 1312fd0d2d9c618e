/*
 * Turns linear progress into eased progress with pure functions that hold no state. Evaluate
 * clamps t, picks the formula for the ease and passes the tuning values through Overshoot and
 * Period, which swap unusable ones for defaults. Out curves are mostly the in curve mirrored as 1
 * - f(1 - t), and in-out curves join two half-size pieces that meet at 0.5.
 */
namespace Engine.Tweening;

/// <summary>
/// The easing curves. Each maps progress t in [0, 1] to eased progress, 0 at t = 0 and 1 at t = 1; the back and
/// elastic curves leave [0, 1] in between.
/// </summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The elastic curves' swing size; below 1 counts as 1.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>The elastic curves' period as a share of the tween (the in-out curve uses 1.5 times it).</summary>
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress at <paramref name="t"/> (clamped to [0, 1]). <paramref name="overshootOrAmplitude"/> and
    /// <paramref name="period"/> tune the back and elastic curves; NaN or 0 keeps their defaults.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        // The circular curves rely on this clamp: beyond 1 their square roots would get negative
        // input and give NaN.
        t = Mathf.Clamp01(t);
        // The 1.525 factor of the in-out back curve also scales a caller's overshoot, while the
        // 1.5 factor of the in-out elastic curve touches only the default period. A value not
        // listed here eases linearly.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => PowerIn(t, 2),
            Ease.OutQuad => PowerOut(t, 2),
            Ease.InOutQuad => PowerInOut(t, 2),
            Ease.InCubic => PowerIn(t, 3),
            Ease.OutCubic => PowerOut(t, 3),
            Ease.InOutCubic => PowerInOut(t, 3),
            Ease.InQuart => PowerIn(t, 4),
            Ease.OutQuart => PowerOut(t, 4),
            Ease.InOutQuart => PowerInOut(t, 4),
            Ease.InQuint => PowerIn(t, 5),
            Ease.OutQuint => PowerOut(t, 5),
            Ease.InOutQuint => PowerInOut(t, 5),
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => ExpoInOut(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Ease.InBack => BackIn(t, Overshoot(overshootOrAmplitude)),
            Ease.OutBack => 1f - BackIn(1f - t, Overshoot(overshootOrAmplitude)),
            Ease.InOutBack => BackInOut(t, Overshoot(overshootOrAmplitude) * 1.525f),
            Ease.InElastic => ElasticIn(t, overshootOrAmplitude, Period(period, DefaultPeriod)),
            Ease.OutElastic => 1f - ElasticIn(1f - t, overshootOrAmplitude, Period(period, DefaultPeriod)),
            Ease.InOutElastic => t < 0.5f
                ? ElasticIn(2f * t, overshootOrAmplitude, Period(period, DefaultPeriod * 1.5f)) / 2f
                : 1f - ElasticIn(2f - 2f * t, overshootOrAmplitude, Period(period, DefaultPeriod * 1.5f)) / 2f,
            Ease.InBounce => 1f - BounceOut(1f - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float PowerIn(float t, int power) => MathF.Pow(t, power);

    private static float PowerOut(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to exactly 0.5 at the middle. For power 3, t
    /// = 0.25 gives 4 * 0.015625 = 0.0625 and t = 0.75 gives 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    private static float PowerInOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    private static float ExpoInOut(float t)
    {
        // The ends are returned as they are because the formula only comes near them: at t = 0 it
        // would give 2^-10 / 2, about 0.0005.
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    /// <summary>
    /// Negative while t &lt; s / (s + 1), about 0.63 at the default overshoot, with a low near -0.1
    /// at t = 0.42; it reaches 1 at t = 1 for any s.
    /// </summary>
    private static float BackIn(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float BackInOut(float t, float s)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((s + 1f) * u - s) / 2f;
        }

        // Runs from -1 to 0 over the second half, giving (-1 + 2) / 2 = 0.5 at the middle, where
        // the first half ends, and 1 at the end.
        var v = 2f * t - 2f;
        return (v * v * ((s + 1f) * v + s) + 2f) / 2f;
    }

    private static float ElasticIn(float t, float amplitude, float period)
    {
        if (t <= 0f || t >= 1f)
        {
            return t;
        }

        // Asin below needs 1 / a to be at most 1, so smaller amplitudes, 0 included, are raised to
        // 1.
        var a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        // Sets the phase so that the wave lands on 1 at t = 1 for any amplitude. With a = 1 and
        // period 0.3 the shift is 0.075, a quarter period, and the sine there is -1, which the
        // leading minus turns into 1.
        var shift = period / TwoPi * MathF.Asin(1f / a);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    private static float BounceOut(float t)
    {
        // Since n = d * d, the first arc reaches 1 exactly at t = 1 / d. Each later arc is centred
        // on its interval and raised to touch 1 at both ends, as in 0.25 + 0.75 for the second;
        // changing one constant alone makes the curve jump.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// A caller cannot turn the overshoot off with 0, which selects the default; negative values
    /// pass through.
    /// </summary>
    private static float Overshoot(float value) => float.IsNaN(value) || value == 0f ? DefaultOvershoot : value;

    /// <summary>
    /// Negative periods also fall back, as ElasticIn divides by the result.
    /// </summary>
    private static float Period(float value, float fallback) => float.IsNaN(value) || value <= 0f ? fallback : value;
}
