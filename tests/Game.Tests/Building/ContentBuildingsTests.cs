/*
 * Runs the real content through the building code and checks rules that hold for each building,
 * without fixed positions. Install clears the static state and registers the content, and each
 * test calls it first. The tests then cover the list of buildings, the helicopter and walking
 * paths worked out from each structure, and the brick totals at three stages of progress.
 */
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Tests.Building;

/// <summary>Every building of the shipped content, started empty, half built and finished.</summary>
public sealed class ContentBuildingsTests
{
    /// <summary>
    /// Other tests leave in-memory layouts in the static hooks, so these are emptied before the
    /// content is installed; the host comes first to give a fresh engine.
    /// </summary>
    private static void Install()
    {
        HeadlessHost.Create();
        EventCenter.ResetForTests();
        ObjRes.CleanPool();
        BuildingHooks.Records = null;
        BuildingHooks.Looks = null;
        BuildingHooks.Landing = null;
        BuildingContent.Install();
    }

    [Fact]
    public void The_content_holds_twelve_buildings_with_a_point_for_the_first()
    {
        Install();
        // The ids are sorted before comparing, so the order in which the content lists them does
        // not matter.
        Assert.Equal(Enumerable.Range(1, 12), BuildingScenes.Layouts!.BuildingIds.Order());
        Assert.Equal(1, BuildingScenes.Structure(1)!.Points);
        Assert.All(BuildingScenes.Layouts.BuildingIds, id => Assert.InRange(BuildingScenes.Structure(id)!.Points, 1, 3));
    }

    [Fact]
    public void Every_building_scene_has_the_helicopter_ways_and_a_walk_pair_from_its_pad_to_each_heap()
    {
        Install();
        foreach (var id in BuildingScenes.Layouts!.BuildingIds)
        {
            var structure = BuildingScenes.Structure(id)!;
            // The same geometry object builds the paths and supplies the expected heaps and pad,
            // so this checks that the paths connect, not where the points lie.
            var site = new SiteGeometry(structure);
            var paths = HelicopterSitePaths.Create(new GameObject("Scene" + id).Transform, site);
            Assert.Equal(structure.Points, paths.WorkerEnters.Length);
            Assert.Equal(structure.Points, paths.WorkerLefts.Length);
            Assert.True(paths.EnterPath.Length > 20f && paths.LeftPath.Length > 20f, $"building {id}: the helicopter's ways are too short");
            // The helicopter departs from the spot where it came in, so the two ways must share
            // that point.
            Assert.True(System.Numerics.Vector3.Distance(paths.EnterPath.EndPoint, paths.LeftPath.StartPoint) < 0.01f);
            for (var i = 0; i < structure.Points; i++)
            {
                // Walk i belongs to heap i: the way in ends at that heap and the way back ends at
                // the pad, so the order of the arrays matters.
                Assert.True(System.Numerics.Vector3.Distance(paths.WorkerEnters[i].EndPoint, site.Heaps[i]) < 0.01f, $"building {id}: walk {i} misses its heap");
                Assert.True(System.Numerics.Vector3.Distance(paths.WorkerLefts[i].EndPoint, site.HelicopterPad) < 0.01f, $"building {id}: walk {i} misses the pad");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    public void A_building_shows_its_laid_bricks_from_empty_to_finished(int id)
    {
        Install();
        var structure = BuildingScenes.Structure(id)!;
        var sets = structure.Groups.SelectMany(g => g.Sets).ToArray();
        foreach (var fraction in new[] { 0f, 0.5f, 1f })
        {
            var site = BuildingShowcase.Open(id, fraction)!;
            Assert.NotNull(site);
            // MathF.Round takes exact halves to the even number, so half of 101 bricks gives 50.
            // The showcase has to arrive at the same number for the sum below to hold.
            var laid = (int)MathF.Round(fraction * structure.BrickCount);
            var singles = site.Building.GetComponentsInChildren<Brick>().Length;
            // Single throws if a merged name is unknown or occurs twice, so this line also checks
            // that set names are unique within a building.
            var merged = site.CombineMesh.Merged.Keys.Sum(name => sets.Single(s => s.Name == name).Count);
            Assert.Equal(laid, singles + merged);
            Assert.Equal(structure.BrickCount, site.Building.TotalBrickCount);
            if (fraction == 1f)
            {
                Assert.Equal(0, singles);
                // Sets without records have nothing to merge and are left out of the expected
                // number.
                Assert.Equal(sets.Count(s => s.Count > 0), site.CombineMesh.Merged.Count);
                Assert.All(site.CombineMesh.Merged.Values, m => Assert.NotNull(m.GetComponent<MeshRenderer>()!.SharedMaterial));
            }

            Assert.NotNull(Camera.Main);
            Assert.NotNull(GameObject.Find("Directional Light"));
        }
    }
}
