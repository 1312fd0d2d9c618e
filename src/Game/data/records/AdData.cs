namespace Game.Data;

/// <summary>The views of one ad kind counted by its offer. Written by the ad manager alone, never batched.</summary>
public sealed class AdData
{
    /// <summary>The ad kind.</summary>
    [PrimaryKey]
    public int AdID { get; set; }

    public int WatchTime { get; set; }
}
