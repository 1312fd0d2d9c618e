/*
 * Turns the SDK's banner callbacks into the two static flags that gate MediationAdPlayer.
 * LoadBanner registers one instance and sets BannerLoading before its request, then OnLoaded or
 * OnLoadFailed ends that request. The remaining callbacks leave the flags alone.
 */
using Engine;

namespace Game.Services;

/// <summary>The SDK's banner callbacks: a loaded banner may be shown; a failed load is tried again on the next retry tick.</summary>
public sealed class BannerCallback : IBannerListener
{
    public void OnLoaded(string placementId)
    {
        // Set before BannerLoading is cleared: LoadBanner returns while either flag is true, so
        // this order leaves no moment in which a second load could start.
        MediationAdPlayer.BannerLoad = true;
        MediationAdPlayer.BannerLoading = false;
        Debug.Log($"[ads] banner loaded on {placementId}");
    }

    public void OnLoadFailed(string placementId, int code, string message)
    {
        // Clearing this flag lets the next LoadBanner call past its guard.
        MediationAdPlayer.BannerLoading = false;
        Debug.Log($"[ads] banner load failed on {placementId}: {code} {message}");
    }

    public void OnImpression(string placementId) => Debug.Log($"[ads] banner shown on {placementId}");

    public void OnClicked(string placementId) => Debug.Log($"[ads] banner clicked on {placementId}");

    public void OnAutoRefresh(string placementId) => Debug.Log($"[ads] banner refreshed on {placementId}");

    public void OnAutoRefreshFailed(string placementId, int code, string message) =>
        Debug.Log($"[ads] banner refresh failed on {placementId}: {code} {message}");

    public void OnCloseButtonTapped(string placementId) => Debug.Log($"[ads] banner close tapped on {placementId}");

    public void OnClosed(string placementId)
    {
    }
}
