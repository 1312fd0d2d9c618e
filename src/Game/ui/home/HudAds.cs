using Game.Data;
using Game.Services;

namespace Game.UI;

/// <summary>
/// What the HUD asks of the ad layer: whether a rewarded video is ready, whether ads run at all, and each offer's
/// view counter. Tests put their own answers in place of the ad manager's.
/// </summary>
public static class HudAds
{
    static HudAds() => Reset();

    public static Func<bool> RewardVideoAdLoaded { get; set; } = null!;

    public static Func<bool> AdActive { get; set; } = null!;

    /// <summary>Back to the ad manager's answers.</summary>
    public static void Reset()
    {
        RewardVideoAdLoaded = static () => AdManager.Instance.RewardVideoAdLoaded;
        AdActive = static () => AdManager.Instance.AdActive;
    }

    /// <summary>The offer's ad of a kind; null without player data or without the kind's configuration row.</summary>
    public static AdObj? OfferOf(int kind)
    {
        if (!GameData.HasInstance || !ConfigModel.AdConfigDic.ContainsKey(kind))
        {
            Engine.Debug.LogWarning($"HUD: no ad row or player data for ad kind {kind}; each watched video counts");
            return null;
        }

        return AdObj.For((AdTypes)kind);
    }

    /// <summary>Counts a watched video of the offer; true when its reward is due.</summary>
    public static bool RewardDue(AdObj? offer) => offer?.AdShowed() ?? true;
}
