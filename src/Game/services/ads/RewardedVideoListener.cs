using Engine;

namespace Game.Services;

/// <summary>
/// The SDK's rewarded-video callbacks, turned into the ad manager's flags. The reward comes only from the reward
/// callback; the close callback's own flag is just logged.
/// </summary>
public sealed class RewardedVideoListener : IRewardedVideoListener
{
    public void OnLoaded(string placementId) => AdManager.Instance.LoadRewardVideoAdScc();

    public void OnLoadFailed(string placementId, int code, string message)
    {
        AdManager.Instance.OnLoadRewardAdError();
        Debug.Log($"[ads] rewarded video load failed on {placementId}: {code} {message}");
    }

    // On the desktop the video plays inside the game's window, so the game pauses under it as it would when the
    // video covered it on a phone.
    public void OnPlayStart(string placementId) => AdManager.Instance.OnAdShow();

    public void OnPlayEnd(string placementId) => UMManager.IsPlayingAds = false;

    public void OnPlayFailed(string placementId, int code, string message)
    {
        UMManager.IsPlayingAds = false;
        Debug.Log($"[ads] rewarded video play failed on {placementId}: {code} {message}");
        AdManager.Instance.PlayFailed();
        AdManager.Instance.OnADClose();
    }

    public void OnClosed(string placementId, bool isReward)
    {
        Debug.Log($"[ads] rewarded video closed on {placementId}, reward {isReward}");
        AdManager.Instance.Closed();
        AdManager.Instance.OnADClose();
        UMManager.IsPlayingAds = false;
    }

    public void OnClicked(string placementId)
    {
    }

    public void OnReward(string placementId)
    {
        AdManager.Instance.Rewarded();
        UMManager.IsPlayingAds = false;
    }
}
