namespace Game.Sidegames;

/// <summary>What the screw puzzle needs from the game that hosts it.</summary>
public interface ISupporter
{
    /// <summary>Plays the named sound, looping when asked.</summary>
    void PlaySe(string key, bool isLoop);

    /// <summary>Stops the looping sound of that name.</summary>
    void StopSe(string key);

    void Vibrate(float ms);

    /// <summary>An analytics hook the puzzle itself never calls.</summary>
    void UBDAEvent(string trackEvent);

    /// <summary>Shows a rewarded video; <paramref name="onReward"/> runs once it has been watched.</summary>
    void PlayRewardVideo(Action onReward);

    /// <summary>The model was lost.</summary>
    void RepaireFail();
}
