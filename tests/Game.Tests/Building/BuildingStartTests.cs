/*
 * Starts a building from a saved brick count and checks what stands there. The count is used up
 * set by set in layout order: full sets appear as one merged object, the set where the count runs
 * out shows single bricks, and later sets stay empty. The tests read the singles under the
 * building's transform and the merged objects from the scene roots or from CombineMesh.Merged.
 * Most share one arrangement of 18 bricks, whose empty set S3 covers the case of a set with
 * nothing to lay.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Tests.Building;

public sealed class BuildingStartTests
{
    // Layer 0: group L0G0 with sets S0 (4) and S1 (3), group L0G1 with S2 (5). Layer 1: group L1G0 with S3 (empty) and S4 (6).
    private static readonly int[][][] Sets = [[[4, 3], [5]], [[0, 6]]];

    private static Brick[] Singles(BuildingSiteLayout site, string group, string set) =>
        site.Building.Transform.Find(group + "/" + set)!.GameObject.GetComponentsInChildren<Brick>();

    /// <summary>
    /// Merged objects have no parent, so they are found among the scene roots; destroyed ones are
    /// left out of the count.
    /// </summary>
    private static GameObject[] MergedObjects() =>
        SceneManager.ActiveScene.Roots.Where(r => r.Name == Utils.MergedObjectName && !r.IsDestroyed).ToArray();

    /// <summary>
    /// The set sizes are 4, 3, 5, 0 and 6. A count of 9 fills S0 and S1 (7) and leaves 2 singles in
    /// S2; 14 fills the first three (12) and leaves 2 in S4. At 18 the empty S3 still gets no
    /// merged object.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 }, new string[0])]
    [InlineData(2, new[] { 2, 0, 0, 0, 0 }, new string[0])]
    [InlineData(4, new[] { 0, 0, 0, 0, 0 }, new[] { "S0" })]
    [InlineData(9, new[] { 0, 0, 2, 0, 0 }, new[] { "S0", "S1" })]
    [InlineData(14, new[] { 0, 0, 0, 0, 2 }, new[] { "S0", "S1", "S2" })]
    [InlineData(18, new[] { 0, 0, 0, 0, 0 }, new[] { "S0", "S1", "S2", "S4" })]
    public void A_saved_count_shows_exactly_the_laid_bricks_and_merges_full_sets(int saved, int[] singles, string[] merged)
    {
        var layout = TestLayout.Install(Sets, out var host);
        var site = layout.Start(saved);
        host.Step(0.02f);

        var names = new[] { ("L0G0", "S0"), ("L0G0", "S1"), ("L0G1", "S2"), ("L1G0", "S3"), ("L1G0", "S4") };
        for (var i = 0; i < names.Length; i++)
        {
            var bricks = Singles(site, names[i].Item1, names[i].Item2);
            Assert.Equal(singles[i], bricks.Length);
            for (var k = 0; k < bricks.Length; k++)
            {
                Assert.Equal(layout.Record(names[i].Item2, k).Position, bricks[k].Transform.Position);
            }
        }

        Assert.Equal(merged.Length, MergedObjects().Length);
        Assert.Equal(merged.Order(), site.CombineMesh.Merged.Keys.Order());
        // Adds the records behind each merged set to the singles, so a brick shown twice or lost
        // breaks the sum.
        var shown = singles.Sum() + merged.Sum(s => layout.Structure.Groups.SelectMany(g => g.Sets).Single(x => x.Name == s).Count);
        Assert.Equal(saved, shown);
    }

    [Fact]
    public void The_next_brick_handed_out_follows_the_saved_count()
    {
        var layout = TestLayout.Install(Sets, out _);
        var site = layout.Start(4);
        var group = site.Building.layers[0].groups[0];
        // Four bricks fill S0 but not its group, so the group index stays at 0 while the next
        // brick comes from S1.
        Assert.Equal(0, group.BricksIndex);
        Assert.Null(group.bricks[0].GetBrick());
        var next = group.bricks[1].GetBrick();
        Assert.NotNull(next);
        Assert.Equal(layout.Record("S1", 0).Position, next.Transform.Position);
        Assert.True(next.HasFinishHook);

        // Installing again resets the engine and the hooks, so this comes after the checks on the
        // first site. Records of the first layout still serve for comparison, since equal
        // arguments give equal positions.
        var inside = TestLayout.Install(Sets, out _).Start(2);
        Assert.Equal(layout.Record("S0", 2).Position, inside.Building.layers[0].groups[0].bricks[0].GetBrick()!.Transform.Position);
    }

    [Fact]
    public void A_set_without_records_starts_full_and_says_so()
    {
        var layout = TestLayout.Install(Sets, out _);
        // The template is instantiated by hand instead of through Start, because the listener has
        // to be attached before Init runs.
        var site = Resources.Instantiate(BuildingScenes.TemplateName(TestLayout.Id))!.GetComponent<BuildingSiteLayout>()!;
        var fired = 0;
        site.Building.layers[1].groups[0].bricks[0].OnBricksFinish += () => fired++;
        site.Building.Init(0);
        // S3 has no records and so counts as finished during Init, even with nothing laid.
        Assert.Equal(1, fired);
        Assert.Empty(MergedObjects());
        Assert.Equal(1, layout.Reads["S0"]);
    }

    [Fact]
    public void A_saved_count_beyond_the_layouts_shows_the_finished_building_and_logs_it()
    {
        var layout = TestLayout.Install(Sets, out _);
        var warnings = new List<string>();
        // A named local function lets the finally block remove the very same handler from the
        // static event, so it does not outlive a failed test.
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        }

        Debug.LogReceived += OnLog;
        try
        {
            var site = layout.Start(500);
            // All 18 bricks are laid, which gives four merged sets, as S3 is empty.
            Assert.Equal(4, site.CombineMesh.Merged.Count);
            Assert.Contains(warnings, w => w.Contains("500"));
        }
        finally
        {
            Debug.LogReceived -= OnLog;
        }
    }

    [Fact]
    public void A_merged_set_is_one_mesh_in_its_records_places_with_its_first_material()
    {
        var layout = TestLayout.Install(Sets, out var host);
        // Seven bricks fill S0 (4) and S1 (3), so S1 is merged. Its index is odd, which gives it
        // the "Sand" material.
        var site = layout.Start(7);
        host.Step(0.02f);
        var merged = site.CombineMesh.Merged["S1"];
        var renderer = merged.GetComponent<MeshRenderer>()!;
        Assert.Equal("Sand", renderer.SharedMaterial!.Name);
        var mesh = renderer.Mesh!;
        Assert.Equal(3 * layout.BrickMesh.VertexCount, mesh.VertexCount);
        var expected = Enumerable.Range(0, 3).Select(i => layout.Record("S1", i).Position).ToArray();
        // Half a unit is half the brick's longest side, so the box holds a brick turned either
        // way.
        var min = expected.Aggregate(Vector3.Min) - new Vector3(0.5f);
        var max = expected.Aggregate(Vector3.Max) + new Vector3(0.5f);
        Assert.All(mesh.Vertices, v => Assert.True(v.X >= min.X - 1e-3f && v.Y >= min.Y - 1e-3f && v.Z >= min.Z - 1e-3f && v.X <= max.X + 1e-3f && v.Y <= max.Y + 1e-3f && v.Z <= max.Z + 1e-3f));
        // An identity matrix with no parent means that the mesh's vertices are already world
        // positions.
        Assert.Equal(Matrix4x4.Identity, merged.Transform.LocalToWorldMatrix);
        Assert.Null(merged.Transform.Parent);

        // The set's records left the cache with the merge; the next look reads the file again.
        Assert.Equal(1, layout.Reads["S1"]);
        layout.GetCombineGroupBrickCount("L0G0", "S1");
        Assert.Equal(2, layout.Reads["S1"]);
    }
}
