using Game.Framework;

namespace Game.Play;

/// <summary>The start-up step of the home game: call once after the building scenes are registered.</summary>
public static class HomeWiring
{
    /// <summary>Gives the building templates their site behaviour, registers the workers and vehicles, and lets the loading screen make the home game's view.</summary>
    public static void Install()
    {
        SiteTemplates.Register();
        LoadingHooks.CreateBuildingGameView = static () => BuildingGameView.Create();
    }
}
