/*
 * Runs the video offer for doubled earnings and shows the time left of the buff it buys.
 * AddListening binds the view to a build game and has to come before Update does anything;
 * RemoveListening undoes it. A tap asks the ad manager for a video, the shown event arrives in
 * AdShowed, and that starts the buff for the length in RuntimeConfig.DoubleEarnBuffNextTime and
 * moves that value on. Update shows or hides the offer and, when the buff ends, restarts the
 * cycle.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The double-earnings offer: a watched video buys 300 s, a second one 900 s more, and the offer returns once the
/// time has run out. The offer's next length lives in the per-run flags, so a rebuilt HUD continues the cycle.
/// </summary>
public sealed class DoubleEarningView : Component
{
    public const int FirstOfferSeconds = 300;
    public const int SecondOfferSeconds = 900;

    public GameObject? clickView;
    public Button? button;
    public TMPLocalize? ratioText;
    public TMPLocalize? timeText;
    public BoostBackTime? backtime;
    public bool show;
    public int adId = (int)AdTypes.DoubleOutput;

    private BuildGame? m_buildGame;
    private AdObj? m_adObj;
    private bool wired;

    public bool OfferShown => clickView is { ActiveSelf: true };

    public void AddListening() => AddListening(HomeController.Instance.MainBuildGame);

    public void AddListening(BuildGame? game)
    {
        m_buildGame = game;
        m_adObj = HudAds.OfferOf(adId);
        EventCenter.AddListener<int>(EGameEvent.videoAd_ShowAdIcon, Show);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        EventCenter.AddListener(EGameEvent.home_BuildFinish, FinishHide);
        // A buff may still be running from before this HUD was built; setting show lets Update
        // pick its countdown up again.
        if (m_buildGame is { Time_adDoubleEarnBuff: > 0f })
        {
            show = true;
        }

        ratioText?.Show(["2"]);
        UpdateButtonTime();
        button?.OnClick.AddListener(WatchVideo);
        wired = true;
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_ShowAdIcon, Show);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        EventCenter.RemoveListener(EGameEvent.home_BuildFinish, FinishHide);
        button?.OnClick.RemoveAllListeners();
        m_buildGame = null;
        m_adObj = null;
        wired = false;
    }

    public void Show(int _adId)
    {
        if (_adId == adId)
        {
            ShowClickView();
        }
    }

    public void ShowClickView()
    {
        UMManager.Instance.CallUm("Show_" + ((AdTypes)adId));
        clickView?.SetActive(true);
    }

    public void Hide() => clickView?.SetActive(false);

    public void UpdateTime()
    {
        if (m_buildGame is not null)
        {
            backtime?.UpdateTime(m_buildGame.Time_adDoubleEarnBuff);
        }
    }

    /// <summary>
    /// The argument is in whole minutes: 300 gives "5" and 900 gives "15".
    /// </summary>
    public void UpdateButtonTime() => timeText?.Show([(RuntimeConfig.DoubleEarnBuffNextTime / 60).ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    public void AdShowed(int _id)
    {
        // The event carries an ad id, so other offers' videos are ignored; the reward also needs a
        // bound game and HudAds agreeing that it is due.
        if (_id != adId || m_buildGame is null || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        m_buildGame.AdDoubleEarnBuffOn(RuntimeConfig.DoubleEarnBuffNextTime);
        UpdateTime();
        show = true;
        backtime?.GameObject.SetActive(true);
        // Steps the cycle after the length has been used: 300 becomes 900, and 900 becomes 0,
        // which means no further offer until the buff runs out.
        RuntimeConfig.DoubleEarnBuffNextTime = RuntimeConfig.DoubleEarnBuffNextTime == FirstOfferSeconds ? SecondOfferSeconds : 0;
        if (RuntimeConfig.DoubleEarnBuffNextTime != 0)
        {
            UpdateButtonTime();
        }
        else
        {
            Hide();
        }
    }

    public void FinishHide() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (!wired)
        {
            return;
        }

        var shouldShow = RuntimeConfig.DoubleEarnBuffNextTime != 0 && HudAds.RewardVideoAdLoaded() && HudAds.AdActive()
            && HomeController.Instance.CurUserData is { NewHandIndex: > 3 };
        // Acting only on a change keeps this poll from reporting the show event again on each
        // frame.
        if (shouldShow && !OfferShown)
        {
            ShowClickView();
        }
        else if (!shouldShow && OfferShown)
        {
            Hide();
        }

        if (Time.FrameCount % 2 != 0 || !show || m_buildGame is null)
        {
            return;
        }

        if (m_buildGame.Time_adDoubleEarnBuff > 0f)
        {
            backtime?.GameObject.SetActive(true);
            UpdateTime();
            return;
        }

        // The buff has run out, so the next length returns to 300 and the offer comes up at once.
        // If the conditions above do not hold, the next Update hides it again.
        show = false;
        RuntimeConfig.DoubleEarnBuffNextTime = FirstOfferSeconds;
        ShowClickView();
        backtime?.GameObject.SetActive(false);
        UpdateButtonTime();
    }

    private void WatchVideo() => AdManager.Instance.ShowVideoAd(adId, null);
}
