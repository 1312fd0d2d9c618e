namespace Engine;

public enum PathType
{
    /// <summary>Straight lines from waypoint to waypoint.</summary>
    Straight,

    /// <summary>A smooth curve through every waypoint.</summary>
    Curved,
}
