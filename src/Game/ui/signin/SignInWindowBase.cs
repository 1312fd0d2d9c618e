using System.Globalization;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;

namespace Game.UI;

/// <summary>
/// What both sign-in windows share. Each opening hooks its claim button, one close hook and the video announcement,
/// and removes them again on every close path, so one opening grants exactly one claim: x1 by the close button or the
/// plain claim, x2 after a watched video.
/// </summary>
public abstract class SignInWindowBase : UIWindow
{
    public Image? bgImage;
    public RectTransform? popupCenterRect;
    public Button? doubleButton;
    public SignInLine[] lines = [];
    public GameObject[] skin = [];
    public int adTypes = (int)AdTypes.DoubleSignin;

    protected UserData? m_user;
    protected SigninConfigData? m_signConfigData;
    protected AdObj? m_adObj;

    private SignInCtr? m_ctr;
    private bool m_claimed;

    /// <summary>Whether this opening has granted its claim.</summary>
    public bool Claimed => m_claimed;

    /// <summary>Claims the row being shown, times <paramref name="_ratio"/>; a second claim in one opening does nothing.</summary>
    public void GetReward(int _ratio)
    {
        if (m_claimed || m_signConfigData is null || m_user is null || m_user.SigninDays > SignInCtr.LastDayIndex)
        {
            return;
        }

        m_claimed = true;
        var row = m_signConfigData;
        m_signConfigData = null;
        HomeController.Instance.GetSigninReward(_ratio);
        EventCenter.Broadcast(EGameEvent.home_GetSigninReward, _ratio);
        if (row.RewardType != nameof(SigninRewardType.toolPs))
        {
            EventCenter.Broadcast(EGameEvent.BigGoldEffectPlay);
        }
    }

    public virtual void ShowWidget()
    {
        if (m_user is null)
        {
            return;
        }

        m_signConfigData = ConfigModel.m_signinConfigDic.GetValueOrDefault(m_user.SigninDays);
        foreach (var picture in skin)
        {
            picture.SetActive(false);
        }

        if (m_user.Skin >= 0 && m_user.Skin < skin.Length)
        {
            skin[m_user.Skin].SetActive(true);
        }

        foreach (var line in lines)
        {
            line.Show(m_user.SigninDays);
        }

        UMManager.Instance.CallUm("Show_" + (AdTypes)adTypes);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "6", "11");
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.AdPath, adTypes.ToString(CultureInfo.InvariantCulture), "Show");
        if (popupCenterRect is not null)
        {
            UIUtils.PopupUpButtomToCenter(popupCenterRect, bgImage, 0f);
        }
    }

    protected override void OnOpen(object? arg)
    {
        m_ctr = arg as SignInCtr;
        m_user = m_ctr?.User ?? (HomeController.HasInstance ? HomeController.Instance.CurUserData : null);
        m_claimed = false;
        m_adObj = HudAds.OfferOf(adTypes);
        doubleButton?.OnClick.RemoveAllListeners();
        doubleButton?.OnClick.AddListener(OnClaimPressed);
        onClose += ClaimOnClose;
        EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        ShowWidget();
    }

    protected override void OnClose(object? arg)
    {
        doubleButton?.OnClick.RemoveAllListeners();
        EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
        m_signConfigData = null;
        m_ctr?.Close();
        m_ctr = null;
    }

    /// <summary>The claim button's press.</summary>
    protected abstract void OnClaimPressed();

    protected void WatchVideo() => AdManager.Instance.ShowVideoAd(adTypes, null);

    private void ClaimOnClose(object? arg) => GetReward(1);

    private void AdShowed(int _id)
    {
        if (_id != adTypes || !IsOpen || m_claimed || !HudAds.RewardDue(m_adObj))
        {
            return;
        }

        GetReward(2);
        Close(null);
    }
}
