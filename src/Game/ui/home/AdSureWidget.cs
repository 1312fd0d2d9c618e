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
/// The overseas confirmation before an obstacle box's video: the box's gold, a video button (masked while no video is
/// ready) and a return button that comes in after a moment. The watched video pays the gold once and closes it.
/// </summary>
public sealed class AdSureWidget : PopupWidget, IHudWidget
{
    public const string CloseEvent = "ObsAdClose";

    public Text? goldNumText;
    public Button? adButton;
    public Button? returnButton;
    public GameObject? adMask;
    public ButtonScaleEffect? adButtonScale;
    public int adTypes = -1;
    public AdObj? m_adObj;
    public BigNumber? gold;

    // The kind of the video this popup asked for; only that video pays, once.
    private int m_requested = -1;

    public void Wire() => AddListening();

    public void Unwire() => RemoveListening();

    public void AddListening()
    {
        returnButton?.OnClick.AddListener(Hide);
        adButton?.OnClick.AddListener(WatchVideo);
        EventCenter.AddListener<AdTypes, BigNumber>(EGameEvent.home_ObsAdSureWidget, ShowWidget);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void RemoveListening()
    {
        m_adObj = null;
        returnButton?.OnClick.RemoveAllListeners();
        adButton?.OnClick.RemoveAllListeners();
        EventCenter.RemoveListener<AdTypes, BigNumber>(EGameEvent.home_ObsAdSureWidget, ShowWidget);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
    }

    public void ShowWidget(AdTypes kind, BigNumber amount)
    {
        adTypes = (int)kind;
        m_requested = -1;
        m_adObj = HudAds.OfferOf(adTypes);
        gold = amount;
        if (goldNumText is not null)
        {
            goldNumText.Value = "+" + NumUtils.SimpleToNormalValue(amount);
        }

        if (returnButton is not null)
        {
            var back = returnButton.Transform;
            back.DOKill();
            back.LocalScale = Vector3.Zero;
            back.DOScale(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(1.5f);
        }

        UpdateMask(HudAds.RewardVideoAdLoaded() || RuntimeConfig.NhUgradeFree);
        Show();
    }

    public override void Hide()
    {
        adTypes = -1;
        m_requested = -1;
        UMManager.Instance.CallUm(CloseEvent);
        base.Hide();
    }

    protected override void Update()
    {
        if (showing)
        {
            UpdateMask(HudAds.RewardVideoAdLoaded());
        }
    }

    private void WatchVideo()
    {
        if (adTypes < 0)
        {
            return;
        }

        m_requested = adTypes;
        AdManager.Instance.ShowVideoAd(adTypes, null);
    }

    private void AdShowed(int kind)
    {
        if (kind < 0 || kind != m_requested || gold is not { } amount)
        {
            return;
        }

        m_requested = -1;
        if (!HudAds.RewardDue(m_adObj))
        {
            return;
        }

        // Paid once: the popup lets go of the gold before it pays.
        gold = null;
        Close();
        EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
        HomeController.Instance.AddGold(amount);
    }

    private void UpdateMask(bool ready)
    {
        adMask?.SetActive(!ready);
        if (adButtonScale is not null && adButtonScale.Enabled != ready)
        {
            adButtonScale.Enabled = ready;
        }
    }
}
