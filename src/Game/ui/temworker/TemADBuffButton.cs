/*
 * Offers the canteen's speed buff and grants it, either for a watched video or once for free.
 * While wired, Update brings up the click view through Refresh when no buff runs; Click then
 * either pays at once or starts the video, which comes back as the videoAd_Showed event in
 * AdShowed. Both ways end in Reward. The free offer rests on two flags: the saved one in NewHand
 * says whether it was ever made, the one in RuntimeConfig whether it is open now.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The canteen's speed-up offer: a rewarded video makes the canteen ten times faster for 30 s. A player's very
/// first offer, a few seconds after the tap step, is free and counts as one watched video.
/// </summary>
public sealed class TemADBuffButton : Component
{
    public const float FreeOfferAfterSeconds = 3f;

    public AdTypes adTypes = AdTypes.TemWorkerSpeedup;
    public GameObject? clickView;
    public Button? adButton;
    public TMPLocalize? adButtonText;
    public GameObject? adLogoImg;
    public GameObject? newHandHand;
    public float freeAdTimer;

    private AdObj? m_adObj;
    private TemWorkerGame? m_game;
    private bool m_wired;

    public void AddListening()
    {
        m_game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        m_adObj = TemOffers.OfferOf(adTypes);
        adButton?.OnClick.AddListener(Click);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        adButtonText?.Show([TemWkConfigModel.AD_SPEED_BUFF_MUL.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        m_wired = true;
    }

    public void RemoveListening()
    {
        adButton?.OnClick.RemoveListener(Click);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        CloseFreeOffer();
        m_game = null;
        m_adObj = null;
        m_wired = false;
    }

    protected override void Update()
    {
        if (!m_wired || m_game is null)
        {
            return;
        }

        // The free first offer waits for the tap step to have been shown and done, then 3 s more.
        if (FreeOfferPending)
        {
            if (!TemTutorial.ClickScreenSeen || RuntimeConfig.NhTwClickScreen)
            {
                return;
            }

            freeAdTimer += Time.DeltaTime;
            if (freeAdTimer <= FreeOfferAfterSeconds)
            {
                return;
            }
        }

        Refresh();
    }

    protected override void OnDisable() => CloseFreeOffer();

    private static bool FreeOfferPending => GameData.HasInstance && GameData.Instance.NewHand.NhTwFreeAD == 0;

    private void Refresh()
    {
        if (m_game!.AdSpeedBuff)
        {
            clickView?.SetActive(false);
            return;
        }

        // A view that is already open returns here, so the CallUm event and the free-offer set-up
        // run once per appearance.
        if (clickView is null || clickView.ActiveSelf)
        {
            return;
        }

        clickView.SetActive(true);
        UMManager.Instance.CallUm("Show_" + adTypes);
        if (FreeOfferPending)
        {
            newHandHand?.SetActive(true);
            // From here Click goes by this flag, since FreeOfferPending stops holding once
            // ShowTwFreeAD has recorded the offer.
            RuntimeConfig.NhTwFreeAD = true;
            GameData.Instance.NewHand.ShowTwFreeAD();
            adLogoImg?.SetActive(false);
            MoveLabel(new Vector2(0f, -105f));
        }
    }

    private void Click()
    {
        VibrateManger.Instance.PlayOnShot(35);
        if (RuntimeConfig.NhTwFreeAD)
        {
            // Lowered first, so a further click goes to the video path instead of paying again.
            RuntimeConfig.NhTwFreeAD = false;
            Reward();
            CloseFreeOffer();
            return;
        }

        TemOffers.ShowVideo(adTypes);
    }

    private void AdShowed(int id)
    {
        // The event carries the id of whichever ad ran, so other kinds are dropped before
        // RewardDue is asked.
        if (id == (int)adTypes && TemOffers.RewardDue(m_adObj))
        {
            Reward();
        }
    }

    private void Reward()
    {
        UMManager.Instance.CallUm(adTypes + "Success");
        m_game?.AdSpecialBuffOn(adTypes, TemWkConfigModel.AD_SPEED_BUFF_TIME);
    }

    /// <summary>
    /// Brings back the paid look: no hand, the video logo shown and the label moved 13 units left
    /// beside it. It runs after a free click, on unwiring and on disabling, so the run flag does
    /// not outlast the offer.
    /// </summary>
    private void CloseFreeOffer()
    {
        if (GameData.HasInstance && GameData.Instance.NewHand.NhTwFreeAD == 0)
        {
            GameData.Instance.NewHand.ShowTwFreeAD();
        }

        RuntimeConfig.NhTwFreeAD = false;
        newHandHand?.SetActive(false);
        adLogoImg?.SetActive(true);
        MoveLabel(new Vector2(-13f, -105f));
    }

    private void MoveLabel(Vector2 at)
    {
        if (adButtonText is not null)
        {
            RectTransform.Of(adButtonText.GameObject).AnchoredPosition = at;
        }
    }
}
