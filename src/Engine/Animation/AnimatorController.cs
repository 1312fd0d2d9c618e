namespace Engine;

/// <summary>One state of a controller: the clip it plays and its own speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f);

/// <summary>
/// A change of state: from a state (or from any state when <see cref="From"/> is null) to another, when a trigger
/// is set, a bool has a value, or the clip has played once through (exit time). All given conditions must hold.
/// </summary>
public sealed record AnimatorTransition(string? From, string To)
{
    public string? Trigger { get; init; }

    public string? BoolName { get; init; }

    public bool BoolValue { get; init; } = true;

    public bool OnClipEnd { get; init; }
}

/// <summary>The states and transitions an <see cref="Animator"/> runs; shared by every figure of one kind.</summary>
public sealed class AnimatorController(string name)
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();

    public string Name { get; } = name;

    public string? DefaultState { get; private set; }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IEnumerable<AnimationClip> AnimationClips => _states.Values.Select(static s => s.Clip).Distinct();

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public AnimatorController AddState(string stateName, AnimationClip clip, float speed = 1f)
    {
        _states[stateName] = new AnimatorState(stateName, clip, speed);
        DefaultState ??= stateName;
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (!_states.ContainsKey(transition.To))
        {
            throw new ArgumentException($"Controller '{Name}' has no state '{transition.To}'");
        }

        _transitions.Add(transition);
        return this;
    }

    /// <summary>From any state to <paramref name="to"/> whenever <paramref name="trigger"/> is set.</summary>
    public AnimatorController AddTriggerFromAny(string trigger, string to) =>
        AddTransition(new AnimatorTransition(null, to) { Trigger = trigger });

    public AnimatorState? GetState(string stateName) => _states.GetValueOrDefault(stateName);

    public AnimationClip? GetClip(string clipName) => AnimationClips.FirstOrDefault(c => c.Name == clipName);
}
