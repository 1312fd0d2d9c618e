using Engine;
using Game.Data;

namespace Game.Framework;

/// <summary>The game's scene list. The main scene must sit at build index 1: the privacy scene loads it by index.</summary>
public static class GameScenes
{
    public const string Launch = "Launch";
    public const string Main = "BuildingMain";
    public const string Privacy = "Privacy";
    public const string ToolBuild = "ToolBuild";
    public const string Empty = "Empty";
    public const int MainSceneIndex = 1;
    public const string UIRootName = "UIRoot";

    /// <summary>Registers the fixed scenes in build order; building scenes are added after them by the building layer.</summary>
    public static void Register()
    {
        SceneManager.RegisterScene(Launch, static _ => new GameObject("Configs").AddComponent(Configs.FromFlavour(BuildFlavour.Current)));
        SceneManager.RegisterScene(Main, BuildMain);
        SceneManager.RegisterScene(Privacy, static _ => new GameObject("StartLoading").AddComponent<StartLoading>());
        SceneManager.RegisterScene(ToolBuild, static _ => { });
        SceneManager.RegisterScene(Empty, static _ => { });
    }

    private static void BuildMain(Scene scene)
    {
        _ = scene;
        UIRoot.Create();
        var entry = new GameObject(GameEntry.ObjectName);
        entry.AddComponent<DontDestoryOnLoadSence>();
        entry.AddComponent<GameEntry>();
        entry.AddComponent<Services.AdCallBackReceiver>();
    }
}
