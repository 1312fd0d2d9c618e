namespace Game.Play;

/// <summary>Where the ad brick car is in its visit.</summary>
public enum CarStauts
{
    noneStatus = 0,
    moveIn = 1,
    waitClick = 2,
    working = 3,
    moveOut = 4,
    changingStatus = 5,
}
