using Game.Framework;

namespace Game.UI;

/// <summary>
/// What the HUD's screens hand to features that other layers build. The shop sets these at start-up; until then each
/// answers the player as a build without that feature would.
/// </summary>
public static class HudHooks
{
    static HudHooks() => Reset();

    /// <summary>The settings window's restore-purchases button: asks the store for the player's earlier purchases.</summary>
    public static Action RestorePurchases { get; set; } = null!;

    public static void Reset() =>
        RestorePurchases = static () => UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("Setting.restorenone"));
}
