/*
 * Polls the canteen game every frame but redraws only when the seated workers, flights or seats
 * have changed. A press leads to a toast while the helicopter is not full, to a rewarded video
 * once the free sends are used up, or else straight to CallHlc. The video route ends later in
 * AdShowed, which makes the same CallHlc call. AddListening sets m_game and RemoveListening clears
 * it, and nothing is redrawn or sent while it is null.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The send button: greyed until the helicopter is full; the first three sends of a day are free (with an
/// interstitial), later ones cost a rewarded video.
/// </summary>
public sealed class GoButton : Component
{
    public AdTypes adTypes = AdTypes.TemFreeGo;
    public Button? adButton;
    public Image? adButtonImg;
    public TMPLocalize? adButtonText;
    public ButtonScaleEffect? buttonScale;
    public TMPLocalize? helpText;
    public GameObject? AdLogo;
    public int finishWorkerCount = -1;
    public int flightTimes = -1;
    public int maxSeat = 1;

    private AdObj? m_adObj;
    private TemWorkerGame? m_game;

    public void AddListening()
    {
        m_game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        m_adObj = TemOffers.OfferOf(adTypes);
        adButton?.OnClick.AddListener(Click);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        // No real count equals -1, so the Refresh below cannot take the unchanged exit and draws
        // the button in full.
        finishWorkerCount = -1;
        Refresh();
    }

    public void RemoveListening()
    {
        adButton?.OnClick.RemoveListener(Click);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        m_game = null;
        m_adObj = null;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (m_game is null)
        {
            return;
        }

        var seated = m_game.TemFinishWorkerCount;
        var flights = m_game.TemFlightTimes;
        var seats = m_game.PlayerMaxSeats();
        if (seated == finishWorkerCount && flights == flightTimes && seats == maxSeat)
        {
            return;
        }

        finishWorkerCount = seated;
        flightTimes = flights;
        maxSeat = seats;
        var full = m_game.IsHelicopterFull();
        if (buttonScale is not null)
        {
            // Enabled still holds the state of the previous redraw, so the tutorial step appears
            // only on the change from not full to full. This test must stay ahead of the
            // assignment below.
            if (full && !buttonScale.Enabled && !TemTutorial.SendWorkerSeen && adButton is not null)
            {
                TemTutorial.ShowSendWorker(TemTutorial.PositionOf(adButton));
            }

            buttonScale.Enabled = full;
        }

        if (adButtonImg is not null)
        {
            adButtonImg.Grey = !full;
        }

        if (!m_game.DayFreeTimesOver())
        {
            adButtonText?.ShowWithKey("send", null);
            AdLogo?.SetActive(false);
            helpText?.GameObject.SetActive(true);
            // Shows the free sends left: with a base of 3 and 1 flight made, it reads 2.
            helpText?.Show([(TemWkConfigModel.BASE_FLIGHT_TIMES - flights).ToString(CultureInfo.InvariantCulture)]);
        }
        else
        {
            adButtonText?.ShowWithKey("freeSend", null);
            AdLogo?.SetActive(true);
            // Reported once per redraw and not per frame, thanks to the unchanged exit above.
            UMManager.Instance.CallUm("Show_" + adTypes);
            helpText?.GameObject.SetActive(false);
        }
    }

    private void Click()
    {
        if (RuntimeConfig.NhTwSendWorker)
        {
            // Any press completes the tutorial step, even one that ends in the toast; the flag is
            // cleared first so it completes once.
            RuntimeConfig.NhTwSendWorker = false;
            TemTutorial.Click(NewHandTypes.nhTwSendWorker);
        }

        if (m_game is null)
        {
            return;
        }

        // Tested ahead of the video, so nobody watches one for a helicopter that is not full.
        if (!m_game.IsHelicopterFull())
        {
            TemOffers.Toast("notWk");
            return;
        }

        if (m_game.DayFreeTimesOver())
        {
            TemOffers.ShowVideo(adTypes);
            return;
        }

        // The interstitial follows only when CallHlc returns true.
        if (m_game.CallHlc(0))
        {
            TemOffers.Interstitial();
        }

        Refresh();
    }

    private void AdShowed(int id)
    {
        // The event carries the id of the video that was shown, so those of other offers are
        // ignored here.
        if (id != (int)adTypes || m_game is null || !TemOffers.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm("AdSendTemWorker");
        m_game.CallHlc(0);
        Refresh();
    }
}
