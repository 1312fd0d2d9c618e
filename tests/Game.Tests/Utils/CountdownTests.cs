/*
 * Pins down how the two countdown formatters write seconds as text, including negative and extreme
 * input.
 */
using Game.Framework;

namespace Game.Tests.Utilities;

public class CountdownTests
{
    /// <summary>
    /// Hours do not roll over into days: 90061 = 25 × 3600 + 60 + 1. Negative input counts as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(int.MinValue, "00:00:00")]
    public void Hours_minutes_and_seconds(int seconds, string expected)
    {
        Assert.Equal(expected, Utils.SecondToHour(seconds));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 9.99 shows 9 seconds, and minutes run past 59. NaN shows
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(3605.9f, "60:05")]
    [InlineData(9.99f, "00:09")]
    [InlineData(0f, "00:00")]
    [InlineData(6000f, "100:00")]
    [InlineData(-5f, "00:00")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void Minutes_and_seconds(float seconds, string expected)
    {
        Assert.Equal(expected, Utils.SecondToMin(seconds));
    }
}
