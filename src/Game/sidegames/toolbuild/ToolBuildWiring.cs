using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>The start-up step of the forge: its scene, its window and the check that the forge can be shown.</summary>
public static class ToolBuildWiring
{
    public static void Install()
    {
        SceneManager.RegisterScene(GameScenes.ToolBuild, static scene => ForgeSceneBuilder.Build(scene, ToolConfigModel.GetToolsConfigData().Count));
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.ToolBuildWindow, ToolBuildWindowTemplate.Build);
        WindowManager.WindowMakers[EWindowType.EWT_ToolBuildWindow] = static () => new ToolBuildWindow();
        ToolBuildState.SceneShowing = static () =>
            WindowManager.Instance.GetWindow(EWindowType.EWT_ToolBuildWindow) is { } window && window.IsVisible()
            && GameObject.Find(ToolBuildGameView.ObjectName) is not null;
    }
}
