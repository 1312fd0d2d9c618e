namespace Game.Services;

/// <summary>A rewarded video that was asked for: its kind and what it pays on completion besides the announcement.</summary>
public sealed class PendingRewardedAd(int kind, Action? onAdSuccess)
{
    public int Kind { get; } = kind;

    public Action? OnAdSuccess { get; } = onAdSuccess;

    /// <summary>The video has gone off screen; a reward reported after that may still pay it.</summary>
    public bool Closed { get; set; }
}
