/*
 * Checks the helpers around particle systems: switching off or destroying an object when its
 * effect has finished, scaling an effect, working out its play length, and logging a model's brick
 * count. Most tests build their effects with AddBurst, whose short burst ends within a few steps
 * of the host. The first test also goes through the static object pool, which is therefore emptied
 * before and after each test.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Tests.Numbers;

namespace Game.Tests.Pools;

public sealed class ParticleHelperTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public ParticleHelperTests() => ObjRes.CleanPool();

    public void Dispose() => ObjRes.CleanPool();

    [Fact]
    public void A_played_effect_switches_off_when_done_and_goes_back_to_the_pool()
    {
        Resources.RegisterTemplate("Objs/BrickSmoke", () =>
        {
            var go = new GameObject("BrickSmoke");
            go.AddComponent<PooledEffect>();
            AddBurst(go, "Puff");
            go.AddComponent<ParticlePlayControll>();
            return go;
        });
        var control = ObjRes.CreatObj<ParticlePlayControll>("BrickSmoke")!;

        control.Play(true);
        // The burst runs for 0.2 s with particles living 0.2 s, so after 0.05 s it must still be
        // on. The wait below allows 40 steps, or two seconds, for it to end.
        _host.Step(0.05f);
        Assert.True(control.GameObject.ActiveSelf);
        Assert.True(_host.RunUntil(() => !control.GameObject.ActiveSelf, 0.05f, 40));

        // The pool holds the PooledEffect, while CreatObj looks up the requested
        // ParticlePlayControll on the same object, so the two types meet in one entry.
        Assert.Same(control.GetComponent<PooledEffect>(), Assert.Single(ObjRes.pooledObjs["BrickSmoke"]));
        var again = ObjRes.CreatObj<ParticlePlayControll>("BrickSmoke")!;
        Assert.Same(control, again);
        again.Play(true);
        // A system that has already finished once has to start again after reuse.
        Assert.True(again.par[0].IsPlaying);
    }

    [Fact]
    public void A_finished_effect_destroys_its_object()
    {
        var go = new GameObject("Sparkle");
        // Started by hand, because this object has no ParticlePlayControll to do it.
        AddBurst(go, "Spark").Play();
        go.AddComponent<ParticleDestroyOnFinish>();

        _host.Step(0.05f);
        Assert.False(go.IsDestroyed);
        Assert.True(_host.RunUntil(() => go.IsDestroyed, 0.05f, 40));
    }

    [Fact]
    public void Scaling_an_effect_scales_every_system_below_it()
    {
        var root = new GameObject("Trail");
        var shown = AddBurst(root, "A");
        var hidden = AddBurst(root, "B");
        // Inactive systems have to be scaled as well, or they would show at the old size once
        // switched on.
        hidden.GameObject.SetActive(false);
        var scaler = root.AddComponent<ParticleScale>();
        scaler.scale = 2f;

        scaler.ScaleParticleSystem(root);

        Assert.All([shown, hidden], s =>
        {
            // AddBurst leaves size and speed at their defaults, 0.3 and 2, which the scale of 2
            // doubles.
            Assert.Equal(0.6f, s.StartSize, 5);
            Assert.Equal(4f, s.StartSpeed, 5);
            Assert.Equal(new Vector3(2, 2, 2), s.Transform.LocalScale);
        });
        // The root is scaled in x and y only, whereas the systems below it are scaled on all three
        // axes.
        Assert.Equal(new Vector3(2, 2, 1), root.Transform.LocalScale);
    }

    [Fact]
    public void Scaling_without_systems_leaves_the_object()
    {
        var root = new GameObject("Empty");
        var scaler = root.AddComponent<ParticleScale>();
        scaler.scale = 3f;

        scaler.ScaleParticleSystem(root);

        Assert.Equal(Vector3.One, root.Transform.LocalScale);
    }

    /// <summary>
    /// Without a rate only the burst counts, so the length is the lifetime, 0.5. With a rate it is
    /// the longer of duration and lifetime: 2 against 0.5 gives 2, and 3 against 2 gives 3. A
    /// looping system gives -1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.5f, 2f, 0.5f)]
    [InlineData(false, 10f, 0.5f, 2f, 2f)]
    [InlineData(false, 10f, 3f, 2f, 3f)]
    [InlineData(true, 0f, 0.5f, 2f, -1f)]
    public void The_play_length_of_the_systems_below_a_node(bool loop, float rate, float lifetime, float duration, float expected)
    {
        var root = new GameObject("Effect");
        var system = AddBurst(root, "Main");
        system.Loop = loop;
        system.EmissionRate = rate;
        system.StartLifetime = lifetime;
        system.Duration = duration;
        // Loops but emits nothing. If it were counted, each row would yield -1.
        var quiet = AddBurst(root, "Quiet");
        quiet.BurstCount = 0;
        quiet.Loop = true;

        Assert.Equal(expected, Utils.ParticleSystemLength(root.Transform));
    }

    [Fact]
    public void A_node_without_emitting_systems_plays_for_no_time()
    {
        Assert.Equal(0f, Utils.ParticleSystemLength(new GameObject("Nothing").Transform));
    }

    [Fact]
    public void The_brick_count_of_a_model_is_logged()
    {
        using var log = new LogCapture(LogLevel.Info);
        var model = new GameObject("Building3");
        model.AddComponent<CalBrickCount>();
        for (var i = 0; i < 3; i++)
        {
            new GameObject("Brick", model.Transform).AddComponent<MeshRenderer>();
        }

        // The counter was added before the bricks and still reports 3, so it counts during this
        // step and not when it is added.
        _host.Step(0.016f);

        Assert.Contains("Building3 3", log.Lines);
    }

    /// <summary>
    /// Puts the system on a child object of its own. Values not set here keep their defaults, which
    /// the scaling test relies on.
    /// </summary>
    private static ParticleSystem AddBurst(GameObject parent, string name)
    {
        var system = new GameObject(name, parent.Transform).AddComponent<ParticleSystem>();
        system.Duration = 0.2f;
        system.StartLifetime = 0.2f;
        system.BurstCount = 3;
        return system;
    }
}
