using System.Text.Json.Serialization;

namespace Game.Data;

/// <summary>The cost of the next earnings level.</summary>
public sealed class EarnConfigData : UpgradeConfigData
{
    [JsonIgnore]
    public BigNumber EUpgradeNeedGold => CachedCost;
}
