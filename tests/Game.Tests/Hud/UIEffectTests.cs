/*
 * Drives three small HUD effects on a headless host: the light sweeping over a button, the like
 * pop, and the count-down label. Each test builds one bare widget, feeds the host fixed frame
 * times and reads the widget's position, text or active state at chosen moments. The frame counts
 * are tuned to land just before or after an effect's end, so changing a duration in an effect
 * means recounting them here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class UIEffectTests
{
    [Fact]
    public void The_light_sweeps_from_before_the_button_to_past_it_and_starts_again()
    {
        var (from, to) = ButtonFlashEffect.SweepOf(300f, 1.5f, 0.5f);
        Assert.Equal(-416.67f, from, 0.01f);
        Assert.Equal(666.67f, to, 0.01f);

        var host = HeadlessHost.Create();
        var face = UIFactory.Image("Face", null, null, Color.White, 300f, 100f);
        var effect = ButtonFlashEffect.Add(face);
        host.Run(1, 0.01f);
        Assert.Equal(from, effect.flasher!.LocalPosition.X, 1f);
        // These frames add 1.99 s to the first 0.01 s, so the light is near the end of its 2 s
        // cycle; two more short frames push it over into the next sweep.
        host.Run(100, 0.0199f);
        Assert.InRange(effect.flasher.LocalPosition.X, from + 300f, to);
        host.Run(2, 0.01f);
        Assert.True(effect.flasher.LocalPosition.X < from + 50f, "the sweep did not start again after its 2 s");
        face.GameObject.SetActive(false);
        Assert.Null(effect.moveTween);
    }

    [Fact]
    public void The_like_pop_rises_for_its_time_then_hides_back_at_its_start()
    {
        var host = HeadlessHost.Create();
        var like = UIFactory.Rect("Like", null);
        like.Transform.LocalPosition = new Vector3(5f, 7f, 0f);
        var pop = like.GameObject.AddComponent<DianZanAnim>();
        host.Run(1, 0.001f);
        // 14 frames of 0.02 s make 0.28 s, when the pop is still rising; three more pass its end,
        // which hides it and restores both position and timer.
        host.Run(14, 0.02f);
        Assert.True(like.GameObject.ActiveSelf);
        Assert.InRange(like.Transform.LocalPosition.Y, 7f + 2.5f, 7f + 3.1f);
        host.Run(3, 0.02f);
        Assert.False(like.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(5f, 7f, 0f), like.Transform.LocalPosition);
        Assert.Equal(pop.time, pop.time0);
    }

    [Fact]
    public void The_count_down_label_runs_to_zero_used_of_its_amount()
    {
        var host = HeadlessHost.Create();
        var text = UIFactory.Text("Count", null, string.Empty, 40f, Color.White);
        var fill = text.GameObject.AddComponent<FillWidget>();
        fill.m_Text = text;
        fill.Show(new UIItemFillData("2", 8, 0, 10), 0f);
        Assert.Equal("2", text.Value);
        fill.TweenToZero(0f, 1f);
        // 0.54 s into the 1 s tween the label has climbed from 2 to 7; the next 0.6 s overruns the
        // end, and it stops at the full amount, 10.
        host.Run(27, 0.02f);
        Assert.Equal("7", text.Value);
        host.Run(30, 0.02f);
        Assert.Equal("10", text.Value);
    }
}
