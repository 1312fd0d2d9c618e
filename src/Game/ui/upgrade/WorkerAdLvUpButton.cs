/*
 * Plays the worker upgrade's video on a press and, once its reward is due, calls the callback that
 * AddListener stored.
 */
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>Offers the worker upgrade for a watched video; the bar decides when it is shown.</summary>
public sealed class WorkerAdLvUpButton : Component
{
    public Button? button;
    public int adTypes = (int)AdTypes.WorkerADLvUp;

    private Action<bool>? adFinish;
    private AdObj? m_adObj;

    public void AddListener(Action<bool> _adFinish)
    {
        adFinish = _adFinish;
        m_adObj = HudAds.OfferOf(adTypes);
        button?.OnClick.AddListener(WatchVideo);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void RemoveListener()
    {
        button?.OnClick.RemoveListener(WatchVideo);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adFinish = null;
        m_adObj = null;
    }

    public void AdShowed(int _id)
    {
        // The event carries the id of whichever video was shown, so other ids are ignored, as is a
        // video whose reward is not due.
        if (_id != adTypes || adFinish is null || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm((AdTypes)adTypes + "Finish");
        // True tells the bar's WorkerButtonClick that this upgrade is free.
        adFinish(true);
    }

    private void WatchVideo() => AdManager.Instance.ShowVideoAd(adTypes, null);
}
