using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>What the temporary-worker screens share about their rewarded videos and sends.</summary>
public static class TemOffers
{
    public static AdObj? OfferOf(AdTypes kind) => HudAds.OfferOf((int)kind);

    public static bool RewardDue(AdObj? offer) => HudAds.RewardDue(offer);

    /// <summary>The brick-gold multiplier the send-the-full-helicopter video pays: its ad row's ratio.</summary>
    public static int OfflineRatio() =>
        ConfigModel.AdConfigDic.TryGetValue((int)AdTypes.TemMulWorker, out var row) ? row.RewardRatio : TemWkConfigModel.TEM_OFFLINE_RATIO;

    public static void Toast(string key) => UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue(key));

    public static void ShowVideo(AdTypes kind) => AdManager.Instance.ShowVideoAd((int)kind, null);

    public static void Interstitial() => AdManager.Instance.ShowFullAd(Channel.Countrys.overSeas);
}
