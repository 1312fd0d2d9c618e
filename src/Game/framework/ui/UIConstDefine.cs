/*
 * Supplies the names that callers hand to UIManager, which puts UIRes.UIWindowRoot in front to get
 * the template path. A name must match the one its template is registered under, as
 * CommonWindowTemplates does for the toast and wait message; otherwise loading logs a warning and
 * returns null. The same name also finds an already loaded panel again.
 */
namespace Game.Framework;

/// <summary>Resource names of the windows and the top bar's measures.</summary>
public static class UIConstDefine
{
    public const string HomeWindow = "HomeWindow";
    public const string GamePlayWindow = "GamePlayWindow";
    public const string LoadingWindow = "LoadingWindow";
    public const string ReviewWindow = "ReviewWindow";
    public const string ToolBuildWindow = "ToolBuildWindow";
    public const string HomeLogoPath = "Home/";
    public const string UpgradeWindow = "Home/UpgradePopupWindow";
    public const string MsgWindow = "Common/MsgWindow";
    public const string FullMsgWindow = "Common/FullMsgWindow";
    public const string LuosiWindow = "Luosi/LuosiWindow";
    public const string BuildingSelectWindow = "Home/BuildingSelectWindow";
    public const string NewBuildingMapWindow = "Home/NewBuildingMapWindow";
    public const string BuildingFinishMsg = "Home/BuildingFinsihMsg";
    public const string BuildingDetailWindow = "Review/BuildingDetailWindow";
    public const string NoAdsWindow = "Home/NoAdsWindow";
    public const string ShopWindow = "Home/ShopWindow";
    public const string SettingWindow = "Home/SettingWindow";
    public const string ShopSucceedWindow = "Common/ShopSucceedWindow";
    public const string ShopFailedWindow = "Common/ShopFailedWindow";
    public const string FeedbackWindow = "Home/FeedbackWindow";
    public const int TopBarAdaptPixel = 70;
    public const int TopBarHeight = 105;

    /// <summary>
    /// Worked out on every read, because UIChannel.CountryName can be replaced at start-up; a
    /// stored value could keep the overseas default. Any country name other than "overSeas" gives
    /// "Home/SignInWindow".
    /// </summary>
    public static string SignInWindow => UIChannel.IsOverseas ? "Home/SignInWindowHaiwai" : "Home/SignInWindow";

    /// <summary>105 until the top bar has measured itself.</summary>
    public static int TopbarTotalHeigth { get; set; } = TopBarHeight;
}
