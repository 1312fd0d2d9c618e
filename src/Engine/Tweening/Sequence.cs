namespace Engine.Tweening;

/// <summary>
/// Tweens laid out on one timeline: appended one after another, joined to the last appended one, or inserted at a
/// time, with intervals and callbacks between them. Each nested tween's delay and loops count in its length; a
/// nested tween that loops for ever plays once. The sequence's own ease (linear by default) bends the whole
/// timeline. Tweens must be added before the sequence starts; once added they are driven only by the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private readonly List<float> _stops = new();
    private float _duration;
    private float _lastAppendAt;
    private float _time = -1f;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    public override float Duration => _duration;

    public int Count => _entries.Count;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (CanAdd(tween))
        {
            _lastAppendAt = _duration;
            Place(tween, _duration);
        }

        return this;
    }

    /// <summary>Adds the tween to start together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (CanAdd(tween))
        {
            Place(tween, _lastAppendAt);
        }

        return this;
    }

    /// <summary>Adds the tween to start <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (CanAdd(tween))
        {
            Place(tween, Math.Max(0f, atTime));
        }

        return this;
    }

    /// <summary>Adds the tween at the start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (CanAdd(tween))
        {
            Shift(tween.FullDuration);
            Place(tween, 0f);
        }

        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange())
        {
            _duration += Math.Max(0f, seconds);
        }

        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanChange())
        {
            Shift(Math.Max(0f, seconds));
        }

        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(callback));

    public Sequence InsertCallback(float atTime, Action callback) => Insert(atTime, new CallbackTween(callback));

    internal override bool IsLinkGone()
    {
        if (base.IsLinkGone())
        {
            return true;
        }

        foreach (var entry in _entries)
        {
            if (entry.Tween.IsLinkGone())
            {
                return true;
            }
        }

        return false;
    }

    private protected override void OnStartup()
    {
        // Tweens that start earlier take their start values first, whatever order they were added in.
        var ordered = _entries.OrderBy(static e => e.At).ToList();
        _entries.Clear();
        _entries.AddRange(ordered);
    }

    private protected override void ApplyProgress(float t, int loop)
    {
        var time = Mathf.Clamp01(EvaluateEase(t)) * _duration;
        if (time >= _time)
        {
            // A long step stops at every start and end on the way, so that callbacks keep timeline order.
            CollectStops(_time, time);
            foreach (var stop in _stops)
            {
                PlayForwardTo(stop);
            }

            PlayForwardTo(time);
        }
        else
        {
            Rewind(time);
        }

        _time = time;
    }

    private protected override void OnLoopRestart()
    {
        Rewind(0f);
        _time = 0f;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in _entries)
        {
            entry.Tween.KillSilently();
        }
    }

    private void PlayForwardTo(float time)
    {
        foreach (var entry in _entries)
        {
            var local = time - entry.At;
            if (local >= 0f)
            {
                entry.Tween.GotoInSequence(local);
            }
        }
    }

    private void CollectStops(float from, float to)
    {
        _stops.Clear();
        foreach (var entry in _entries)
        {
            AddStop(entry.At, from, to);
            AddStop(entry.At + entry.Tween.FullDuration, from, to);
        }

        if (_stops.Count > 1)
        {
            _stops.Sort();
        }
    }

    private void AddStop(float stop, float from, float to)
    {
        if (stop > from && stop < to && !_stops.Contains(stop))
        {
            _stops.Add(stop);
        }
    }

    private void Rewind(float time)
    {
        // Latest first, so that where two tweens drive one value the earlier one's start value is what stays.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var local = time - entry.At;
            if (local <= 0f)
            {
                entry.Tween.ResetInSequence();
            }
            else
            {
                entry.Tween.GotoInSequence(local);
            }
        }
    }

    private void Place(Tween tween, float at)
    {
        tween.Parent = this;
        if (tween.Loops < 0)
        {
            Debug.LogWarning("A tween that loops for ever plays once inside a sequence");
            tween.Loops = 1;
        }

        _entries.Add(new Entry(tween, at));
        _duration = Math.Max(_duration, at + tween.FullDuration);
    }

    private void Shift(float seconds)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i] = _entries[i] with { At = _entries[i].At + seconds };
        }

        _lastAppendAt += seconds;
        _duration += seconds;
    }

    private bool CanAdd(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange())
        {
            return false;
        }

        if (ReferenceEquals(tween, this) || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            Debug.LogWarning("Only a fresh tween that is in no other sequence can be added to a sequence");
            return false;
        }

        return true;
    }

    private bool CanChange()
    {
        if (HasStarted || !IsActive || Parent is not null)
        {
            Debug.LogWarning("A sequence cannot change once it has started or been nested");
            return false;
        }

        return true;
    }

    private readonly record struct Entry(Tween Tween, float At);
}
