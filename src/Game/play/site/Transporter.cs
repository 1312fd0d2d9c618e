namespace Game.Play;

/// <summary>The state of a building's delivery; only <see cref="working"/> is ever set.</summary>
public enum Transporter
{
    working = 0,
    ending = 1,
    empty = 2,
}
