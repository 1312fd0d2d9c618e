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
}
