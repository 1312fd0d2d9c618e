namespace Game.Data;

/// <summary>One building's rules: its language key, the hiring cap while it is current and its map-gold factor.</summary>
public sealed class BuildingConfigData
{
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    public int MaxWorkers { get; set; }

    public double GoldRewardFloat { get; set; }
}
