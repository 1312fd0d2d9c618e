/*
 * Checks the geometry built round a building: creation points, worker paths, the camera rig and
 * the brick car's ways. The tests install an in-memory layout, then either start the building
 * template or load the whole scene, and compare the resulting positions with the layout's records
 * and bounds. Distances carry small tolerances because paths are sampled curves. One test also
 * uses the layout's read counter to show that a second opening reuses earlier work.
 */
using System.Numerics;
using Engine;
using Game.Play;

namespace Game.Tests.Building;

public sealed class BuildingSceneTests
{
    /// <summary>
    /// Two layers of three groups, eight sets in all, named S0 to S7 in reading order.
    /// </summary>
    private static readonly int[][][] Sets = [[[4, 3], [5], [6]], [[6], [2, 2], [3]]];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_template_has_a_creation_point_per_point_and_a_worker_path_per_point_round_every_group(int points)
    {
        var layout = TestLayout.Install(Sets, out _, points);
        var site = layout.Start(0);
        Assert.Equal(points, site.CreationPoints.Count);
        Assert.Equal(Enumerable.Range(0, points), site.CreationPoints.Select(p => p.BrickPointIndex));
        // Equal totals and no duplicates together mean that each group belongs to exactly one
        // creation point.
        var assigned = site.CreationPoints.SelectMany(p => p.Groups).ToArray();
        Assert.Equal(site.Building.layers.Sum(l => l.groups.Length), assigned.Length);
        Assert.Equal(assigned.Length, assigned.Distinct().Count());

        var min = layout.Structure.BoundsMin;
        var max = layout.Structure.BoundsMax;
        foreach (var group in site.Building.layers.SelectMany(l => l.groups))
        {
            Assert.Equal(points, group.path.Length);
            // The group's centre is the mean of its record positions; the divisor is at least 1,
            // so a group without bricks would not divide by zero.
            var centre = layout.Structure.Groups.Single(g => g.Name == group.Name).Sets
                .SelectMany(s => Enumerable.Range(0, s.Count).Select(i => layout.Record(s.Name, i).Position))
                .Aggregate(Vector3.Zero, (a, p) => a + p) / Math.Max(1, group.bricks.Sum(b => b.BrickCount));
            for (var k = 0; k < points; k++)
            {
                var path = group.path[k];
                var heap = site.CreationPoints[k].Heap.Transform.Position;
                Assert.True(Vector3.Distance(path.StartPoint, heap) < 0.01f);
                Assert.True(Vector3.Distance(path.EndPoint, heap) < 1f);
                // Height is left out on both sides, since the path runs past the group on the
                // ground while the group may sit in an upper layer.
                var near = path.ClosestPoint(new Vector3(centre.X, 0f, centre.Z));
                Assert.True(Vector2.Distance(new Vector2(near.X, near.Z), new Vector2(centre.X, centre.Z)) < 6f, $"{group.Name} path {k} stays far from its group");

                // Workers keep out of the building: no point of the walked curve lies over its footprint.
                Assert.DoesNotContain(path.GetSampledPoints(), p => p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z);
            }
        }

        Assert.All(site.CreationPoints, p => Assert.Equal(BuildingTemplateBuilder.HeapBrickCount, p.Heap.bricks.Length));
        Assert.All(site.CreationPoints, p => Assert.True(p.EnterPath.Length > 1f && p.OutPath.Length > 1f));
        Assert.True(site.TransporterEnterPath.Length > 10f);
        Assert.NotNull(site.ItemPoint);
    }

    [Fact]
    public void A_building_opened_again_lays_the_same_worker_paths_without_reading_its_records_again()
    {
        var layout = TestLayout.Install(Sets, out _, points: 2);
        var first = layout.Start(0);
        // A copy is taken because LayoutReads is a live dictionary; comparing it with itself later
        // would prove nothing.
        var read = new Dictionary<string, int>(layout.LayoutReads);
        var again = layout.Start(0);

        Assert.Equal(read, layout.LayoutReads);
        var firstPaths = first.Building.layers.SelectMany(l => l.groups).SelectMany(g => g.path).ToArray();
        var againPaths = again.Building.layers.SelectMany(l => l.groups).SelectMany(g => g.path).ToArray();
        Assert.Equal(firstPaths.Length, againPaths.Length);
        for (var i = 0; i < firstPaths.Length; i++)
        {
            // Equal sampled points show that the walked curve is the same, even though each
            // opening has its own path objects.
            Assert.Equal(firstPaths[i].GetSampledPoints(), againPaths[i].GetSampledPoints());
        }

        // A new registration of the layouts (other content under the same id) reads them afresh.
        var other = TestLayout.Install([[[3]]], out _);
        // The new layout has its own counter starting from nothing, so a count of 1 shows that
        // paths kept for the earlier layout under this id were not used.
        other.Start(0);
        Assert.Equal(1, other.LayoutReads["S0"]);
    }

    [Fact]
    public void The_scene_holds_the_camera_rig_the_light_and_the_brick_car_paths_and_frames_the_building()
    {
        var layout = TestLayout.Install(Sets, out var host);
        Assert.True(SceneManager.LoadScene(BuildingScenes.SceneName(TestLayout.Id)));
        host.Step(0.02f);
        var scene = GameObject.Find("BuildingScene")!.GetComponent<BuildingSceneLayout>()!;
        Assert.Same(Camera.Main, scene.MainCamera);
        Assert.Same(scene.CameraRig, scene.MainCamera.Transform.Parent);
        Assert.NotNull(GameObject.Find("Directional Light")?.GetComponent<Light>());
        Assert.Same(Light.Sun, scene.Sun);
        Assert.True(scene.BrickCarEnterPath.Length > 10f);
        // The car leaves from where it arrived, so the end of one path must meet the start of the
        // other.
        Assert.True(Vector3.Distance(scene.BrickCarEnterPath.EndPoint, scene.BrickCarOutPath.StartPoint) < 0.01f);

        // Every corner of the building lies on the portrait screen.
        var min = layout.Structure.BoundsMin;
        var max = layout.Structure.BoundsMax;
        for (var c = 0; c < 8; c++)
        {
            // Each bit of c picks min or max on one axis: c = 5 is binary 101 and gives max X, min
            // Y, max Z.
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            var screen = scene.MainCamera.WorldToScreenPoint(corner);
            Assert.InRange(screen.X, 0f, Screen.Width);
            Assert.InRange(screen.Y, 0f, Screen.Height);
            // Depth is checked too, because a point behind the camera can still project to
            // coordinates inside the screen.
            Assert.True(screen.Z > 0f);
        }
    }
}
