namespace Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: the current state, its playback time, triggers and bools that change
/// the state, a speed factor, and the clip events, which go to <see cref="EventRaised"/> and to every
/// <see cref="IAnimationEventReceiver"/> on the same object.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private float _stateTime;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _triggers.Clear();
            EnterState(value?.DefaultState);
        }
    }

    /// <summary>Playback speed factor of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState { get; private set; }

    public string CurrentStateName => CurrentState?.Name ?? string.Empty;

    /// <summary>Passes of the current clip played so far (1.5 is half way through the second pass).</summary>
    public float NormalizedTime => CurrentState is null ? 0f : _stateTime / CurrentState.Clip.Length;

    public float CurrentClipLength => CurrentState?.Clip.Length ?? 0f;

    public event Action<AnimationEvent>? EventRaised;

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        ApplyTransitions(false);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        ApplyTransitions(false);
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Jumps to a state, from its start.</summary>
    public void Play(string stateName)
    {
        if (_controller?.GetState(stateName) is null)
        {
            Debug.LogWarning($"Animator on '{GameObject.Name}': no state '{stateName}'");
            return;
        }

        EnterState(stateName);
    }

    /// <summary>The length in seconds of a clip of the controller, 0 when there is none by that name.</summary>
    public float GetClipLength(string clipName) => _controller?.GetClip(clipName)?.Length ?? 0f;

    protected override void Update() => Advance(Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (CurrentState is null)
        {
            return;
        }

        var state = CurrentState;
        var clip = state.Clip;
        var step = dt * Speed * state.Speed;
        if (step <= 0f)
        {
            return;
        }

        var before = _stateTime;
        _stateTime += step;
        RaiseEventsBetween(clip, before, _stateTime);
        if (CurrentState == state)
        {
            ApplyTransitions(_stateTime >= clip.Length);
        }
    }

    private void RaiseEventsBetween(AnimationClip clip, float from, float to)
    {
        if (clip.Events.Count == 0)
        {
            return;
        }

        var firstPass = (int)MathF.Floor(from / clip.Length);
        var lastPass = (int)MathF.Floor(to / clip.Length);
        if (!clip.Loop)
        {
            lastPass = Math.Min(lastPass, 0);
            to = MathF.Min(to, clip.Length + 1e-4f);
        }

        for (var pass = firstPass; pass <= lastPass && pass >= 0; pass++)
        {
            var offset = pass * clip.Length;
            foreach (var e in clip.Events)
            {
                var at = offset + e.Time;
                if (at > from && at <= to)
                {
                    Raise(e);
                }
            }
        }
    }

    private void Raise(AnimationEvent e)
    {
        try
        {
            EventRaised?.Invoke(e);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }

        foreach (var receiver in GameObject.GetComponents<IAnimationEventReceiver>())
        {
            try
            {
                receiver.OnAnimationEvent(e);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    private void ApplyTransitions(bool clipEnded)
    {
        if (_controller is null)
        {
            return;
        }

        // A chain of transitions may follow one another in the same frame, but never loop for ever.
        for (var guard = 0; guard < 8; guard++)
        {
            var next = FindTransition(clipEnded);
            if (next is null)
            {
                return;
            }

            if (next.Trigger is not null)
            {
                _triggers.Remove(next.Trigger);
            }

            EnterState(next.To);
            clipEnded = false;
        }
    }

    private AnimatorTransition? FindTransition(bool clipEnded)
    {
        // By index: every animated figure asks every frame, and the list's interface enumerator would be allocated.
        var transitions = _controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != CurrentState?.Name)
            {
                continue;
            }

            if (t.Trigger is not null && !_triggers.Contains(t.Trigger))
            {
                continue;
            }

            if (t.BoolName is not null && GetBool(t.BoolName) != t.BoolValue)
            {
                continue;
            }

            if (t.OnClipEnd && !clipEnded)
            {
                continue;
            }

            if (t.Trigger is null && t.BoolName is null && !t.OnClipEnd)
            {
                continue;
            }

            if (t.From is null && t.To == CurrentState?.Name && t.Trigger is null)
            {
                // A condition that holds from any state would otherwise restart its own target every frame.
                continue;
            }

            return t;
        }

        return null;
    }

    private void EnterState(string? stateName)
    {
        CurrentState = stateName is null ? null : _controller?.GetState(stateName);
        _stateTime = 0f;
        if (CurrentState is null)
        {
            return;
        }

        // Events at the very start fire on entry; the playback step only sees times after where it began.
        foreach (var e in CurrentState.Clip.Events)
        {
            if (e.Time <= 0f)
            {
                Raise(e);
            }
        }
    }
}
