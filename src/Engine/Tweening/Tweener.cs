namespace Engine.Tweening;

/// <summary>
/// A tween of one value read and written through delegates: the start is read when the delay has passed (or given
/// by <see cref="From"/>), the end is given (or added to the start when relative).
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenMath<T> _math;
    private readonly float _duration;
    private T _endSetting;
    private T _from = default!;
    private bool _hasFrom;
    private T _start = default!;
    private T _end = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _endSetting = end;
        _duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        _math = math;
    }

    public override float Duration => _duration;

    /// <summary>True when the end value is a change added to the start value.</summary>
    public bool IsRelative { get; private set; }

    public T StartValue => _start;

    public T EndValue => HasStarted ? _end : _endSetting;

    /// <summary>Replaces how the value is blended (punches use it); gets start, end and eased progress.</summary>
    internal Func<T, T, float, T>? Blend { get; set; }

    /// <summary>Runs just before the start value is read (tweens that keep a base of their own take it here).</summary>
    internal Action? BeforeStartup { get; set; }

    /// <summary>Makes the end value a change added to the start value; only before the tween starts.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (HasStarted)
        {
            Debug.LogWarning("SetRelative on a started tween is ignored");
            return this;
        }

        IsRelative = relative;
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the current value, which is set to it at once.</summary>
    public Tweener<T> From(T start)
    {
        if (HasStarted)
        {
            Debug.LogWarning("From on a started tween is ignored");
            return this;
        }

        _from = start;
        _hasFrom = true;
        _setter(start);
        return this;
    }

    private protected override void OnStartup()
    {
        BeforeStartup?.Invoke();
        _start = _hasFrom ? _from : _getter();
        _end = IsRelative ? _math.Add(_start, _endSetting) : _endSetting;
    }

    private protected override void ApplyProgress(float t, int loop)
    {
        var from = _start;
        var to = _end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var offset = _math.Scale(_math.Difference(_end, _start), loop);
            from = _math.Add(from, offset);
            to = _math.Add(to, offset);
        }

        var eased = EvaluateEase(t);
        _setter(Blend is null ? _math.Lerp(from, to, eased) : Blend(from, to, eased));
    }
}
