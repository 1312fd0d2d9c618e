/*
 * Runs the free-ornament offer from the open event to the claim. ShowWidget fills and opens the
 * popup for one ornament index, or queues that index while another offer is showing. A claim comes
 * through AdShowed, Hide or AdClick, and each pays through HomeController, then calls CommonHide
 * to build the ornament, then Finish to close and bring up the next offer. That order matters
 * because all three steps work on m_Oindex, which Finish may replace.
 */
using Engine;
using Engine.UI;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The offer of a free ornament: level-up gold to collect, or more after a video (the player's very first offer pays
/// without one). Offers that come while one is open wait their turn; every offer pays once and builds its ornament.
/// </summary>
public sealed class OrnamentPopupWidget : PopupWidget, IHudWidget
{
    public const string ClaimSound = "userUpgradeGold";

    public int m_Oindex = -1;
    public bool inView;
    public Text? goldNumText;
    public TMPLocalize? rewardRatioText;
    public TMPLocalize? nameText;
    public Image? logoImage;
    public Button? adButton;
    public Button? returnButton;
    public int adTypes = (int)AdTypes.Ornament;
    public int bannerAdId = (int)AdTypes.MainScreenBanner;
    public AdObj? m_adObj;
    public bool freeAd;
    public GameObject? adMask;
    public ButtonScaleEffect? adButtonScale;
    public GameObject? adlogo;

    /// <summary>
    /// Indexes in order of arrival, without duplicates and without the one that is open when they
    /// arrive.
    /// </summary>
    private readonly Queue<int> waiting = new();

    public IReadOnlyCollection<int> Waiting => waiting;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        // Read again on each call, even when the listeners are already in place; the inView test
        // below only keeps them from being added twice.
        m_adObj = HudAds.OfferOf(adTypes);
        if (inView)
        {
            return;
        }

        returnButton?.OnClick.AddListener(ReturnClick);
        adButton?.OnClick.AddListener(AdClick);
        EventCenter.AddListener<int>(EGameEvent.home_OpenOrnamentPopupWidget, ShowWidget);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        inView = true;
    }

    public void RemoveListening()
    {
        m_adObj = null;
        returnButton?.OnClick.RemoveAllListeners();
        adButton?.OnClick.RemoveAllListeners();
        EventCenter.RemoveListener<int>(EGameEvent.home_OpenOrnamentPopupWidget, ShowWidget);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        inView = false;
        // Offers still queued are dropped here, unlike in Close, which keeps them.
        waiting.Clear();
    }

    /// <summary>Offers the ornament at <paramref name="index"/>, or queues it while another offer is open.</summary>
    public void ShowWidget(int index)
    {
        if (showing)
        {
            if (index != m_Oindex && !waiting.Contains(index))
            {
                waiting.Enqueue(index);
            }

            return;
        }

        var home = HomeController.Instance;
        // An index outside the building's table, or a missing user, drops the offer before
        // m_Oindex or the screen changes.
        if (home.BdOrnamentConfigData is not { } rows || index < 0 || index >= rows.Count || home.CurUserData is not { } user)
        {
            return;
        }

        m_Oindex = index;
        var ums = UMManager.Instance;
        ums.CallUm("OrnamentPopup");
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "10", "02");
        ums.CallUm("Show_" + AdTypes.Ornament);
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "6", "09");
        ums.ReportTessalooEvent(TessalooEvent.AdPath, "9", "Show");
        // Asks for the main screen banner by its id; CommonHide and Close take it away again.
        AdManager.Instance.ShowVideoAd(bannerAdId, null);
        if (goldNumText is not null)
        {
            goldNumText.Value = "+" + NumUtils.SimpleToNormalValue(ConfigModel.GetPlayerLevelUpGold(user));
        }

        // Without an ad object the ratio counts as 1, the same fallback AdShowed uses when it
        // pays.
        rewardRatioText?.Show([(m_adObj?.AdConfigData.RewardRatio ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        nameText?.ShowWithKey(rows[index].Type, null);
        if (logoImage is not null)
        {
            logoImage.Color = OrnamentLook.Colour(rows[index].Type);
            OrnamentIcons.Show(logoImage, rows[index].Type);
        }

        if (returnButton is not null)
        {
            UIUtils.DelayShowScale(returnButton.Transform);
        }

        var newHand = GameData.HasInstance ? GameData.Instance.NewHand : null;
        // Decided before ShowFreeAdOrnament is called, from a counter of zero or less. With no
        // NewHand record the pattern fails and the offer is an ordinary one.
        freeAd = newHand is { FreeAd_Ornament: <= 0 };
        if (freeAd)
        {
            newHand!.ShowFreeAdOrnament();
        }

        adlogo?.SetActive(!freeAd);
        rewardRatioText?.GameObject.SetActive(!freeAd);
        UpdateMask();
        Show();
    }

    public void AdShowed(int id)
    {
        // The event carries the id of whichever video was shown, so only this popup's own type
        // counts, only while an offer is open, and only when the reward is due.
        if (id != adTypes || !showing || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        UMManager.Instance.CallUm("OrnamentPopup3X");
        HomeController.Instance.GetOrnamentReward(m_Oindex, m_adObj?.AdConfigData.RewardRatio ?? 1);
        CommonHide();
        Finish();
    }

    /// <summary>The plain claim: 1x the reward.</summary>
    public override void Hide()
    {
        // Hiding pays, so a call with no offer open must stop here.
        if (!showing)
        {
            return;
        }

        UMManager.Instance.CallUm("Ornament1X");
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "10", "01");
        HomeController.Instance.GetOrnamentReward(m_Oindex, 1);
        CommonHide();
        Finish();
    }

    /// <summary>What every claim ends with: the sound and the gold burst, the banner away, and the ornament built.</summary>
    public void CommonHide()
    {
        AudioManger.Instance.PlayEffectSound(ClaimSound);
        EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
        AdManager.Instance.HideBanner();
        var home = HomeController.Instance;
        if (home.BdOrnamentData is { } records && m_Oindex >= 0 && m_Oindex < records.Count)
        {
            records[m_Oindex].SetActive();
            // Building the last ornament also triggers AddAllFreeOrnament: with 5 records that is
            // index 4.
            if (m_Oindex + 1 == records.Count)
            {
                home.AddAllFreeOrnament();
            }
        }
    }

    /// <summary>Closes without a reward (the tutorial clears the screen); waiting offers are kept for later.</summary>
    public override void Close()
    {
        // Goes to the base Close rather than Hide, so nothing is paid or built. The queue is left
        // alone and moves on after the next claimed offer.
        AdManager.Instance.HideBanner();
        base.Close();
    }

    protected override void Update()
    {
        if (showing)
        {
            // Checked each frame because a video can finish loading while the popup is open.
            UpdateMask();
        }
    }

    /// <summary>A claimed offer goes, and the next waiting offer, if any, comes up.</summary>
    private void Finish()
    {
        // Calls the base version, since this class's own Hide would pay again. It also has to come
        // before ShowWidget, which only queues an index while an offer is showing.
        base.Hide();
        if (inView && waiting.Count > 0)
        {
            ShowWidget(waiting.Dequeue());
        }
    }

    private void UpdateMask()
    {
        // The button is usable when a video is loaded, when ads are off, or when this offer needs
        // no video; otherwise the mask covers it and its scale effect stops.
        var ready = HudAds.RewardVideoAdLoaded() || !HudAds.AdActive() || freeAd;
        adMask?.SetActive(!ready);
        if (adButtonScale is not null)
        {
            adButtonScale.Enabled = ready;
        }
    }

    private void AdClick()
    {
        // Three outcomes: a free offer pays 1x on the spot if the reward is due, with ads off the
        // press becomes the plain claim, and otherwise a video is requested and AdShowed pays
        // later.
        if (freeAd)
        {
            if (HudAds.RewardDue(m_adObj))
            {
                HomeController.Instance.GetOrnamentReward(m_Oindex, 1);
                CommonHide();
                Finish();
            }

            return;
        }

        if (!HudAds.AdActive())
        {
            Hide();
            return;
        }

        AdManager.Instance.ShowVideoAd(adTypes, null);
    }

    private void ReturnClick()
    {
        // The full-screen ad is requested first, then the plain 1x claim goes through whatever
        // that call did.
        AdManager.Instance.ShowFullAd(Channel.Countrys.overSeas);
        Hide();
    }
}
