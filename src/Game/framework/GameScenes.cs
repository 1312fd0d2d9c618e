namespace Game.Framework;

/// <summary>The game's scene list. The main scene must sit at build index 1: the privacy scene loads it by index.</summary>
public static class GameScenes
{
    public const string Launch = "Launch";
    public const string Main = "BuildingMain";
    public const string Privacy = "Privacy";
    public const string ToolBuild = "ToolBuild";
    public const string Empty = "Empty";

    /// <summary>The development scene of content checks; in the scene list only with its development setting.</summary>
    public const string TestBench = "TestBench";
    public const int MainSceneIndex = 1;
    public const string UIRootName = "UIRoot";
}
