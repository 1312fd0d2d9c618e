namespace Game.Data;

/// <summary>
/// The remote switch record. <see cref="BMSConfigData(int)"/> gives the built-in defaults; the plain constructor,
/// which the fetched reply is read into, leaves every number 0 and every text and the code list without a value,
/// so a member the service leaves out is off rather than at its default.
/// </summary>
public sealed class BMSConfigData
{
    /// <summary>Every number 0, every text and the code list without a value.</summary>
    public BMSConfigData()
    {
    }

    /// <summary>The built-in defaults; the placement codes are the build's at the time of the call.</summary>
    public BMSConfigData(int _)
    {
        Channel = "Tarvel";
        IsAuditing = 0;
        AutoPopupFullScreenAd = 0;
        PopupFAdSecond = 30;
        IsShowBannerAd = 1;
        LvUpFulAdFrequency = 3;
        LvUpWindowAutoPopup = 0;
        LvUpWindowAutoPopupTime = 30;
        IOSCommentPopupBID = 1;
        IOSCommentPopupPercent = 50;
        TaskWindowAutoPopup = 0;
        RewardADCode = [.. Configs.ChannelID.RewardAdCode];
        CanADLvUpWorkerBuff = 0;
        NewHandGift = 0;
        ADBrickCar = 0;
        TemWorker = 1;
        AdChannel = "ulh";
    }

    public string? Channel { get; set; }

    public int IsAuditing { get; set; }

    /// <summary>1: an interstitial follows <see cref="PopupFAdSecond"/> seconds without touches.</summary>
    public int AutoPopupFullScreenAd { get; set; }

    public int PopupFAdSecond { get; set; }

    /// <summary>1: the bottom banner is shown when one is requested.</summary>
    public int IsShowBannerAd { get; set; }

    /// <summary>An interstitial accompanies the plain level-up reward every this many levels.</summary>
    public int LvUpFulAdFrequency { get; set; }

    public int LvUpWindowAutoPopup { get; set; }

    public int LvUpWindowAutoPopupTime { get; set; }

    public int IOSCommentPopupBID { get; set; }

    public int IOSCommentPopupPercent { get; set; }

    public int TaskWindowAutoPopup { get; set; }

    /// <summary>A non-empty list replaces the build's rewarded-ad placement codes.</summary>
    public string[]? RewardADCode { get; set; }

    public int CanADLvUpWorkerBuff { get; set; }

    public int NewHandGift { get; set; }

    public int ADBrickCar { get; set; }

    /// <summary>1: the temporary-worker game is available.</summary>
    public int TemWorker { get; set; }

    /// <summary>Name of the ad player to use.</summary>
    public string? AdChannel { get; set; }
}
