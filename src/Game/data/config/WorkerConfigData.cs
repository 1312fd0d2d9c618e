using System.Text.Json.Serialization;

namespace Game.Data;

/// <summary>The cost of hiring one more worker at a level.</summary>
public sealed class WorkerConfigData : UpgradeConfigData
{
    [JsonIgnore]
    public BigNumber WUpgradeNeedGold => CachedCost;
}
