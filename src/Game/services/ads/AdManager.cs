using Game.Framework;

namespace Game.Services;

/// <summary>
/// The ad hub as far as start-up and the main loop need it: requests, the per-frame tick and the full-screen flags.
/// Until an ad player is active every request completes with a log line and no ad.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public bool PauseGame { get; set; } = true;

    public bool FullAdShowing { get; private set; }

    public bool Initialised { get; private set; }

    public int RequestCount { get; private set; }

    public void Init() => Initialised = true;

    public void AdUpDate(float delayTime)
    {
        _ = delayTime;
    }

    public void ShowVideoAd(int adId, Action? onAdSuccess)
    {
        RequestCount++;
        Engine.Debug.Log($"AdManager: ad {adId} requested; no ad player is active");
        _ = onAdSuccess;
    }
}
