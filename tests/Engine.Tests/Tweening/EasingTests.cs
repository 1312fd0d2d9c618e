/*
 * Checks the curves of Easing.Evaluate and Punch.Evaluate, which turn a time from 0 to 1 into a
 * progress value. General rules run over every Ease, and chosen points then tell one curve from
 * another.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Times outside 0 to 1 are held at the ends, not carried on along the curve.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
    }

    /// <summary>
    /// The expected values follow from the usual formulas: InCirc at 0.6 is 1 - sqrt(1 - 0.36) =
    /// 0.2, and InBack at 0.5 is 0.25 * (2.70158 * 0.5 - 1.70158) = -0.0877.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    public void EaseAtChosenTime(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void BackOvershootCanBeTuned()
    {
        // With overshoot s the curve is t² * ((s + 1) * t - s); s = -1 leaves t², so 0.5 gives
        // 0.25.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InBack, 0.5f, overshootOrAmplitude: -1f), 4);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, 3f) > Easing.Evaluate(Ease.OutBack, 0.5f));
    }

    /// <summary>
    /// The peak fits a sine of two full swings that fades by 1 - t: at 0.125 the sine is 1, which
    /// leaves 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.125f, 0.875f)]
    public void PunchStartsAndEndsAtRestAndPeaksAlongThePunch(float t, float expected) =>
        Assert.Equal(expected, Punch.Evaluate(t, vibrato: 2, elasticity: 1f), 4);

    [Fact]
    public void PunchWithoutElasticityNeverSwingsPastTheStart()
    {
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            Assert.True(Punch.Evaluate(t, 5, 0f) >= 0f);
        }

        // The counterpart: with full elasticity the swing back at 0.375 does go below the start.
        Assert.True(Punch.Evaluate(0.375f, 2, 1f) < 0f);
    }
}
