namespace Game.Services;

/// <summary>What the ad SDK tells its rewarded-video listener; each call names the placement.</summary>
public interface IRewardedVideoListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, int code, string message);

    void OnPlayStart(string placementId);

    void OnPlayEnd(string placementId);

    void OnPlayFailed(string placementId, int code, string message);

    void OnClosed(string placementId, bool isReward);

    void OnClicked(string placementId);

    void OnReward(string placementId);
}
