namespace Engine.Tweening;

/// <summary>Chained settings for any tween; they return the tween itself so that calls can follow one another.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>An ease with its overshoot (back curves) or amplitude and period (elastic curves).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude, float period = float.NaN) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseOvershootOrAmplitude = overshootOrAmplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Seconds waited once before the first loop; only before the tween starts or joins a sequence.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (Unchangeable(tween, nameof(SetDelay)))
        {
            return tween;
        }

        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>How many loops play (-1 for ever) and how each loop follows the last; only before the tween starts or joins a sequence.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (Unchangeable(tween, nameof(SetLoops)))
        {
            return tween;
        }

        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>With true the tween runs on real time and ignores the game's time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Sets what the tween is killed and completed by; a scene object, component or transform also becomes its link.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        tween.Link = target switch
        {
            EngineObject obj => obj,
            Transform transform => transform.GameObject,
            _ => tween.Link,
        };
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="owner"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, EngineObject owner) where T : Tween
    {
        tween.Link = owner;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Called once, when the delay has passed and the tween begins.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called after every step that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed: by hand, with its target, or after completing.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    private static bool Unchangeable(Tween tween, string setting)
    {
        // A sequence lays its tweens out when they are added, so their timing is fixed from then on.
        if (!tween.HasStarted && tween.Parent is null)
        {
            return false;
        }

        Debug.LogWarning($"{setting} on a tween that has started or sits in a sequence is ignored");
        return true;
    }
}
