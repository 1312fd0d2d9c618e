namespace Game.Sidegames;

/// <summary>The side from which the camera looks at a screw.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    ForWard = 2,
    Back = 3,
    Left = 4,
    Right = 5,
}
