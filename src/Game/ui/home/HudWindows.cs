using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>Opens the named windows the HUD's buttons lead to.</summary>
public static class HudWindows
{
    /// <summary>Whether the game has the window: a button to a window it lacks is not shown.</summary>
    public static bool Has(string name) => Resources.HasTemplate(UIRes.UIWindowRoot + name);

    public static void Open(string name, object? arg) => UIManager.Instance.OpenWindow(name, arg);
}
