/*
 * Sells background forging time for videos and shows what is left of it. AddListening takes the
 * player's tool data and the offer from the controller, labels the offer and shows the remaining
 * time if there is any. When this offer's video ends, AdShowed adds the configured seconds to the
 * bank and redraws it. RemoveListening drops the references, after which AdShowed does nothing.
 */
using System.Globalization;
using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>
/// The offer that buys background forging time: each watched video adds the kind's time to the time bank, which the
/// forge spends while the player is elsewhere in the game.
/// </summary>
public sealed class OfflineBuildAdView : Component
{
    public GameObject? clickView;
    public Button? button;
    public TMPLocalize? ratioText;
    public TMPLocalize? timeText;
    public BoostBackTime? backtime;
    public int adId = (int)AdTypes.ToolOfflineBuild;

    private AdObj? m_adObj;
    private UserTool? m_userTool;
    private ToolBuildGame? m_buildGame;

    public void AddListening()
    {
        m_userTool = ToolBuildController.Instance.UserTool;
        m_buildGame = ToolBuildController.Instance.ToolGame;
        m_adObj = HudAds.OfferOf(adId);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        ratioText?.ShowKey("offlineBuild");
        // The configured time is in seconds and is shown in whole minutes, rounded down: 1800
        // shows 30, 90 shows 1.
        timeText?.ShowWithKey("doubleTime", [(BuffSeconds() / 60).ToString(CultureInfo.InvariantCulture)]);
        button?.OnClick.AddListener(static () => AdManager.Instance.ShowVideoAd((int)AdTypes.ToolOfflineBuild, null));
        if (m_userTool is { AdOfflineBuildLeftTime: > 0 } bank)
        {
            ShowBank(bank.AdOfflineBuildLeftTime);
        }
        else
        {
            backtime?.GameObject.SetActive(false);
        }
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        button?.OnClick.RemoveAllListeners();
        m_adObj = null;
        m_userTool = null;
        m_buildGame = null;
    }

    public void AdShowed(int id)
    {
        // Videos of other offers raise the same event, so the id is compared first.
        if (id != adId || m_userTool is null || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        // New time goes on top of what is left: with 100 seconds banked, a 600 second reward makes
        // 700.
        m_userTool.UpdateOfflineAdTimer(m_userTool.AdOfflineBuildLeftTime + BuffSeconds());
        ShowBank(m_userTool.AdOfflineBuildLeftTime);
    }

    public void Hide() => clickView?.SetActive(false);

    private void ShowBank(int seconds)
    {
        backtime?.UpdateTime(seconds);
        backtime?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Without a config row the reward is 0 seconds, which leaves the bank's total as it was.
    /// </summary>
    private int BuffSeconds() => ConfigModel.AdConfigDic.TryGetValue(adId, out var row) ? row.BuffLastTime : 0;
}
