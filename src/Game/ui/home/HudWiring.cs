using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The start-up step of the HUD: the window manager makes the home window with the other scene windows, and each home visit gets its settings controller.</summary>
public static class HudWiring
{
    public static void Install()
    {
        WindowManager.WindowMakers[EWindowType.EWT_HomeWindow] = static () => new HomeWindow();
        HomeHooks.CreateSettingController = static setting => CSettingController.For(setting);
    }

    /// <summary>The home state without its HUD again (tests).</summary>
    public static void Uninstall()
    {
        WindowManager.WindowMakers.Remove(EWindowType.EWT_HomeWindow);
        HomeHooks.CreateSettingController = static _ => null;
    }
}
