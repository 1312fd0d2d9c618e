/*
 * Throws bricks through the flight and landing path of a brick set and checks what each landing
 * leaves behind. A test installs an in-memory layout, takes bricks from a set with GetBrick,
 * places them and starts the flight with BrickEnale, after which host.Step and host.Run pass the
 * time. The landing handler and the event listeners are put in place before the first step,
 * because landings report through those static hooks.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Tests.Building;

public sealed class BrickFlightTests
{
    /// <summary>
    /// Writes "pay" into the same list the event listeners write to, so one list shows the order of
    /// payout and events.
    /// </summary>
    private sealed class Recorder(List<string> log) : IBrickLandingHandler
    {
        public bool Gold { get; set; }

        public string BrickFinish(int setIndex, out bool gold)
        {
            gold = Gold;
            log.Add("pay");
            return "+500";
        }

        public bool GoldBrickBuffActive() => Gold;
    }

    [Fact]
    public void A_thrown_brick_flies_into_place_lands_in_order_and_its_set_merges_with_the_last()
    {
        var layout = TestLayout.Install([[[2]]], out var host);
        var log = new List<string>();
        BuildingHooks.Landing = new Recorder(log);
        var landedAt = new List<Vector3>();
        EventCenter.AddListener<Vector3, string, bool>(EGameEvent.home_BrickToGold, (p, text, gold) =>
        {
            log.Add("gold " + text);
            landedAt.Add(p);
        });
        EventCenter.AddListener<string, string>(EGameEvent.home_BrickBLGroupBricksFinish, (_, set) => log.Add("full " + set));
        var site = layout.Start(0);
        var set = site.Building.layers[0].groups[0].bricks[0];

        // The set has two records, so two calls use it up and the third returns null.
        var bricks = new[] { set.GetBrick()!, set.GetBrick()! };
        Assert.Null(set.GetBrick());
        foreach (var brick in bricks)
        {
            brick.SetOnHand(TestLayout.Id);
            brick.Transform.SetParent(null, true);
            brick.Transform.Position = new Vector3(0f, 1f, -8f);
            brick.BrickEnale();
        }

        // One short step must leave both bricks between z -8 and their place, which shows that
        // they fly and do not jump.
        host.Step(0.1f);
        Assert.All(bricks, b => Assert.True(b.Transform.Position.Z > -8f && b.Transform.Position.Z < b.BrickPos.Z));
        host.Run(12, 0.03f);
        // "pay" precedes "gold +500" because the event carries the text that BrickFinish returned;
        // the set reports full once, after the second landing.
        Assert.Equal(["pay", "gold +500", "pay", "gold +500", "full S0"], log);
        Assert.Equal(2, set.finishBrickCount);
        Assert.Equal([layout.Record("S0", 0).Position, layout.Record("S0", 1).Position], landedAt);

        // The merge ran inside the last landing: the singles went back to the pool, one mesh stands in their place.
        Assert.All(bricks, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.True(site.CombineMesh.Merged.ContainsKey("S0"));
        Assert.Equal(2, ObjRes.pooledObjs[BLGroupBricks.BrickTemplate].Count);
    }

    [Fact]
    public void A_brick_made_at_a_start_point_lands_under_its_own_set_and_wears_gold_while_the_buff_runs()
    {
        var layout = TestLayout.Install([[[3]]], out var host);
        var recorder = new Recorder([]) { Gold = true };
        BuildingHooks.Landing = recorder;
        var site = layout.Start(0);
        var set = site.Building.layers[0].groups[0].bricks[0];
        // One brick of three leaves the set unfilled, so no merge sends it back to the pool and
        // its landed state can be checked.
        var brick = set.GetBrick()!;
        brick.SetUp(new Vector3(0f, 20f, 0f));
        Assert.Equal(new Vector3(0f, 20f, 0f), brick.Transform.Position);
        brick.BrickEnale();
        host.Step(0.05f);
        Assert.Same(layout.GoldBrickMaterial, brick.MeshRender.SharedMaterial);
        host.Run(12, 0.03f);

        Assert.Same(set.Transform, brick.Transform.Parent);
        Assert.Equal(layout.Record("S0", 0).Position, brick.Transform.Position);
        Assert.Equal("Red", brick.MeshRender.SharedMaterial!.Name);
        Assert.Equal(1, set.finishBrickCount);
        Assert.Equal(0, brick.Transform.ChildCount);
    }
}
