namespace Game.Services;

/// <summary>A rewarded video on screen: its countdown and its overlay.</summary>
public sealed class RewardedVideoPlayback(string placementId, float seconds, RewardedVideoOverlay? overlay)
{
    public string PlacementId { get; } = placementId;

    public float Remaining { get; private set; } = seconds;

    public RewardedVideoOverlay? Overlay { get; } = overlay;

    /// <summary>True once the video has run its time.</summary>
    public bool Advance(float seconds)
    {
        Remaining = Math.Max(0f, Remaining - seconds);
        Overlay?.ShowRemaining(Remaining);
        return Remaining <= 0f;
    }
}
