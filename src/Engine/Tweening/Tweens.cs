using System.Numerics;

namespace Engine.Tweening;

/// <summary>Makes tweens and acts on them by target. Shortcuts for transforms are in <see cref="TransformTweenExtensions"/>.</summary>
public static class Tweens
{
    /// <summary>The ease of every new value tween that sets none of its own.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public static bool DefaultAutoKill { get; set; } = true;

    /// <summary>Live root tweens (not those inside sequences).</summary>
    public static int ActiveCount => TweenRunner.Count;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, TweenMath.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, TweenMath.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, TweenMath.Vector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, TweenMath.Color);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, TweenMath.Rotation);

    /// <summary>A tween of any value kind, given its arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T> math)
    {
        var tween = new Tweener<T>(getter, setter, end, duration, math);
        TweenRunner.Add(tween);
        return tween;
    }

    /// <summary>A value running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onStep"/> at every step.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onStep(v);
        }, to, duration);
    }

    /// <summary>Fades the alpha of a colour read and written through delegates; the other channels are read fresh each step and kept.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration);
    }

    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        TweenRunner.Add(sequence);
        return sequence;
    }

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = new CallbackTween(callback);
        tween.ApplyDelay(delay);
        TweenRunner.Add(tween);
        return tween;
    }

    /// <summary>Kills every root tween of the target, completing them first when asked; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var found = TweenRunner.WithTarget(target);
        foreach (var tween in found)
        {
            tween.Kill(complete);
        }

        return found.Count;
    }

    /// <summary>Completes every root tween of the target; returns how many.</summary>
    public static int Complete(object target)
    {
        var found = TweenRunner.WithTarget(target);
        foreach (var tween in found)
        {
            tween.Complete();
        }

        return found.Count;
    }

    public static bool IsTweening(object target) => TweenRunner.WithTarget(target).Exists(static t => t.IsPlaying);

    public static void KillAll(bool complete = false)
    {
        foreach (var tween in TweenRunner.All())
        {
            tween.Kill(complete);
        }
    }

    internal static void ResetDefaults()
    {
        DefaultEase = Ease.OutQuad;
        DefaultAutoKill = true;
    }
}
