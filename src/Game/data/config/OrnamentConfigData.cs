namespace Game.Data;

/// <summary>One ornament of a building; the list position is the ornament index.</summary>
public sealed class OrnamentConfigData
{
    /// <summary>Not consulted.</summary>
    public int BuildingId { get; set; }

    public int Index { get; set; }

    /// <summary>The ornament's name: language key, picture name and puzzle model id.</summary>
    public string Type { get; set; } = string.Empty;

    /// <summary>Build progress in percent at which it is offered.</summary>
    public int Percent { get; set; }

    /// <summary>"Free" or "AD".</summary>
    public string UnlockType { get; set; } = string.Empty;
}
