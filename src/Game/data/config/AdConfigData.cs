namespace Game.Data;

/// <summary>One ad kind's rules, keyed by the ad kind's value.</summary>
public sealed class AdConfigData
{
    public int AdID { get; set; }

    /// <summary>Not consulted.</summary>
    public int AdSwitch { get; set; }

    /// <summary>0 banner, 1 interstitial, 2 rewarded video.</summary>
    public int AdType { get; set; }

    /// <summary>Videos to watch per reward.</summary>
    public int AdTimes { get; set; }

    /// <summary>Not consulted.</summary>
    public int CD { get; set; }

    /// <summary>Not consulted.</summary>
    public int AdLastTime { get; set; }

    /// <summary>Seconds the granted buff lasts, or the pause after an offer.</summary>
    public int BuffLastTime { get; set; }

    /// <summary>Multiplier of the reward the ad grants.</summary>
    public int RewardRatio { get; set; }
}
