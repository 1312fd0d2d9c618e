using Engine;

namespace Game.Play;

/// <summary>
/// A finished building shown two ways, for measuring what merging saves: with every full set merged (as the game
/// shows it) or with every brick a single object (as it would be without merging).
/// </summary>
public static class BuildingDrawScenario
{
    public static BuildingSiteLayout? ShowMerged(int buildingId) => BuildingShowcase.Open(buildingId, 1f);

    public static BuildingSiteLayout? ShowUnmerged(int buildingId)
    {
        var site = BuildingShowcase.Open(buildingId, 0f);
        if (site is null)
        {
            return null;
        }

        foreach (var set in site.Building.layers.SelectMany(static l => l.groups).SelectMany(static g => g.bricks))
        {
            for (var i = 0; i < set.BrickCount; i++)
            {
                set.CreatBrick(i);
            }
        }

        return site;
    }
}
