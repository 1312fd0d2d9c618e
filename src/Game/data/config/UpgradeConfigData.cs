using System.Text.Json.Serialization;

namespace Game.Data;

/// <summary>
/// One level of an upgrade table. The cost is parsed from its text once and the same number is handed out after
/// that, so a caller must only compare it and subtract it, never change it.
/// </summary>
public abstract class UpgradeConfigData
{
    private BigNumber? _cost;

    /// <summary>Not consulted: rows are addressed by position.</summary>
    public int Level { get; set; }

    /// <summary>The cost in big-number text form.</summary>
    public string UpgradeNeedGold { get; set; } = string.Empty;

    /// <summary>Scales the cached cost in place (the worker-cost multiplier of the highest tool).</summary>
    public void Multi(float mul) => CachedCost.Multiple(mul);

    [JsonIgnore]
    protected BigNumber CachedCost => _cost ??= NumUtils.Parse(UpgradeNeedGold);
}
