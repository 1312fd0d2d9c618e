/*
 * Plays the screw puzzle from start to finish through PuzzleRig, which steps frames and holds the
 * pointer the way a player would. The usual path is to start a model, wait until a screw is ready,
 * hold for some seconds, and read the outcome, misses and screw index. An outcome of 0 means still
 * playing, 1 lost by misses, 2 lost by over-tightening and 3 won. xUnit builds a new instance for
 * each case, so each gets its own rig, and Dispose puts the global resource root back.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Sidegames;

namespace Game.Tests.Puzzle;

public sealed class ScrewPuzzleTests : IDisposable
{
    private readonly PuzzleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0.3f, 1, 1, 0)] // let go before the band: a miss, the next screw comes
    [InlineData(0.85f, 0, 1, 0)] // let go in the band: a good screw
    [InlineData(3f, 0, 0, 2)] // held on in the band past the hold window: over-tightened, lost at once
    public void A_screw_is_judged_by_how_long_it_was_held(float seconds, int misses, int nextScrew, int outcome)
    {
        var puzzle = rig.Start("Fixture");
        Assert.True(rig.UntilReady());

        // Hold lets go early once the screw stops being ready, so 3 s is an upper limit and not
        // the time really held.
        rig.Hold(seconds);

        Assert.Equal(misses, (int)puzzle.Misses);
        Assert.Equal(outcome, puzzle.Outcome);
        if (outcome == 0)
        {
            Assert.Equal(nextScrew, puzzle.ScrewIndex);
        }
        else
        {
            Assert.Equal(1, rig.Supporter.Failures);
        }

        // A looping sound still listed here would go on playing after the screw was judged.
        Assert.Empty(rig.Supporter.Looping);
    }

    [Fact]
    public void Three_loose_screws_lose_while_screws_remain_and_two_do_not()
    {
        var puzzle = rig.Start("Fixture");
        // Two misses leave the game running; the third, with one of the four screws still to come,
        // ends it.
        for (var i = 0; i < 2; i++)
        {
            Assert.True(rig.UntilReady());
            rig.Hold(0.2f);
        }

        Assert.Equal(0, puzzle.Outcome);
        Assert.True(rig.UntilReady());
        rig.Hold(0.2f);

        Assert.Equal(1, puzzle.Outcome);
        Assert.True(puzzle.ShiBaiWindow!.ActiveSelf);
        Assert.Equal(1, rig.Supporter.Failures);
        // Losing sets the index back to 0, although earlier misses had moved it on.
        Assert.Equal(0, puzzle.ScrewIndex);
    }

    [Fact]
    public void Misses_on_the_first_and_last_screw_still_win_with_two_red_icons()
    {
        var puzzle = rig.Start("Fixture");
        // Two misses are one short of a loss, so the last screw can fail and the model is still
        // won.
        float[] holds = [0.2f, 0.85f, 0.85f, 0.2f];
        foreach (var hold in holds)
        {
            Assert.True(rig.UntilReady());
            rig.Hold(hold);
        }

        Assert.Equal(3, puzzle.Outcome);
        Assert.True(puzzle.ChengGongWindow!.ActiveSelf);
        Assert.False(puzzle.closebtn!.ActiveSelf);
        Assert.Equal("12.5K", puzzle.goldtext!.Value);
        var sprites = puzzle.LoSiIconList!.Children.Select(c => c.GameObject.GetComponent<Image>()!.Sprite).ToList();
        // Icons are compared with each other, so no sprite has to be named: 0 and 3 were missed, 1
        // and 2 were good.
        Assert.Equal(sprites[0], sprites[3]);
        Assert.Equal(sprites[1], sprites[2]);
        Assert.NotEqual(sprites[0], sprites[1]);
    }

    [Fact]
    public void A_press_on_the_screens_controls_starts_no_hold()
    {
        var puzzle = rig.Start("Fixture");
        Assert.True(rig.UntilReady());
        var topBar = new Vector2(270f, 950f);

        Input.ReportPointer(topBar, pressed: true);
        // Sixty frames are one second, longer than the 0.85 s that makes a good screw elsewhere,
        // so a hold started by mistake would show up.
        rig.Run(60);
        Input.ReportPointer(topBar, pressed: false);
        rig.Run(2);

        Assert.Equal(0, puzzle.ScrewIndex);
        Assert.True(puzzle.ReadyToScrew);
        Assert.Equal(0.03f, puzzle.Travel, 3);
    }

    [Fact]
    public void The_car_is_assembled_and_its_reward_claimed_once()
    {
        var puzzle = rig.Start("Car");
        Assert.True(puzzle.ScrewCount >= 5);
        // Inactive renderers must be included, since the parts still waiting for their screws are
        // the ones being counted.
        var hidden = puzzle.Model!.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count(r => !r.GameObject.ActiveInHierarchy);
        Assert.True(hidden > 0, "every part was shown before it was screwed on");

        for (var i = 0; i < puzzle.ScrewCount && puzzle.Outcome == 0; i++)
        {
            Assert.True(rig.UntilReady(), $"screw {i} never became ready");
            rig.Hold(0.85f);
        }

        Assert.Equal(3, puzzle.Outcome);
        Assert.All(puzzle.Model!.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.True(r.GameObject.ActiveInHierarchy));
        // Claiming twice, disposing and then calling back directly are all ways to report the end
        // again; the list must still hold a single 1.
        puzzle.LinQu_OnClick();
        puzzle.LinQu_OnClick();
        rig.Contrl.Dispose();
        rig.Contrl.onBack(1);

        Assert.Equal([1], rig.Ends);
    }

    [Fact]
    public void A_lost_model_falls_apart_and_its_video_completes_it_once()
    {
        var puzzle = rig.Start("Car");
        for (var i = 0; i < 3; i++)
        {
            Assert.True(rig.UntilReady());
            rig.Hold(0.2f);
        }

        Assert.Equal(1, puzzle.Outcome);
        // Taken before the frames run, as the wheel moves only while time passes; 90 frames are
        // 1.5 s.
        var before = puzzle.Model!.Transform.Find("Chassis/Wheel_FL")!.Position;
        rig.Run(90);
        Assert.True(Vector3.Distance(before, puzzle.Model!.Transform.Find("Chassis/Wheel_FL")!.Position) > 0.3f, "the wheel stayed in place");

        puzzle.ZiDongZuZhuang_OnClick();
        var video = rig.Supporter.PendingVideo!;
        // The fake supporter just stores the callback, so the test can play the reward twice and
        // expect one end.
        video();
        video();

        Assert.Equal([1], rig.Ends);
    }

    [Fact]
    public void Try_again_rebuilds_the_model_and_a_broken_band_is_replaced_by_a_workable_one()
    {
        var puzzle = rig.Start("Fixture");
        Assert.True(rig.UntilReady());
        rig.Hold(3f);
        Assert.Equal(2, puzzle.Outcome);
        puzzle.MeiNingHao = 0.8f;

        puzzle.ZaiLaiYiCi_OnClick();
        rig.Run(2);

        Assert.Equal(0, puzzle.Outcome);
        Assert.Equal(0, puzzle.ScrewIndex);
        Assert.Equal(0f, puzzle.Misses);
        // The restart must leave the three limits in rising order even though MeiNingHao was
        // overwritten above; otherwise no hold could be judged properly.
        Assert.True(puzzle.MeiNingHao <= puzzle.NingHaoLeColor && puzzle.NingHaoLeColor <= puzzle.NingHaoLe);
        Assert.False(puzzle.ShiBaiWindow!.ActiveSelf);
        Assert.True(rig.UntilReady());
        rig.Hold(0.85f);
        Assert.Equal(1, puzzle.ScrewIndex);
    }

    [Fact]
    public void The_position_file_gives_a_models_offset_and_screws_and_nothing_for_what_it_lacks()
    {
        var xml = new GameObject("Xml").AddComponent<NingLuoSixml>();

        Assert.Equal(2, xml.LoadXml("Car", 0).Count);
        // A screw number the model lacks still yields the first entry, the model's offset, while
        // an unknown model yields nothing.
        Assert.Single(xml.LoadXml("Car", 99));
        Assert.Empty(xml.LoadXml("NoSuchModel", 0));
        Assert.Equal("Right,0.6,0.2,2", xml.LoadXml("Car", 0)[1]);
    }

    [Theory]
    [InlineData("Car", 3.6f)]
    [InlineData("Nothing", 3.2f)]
    public void An_unknown_model_takes_the_bicycles_final_view(string id, float x)
    {
        // The loaded model is the same in both cases, so the view must follow the id passed in.
        var puzzle = rig.Start("Fixture");

        Assert.Equal(x, puzzle.FinalCameraPosition(id).X);
    }
}
