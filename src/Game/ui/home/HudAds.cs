namespace Game.UI;

/// <summary>
/// What the HUD asks of the ad layer: whether a rewarded video is ready and whether ads run at all. The ad layer
/// sets these at start-up; until it does, there is no ad player and every video offer stays hidden.
/// </summary>
public static class HudAds
{
    static HudAds() => Reset();

    public static Func<bool> RewardVideoAdLoaded { get; set; } = null!;

    public static Func<bool> AdActive { get; set; } = null!;

    /// <summary>Back to no ad player (tests).</summary>
    public static void Reset()
    {
        RewardVideoAdLoaded = static () => false;
        AdActive = static () => false;
    }
}
