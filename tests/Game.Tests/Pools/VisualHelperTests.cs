/*
 * Exercises three scene components in a headless host: scaling with a parent, steady rotation, and
 * switching an effect on and off. The scaling and rotation tests set their values, step the host's
 * time and then read the transform. The effect test calls the control directly and needs no step.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Tests.Pools;

public class VisualHelperTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    [Fact]
    public void Scale_follows_the_parent_times_the_starting_scale()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        child.Transform.LocalScale = new Vector3(1, 2, 3);
        child.AddComponent<ScaleWithParent>();

        // Each axis is the child's starting scale times the parent's: 1*2, 2*2 and 3*0.5.
        parent.Transform.LocalScale = new Vector3(2, 2, 0.5f);
        _host.Step(0.016f);

        Assert.Equal(new Vector3(2, 4, 1.5f), child.Transform.LocalScale);
    }

    [Fact]
    public void Rotation_runs_evenly_and_starts_over_each_round()
    {
        var node = new GameObject("Fan");
        var rotate = node.AddComponent<RotateHelper>();
        rotate.rotation = new Vector3(0, 90, 0);
        rotate.duration = 2f;
        _host.Step(0.25f);
        Assert.Equal(Quaternion.Identity, node.Transform.LocalRotation);

        rotate.PlayRotate();
        _host.Run(4, 0.25f);
        AssertTurnedBy(45f, node.Transform.LocalRotation);

        // Nine quarter seconds make 2.25 s; 0.25 s into the second round is 90 * 0.25 / 2 = 11.25
        // degrees.
        _host.Run(5, 0.25f);
        AssertTurnedBy(11.25f, node.Transform.LocalRotation);
    }

    [Fact]
    public void An_effect_is_switched_by_animation_events()
    {
        var effect = new GameObject("Smoke");
        effect.SetActive(false);
        var control = new GameObject("Worker").AddComponent<AnimationEffectControll>();
        control.effect = effect;

        control.PlayEf();
        Assert.True(effect.ActiveSelf);
        control.StopEf();
        Assert.False(effect.ActiveSelf);
    }

    private static void AssertTurnedBy(float degrees, Quaternion rotation)
    {
        var expected = Mathf.Euler(0, degrees, 0);
        // A quaternion and its negation are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f, $"expected {degrees} degrees, got {Mathf.ToEuler(rotation)}");
    }
}
