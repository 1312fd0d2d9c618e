namespace Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween, a sequence of tweens, or a delayed call. It waits out its delay,
/// plays its loops and completes; a root tween is stepped once per frame after the updates and routines, on scaled
/// time unless set to ignore the time scale. It dies with the scene object it is linked to (its target by default)
/// and keeps playing while that object is merely inactive. Settings are chained through
/// <see cref="TweenSettingsExtensions"/>.
/// </summary>
public abstract class Tween
{
    // Enough loop ends handled one by one in a single step; beyond this the rest are skipped without callbacks.
    private const int MaxLoopEndsPerStep = 256;

    private float _delayLeft;
    private int _epoch;

    private protected Tween()
    {
        Ease = Tweens.DefaultEase;
        AutoKill = Tweens.DefaultAutoKill;
    }

    /// <summary>What the tween animates, for killing or completing by target; null for free tweens.</summary>
    public object? Target { get; internal set; }

    /// <summary>The scene object whose destruction kills the tween.</summary>
    public EngineObject? Link { get; internal set; }

    /// <summary>Seconds waited once before the first loop.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>How many loops play; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    public Ease Ease { get; internal set; }

    public float EaseOvershootOrAmplitude { get; internal set; } = float.NaN;

    public float EasePeriod { get; internal set; } = float.NaN;

    /// <summary>True when the tween runs on real time, so that it plays while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>True when the tween is killed as soon as it completes (the default).</summary>
    public bool AutoKill { get; internal set; }

    /// <summary>False once killed; a killed tween never plays again.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>True once the delay has passed and the start values were taken.</summary>
    public bool HasStarted { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Position { get; private set; }

    /// <summary>Index of the loop being played (0 for the first).</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>The sequence this tween was added to; null for a root tween.</summary>
    public Sequence? Parent { get; internal set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Seconds from the start to the end, the delay included (loops played for ever count once).</summary>
    public float FullDuration => Delay + PlayDuration;

    private float PlayDuration => Duration * Math.Max(1, Loops);

    /// <summary>Stops the tween for good, after bringing it to its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || RefuseNested(nameof(Kill)))
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        if (!IsActive)
        {
            return;
        }

        KillSilently();
        Fire(KillCallback);
    }

    /// <summary>Jumps to the end, firing the remaining loop and completion callbacks. A tween that loops for ever ends its current loop.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || RefuseNested(nameof(Complete)))
        {
            return;
        }

        _delayLeft = 0f;
        if (!HasStarted)
        {
            Startup();
            if (!IsActive)
            {
                return;
            }
        }

        if (Loops < 0)
        {
            Apply(CompletedLoops, 1f);
            Fire(UpdateCallback);
            Fire(StepCompleteCallback);
            Finish();
            return;
        }

        AdvanceTo(PlayDuration);
    }

    public void Pause()
    {
        if (!RefuseNested(nameof(Pause)))
        {
            IsPaused = true;
        }
    }

    public void Play()
    {
        if (!RefuseNested(nameof(Play)))
        {
            IsPaused = false;
        }
    }

    /// <summary>Back to the start values and the delay, playing again; the start values taken the first time are kept.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            Debug.LogWarning("A killed tween cannot be restarted; make it again");
            return;
        }

        if (RefuseNested(nameof(Restart)))
        {
            return;
        }

        _epoch++;
        IsPaused = false;
        _delayLeft = Delay;
        if (HasStarted)
        {
            JumpTo(0f);
        }
    }

    /// <summary>For routines: yields until the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new WaitWhile(() => IsActive && !IsComplete);

    /// <summary>True when the linked scene object is gone; the runner then kills the tween.</summary>
    internal virtual bool IsLinkGone() => Link is not null && Link.IsDestroyed;

    internal void ApplyDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        _delayLeft = Delay;
    }

    /// <summary>One frame of a root tween.</summary>
    internal void Tick(float deltaTime)
    {
        if (!IsActive || IsPaused || IsComplete)
        {
            return;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f)
            {
                return;
            }

            deltaTime = -_delayLeft;
            _delayLeft = 0f;
        }

        if (!HasStarted)
        {
            Startup();
            if (!IsActive || IsComplete)
            {
                return;
            }
        }

        AdvanceTo(Position + deltaTime);
    }

    /// <summary>Places a nested tween at <paramref name="time"/> seconds after its place in the parent sequence.</summary>
    internal void GotoInSequence(float time)
    {
        if (!IsActive)
        {
            return;
        }

        if (time < Delay && !HasStarted)
        {
            return;
        }

        if (!HasStarted)
        {
            Startup();
        }

        var target = Mathf.Clamp(time - Delay, 0f, PlayDuration);
        if (target < Position)
        {
            JumpTo(target);
        }
        else if (!IsComplete)
        {
            AdvanceTo(target);
        }
    }

    /// <summary>Brings a nested tween back to before its start, so that the sequence can play it again.</summary>
    internal void ResetInSequence()
    {
        if (!HasStarted)
        {
            return;
        }

        JumpTo(0f);
    }

    internal void KillSilently()
    {
        IsActive = false;
        OnKilled();
    }

    /// <summary>Takes the start values; called once, when the delay has passed.</summary>
    private protected abstract void OnStartup();

    /// <summary>Shows the tween at progress <paramref name="t"/> (0 to 1, before easing) of loop <paramref name="loop"/>, direction already applied.</summary>
    private protected abstract void ApplyProgress(float t, int loop);

    /// <summary>Called when a loop that does not play backward begins (sequences rewind their tweens here).</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private protected float EvaluateEase(float t) => Easing.Evaluate(Ease, t, EaseOvershootOrAmplitude, EasePeriod);

    private protected static void Fire(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogError($"A tween callback failed: {e}");
        }
    }

    private void Startup()
    {
        HasStarted = true;
        OnStartup();
        Fire(StartCallback);
    }

    private void Apply(int loop, float t)
    {
        var backward = LoopType == LoopType.Yoyo && loop % 2 == 1;
        ApplyProgress(backward ? 1f - t : t, loop);
    }

    private void AdvanceTo(float target)
    {
        var epoch = _epoch;
        if (Duration <= 0f)
        {
            // Nothing to play over time: one step to the end (a tween that loops for ever stops here too).
            CompletedLoops = Math.Max(0, Loops - 1);
            Position = 0f;
            Apply(CompletedLoops, 1f);
            Fire(UpdateCallback);
            if (Interrupted(epoch))
            {
                return;
            }

            Fire(StepCompleteCallback);
            if (!Interrupted(epoch))
            {
                Finish();
            }

            return;
        }

        var loopEnds = 0;
        while (true)
        {
            var loopStart = CompletedLoops * Duration;
            var loopEnd = loopStart + Duration;
            if (target < loopEnd)
            {
                Position = target;
                Apply(CompletedLoops, (target - loopStart) / Duration);
                Fire(UpdateCallback);
                return;
            }

            Position = loopEnd;
            Apply(CompletedLoops, 1f);
            var last = Loops >= 0 && CompletedLoops + 1 >= Loops;
            if (last)
            {
                Fire(UpdateCallback);
                if (Interrupted(epoch))
                {
                    return;
                }
            }

            Fire(StepCompleteCallback);
            if (Interrupted(epoch))
            {
                return;
            }

            if (last)
            {
                Finish();
                return;
            }

            CompletedLoops++;
            if (LoopType != LoopType.Yoyo)
            {
                OnLoopRestart();
            }

            if (++loopEnds >= MaxLoopEndsPerStep)
            {
                SkipWholeLoops(target);
                loopEnds = 0;
            }
        }
    }

    private void SkipWholeLoops(float target)
    {
        var skip = (int)MathF.Floor((target - CompletedLoops * Duration) / Duration);
        if (Loops >= 0)
        {
            skip = Math.Min(skip, Loops - 1 - CompletedLoops);
        }

        if (LoopType == LoopType.Yoyo && skip % 2 == 1)
        {
            skip--;
        }

        if (skip > 0)
        {
            CompletedLoops += skip;
        }
    }

    private void JumpTo(float position)
    {
        IsComplete = false;
        Position = position;
        if (Duration <= 0f)
        {
            CompletedLoops = 0;
            Apply(0, 0f);
            return;
        }

        var loop = (int)MathF.Floor(position / Duration);
        if (Loops >= 0)
        {
            loop = Math.Min(loop, Loops - 1);
        }

        CompletedLoops = Math.Max(0, loop);
        Apply(CompletedLoops, Mathf.Clamp01((position - CompletedLoops * Duration) / Duration));
    }

    private void Finish()
    {
        IsComplete = true;
        Fire(CompleteCallback);
        if (AutoKill && Parent is null && IsActive && IsComplete)
        {
            Kill();
        }
    }

    private bool Interrupted(int epoch) => !IsActive || IsComplete || epoch != _epoch;

    private bool RefuseNested(string action)
    {
        if (Parent is null)
        {
            return false;
        }

        Debug.LogWarning($"{action} on a tween inside a sequence is ignored; act on the sequence");
        return true;
    }
}
