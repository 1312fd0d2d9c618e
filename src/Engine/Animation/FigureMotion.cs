namespace Engine;

/// <summary>The kinds of procedural pose a figure can strike.</summary>
public enum FigureMotion
{
    Idle,
    Walk,
    Carry,
    Throw,
    Fly,
    Work,

    /// <summary>A smith's stroke: the right arm winds up over the head and comes down hard; the left holds the work.</summary>
    Hammer,
}
