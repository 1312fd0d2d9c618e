namespace Game.Play;

/// <summary>The ad brick car's spawner: waiting out its minute, or running a car.</summary>
public enum SpawnStatus
{
    wait = 0,
    run = 1,
}
