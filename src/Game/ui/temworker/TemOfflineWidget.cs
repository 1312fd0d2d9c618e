using System.Globalization;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The popup that offers a helicopter filled while the player was away: a rewarded video sends it with a brick-gold
/// multiplier, the normal button sends it plainly, and closing it on a later day lets the day start afresh.
/// </summary>
public sealed class TemOfflineWidget : PopupWidget, IHudWidget
{
    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public TMPLocalize? mulTimes;
    public Button? adButton;
    public Button? normalButton;
    public Button? returnButton;
    public AdTypes adTypes = AdTypes.TemMulWorker;

    private AdObj? m_adObj;
    private TemWorkerGame? m_game;

    public void AddListening()
    {
        m_game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        m_adObj = TemOffers.OfferOf(adTypes);
        EventCenter.AddListener(EGameEvent.home_Tem_OpenTemOffineView, ShowWhenFree);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButton?.OnClick.AddListener(AdClick);
        normalButton?.OnClick.AddListener(NormalClick);
        returnButton?.OnClick.AddListener(ReturnClick);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener(EGameEvent.home_Tem_OpenTemOffineView, ShowWhenFree);
        HomeForeground.Forget(this);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButton?.OnClick.RemoveListener(AdClick);
        normalButton?.OnClick.RemoveListener(NormalClick);
        returnButton?.OnClick.RemoveListener(ReturnClick);
        m_game = null;
        m_adObj = null;
    }

    /// <summary>The offer comes at a home entry: after the new world's welcome, and never over the screw puzzle.</summary>
    public void ShowWhenFree() => HomeForeground.WhenFree(this, ShowWidget);

    public void ShowWidget()
    {
        if (m_game is null)
        {
            return;
        }

        mulTimes?.Show([TemOffers.OfflineRatio().ToString(CultureInfo.InvariantCulture)]);
        if (returnButton is not null)
        {
            UIUtils.DelayShowScale(returnButton.Transform);
        }

        UMManager.Instance.CallUm("Show_" + adTypes);
        Show();
    }

    private void AdClick() => TemOffers.ShowVideo(adTypes);

    private void AdShowed(int id)
    {
        if (id != (int)adTypes || m_game is null || !showing || !TemOffers.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm("TemOfflineADSuccess");
        m_game.CallHlc(TemOffers.OfflineRatio());
        Hide();
    }

    private void NormalClick()
    {
        TemOffers.Interstitial();
        m_game?.CallHlc(0);
        Hide();
    }

    private void ReturnClick()
    {
        if (GameData.HasInstance && GameData.Instance.UserTemWkData is { } record && record.DataDay != Utils.GetSystemDay())
        {
            record.ChangeDay(false);
        }

        Hide();
    }
}
