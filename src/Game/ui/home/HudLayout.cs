namespace Game.UI;

/// <summary>
/// Where every widget of the home HUD sits under the window root. The home window finds its widgets by these paths;
/// the <see cref="Slots"/> are the named nodes the template builds for widgets of other features, which they fill
/// through <see cref="HudSlots.Fill"/> with a component on the node itself (and, for wiring, <see cref="IHudWidget"/>).
/// </summary>
public static class HudLayout
{
    public const string MainRoot = "Maingame";
    public const string TemRoot = "TemWorker";
    public const string BaseUI = MainRoot + "/BaseUI";
    public const string TopBar = BaseUI + "/Top/Static/TopBar";
    public const string SettingButton = TopBar + "/Setting";
    public const string RightBar = TopBar + "/RightBar";
    public const string BuildingSelectButton = RightBar + "/BuildingSelect/Button";
    public const string NoAdsButton = RightBar + "/NoAds";
    public const string VelmorButton = RightBar + "/Velmor/Button";
    public const string ButtomBar = BaseUI + "/Buttom";
    public const string NumTweens = BaseUI + "/Full/Numtweens";
    public const string FullView = MainRoot + "/FullView";
    public const string DoubleEarning = FullView + "/DoubleEarningView";
    public const string MainPopup = MainRoot + "/Popup";
    public const string SettingWidget = MainPopup + "/SettingWidget";
    public const string OfflineWidget = MainPopup + "/OfflineCoinWidget";
    public const string CaiDai = MainPopup + "/BuildingFinishEffect";
    public const string NewHandHelp = MainPopup + "/NewHandHelpWindow";
    public const string CommentWidget = MainPopup + "/CommentWidget";
    public const string NewHandGift = MainPopup + "/NewHandGiftWidget";
    public const string Popup = "Popup";
    public const string BigGold = Popup + "/GetGoldBigEffect";
    public const string BigDiamond = Popup + "/GetDiamonBigEffect";
    public const string NormalNewHand = Popup + "/NormalNewHandWidget";

    // The slots of other features' widgets.

    /// <summary>The touch surface over the building site, behind every other HUD widget.</summary>
    public const string SceneInput = BaseUI + "/InputReceiver";

    /// <summary>The timed video-buff offer, at the foot of the right bar.</summary>
    public const string AdBuff = RightBar + "/AdBuff";

    /// <summary>The ornament button, second in the right bar.</summary>
    public const string OrnamentButton = RightBar + "/Reward";

    /// <summary>The left column under the double-earnings offer: sign-in, task and shop.</summary>
    public const string LeftBar = TopBar + "/LeftBar";
    public const string SignInButton = LeftBar + "/SignIn";
    public const string TaskButton = LeftBar + "/Task";
    public const string ShopButton = LeftBar + "/Shop";

    public const string ObsNum = FullView + "/ObsNum";
    public const string ToolBuildButton = FullView + "/ToolBuild";
    public const string TemWorkerButton = FullView + "/TemWorker";
    public const string AdBrickCarUI = FullView + "/AdBrickCarUI";
    public const string BuildingSelectWidget = MainPopup + "/BuildingSelectWidget";
    public const string OrnamentWidget = MainPopup + "/OrnamentWidget";
    public const string OrnamentPopupWidget = MainPopup + "/OrnamentPopupWidget";
    public const string WorldMapWidget = MainPopup + "/WorldMapWidget";
    public const string NewWorldWelcomeWidget = MainPopup + "/NewWorldWelcomeWidget";
    public const string ReplayWidget = MainPopup + "/ReplayWidget";
    public const string TaskWidget = MainPopup + "/TaskWidget";
    public const string GetToolPsWidget = MainPopup + "/GetToolPsWidget";
    public const string ObsAdWidget = MainPopup + "/ObsAdWidget";

    /// <summary>The slide-in message toast, above every popup.</summary>
    public const string AdMsg = Popup + "/AdMsgView";
    public const string TemOfflineWidget = MainPopup + "/MulTemworkerWidget";

    /// <summary>The temporary-worker view's own widget sits on that view's root.</summary>
    public const string TemWorkerView = TemRoot;
    public const string TemTopBar = TemRoot + "/BaseUI/Top/Static/TopBar";

    /// <summary>Every slot a feature may fill.</summary>
    public static readonly IReadOnlySet<string> Slots = new HashSet<string>(StringComparer.Ordinal)
    {
        SceneInput, AdBuff, OrnamentButton, SignInButton, TaskButton, ShopButton, ObsNum, ToolBuildButton,
        TemWorkerButton, AdBrickCarUI, BuildingSelectWidget, OrnamentWidget, OrnamentPopupWidget, WorldMapWidget,
        NewWorldWelcomeWidget, ReplayWidget, TaskWidget, GetToolPsWidget, ObsAdWidget, AdMsg, TemOfflineWidget, TemWorkerView,
        TemTopBar,
    };

    /// <summary>The slots that are popups over the HUD: a tutorial hint closes these first.</summary>
    public static readonly string[] PopupsClosedByHints = [OrnamentWidget, OrnamentPopupWidget, SettingWidget, BuildingSelectWidget, TemOfflineWidget];
}
