using System.Text.Json.Serialization;

namespace Game.Data;

/// <summary>The cost of the next worker-speed level.</summary>
public sealed class SpeedConfigData : UpgradeConfigData
{
    [JsonIgnore]
    public BigNumber SUpgradeNeedGold => CachedCost;
}
