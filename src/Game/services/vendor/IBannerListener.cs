namespace Game.Services;

/// <summary>What the ad SDK tells its banner listener; each call names the placement.</summary>
public interface IBannerListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, int code, string message);

    void OnImpression(string placementId);

    void OnClicked(string placementId);

    void OnAutoRefresh(string placementId);

    void OnAutoRefreshFailed(string placementId, int code, string message);

    void OnCloseButtonTapped(string placementId);

    void OnClosed(string placementId);
}
