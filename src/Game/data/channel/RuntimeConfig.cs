/*
 * Holds process-wide static state that callers read and write directly, with no check or
 * notification on a change. Launch values come from the initializers, or from the type's default
 * where there is none, and Reset assigns the same values again by hand. A member added here
 * therefore needs its own line in Reset, or its value carries over into the next game started in
 * the process.
 */
namespace Game.Data;

/// <summary>Flags of one run: they start fresh at every launch and nothing saves them.</summary>
public static class RuntimeConfig
{
#pragma warning disable CA2211 // Plain static fields by design: per-run flags read and written all over the game.
    public static bool TaskHaveAutoPopup;
    public static bool PopupNewHandGift;
    public static float DoubleEarnBuffTime;
    /// <summary>
    /// Equals ConfigModel.FIRST_DOUBLEEARNING_TIME (300) but is a separate literal, repeated in
    /// Reset, so changing one leaves the others as they were.
    /// </summary>
    public static int DoubleEarnBuffNextTime = 300;
    public static bool DoubleEarnBuff;

    /// <summary>Camera of the temporary-worker scene, for placing its screen labels.</summary>
    public static Engine.Camera? TemCamera;

    public static bool PopTemOfflineWidget = true;
    public static bool ShowSplashAd = true;
    public static bool PermissionReady = true;
    public static bool FirstLoading;
    public static bool LaunghFirstLoading = true;
    public static bool SecondDayLog;
#pragma warning restore CA2211

    public static bool NhUgradeFree { get; set; }

    public static bool NhTwWelcome { get; set; }

    public static bool NhTwClickScreen { get; set; }

    public static bool NhTwFreeAD { get; set; }

    public static bool NhTwSendWorker { get; set; }

    public static bool NhToolWelcome { get; set; }

    public static bool NhTlClickScreen { get; set; }

    public static bool NhLuosi { get; set; }

    /// <summary>Back to the launch values (a second game started in the same process, tests).</summary>
    public static void Reset()
    {
        TaskHaveAutoPopup = false;
        PopupNewHandGift = false;
        DoubleEarnBuffTime = 0;
        DoubleEarnBuffNextTime = 300;
        DoubleEarnBuff = false;
        // Clearing the static reference also stops it from keeping the previous game's camera
        // object reachable.
        TemCamera = null;
        // Launch value is true, so clearing every flag to false would not restore the launch
        // state.
        PopTemOfflineWidget = true;
        ShowSplashAd = true;
        PermissionReady = true;
        FirstLoading = false;
        LaunghFirstLoading = true;
        SecondDayLog = false;
        NhUgradeFree = false;
        NhTwWelcome = false;
        NhTwClickScreen = false;
        NhTwFreeAD = false;
        NhTwSendWorker = false;
        NhToolWelcome = false;
        NhTlClickScreen = false;
        NhLuosi = false;
    }
}
