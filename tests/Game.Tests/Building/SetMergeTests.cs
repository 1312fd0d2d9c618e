/*
 * Checks when a full set changes from single bricks to one mesh, and how long that mesh is reused.
 * Sets from BakeOffFrameFrom bricks upwards are baked outside the frame, so their test has to
 * wait; small sets are merged as soon as Start returns.
 */
using Engine;
using Game.Play;

namespace Game.Tests.Building;

public sealed class SetMergeTests
{
    private static Brick[] Singles(BuildingSiteLayout site) =>
        site.Building.Transform.Find("L0G0/S0")!.GameObject.GetComponentsInChildren<Brick>();

    private static Mesh MergedMesh(BuildingSiteLayout site, string set) => site.CombineMesh.Merged[set].GetComponent<MeshFilter>()!.SharedMesh!;

    [Fact]
    public void A_large_set_keeps_its_bricks_in_view_while_it_is_baked_off_the_frame_then_shows_merged()
    {
        var count = BuildingCombineMeshControll.BakeOffFrameFrom + 4;
        var layout = TestLayout.Install([[[count]]], out var host);
        var site = layout.Start(0);
        host.Step(0.02f);
        var set = site.Building.layers[0].groups[0].bricks[0];
        // Each brick is taken and finished directly, without a flight, so the set becomes full
        // within one frame.
        for (var i = 0; i < count; i++)
        {
            set.GetBrick();
            set.BrickFinish();
        }

        Assert.False(site.CombineMesh.Merged.ContainsKey("S0"));
        Assert.Equal(count, Singles(site).Length);
        // The sleep gives the baking real time and the step lets the result be taken over. The
        // loop ends early on success and gives up after 400 rounds, at least two seconds.
        for (var frame = 0; frame < 400 && !site.CombineMesh.Merged.ContainsKey("S0"); frame++)
        {
            Thread.Sleep(5);
            host.Step(0.02f);
        }

        Assert.True(site.CombineMesh.Merged.ContainsKey("S0"), "the baked set never took its merged look");
        Assert.Empty(Singles(site));
        Assert.True(MergedMesh(site, "S0").VertexCount > 0);
    }

    [Fact]
    public void A_finished_building_opened_again_shows_the_sets_merged_on_its_first_visit_and_another_layout_bakes_its_own()
    {
        var layout = TestLayout.Install([[[4, 3]]], out var host);
        var first = layout.Start(7);
        var merged = (MergedMesh(first, "S0"), MergedMesh(first, "S1"));
        EngineObject.Destroy(first.GameObject);
        // The step lets the destruction take effect before the building is opened again.
        host.Step(0.02f);

        var again = layout.Start(7);
        // The same mesh object, not merely an equal one, must come back.
        Assert.Same(merged.Item1, MergedMesh(again, "S0"));
        Assert.Same(merged.Item2, MergedMesh(again, "S1"));

        // Same id and same counts, but a new registration, so the earlier mesh must not be reused.
        var other = TestLayout.Install([[[4, 3]]], out _);
        Assert.NotSame(merged.Item1, MergedMesh(other.Start(7), "S0"));
    }
}
