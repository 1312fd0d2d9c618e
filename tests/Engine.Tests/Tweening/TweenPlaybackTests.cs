/*
 * Checks the values and events a single tween produces while it plays, loops, waits, pauses,
 * restarts or is ended early. Most tests tween a captured local or a transform, advance time
 * through TweenTestScope.Play, and compare the result with a value worked out by hand. Play uses
 * quarter-second frames unless told otherwise, so expected values follow from whole frame counts.
 * Linear easing is set wherever a value partway through is compared, except where the ease itself
 * is under test, because the default ease is not linear.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenPlaybackTests
{
    /// <summary>
    /// The tween runs from 0 to 10 in one second. Incremental at 2.5 has two full loops behind it,
    /// 20, plus half of the third, 25. Yoyo with OutQuad at 1.25 eases the mirrored position 0.75:
    /// 1 - 0.25 * 0.25 = 0.9375, so 9.375. A loop count of -1 never ends: at 7.25 the eighth loop
    /// is a quarter through, giving 2.5 for Restart and 7.5 for Yoyo, which runs backwards there.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 2.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3, Ease.Linear, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2, Ease.Linear, 2.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, Ease.Linear, 3.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, Ease.OutQuad, 1.25f, 9.375f)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 3, Ease.Linear, 4f, 30f)]
    [InlineData(LoopType.Restart, -1, Ease.Linear, 7.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, -1, Ease.Linear, 7.25f, 7.5f)]
    [InlineData(LoopType.Incremental, -1, Ease.Linear, 2.25f, 22.5f)]
    [InlineData(LoopType.Restart, 1, Ease.OutQuad, 0.5f, 7.5f)]
    public void LoopsAtChosenTimes(LoopType loopType, int loops, Ease ease, float time, float expected)
    {
        using var scope = new TweenTestScope();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease).SetLoops(loops, loopType);

        scope.Play(time);

        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void CallbacksFireOncePerEventAndTheTweenGoesAfterCompleting()
    {
        using var scope = new TweenTestScope();
        var value = 0f;
        var events = new List<string>();
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f)
            .SetLoops(3)
            .OnStart(() => events.Add("start"))
            .OnStepComplete(() => events.Add("step"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));

        scope.Play(2f);

        // Start fires once for the tween, not once per loop. The last loop reports its step before
        // the completion, and the kill follows because a completed tween is removed by default.
        Assert.Equal(["start", "step", "step", "step", "complete", "kill"], events);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void DelayHoldsTheStartAndItsLeftoverTimeCounts()
    {
        using var scope = new TweenTestScope();
        var value = -1f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.375f);

        scope.Play(0.25f);
        Assert.Equal(-1f, value);
        Assert.False(tween.HasStarted);

        // The delay ends halfway through this second frame. The remaining 0.125 seconds count as
        // play time, so the value is an eighth of the way from -1 to 10, which is 0.375.
        scope.Play(0.25f);
        Assert.Equal(-1f + 11f * 0.125f, value, 4);
    }

    [Fact]
    public void UnscaledTweensPlayWhileTheGameIsPausedAndScaledOnesWait()
    {
        using var scope = new TweenTestScope();
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // SetUpdate(true) puts the second tween on unscaled time, so a time scale of zero stops
        // only the first.
        Time.TimeScale = 0f;

        scope.Play(0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void RelativeMoveAddsToWhereTheObjectIsWhenItStarts()
    {
        using var scope = new TweenTestScope();
        var go = new GameObject("label");
        go.Transform.LocalPosition = new Vector3(3f, 5f, 0f);
        go.Transform.DOLocalMoveY(100f, 1f).SetRelative().SetDelay(0.25f);
        // Moved after the tween is created but before its delay ends. The result of 120 shows that
        // the offset is added to the 20 found at the start, not to the 5 at creation.
        go.Transform.LocalPosition = new Vector3(3f, 20f, 0f);

        scope.Play(1.5f);

        Assert.Equal(new Vector3(3f, 120f, 0f), go.Transform.LocalPosition);
    }

    [Fact]
    public void KillWithCompleteLandsOnTheEndAndKillAloneStaysWhereItIs()
    {
        using var scope = new TweenTestScope();
        var a = 0f;
        var b = 0f;
        var completed = 0;
        var first = Tweens.To(() => a, v => a = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        var second = Tweens.To(() => b, v => b = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        scope.Play(0.5f);

        // Both tweens stand at 5 here. Completing while killing jumps to 10 and fires OnComplete;
        // a plain kill leaves 5 and fires nothing, so the shared counter ends at 1.
        first.Kill(complete: true);
        second.Kill();
        // Playing on would move either value if a killed tween were still being updated.
        scope.Play(1f);

        Assert.Equal(10f, a);
        Assert.Equal(5f, b, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void CompletingAnEndlessTweenEndsItsCurrentLoop()
    {
        using var scope = new TweenTestScope();
        var go = new GameObject("logo");
        var tween = go.Transform.DOScale(0.7f, 0.4f).SetLoops(-1);
        // With 0.4-second loops, 0.5 seconds is 0.1 into the second loop, so completion has to
        // jump from partway through a loop.
        scope.Play(0.5f);

        // DOComplete returns how many tweens it completed on the target. An endless tween has no
        // final loop, so it lands on the end value of the current one, and it is removed without
        // another frame.
        Assert.Equal(1, go.Transform.DOComplete());

        Assert.Equal(new Vector3(0.7f), go.Transform.LocalScale);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AKeptTweenRestartsFromItsFirstStartValue()
    {
        using var scope = new TweenTestScope();
        var go = new GameObject("logo");
        // With auto-kill off the tween stays active after completing, which is what allows Restart
        // later.
        var tween = go.Transform.DOScale(0.5f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        scope.Play(1f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        // Restart writes the start value back at once, before any frame. It uses the scale of one
        // recorded at the first start, not the current 0.5; half of the new run then gives 0.75.
        tween.Restart();
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        scope.Play(0.25f);

        Assert.Equal(new Vector3(0.75f), go.Transform.LocalScale);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void PausedTweensHoldAndKillByTargetLeavesOthersAlone()
    {
        using var scope = new TweenTestScope();
        var one = new GameObject("one");
        var two = new GameObject("two");
        var paused = one.Transform.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        two.Transform.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        one.Transform.DOScale(2f, 1f);
        scope.Play(0.25f);

        paused.Pause();
        scope.Play(0.25f);
        // The move covers 4 units a second, so it was paused at 1 and must still read 1 after
        // another frame.
        Assert.Equal(1f, one.Transform.LocalPosition.X, 4);

        // The count of 2 includes the paused move as well as the scale tween on the same
        // transform. The other object goes on to 0.75 seconds, which is 3.
        Assert.Equal(2, one.Transform.DOKill());
        scope.Play(0.25f);
        Assert.False(Tweens.IsTweening(one.Transform));
        Assert.True(Tweens.IsTweening(two.Transform));
        Assert.Equal(3f, two.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void FloatTweenHandsEveryStepToItsCallback()
    {
        using var scope = new TweenTestScope();
        var shown = new List<int>();
        Tweens.Float(10f, 0f, 1f, v => shown.Add((int)MathF.Floor(v))).SetEase(Ease.Linear);

        scope.Play(1f);

        // Four frames give 7.5, 5, 2.5 and 0, which floor to these numbers. The starting 10 is not
        // handed to the callback.
        Assert.Equal([7, 5, 2, 0], shown);
    }

    [Fact]
    public void AlphaFadeKeepsTheColourChannels()
    {
        using var scope = new TweenTestScope();
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tweens.ToAlpha(() => colour, c => colour = c, 0f, 1f).SetEase(Ease.Linear);
        scope.Play(0.5f);
        // Red changes from outside while the fade runs. The next update must keep it and write
        // alpha alone, which is 0.25 after 0.75 seconds.
        colour = colour with { R = 0.9f };

        scope.Play(0.25f);

        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 0.25f), colour);
    }

    [Fact]
    public void RotateByKeepsWholeTurnsAndAbsoluteRotateTakesTheShortArc()
    {
        using var scope = new TweenTestScope();
        var spinner = new GameObject("spinner");
        var rocker = new GameObject("rocker");
        rocker.Transform.LocalEulerAngles = new Vector3(0f, 0f, -15f);
        // A turn of -360 degrees ends in the orientation it began with, so it must be played as an
        // amount to turn by; taken as a target orientation it would give no movement.
        spinner.Transform.DOLocalRotateBy(new Vector3(0f, -360f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1);
        rocker.Transform.DOLocalRotate(new Vector3(0f, 0f, 15f), 1f).SetEase(Ease.Linear);

        scope.Play(1.5f);

        Assert.Equal(180f, spinner.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(15f, rocker.Transform.LocalEulerAngles.Z, 2);
        scope.Play(0.25f);
        // After 1.75 loops the angle is -270, read back as 90. A spin in the opposite direction
        // would read 270 here, while the earlier reading at 180 is the same both ways.
        Assert.Equal(90f, spinner.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void PunchSwingsAndComesBackToWhereItStarted()
    {
        using var scope = new TweenTestScope();
        var button = new GameObject("button");
        button.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var tween = button.Transform.DOPunchPosition(new Vector3(0f, 40f, 0f), 1f, vibrato: 3, elasticity: 1f)
            .SetEase(Ease.Linear).SetLoops(2, LoopType.Incremental);

        scope.Play(0.125f, 0.125f);
        Assert.True(button.Transform.LocalPosition.Y > 2f);
        // Together with the first step this makes 2 seconds, exactly both loops. A punch ends
        // where it starts, so even Incremental looping leaves no offset behind.
        scope.Play(1.875f, 0.125f);

        Assert.False(tween.IsActive);
        Assert.Equal(new Vector3(1f, 2f, 0f), button.Transform.LocalPosition);
    }
}
