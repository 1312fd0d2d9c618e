/*
 * Offers extra workers for a rewarded video, in a popup opened by an event. Wiring subscribes the
 * handlers and fetches the ad offer; the video button starts the ad, and AdShowed pays out when
 * the matching event comes back. The cross, or the video button with no ad active, goes through
 * Hide and is reported as a close.
 */
using Engine.UI;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>The new player's gift: two extra workers for one rewarded video, offered once the workers reach level 7.</summary>
public sealed class NewHandGiftWidget : PopupWidget, IHudWidget
{
    public const int GiftWorkers = 2;

    public Button? adButton;
    public Button? returnButton;
    public int adTypes = (int)AdTypes.NewHandGift;

    private AdObj? m_adObj;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        m_adObj = HudAds.OfferOf(adTypes);
        returnButton?.OnClick.AddListener(Hide);
        adButton?.OnClick.AddListener(WatchVideo);
        EventCenter.AddListener(EGameEvent.home_OpenNewHandGiftWidget, Open);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void RemoveListening()
    {
        returnButton?.OnClick.RemoveListener(Hide);
        adButton?.OnClick.RemoveListener(WatchVideo);
        EventCenter.RemoveListener(EGameEvent.home_OpenNewHandGiftWidget, Open);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        m_adObj = null;
    }

    public override void Hide()
    {
        UMManager.Instance.CallUm("CloseNewHandGift");
        base.Hide();
    }

    public void AdShowed(int _id)
    {
        // The event carries the id of whichever ad was shown, so others are dropped first;
        // RewardDue is asked only for this ad while the popup is up.
        if (_id != adTypes || !showing || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        // Joins the enum's name to the suffix: NewHandGiftFinish with the default adTypes.
        UMManager.Instance.CallUm((AdTypes)adTypes + "Finish");
        HomeController.Instance.UpdateWorkerCount(GiftWorkers);
        // Calls the base version so that a claimed gift is not reported as closed.
        base.Hide();
    }

    private void Open()
    {
        if (!showing)
        {
            Show();
        }
    }

    private void WatchVideo()
    {
        if (!HudAds.AdActive())
        {
            Hide();
            return;
        }

        AdManager.Instance.ShowVideoAd(adTypes, null);
    }
}
