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
}
