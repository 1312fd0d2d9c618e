using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The level-up reward. Each closing pays exactly one reward: the plain gold by the close button or the plain claim,
/// or the gold times the video ratio after a watched video (the very first window pays that without a video).
/// Every closing raises the player level.
/// </summary>
public sealed class UpgradeWindow : UIWindow
{
    public const string UpgradeSound = "userUpgradeGold";

    public Image? bgImage;
    public RectTransform? popupCenterRect;
    public Text? goldNumText;
    public TMPLocalize? rewardRatioText;
    public Button? adButton;
    public Button? adFailbutton;
    public GameObject? handObj;
    public GameObject? adLogoImage;
    public GameObject? adMask;
    public ButtonScaleEffect? adButtonScale;
    public int adTypes = (int)AdTypes.GoldReward;
    public int closeAdTypes = (int)AdTypes.FullScreenVideo;
    public int bannerAdId = (int)AdTypes.MainScreenBanner;

    private UserData? m_userData;
    private BuildGame? m_buildGame;
    private AdObj? m_adObj;
    private NewHandObj? m_newHandObj;
    private bool m_rewarded;

    /// <summary>The gold multiplier a watched video pays, from the ad row of the reward (at least 1).</summary>
    public int RewardRatio => ConfigModel.AdConfigDic.TryGetValue(adTypes, out var row) ? Math.Max(1, row.RewardRatio) : 1;

    public void ShowWidget(NewHandObj? step)
    {
        m_newHandObj = step;
        UMManager.Instance.CallUm("Show_" + (AdTypes)adTypes);
        UMManager.Instance.CallUm("LevelUpButton");
        AdManager.Instance.ShowVideoAd(bannerAdId, null);
        if (goldNumText is not null && m_userData is not null)
        {
            goldNumText.Value = "+" + NumUtils.SimpleToNormalValue(ConfigModel.GetPlayerLevelUpGold(m_userData));
        }

        rewardRatioText?.Show([RewardRatio.ToString(CultureInfo.InvariantCulture)]);
        if (m_btnClose is not null)
        {
            UIUtils.DelayShowScale(m_btnClose.Transform);
        }

        var adsOn = HudAds.AdActive();
        adButton?.Transform.Parent?.GameObject.SetActive(adsOn);
        adFailbutton?.Transform.Parent?.GameObject.SetActive(!adsOn);
        // The free first claim is used up only by a window that offers the video button it rides on.
        if (adsOn && GameData.HasInstance && GameData.Instance.NewHand.NhUgradeFree == 0)
        {
            GameData.Instance.NewHand.ShowUpgradeFree();
            RuntimeConfig.NhUgradeFree = true;
        }

        var free = RuntimeConfig.NhUgradeFree;
        handObj?.SetActive(free);
        adLogoImage?.SetActive(!free);
        UpdateMask();
    }

    /// <summary>Whether the plain claim at this player level also shows the mainland full-screen ad (never at level 1; a frequency of 0 means never).</summary>
    public static bool MainlandFullAdDue(int level, int frequency) => frequency != 0 && level != 1 && (level - 1) % frequency == 0;

    public void Get1xReward()
    {
        if (m_rewarded)
        {
            return;
        }

        m_rewarded = true;
        if (m_userData is not null && MainlandFullAdDue(m_userData.Level, ConfigModel.BMSConfig.LvUpFulAdFrequency))
        {
            AdManager.Instance.ShowFullAd(Channel.Countrys.cn);
        }

        AdManager.Instance.ShowFullAd(Channel.Countrys.overSeas);
        UMManager.Instance.CallUm("LevelUp1X");
        HomeController.Instance.GetLevelUpReward(1, true);
    }

    public void AdShowed(int _id)
    {
        if (_id != adTypes || !IsOpen || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        m_rewarded = true;
        HomeController.Instance.GetLevelUpReward(RewardRatio, true);
        Close(null);
    }

    protected override void OnOpen(object? arg)
    {
        var home = HomeController.Instance;
        m_rewarded = false;
        m_userData = home.CurUserData;
        m_buildGame = home.MainBuildGame;
        m_adObj = HudAds.OfferOf(adTypes);
        adFailbutton?.OnClick.AddListener(ClaimPlain);
        onClose += CloseButtonReward;
        adButton?.OnClick.AddListener(WatchVideo);
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        ShowWidget(arg as NewHandObj);
        if (popupCenterRect is not null)
        {
            UIUtils.PopupUpButtomToCenter(popupCenterRect, bgImage, 0f);
        }
    }

    protected override void OnClose(object? arg)
    {
        adFailbutton?.OnClick.RemoveListener(ClaimPlain);
        adButton?.OnClick.RemoveListener(WatchVideo);
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);

        // A close by any other way than the window's own buttons still pays the plain reward, once.
        Get1xReward();
        m_buildGame?.UpgradeUser();
        AudioManger.Instance.PlayEffectSound(UpgradeSound);
        EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
        AdManager.Instance.HideBanner();
        RuntimeConfig.NhUgradeFree = false;
        var step = m_newHandObj;
        m_newHandObj = null;
        step?.Finish();
        m_adObj = null;
        m_buildGame = null;
        m_userData = null;
    }

    protected override void Update() => UpdateMask();

    private void UpdateMask()
    {
        var ready = HudAds.RewardVideoAdLoaded() || RuntimeConfig.NhUgradeFree;
        adMask?.SetActive(!ready);
        if (adButtonScale is not null)
        {
            adButtonScale.Enabled = ready;
        }
    }

    private void CloseButtonReward(object? arg)
    {
        _ = arg;
        Get1xReward();
    }

    private void ClaimPlain()
    {
        Get1xReward();
        Close(null);
    }

    private void WatchVideo()
    {
        if (RuntimeConfig.NhUgradeFree)
        {
            AdShowed(adTypes);
            return;
        }

        AdManager.Instance.ShowVideoAd(adTypes, null);
    }
}
