/*
 * Checks that AnimatorPlayer can restart a state by way of an empty one, and that AnimatorRes
 * loads controllers by name and keeps the resident ones. The player tests use the small state
 * machine from MakeWorker. The loader tests go through the static Resources and AnimatorRes, whose
 * entries outlive a single test.
 */
using Engine;
using Game.Framework;
using Game.Tests.Numbers;

namespace Game.Tests.Pools;

public sealed class AnimationHelperTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    [Fact]
    public void Playing_goes_through_the_empty_state_so_an_animation_can_start_again()
    {
        var (player, animator) = MakeWorker();

        player.Play("Throw");
        Assert.Equal("Throw", animator.CurrentStateName);

        // Moves 0.3 s into the one-second clip, so a second Play that was ignored would leave the
        // normalized time near 0.3 instead of 0.
        _host.Step(0.3f);
        player.Play("Throw");

        Assert.Equal("Throw", animator.CurrentStateName);
        Assert.True(animator.NormalizedTime < 0.01f);
        // A trigger left set could pull the animator out of "Throw" again, since its transition
        // starts from any state.
        Assert.False(animator.IsTriggerSet(AnimatorPlayer.ToEmptyTrigger));
    }

    [Fact]
    public void Reset_rebinds_and_speed_sets_the_playback_speed()
    {
        var (player, animator) = MakeWorker();
        player.Play("Throw");

        player.Reset();
        player.Speed(2f);

        // No frame is stepped after Reset and Speed, so both have to take effect at once.
        Assert.Equal(AnimatorPlayer.EmptyState, animator.CurrentStateName);
        Assert.Equal(2f, animator.Speed);
    }

    [Fact]
    public void Resident_controllers_are_kept_by_name()
    {
        var loads = 0;
        Resources.RegisterLoader<AnimatorController>(path =>
        {
            loads++;
            return path == "Animator/Coin" ? new AnimatorController("Coin") : null;
        });
        var name = "Coin";
        // The dictionary is static: an entry left from elsewhere would answer the first call and
        // keep the load count at 0.
        AnimatorRes.m_ResidentAnimators.Remove(name);

        var first = AnimatorRes.LoadSpriteResources(name, true);
        Resources.UnloadUnusedAssets();
        // Passing false does not drop the resident entry; the same controller comes back after the
        // unload, with one load in total.
        var again = AnimatorRes.LoadSpriteResources(name, false);

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal(1, loads);
        AnimatorRes.m_ResidentAnimators.Remove(name);
    }

    [Fact]
    public void A_missing_controller_is_null_and_logged()
    {
        using var log = new LogCapture();

        Assert.Null(AnimatorRes.LoadSpriteResources("Nothing", true));
        Assert.Contains(Resources.NotFoundPrefix + "Animator/Nothing", log.Lines);
    }

    private static (AnimatorPlayer Player, Animator Animator) MakeWorker()
    {
        var controller = new AnimatorController("Worker")
            .AddState(AnimatorPlayer.EmptyState, new AnimationClip("Empty", 1f))
            .AddState("Throw", new AnimationClip("Throw", 1f));
        // "Throw" can only be entered from the empty state, so replaying it needs this way back
        // first.
        controller.AddTriggerFromAny(AnimatorPlayer.ToEmptyTrigger, AnimatorPlayer.EmptyState);
        controller.AddTransition(new AnimatorTransition(AnimatorPlayer.EmptyState, "Throw") { Trigger = "Throw" });

        var go = new GameObject("Worker");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        var player = go.AddComponent<AnimatorPlayer>();
        player.animator = animator;
        return (player, animator);
    }
}
