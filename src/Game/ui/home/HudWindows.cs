using Engine;
using Game.Framework;

namespace Game.UI;

/// <summary>Opens the named windows the HUD's buttons lead to; a window this edition does not have yet is only logged.</summary>
public static class HudWindows
{
    public static void Open(string name, object? arg)
    {
        if (!Resources.HasTemplate(UIRes.UIWindowRoot + name))
        {
            Debug.Log($"HUD: the window {name} is not part of this edition yet");
            return;
        }

        UIManager.Instance.OpenWindow(name, arg);
    }
}
