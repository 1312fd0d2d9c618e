using Engine;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// Takes the Android host's ad and permission messages, addressed to the scene object "GameEntry", to the ad manager.
/// Each message carries one text, ignored unless said otherwise.
/// </summary>
public sealed class AdCallBackReceiver : Component
{
    public const string PermissionRefused = "NO";

    /// <summary>What a granted permission starts; the start-up wiring sets it.</summary>
    public static Action PermissionSuccess { get; set; } = static () => Debug.LogWarning("AdCallBackReceiver: the permission was granted but nothing is wired to it");

    private static AdManager Ads => AdManager.Instance;

    public void AdSuccessCallBack(string _)
    {
        Ads.ShowVideoAdSuccess(0);
        Ads.OnADClose();
        Ads.LoadRewardVideoAd();
    }

    public void LoadRewardAdError(string _) => Ads.OnLoadRewardAdError();

    public void PullRewardAdSuccess(string _)
    {
        UMManager.Instance.CallUm(AnalyticsEventNames.PullRewardVideoAdSucess);
        Ads.RewardVideoAdLoaded = true;
    }

    public void FullAdCloseCallBack(string _)
    {
        Ads.FullAdShowing = false;
        Ads.OnADClose();
        Ads.LoadFullScreenVideoAd();
    }

    public void LoadFullAdError(string _) => Ads.OnLoadFullAdError();

    public void AdPullFullScreenAdSuccess(string _)
    {
        UMManager.Instance.CallUm(AnalyticsEventNames.PullFullScreenAdSucess);
        Ads.FullScreenVideoAdLoaded = true;
    }

    public void RewardADShow() => Ads.OnAdShow();

    public void FullAdShow() => Ads.OnFullAdShow();

    public void AdLoadFailCallBack(string _) => AdManager.ShowAdFailMessage();

    /// <summary>Only the exact text "NO" refuses; any other answer grants.</summary>
    public void PermissionCallBack(string answer)
    {
        if (string.Equals(answer, PermissionRefused, StringComparison.Ordinal))
        {
            EventCenter.Broadcast(EGameEvent.Android_PremissionError);
            return;
        }

        PermissionSuccess();
    }
}
