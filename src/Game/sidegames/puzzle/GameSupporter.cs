using Engine;
using Game.Framework;
using Game.Services;

namespace Game.Sidegames;

/// <summary>
/// The game's services for the screw puzzle: sounds (one looping player per name), vibration, the auto-repair video
/// and the failure report. It lives from the puzzle's start to its end.
/// </summary>
public sealed class GameSupporter : ISupporter
{
    private readonly Dictionary<string, AudioPlayer> aPlayers = new(StringComparer.Ordinal);
    private Action? onVideo;

    public int LoopingCount => aPlayers.Count;

    public void PlaySe(string key, bool isLoop)
    {
        if (!isLoop)
        {
            AudioManger.Instance.PlayEffectSound(key);
            return;
        }

        if (aPlayers.ContainsKey(key))
        {
            return;
        }

        aPlayers[key] = AudioManger.Instance.PlayEffectSound(key, true);
    }

    public void StopSe(string key)
    {
        if (aPlayers.Remove(key, out var player) && EngineObject.IsAlive(player))
        {
            AudioManger.Instance.Recycle(player);
        }
    }

    public void Vibrate(float ms) => VibrateManger.Instance.PlayOnShot((int)ms);

    public void UBDAEvent(string trackEvent)
    {
    }

    /// <summary>Counts a three-level puzzle event; nothing calls it.</summary>
    public void UBDAEvent(string lv1, string lv2, string lv3) => UMManager.Instance.CallUm(lv1 + "-" + lv2 + "-" + lv3);

    public void PlayRewardVideo(Action onReward)
    {
        onVideo = onReward;
        AdManager.Instance.ShowVideoAd((int)AdTypes.AutoRepair, null);
    }

    /// <summary>The partner report of a lost model records nothing.</summary>
    public void RepaireFail() => UMManager.Instance.ReportTessalooEvent(TessalooEvent.ItemFlow, "luosi", "fail");

    public void AddListening() => EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);

    public void RemoveListening()
    {
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        foreach (var key in aPlayers.Keys.ToArray())
        {
            StopSe(key);
        }

        onVideo = null;
    }

    /// <summary>The auto-repair video was watched: its reward runs once.</summary>
    public void AdShowed(int adID)
    {
        if (adID != (int)AdTypes.AutoRepair || onVideo is not { } reward)
        {
            return;
        }

        onVideo = null;
        reward();
    }
}
