namespace Engine;

/// <summary>A call made when a clip's playback passes <see cref="Time"/> seconds.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "");

/// <summary>A named motion of known length, with events at set times.</summary>
public sealed class AnimationClip(string name, float length, bool loop = true)
{
    private readonly List<AnimationEvent> _events = new();

    public string Name { get; } = name;

    /// <summary>Seconds one pass of the clip takes at speed 1.</summary>
    public float Length { get; } = MathF.Max(length, 1e-3f);

    public bool Loop { get; } = loop;

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddEvent(float time, string functionName, string parameter = "")
    {
        _events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), functionName, parameter));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
