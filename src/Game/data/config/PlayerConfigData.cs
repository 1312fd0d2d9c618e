namespace Game.Data;

/// <summary>A player-level reward row; no table feeds it.</summary>
public sealed class PlayerConfigData
{
    public int PlayerLevel { get; set; }

    public string GoldReward { get; set; } = string.Empty;
}
