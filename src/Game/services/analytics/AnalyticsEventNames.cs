/*
 * Holds the event names as constants and builds those that carry a kind, an id or a position from
 * their arguments. UMManager hands the finished text to a tracker: CallUm to the first,
 * CallVelmorAfEvent to the second. The vendor names are picked in two places,
 * UMManager.InitUmManager for logins and session counts and VelmorReport.Build for building and ad
 * milestones. A name is sent exactly as written, so a change in spelling or case makes it a
 * different event.
 */
namespace Game.Services;

/// <summary>
/// Every analytics event name the game sends. Named counts go through <see cref="UMManager.CallUm"/>, vendor events
/// through <see cref="UMManager.CallVelmorAfEvent"/>; "kind" is the name of an <see cref="AdTypes"/> member.
/// </summary>
public static class AnalyticsEventNames
{
    // Vendor events.
    public const string Login = "login";
    /// <summary>
    /// InitUmManager sends this right after Login, when RuntimeConfig.SecondDayLog is set.
    /// </summary>
    public const string SecondDayLogin = "2days_login";
    /// <summary>
    /// Sent at start only when LogTimes is exactly 5, and TenSessions only at exactly 10; the
    /// counts between and beyond send neither.
    /// </summary>
    public const string FiveSessions = "5_sessions";
    public const string TenSessions = "10_sessions";
    /// <summary>
    /// Goes with a process report whose 0-based AtBuilding is 1, the second building; Finish5 goes
    /// with index 4.
    /// </summary>
    public const string Finish2 = "finish_2";
    public const string Finish5 = "finish_5";
    /// <summary>
    /// Goes with an adv_action report made while WatchedAd is exactly 5; TenAds needs exactly 10.
    /// </summary>
    public const string FiveAds = "5_ads";
    public const string TenAds = "10_ads";

    // Ad manager.
    public const string RewardAdPlayFinish = "RewardAdPlayFinish";
    public const string FullADShow = "FullADShow";
    public const string PullRewardVideoAdSucess = "PullRewardVideoAdSucess";
    public const string PullFullScreenAdSucess = "PullFullScreenAdSucess";

    // Ad offers.
    public const string ObsAdClose = "ObsAdClose";

    // Home controller, sign-in and task.
    public const string EnterLuosi = "Enter_Luosi";
    /// <summary>
    /// The text has underscores that the constant's name lacks, so nameof could not replace it.
    /// </summary>
    public const string ExitLuosiFinish = "Exit_Luosi_Finish";
    public const string ExitLuosiFail = "Exit_Luosi_Fail";
    public const string GetSigninReward1X = "GetSigninReward1X";
    public const string GetSigninReward2X = "GetSigninReward2X";
    public const string OpenTask = "OpenTask";
    public const string PopupTask1 = "PopupTask1";
    public const string GetTask1 = "GetTask1";

    // Scene taps, map gold, shop and home window.
    public const string ClickBuff = "ClickBuff";
    public const string SuccessProduceGold = "Success_ProduceGold";
    public const string SuccessCollectGold = "Success_CollectGold";
    public const string OpenStore = "OpenStore";
    public const string OpenADS = "OpenADS";
    public const string OpenWorldSelect = "OpenWorldSelect";

    // Upgrade bar, level-up and tutorial gift.
    public const string WorkerUpgrade = "WorkerUpgrade";
    public const string SpeedUpgrade = "SpeedUpgrade";
    public const string EarnUpgrade = "EarnUpgrade";
    public const string OpenNewHandGiftWidget = "OpenNewHandGiftWidget";
    public const string LevelUpButton = "LevelUpButton";
    public const string LevelUp1X = "LevelUp1X";
    public const string LevelUp3X = "LevelUp3X";
    public const string CloseNewHandGift = "CloseNewHandGift";

    // Ornaments and rating.
    public const string OrnamentPopup = "OrnamentPopup";
    public const string OrnamentPopup3X = "OrnamentPopup3X";
    public const string Ornament1X = "Ornament1X";
    public const string SubmitFiveStar = "SubmitFiveStar";
    public const string CancelComment = "CancelComment";

    // Side games.
    public const string ToolBuildClickBuff = "ToolBuildClickBuff";
    public const string BeginnerGuide = "BeginnerGuide";
    public const string EnterToolBuildPage = "EnterToolBuildPage";
    public const string Toolbuild3X = "Toolbuild3X";
    public const string Toolbuild1X = "Toolbuild1X";
    public const string EnterTemWorker = "EnterTemWorker";
    public const string AdSendTemWorker = "AdSendTemWorker";
    public const string EnterAddSeatView = "EnterAddSeatView";
    public const string AddSeatSuccess = "AddSeatSuccess";
    public const string TemOfflineADSuccess = "TemOfflineADSuccess";
    public const string OpenLuosiWindow = "Open_LuosiWindow";

    /// <summary>
    /// The kind is joined by its member name, so renaming an AdTypes member also renames its
    /// events; a value without a member gives its number instead.
    /// </summary>
    public static string Click(AdTypes kind) => "Click_" + kind;

    public static string Finish(AdTypes kind) => "Finish_" + kind;

    public static string Show(AdTypes kind) => "Show_" + kind;

    public static string Ad(AdTypes kind) => "AD_" + kind;

    /// <summary>The level-up and tutorial gift's "kind" + "Finish".</summary>
    public static string KindFinish(AdTypes kind) => kind + "Finish";

    /// <summary>The temporary-worker screens' "kind" + "Success".</summary>
    public static string KindSuccess(AdTypes kind) => kind + "Success";

    /// <summary>World and building are 0-based here and sent 1-based.</summary>
    public static string FinishBuilding(int world, int building) => $"FinishBuildling{world + 1}_{building + 1}";

    /// <summary>
    /// The number is sent as passed, with no shift as in FinishBuilding: 3 gives
    /// "GetSigninRewardDay3".
    /// </summary>
    public static string GetSigninRewardDay(int days) => "GetSigninRewardDay" + days;

    public static string FinishBuildTool(int toolId) => "FinishBuildTool" + toolId;

    public static string ClickShop(int itemId) => "ClickShop_" + itemId;

    /// <summary>
    /// The outcome is part of the name, so one item has two separate events: item 4 gives
    /// "BuyResult_4_True" or "BuyResult_4_False".
    /// </summary>
    public static string BuyResult(int itemId, bool success) => $"BuyResult_{itemId}_{(success ? "True" : "False")}";
}
