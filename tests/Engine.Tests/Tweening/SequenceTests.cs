/*
 * Checks how a tween sequence lays its children on a timeline, loops them, fires callbacks and
 * refuses tweens it cannot take. Each test builds a sequence, advances it through a
 * TweenTestScope, then compares captured locals, event lists or log entries. The tweens read and
 * write those locals through lambdas, so the locals show where the sequence stands after a step.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweensCompleteInTimelineOrderThenTheSequence(bool completeAtOnce)
    {
        using var scope = new TweenTestScope();
        var order = new List<string>();
        float a = 0f, b = 0f, d = 0f, e = 0f;
        // Resulting timeline: a runs 0 to 0.25, b 0 to 0.125, d 0.0625 to 0.1875, c fires at 0.375
        // after the interval, and e waits until 0.4375 and ends at 0.5625.
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() => order.Add("a")))
            .Join(Tweens.To(() => b, v => b = v, 1f, 0.125f).OnComplete(() => order.Add("b")))
            .Insert(0.0625f, Tweens.To(() => d, v => d = v, 1f, 0.125f).OnComplete(() => order.Add("d")))
            .AppendInterval(0.125f)
            .AppendCallback(() => order.Add("c"))
            .Append(Tweens.To(() => e, v => e = v, 1f, 0.125f).SetDelay(0.0625f).OnComplete(() => order.Add("e")));
        sequence.OnComplete(() => order.Add("sequence"));

        Assert.Equal(0.5625f, sequence.Duration, 5);
        if (completeAtOnce)
        {
            // A zero-length step runs one frame without moving time, so Complete then has to cross
            // the whole timeline in one jump and still report in time order.
            scope.Host.Step(0f);
            sequence.Complete();
        }
        else
        {
            scope.Play(0.75f, 0.0625f);
        }

        Assert.Equal(["b", "d", "a", "c", "e", "sequence"], order);
        Assert.Equal([1f, 1f, 1f, 1f], new[] { a, b, d, e });
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ALaterMoveTakesItsStartWhereTheEarlierOneEnded()
    {
        using var scope = new TweenTestScope();
        var brick = new GameObject("brick").Transform;
        var landing = new Vector3(2f, 0f, 0f);
        var landed = false;
        var flight = Tweens.Sequence()
            .Append(brick.DOMove(landing + Vector3.UnitY, 0.18f))
            .Append(brick.DOMove(landing, 0.08f).SetDelay(0.05f))
            .OnComplete(() => landed = true);
        brick.DOLocalRotate(new Vector3(0f, 90f, 0f), 0.18f);

        Assert.Equal(0.31f, flight.Duration, 5);
        // 0.2 falls in the second move's delay (0.18 to 0.23), so the brick rests at the first
        // target. The next 0.12 reaches 0.32, past the end at 0.31.
        scope.Host.Step(0.2f);
        Assert.Equal(landing + Vector3.UnitY, brick.Position);
        Assert.False(landed);

        scope.Host.Step(0.12f);
        Assert.True(landed);
        Assert.Equal(landing, brick.Position);
        Assert.Equal(90f, brick.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// One pass lasts 2 seconds: 0 to 1, then 1 to 3. At 2.5 Restart is 0.5 into the second pass
    /// (0.5), while Yoyo runs backwards at position 1.5 (2). At 4.5 Yoyo has finished at its start.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3.5f, 2f)]
    [InlineData(LoopType.Yoyo, 2.5f, 2f)]
    [InlineData(LoopType.Yoyo, 3.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 4.5f, 0f)]
    public void LoopingSequencesRewindTheirTweens(LoopType loopType, float time, float expected)
    {
        using var scope = new TweenTestScope();
        var x = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => x, v => x = v, 3f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, loopType);

        scope.Play(time);

        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void CallbacksInALoopingSequenceFireEveryLoop()
    {
        using var scope = new TweenTestScope();
        var calls = 0;
        var x = 0f;
        Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.5f))
            .InsertCallback(0.25f, () => calls++)
            .SetLoops(3);

        // Both callbacks fire in each of the three half-second passes, giving 6; the spare 0.5
        // seconds must add none.
        scope.Play(2f);

        Assert.Equal(6, calls);
    }

    [Fact]
    public void TweensCannotJoinAStartedSequenceOrTwoSequences()
    {
        using var scope = new TweenTestScope();
        var x = 0f;
        var shared = Tweens.To(() => x, v => x = v, 1f, 1f);
        var first = Tweens.Sequence().Append(shared);
        // The tween already belongs to the first sequence, so this append is refused with a
        // warning. The append after the step gives the second warning, because the first sequence
        // has started by then.
        var second = Tweens.Sequence().Append(shared);
        scope.Host.Step(0.25f);

        first.Append(Tweens.To(() => x, v => x = v, 5f, 1f));

        Assert.Equal(1, first.Count);
        Assert.Equal(0, second.Count);
        Assert.Equal(2, scope.Logs.Count(l => l.Level == LogLevel.Warning));
    }
}
