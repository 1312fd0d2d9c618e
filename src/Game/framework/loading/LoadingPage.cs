using Engine;

namespace Game.Framework;

/// <summary>What one loading needs from the saved records: the page (0 building, 1 tool building), the building and whether it is finished.</summary>
public readonly record struct LoadingPage(int AtPage, int BuildingId, bool BuildingFinish)
{
    public const int BuildingPage = 0;
    public const int ToolBuildPage = 1;

    /// <summary>A saved page other than 0 or 1 cannot be shown; it counts as the building page.</summary>
    public LoadingPage Normalised()
    {
        if (AtPage is BuildingPage or ToolBuildPage)
        {
            return this;
        }

        Debug.LogWarning($"Saved page {AtPage} is unknown; loading the building page");
        return this with { AtPage = BuildingPage };
    }

    /// <summary>The engine scene of the page: "ToolBuild", or "Building" followed by the building id.</summary>
    public string SceneName => AtPage == ToolBuildPage ? GameScenes.ToolBuild : "Building" + BuildingId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
