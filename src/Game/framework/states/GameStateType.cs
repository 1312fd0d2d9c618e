namespace Game.Framework;

public enum GameStateType
{
    /// <summary>Stay in the current state.</summary>
    GS_Continue = 0,
    GS_Home = 1,
    GS_ToolBuild = 2,
    GS_Loading = 3,
    GS_Review = 4,
}
