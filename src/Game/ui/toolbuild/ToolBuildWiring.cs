using Engine;
using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The start-up step of the forge's screens: its window and the check that the forge can be shown.</summary>
public static class ToolBuildWiring
{
    public static void Install()
    {
        HudSlots.Fill(HudLayout.ToolBuildButton, static node => ToolBuildButtonTemplate.Fill(node));
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.ToolBuildWindow, ToolBuildWindowTemplate.Build);
        WindowManager.WindowMakers[EWindowType.EWT_ToolBuildWindow] = static () => new ToolBuildWindow();
        ToolBuildState.SceneShowing = static () =>
            WindowManager.Instance.GetWindow(EWindowType.EWT_ToolBuildWindow) is { } window && window.IsVisible()
            && GameObject.Find(ToolBuildGameView.ObjectName) is not null;
    }
}
