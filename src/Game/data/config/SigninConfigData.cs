namespace Game.Data;

/// <summary>The reward of one sign-in day.</summary>
public sealed class SigninConfigData
{
    public int Day { get; set; }

    /// <summary>"gold", "worker" or "toolPs".</summary>
    public string RewardType { get; set; } = string.Empty;

    /// <summary>Gold in big-number text form, for "gold" days.</summary>
    public string RewardNum { get; set; } = string.Empty;

    /// <summary>Workers or tool pieces, for "worker" and "toolPs" days.</summary>
    public int RewardCount { get; set; }
}
