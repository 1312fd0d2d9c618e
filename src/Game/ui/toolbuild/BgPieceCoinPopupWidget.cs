/*
 * Pays out the gold of background pieces through one of two exits. Closing with the return button
 * goes through Hide, which claims it at a factor of 1; a finished video reaches AdShowed, which
 * claims it at the offer's ratio. AddListening has to run before ShowWidget, since the ratio shown
 * comes from the offer it stores. RemoveListening undoes the wiring and drops that offer.
 */
using System.Globalization;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>The popup that would pay the gold of pieces made in the background, once or tripled by a video.</summary>
public sealed class BgPieceCoinPopupWidget : PopupWidget
{
    public Text? goldNumText;
    public Text? rewardRatioText;
    public Button? adButton;
    public Button? returnButton;
    public int adTypes = (int)AdTypes.ToolBuildBGCoin;

    private UserData? m_userData;
    private AdObj? m_adObj;

    public void AddListening()
    {
        m_userData = ToolBuildController.Instance.User;
        m_adObj = HudAds.OfferOf(adTypes);
        returnButton?.OnClick.AddListener(Hide);
        adButton?.OnClick.AddListener(() => AdManager.Instance.ShowVideoAd(adTypes, null));
        // The event carries the id of whichever video was shown, so AdShowed has to filter out
        // other offers.
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void RemoveListening()
    {
        returnButton?.OnClick.RemoveAllListeners();
        adButton?.OnClick.RemoveAllListeners();
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        m_userData = null;
        m_adObj = null;
    }

    public void ShowWidget()
    {
        if (goldNumText is not null)
        {
            goldNumText.Value = NumUtils.SimpleToNormalValue(ToolBuildController.Instance.GetBgPieceCoinNum());
        }

        if (rewardRatioText is not null)
        {
            // The fallback of 1 matches the one in AdShowed, so the label and the payment agree
            // when there is no offer.
            rewardRatioText.Value = "x" + (m_adObj?.AdConfigData.RewardRatio ?? 1).ToString(CultureInfo.InvariantCulture);
        }

        if (returnButton is not null)
        {
            UIUtils.DelayShowScale(returnButton.Transform);
        }

        Show();
    }

    public override void Hide()
    {
        // Hide also pays, so closing a popup that isn't showing must stop here.
        if (!showing)
        {
            return;
        }

        UMManager.Instance.CallUm(AnalyticsEventNames.Toolbuild1X);
        ToolBuildController.Instance.GetBgPieceCoin(1);
        CommonHide();
        base.Hide();
    }

    public void AdShowed(int id)
    {
        if (id != adTypes || !showing || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm(AnalyticsEventNames.Toolbuild3X);
        ToolBuildController.Instance.GetBgPieceCoin(m_adObj?.AdConfigData.RewardRatio ?? 1);
        CommonHide();
        // Calls the base directly because this class's own Hide would claim the gold again at a
        // factor of 1.
        base.Hide();
    }

    private static void CommonHide()
    {
        AudioManger.Instance.PlayEffectSound("userUpgradeGold");
        EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
    }
}
