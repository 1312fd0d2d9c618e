using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.UI;

namespace Game.Boot;

/// <summary>Builds the fixed scenes of <see cref="GameScenes"/>: the launch, the main, the privacy and the empty ones.</summary>
public static class GameSceneList
{
    /// <summary>
    /// Registers the fixed scenes in build order; building scenes are added after them by the building layer. The
    /// test bench is added only under its development setting, read from <paramref name="environment"/>.
    /// </summary>
    public static void Register(Func<string, string?>? environment = null)
    {
        SceneManager.RegisterScene(GameScenes.Launch, static _ =>
        {
            Debugger.CreateIfEnabled();
            new GameObject("Configs").AddComponent(Configs.FromFlavour(BuildFlavour.Current));
        });
        SceneManager.RegisterScene(GameScenes.Main, BuildMain);
        SceneManager.RegisterScene(GameScenes.Privacy, static _ =>
        {
            new GameObject("StartLoading").AddComponent<StartLoading>();
            new GameObject("UnionSdkCallback").AddComponent<UnionSdkCallback>();
        });
        SceneManager.RegisterScene(GameScenes.ToolBuild, static scene => Sidegames.ForgeSceneBuilder.Build(scene, ToolConfigModel.GetToolsConfigData().Count));
        SceneManager.RegisterScene(GameScenes.Empty, static _ => { });
        if (TestScene.SettingOn(environment))
        {
            SceneManager.RegisterScene(GameScenes.TestBench, TestBenchScene.Build);
        }
    }

    private static void BuildMain(Scene scene)
    {
        _ = scene;
        UIRoot.Create();

        // The window shows the loading picture from the first frame of the main scene; the start-up steps, a few
        // tenths of a second on a slow machine, run once that frame is on the screen.
        LoadingBackdrop.Show();
        var entry = new GameObject(GameEntry.ObjectName);
        entry.SetActive(false);
        entry.AddComponent<DontDestoryOnLoadSence>();
        entry.AddComponent<GameEntry>();
        entry.AddComponent<AdCallBackReceiver>();
        new GameObject(nameof(WakeAfterFirstFrame)).AddComponent<WakeAfterFirstFrame>().Target = entry;
        PremissionWidgetTemplate.Create();
    }
}
