namespace Game.Data;

/// <summary>One world of the map, in world order; the list position is the world index.</summary>
public sealed class WorldConfig
{
    /// <summary>Not consulted: worlds are addressed by list position.</summary>
    public int ID { get; set; }

    /// <summary>Language key of the world's name and the stem of its pictures.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>1 when the world may be opened for play.</summary>
    public int Opened { get; set; }

    /// <summary>1 when a welcome popup greets the first visit.</summary>
    public int ShowWelcome { get; set; }

    public string WelcomeText { get; set; } = string.Empty;
}
