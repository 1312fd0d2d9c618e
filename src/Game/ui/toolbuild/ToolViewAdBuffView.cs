/*
 * Offers a rewarded video in the forge and turns a watched one into a timed speed buff.
 * AddListening must run first, as it fetches the offer timer and the forge game that the other
 * methods check for null. Update polls the timer to show or hide the button, a click starts the
 * video, and the videoAd_Showed event leads to AdShowed, which grants the buff and hides the
 * offer.
 */
using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>
/// The speed-up offer: shown while the offer timer has it up, it plays a rewarded video; a watched one (and only
/// one whose reward is due) makes the forge ten times faster for the configured time.
/// </summary>
public sealed class ToolViewAdBuffView : Component
{
    public GameObject? clickView;
    public Button? button;
    public Image? logoImage;
    public TMPLocalize? nameText;
    public BoostBackTime? backtime;

    private ToolBuildAD? buffAd;
    private ToolBuildGame? toolBuildGame;
    /// <summary>
    /// The type and the offer object change together in Update, because AdShowed matches the
    /// event's id against one and checks the reward on the other.
    /// </summary>
    private AdTypes m_adType = AdTypes.EmptyAd;
    private AdObj? m_adObj;
    /// <summary>
    /// Remembers the last state applied, so the show reports are sent once per appearance and not
    /// every frame.
    /// </summary>
    private bool isShow;

    public bool IsShown => isShow;

    public void AddListening()
    {
        buffAd = ToolBuildController.Instance.ToolGameAD;
        toolBuildGame = ToolBuildController.Instance.ToolGame;
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        button?.OnClick.AddListener(WatchVideo);
        nameText?.ShowWithKey("spUpx", ["10"]);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        button?.OnClick.RemoveAllListeners();
        buffAd = null;
        toolBuildGame = null;
    }

    public void AdShowed(int id)
    {
        // The event carries the id of the ad shown, so other ads' ids are ignored here, as is a
        // video whose reward is not due.
        if (id != (int)m_adType || buffAd is null || toolBuildGame is null || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm("AD_" + m_adType);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.AdGain, ((int)m_adType).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)m_adType).ToString(System.Globalization.CultureInfo.InvariantCulture), "0", "0");
        // Without a config row the duration is 0, and the calls below still run with it.
        var seconds = ConfigModel.AdConfigDic.TryGetValue(id, out var row) ? row.BuffLastTime : 0f;
        buffAd.AdBuffEnable(seconds);
        if (m_adType == AdTypes.ToolBuildSpeedUp)
        {
            toolBuildGame.AdSpecialBuffOn(AdTypes.ToolBuildSpeedUp, seconds);
        }

        Hide();
    }

    public void Hide()
    {
        clickView?.SetActive(false);
        isShow = false;
    }

    protected override void Update()
    {
        // The countdown follows the running buff and not the offer, so it is handled before the
        // offer checks.
        if (backtime is not null && toolBuildGame is not null)
        {
            var running = toolBuildGame.AdSpeedBuff;
            if (backtime.GameObject.ActiveSelf != running)
            {
                backtime.GameObject.SetActive(running);
            }

            if (running && Time.FrameCount % 10 == 0)
            {
                backtime.UpdateTime(toolBuildGame.Time_adSpeedBuff);
            }
        }

        if (buffAd is null)
        {
            return;
        }

        // The type is refreshed before the offer is shown, so the reports below carry the current
        // one.
        if (m_adType != buffAd.BuffType)
        {
            m_adType = buffAd.BuffType;
            m_adObj = HudAds.OfferOf((int)m_adType);
            if (m_adType == AdTypes.ToolBuildSpeedUp)
            {
                nameText?.ShowWithKey("spUpx", ["10"]);
            }
        }

        if (buffAd.BuffAdActive && !isShow)
        {
            clickView?.SetActive(true);
            UMManager.Instance.CallUm("Show_" + m_adType);
            // D2 pads the number to two digits, so 7 would be sent as "07".
            var kind = ((int)m_adType).ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
            UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "6", kind);
            UMManager.Instance.ReportTessalooEvent(TessalooEvent.AdPath, kind, "Show");
            isShow = true;
        }
        else if (!buffAd.BuffAdActive && isShow)
        {
            Hide();
        }
    }

    private void WatchVideo()
    {
        // The offer may have ended since the last Update, so it is checked again on the click. The
        // reward comes through the event, not through a callback here.
        if (buffAd is { BuffAdActive: true })
        {
            AdManager.Instance.ShowVideoAd((int)m_adType, null);
        }
    }
}
