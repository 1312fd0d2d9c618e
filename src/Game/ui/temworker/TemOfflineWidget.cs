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
public sealed class TemOfflineWidget : TemVideoOfferPopup, IHudWidget
{
    public TMPLocalize? mulTimes;
    public Button? normalButton;

    public TemOfflineWidget() => adTypes = AdTypes.TemMulWorker;

    protected override EGameEvent OpenEvent => EGameEvent.home_Tem_OpenTemOffineView;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public override void ShowWidget()
    {
        if (Game is null)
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

    /// <summary>The offer comes at a home entry: after the new world's welcome, and never over the screw puzzle.</summary>
    protected override void OnOpenEvent() => HomeForeground.WhenFree(this, ShowWidget);

    protected override void OnAddListening() => normalButton?.OnClick.AddListener(NormalClick);

    protected override void OnRemoveListening()
    {
        normalButton?.OnClick.RemoveListener(NormalClick);
        HomeForeground.Forget(this);
    }

    protected override void Reward(TemWorkerGame game)
    {
        UMManager.Instance.CallUm("TemOfflineADSuccess");
        game.CallHlc(TemOffers.OfflineRatio());
    }

    protected override void ReturnClick()
    {
        if (GameData.HasInstance && GameData.Instance.UserTemWkData is { } record && record.DataDay != Utils.GetSystemDay())
        {
            record.ChangeDay(false);
        }

        Hide();
    }

    private void NormalClick()
    {
        TemOffers.Interstitial();
        Game?.CallHlc(0);
        Hide();
    }
}
