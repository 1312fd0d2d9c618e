using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// Shows one building in its scene without the home game: the scene is loaded, the building is made from its
/// template and started with a share of its bricks laid, and, when asked, bricks keep flying from the heaps into
/// place until it is finished. For the window, debug starts and tests.
/// </summary>
public static class BuildingShowcase
{
    /// <summary>Loads the building's scene now and shows the building <paramref name="builtFraction"/> (0 to 1) built.</summary>
    /// <returns>The building's site, or null (with a log line) when the building is unknown.</returns>
    public static BuildingSiteLayout? Open(int buildingId, float builtFraction, bool animate = false)
    {
        if (BuildingScenes.Structure(buildingId) is not { } structure || BuildingHooks.Records is not { } records)
        {
            Debug.LogError($"Showcase: building {buildingId} is not registered, or no brick records are installed");
            return null;
        }

        if (!SceneManager.LoadScene(BuildingScenes.SceneName(buildingId)))
        {
            return null;
        }

        records.PrepareBuilding(buildingId);
        MatRes.InitBuildingRes(BuildingScenes.SceneName(buildingId));
        Utils.ClearTransforms();
        var root = Resources.Instantiate(BuildingScenes.TemplateName(buildingId));
        var site = root?.GetComponent<BuildingSiteLayout>();
        if (site is null)
        {
            return null;
        }

        var laid = (int)MathF.Round(Math.Clamp(builtFraction, 0f, 1f) * structure.BrickCount);
        site.Building.Init(laid);
        foreach (var point in site.CreationPoints)
        {
            var next = NextSet(point);
            point.Heap.SetUp(next is null ? null : BuildingHooks.Looks?.BuildingMat(next.GetBrickMaterialName()));
        }

        if (animate)
        {
            root!.AddComponent<ShowcaseBrickThrower>().Site = site;
        }

        return site;
    }

    /// <summary>The first set of the point's groups, in order, that still has bricks to hand out.</summary>
    internal static BLGroupBricks? NextSet(CreationPointLayout point)
    {
        foreach (var group in point.Groups)
        {
            foreach (var set in group.bricks)
            {
                if (!set.IsExhausted)
                {
                    return set;
                }
            }
        }

        return null;
    }
}
