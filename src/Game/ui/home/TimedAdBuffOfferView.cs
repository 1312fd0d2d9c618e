/*
 * Shows and hides the top-bar offer by polling: each frame Update compares the scheduler's state
 * with m_adType and isShow, and opens or closes the panel when they differ. Wire has to run first,
 * because it fetches the scheduler and the game that Unwire drops again. A tap goes straight to
 * Grant when a tutorial step is held; otherwise it asks AdManager for a video, and Grant is then
 * reached only through the videoAd_Showed event and AdShowed. Grant passes the buff's length to
 * both the scheduler and the game.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The top-bar offer of a timed video buff (super worker, speed-up or gold bricks): it opens while the scheduler
/// offers one, drains its fill over the offer's 10 s, and a watched video (or the tutorial's free tap) grants the
/// buff and rests the scheduler for the buff's length.
/// </summary>
public sealed class SpecialAdBuffView : Component, IHudWidget
{
    public const float OpenSeconds = 0.35f;
    public static readonly Vector2 OpenSize = new(250f, 280f);

    public GameObject? clickView;
    public Button? button;
    public GameObject? adlogoImage;

    /// <summary>The buff icons by kind ("AD" and the kind's number); the current kind's is shown.</summary>
    public GameObject[] logoImages = [];
    public Image? fillImage;
    public RectTransform? m_rect;
    public TMPLocalize? nameText;

    public IBuildGameAD? buffAd;
    public BuildGame? buildGame;
    public AdTypes m_adType = AdTypes.EmptyAd;
    public AdObj? m_adObj;
    public bool isShow;

    /// <summary>The tutorial step while this offer is the free one; null otherwise.</summary>
    public NewHandObj? m_freeItem;

    /// <summary>
    /// The kind whose video was asked for and not yet answered, EmptyAd when there is none. It is
    /// kept apart from m_adType because Update may change that one while the video runs.
    /// </summary>
    private AdTypes m_requested = AdTypes.EmptyAd;

    /// <summary>
    /// Turns false as soon as Close starts, although clickView stays active until the shrink has
    /// ended.
    /// </summary>
    public bool PanelOpen => isShow && clickView is { ActiveSelf: true };

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        var home = HomeController.Instance;
        buffAd = home.GameAdBuff;
        buildGame = home.MainBuildGame;
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        button?.OnClick.AddListener(OnClick);
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        // Empties the button's whole listener list, so a handler added elsewhere would go too.
        button?.OnClick.RemoveAllListeners();
        buffAd = null;
        buildGame = null;
    }

    protected override void Update()
    {
        if (buffAd is not { } ads)
        {
            return;
        }

        // Offer data and icons are looked up only when the kind changes, and before the panel may
        // open below, since Open reads m_adType for its name and reports. For kind 2 the icon
        // object named "AD2" is switched on and the others off.
        if (m_adType != ads.BuffType)
        {
            m_adType = ads.BuffType;
            m_adObj = m_adType == AdTypes.EmptyAd ? null : HudAds.OfferOf((int)m_adType);
            var logo = "AD" + ((int)m_adType).ToString(CultureInfo.InvariantCulture);
            foreach (var image in logoImages)
            {
                image.SetActive(image.Name == logo);
            }
        }

        if (ads.BuffAdActive)
        {
            if (!isShow)
            {
                Open();
            }

            if (fillImage is not null)
            {
                // The share of the offer still left: a timer at a quarter of OfferSeconds gives
                // 0.75.
                fillImage.FillAmount = 1f - ads.Timer_AdHaveActive / BuildGameAD.OfferSeconds;
            }
        }
        else if (isShow)
        {
            Close();
        }
    }

    private void Open()
    {
        isShow = true;
        clickView?.SetActive(true);
        if (m_rect is not null)
        {
            m_rect.DOKill();
            m_rect.Transform.LocalScale = Vector3.Zero;
            // The tutorial's hint points at the panel once it has its full size.
            m_rect.Transform.DOScale(1f, OpenSeconds).SetEase(Ease.OutBack).OnComplete(ShowFreeItem);
        }

        var kind = (int)m_adType;
        var ums = UMManager.Instance;
        ums.CallUm("Show_" + m_adType);
        // The kind is reported with two digits here and plain in the next call: kind 3 goes out as
        // "03", then as "3".
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "6", kind.ToString("00", CultureInfo.InvariantCulture));
        ums.ReportTessalooEvent(TessalooEvent.AdPath, kind.ToString(CultureInfo.InvariantCulture), "Show");
        nameText?.ShowWithKey(m_adType switch
        {
            AdTypes.SuperMan => "superman",
            AdTypes.SpeedUp => "spUp",
            AdTypes.GoldBrick => "goldBrick",
            _ => string.Empty,
        }, []);

        // With no user data, or a tutorial index other than TutorialStep, this is null, which also
        // drops a step left from an earlier opening.
        m_freeItem = HomeController.Instance.CurUserData is { NewHandIndex: BuildGameAD.TutorialStep } user
            ? new NewHandObj(NewHandTypes.nhFreeItem, user.NewHandIndex)
            : null;

        var free = m_freeItem is not null;
        // A free offer plays no video, so the ad logo goes and the name moves from x -10 to 10.
        adlogoImage?.SetActive(!free);
        if (nameText is not null)
        {
            nameText.Rect().AnchoredPosition = new Vector2(free ? 10f : -10f, -117f);
        }
    }

    private void ShowFreeItem()
    {
        if (m_freeItem is { Waiting: true } step && clickView is not null)
        {
            step.Show(RectTransform.Of(clickView), new Vector2(-125f, -120f), true);
        }
    }

    private void Close()
    {
        isShow = false;
        if (m_rect is null)
        {
            clickView?.SetActive(false);
            return;
        }

        // An unfinished pop-in is stopped first, or two tweens would pull the same scale in
        // opposite directions.
        m_rect.Transform.DOKill();
        m_rect.Transform.DOScale(0f, OpenSeconds).OnComplete(() => clickView?.SetActive(false));
    }

    private void OnClick()
    {
        if (m_freeItem is { } step)
        {
            // The tap can come before the pop-in has ended, so a hint that still waits is shown
            // now. This must precede the clearing of m_freeItem, which ShowFreeItem reads.
            ShowFreeItem();
            m_freeItem = null;
            step.Click();
            step.Finish();
            Grant();
            return;
        }

        m_requested = m_adType;
        AdManager.Instance.ShowVideoAd((int)m_adType, null);
    }

    private void AdShowed(int id)
    {
        // Only the video this offer asked for pays it, once.
        if (m_requested == AdTypes.EmptyAd || id != (int)m_requested)
        {
            return;
        }

        // Cleared before the reward check, so a refused reward also uses up the request and the
        // player has to tap again.
        m_requested = AdTypes.EmptyAd;
        if (HudAds.RewardDue(m_adObj))
        {
            Grant();
        }
    }

    private void Grant()
    {
        var kind = (int)m_adType;
        var ums = UMManager.Instance;
        ums.CallUm("AD_" + m_adType);
        var text = kind.ToString(CultureInfo.InvariantCulture);
        ums.ReportTessalooEvent(TessalooEvent.AdGain, text, text, "0", "0");
        // The length comes from the offer held since the last change of kind, or from the config
        // by kind when there is no such offer.
        var seconds = m_adObj?.AdConfigData.BuffLastTime ?? ConfigModel.GetAdConfig(kind).BuffLastTime;
        buffAd?.AdBuffEnable(seconds);
        buildGame?.AdSpecialBuffOn(m_adType, seconds);
        // Shuts at once, without the shrink of Close. Because isShow is false again, Update
        // reopens the panel if the scheduler still reports an active offer.
        isShow = false;
        clickView?.SetActive(false);
    }
}
