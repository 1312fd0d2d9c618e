/*
 * Covers what ends a tween other than reaching its end: a destroyed target, an exception in its
 * setter, or a new engine. Tests start tweens in a TweenTestScope, disturb them partway, and play
 * on to see whether they are still active and which callbacks ran. Play times are chosen so that a
 * tween that wrongly survived, or wrongly finished, would show up in the assertions.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void ATweenDiesWithItsTargetWithoutCompleting()
    {
        using var scope = new TweenTestScope();
        var go = new GameObject("box");
        var completed = false;
        var killed = false;
        var tween = go.Transform.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed = true)
            .OnKill(() => killed = true);
        scope.Play(0.25f);

        EngineObject.Destroy(go);
        // Plays well past the one-second duration, so a surviving tween would have completed and
        // set the flag.
        scope.Play(1.5f);

        Assert.False(tween.IsActive);
        Assert.True(killed);
        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenOfAComponentDiesWithTheComponent()
    {
        using var scope = new TweenTestScope();
        var go = new GameObject("panel");
        var fader = go.AddComponent<Fader>();
        // The lambdas alone do not tell the tween which object it belongs to; SetTarget ties its
        // life to the component and lets DOKill find it.
        var tween = Tweens.To(() => fader.Alpha, a => fader.Alpha = a, 0f, 1f).SetTarget(fader);
        scope.Play(0.25f);

        EngineObject.Destroy(fader);
        // Only 0.75 of the 1 second has been played by now, so the tween cannot be inactive
        // through normal completion.
        scope.Play(0.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, fader.DOKill());
    }

    [Fact]
    public void ATweenKeepsPlayingWhileItsTargetIsInactive()
    {
        using var scope = new TweenTestScope();
        var go = new GameObject("hidden");
        var completed = false;
        go.Transform.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        go.SetActive(false);

        scope.Play(1f);

        Assert.True(completed);
        Assert.Equal(4f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void ASequenceDiesWhenATweenInsideLosesItsTarget()
    {
        using var scope = new TweenTestScope();
        var brick = new GameObject("brick");
        var other = new GameObject("other");
        var landed = false;
        var sequence = Tweens.Sequence()
            .Append(other.Transform.DOLocalMoveX(1f, 0.5f))
            .Append(brick.Transform.DOLocalMoveY(1f, 0.5f))
            .OnComplete(() => landed = true);
        scope.Play(0.25f);

        // At 0.25 the brick's own tween has not begun, since it follows the other object's
        // half-second move. Losing its target still ends the whole sequence, not just that child.
        EngineObject.Destroy(brick);
        scope.Play(1.5f);

        // A completed sequence would be inactive too, so the landed flag is what tells a kill from
        // a normal finish.
        Assert.False(sequence.IsActive);
        Assert.False(landed);
    }

    [Fact]
    public void AFailingSetterIsLoggedAndTheTweenGoesWhileTheFrameGoesOn()
    {
        using var scope = new TweenTestScope();
        var steps = 0;
        var other = 0f;
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        Tweens.To(() => other, v => other = v, 1f, 1f).OnUpdate(() => steps++);

        // Two frames run. The healthy tween updates in both, including the one where the setter
        // throws, and the single error entry shows that the broken tween was not tried again.
        scope.Play(0.5f);

        Assert.False(broken.IsActive);
        Assert.Equal(2, steps);
        Assert.Single(scope.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("gone"));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheTweenCarriesOn()
    {
        using var scope = new TweenTestScope();
        var x = 0f;
        var completed = false;
        Tweens.To(() => x, v => x = v, 1f, 0.5f)
            .OnStart(() => throw new InvalidOperationException("start failed"))
            .OnComplete(() => completed = true);

        // Unlike a throwing setter, a throwing callback costs only a log entry: the value still
        // reaches its end and OnComplete still runs.
        scope.Play(0.5f);

        Assert.True(completed);
        Assert.Equal(1f, x);
        Assert.Contains(scope.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("start failed"));
    }

    [Fact]
    public void AResetEngineForgetsItsTweens()
    {
        using (var scope = new TweenTestScope())
        {
            var x = 0f;
            Tweens.To(() => x, v => x = v, 1f, 5f);
            Tweens.DefaultEase = Ease.InBounce;
            scope.Play(0.25f);
            Assert.Equal(1, Tweens.ActiveCount);
        }

        // Disposing the first scope only unsubscribes its log handler. Creating the next host is
        // what drops the unfinished five-second tween and restores the default ease.
        using var fresh = new TweenTestScope();
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
    }

    /// <summary>
    /// A minimal component with a value to animate, needed because the test destroys the component
    /// and not its game object.
    /// </summary>
    private sealed class Fader : Component
    {
        public float Alpha { get; set; } = 1f;
    }
}
