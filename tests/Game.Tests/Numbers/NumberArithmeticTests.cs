/*
 * Pins down the arithmetic, ordering and cloning of BigNumber. An amount is a list of float groups
 * in base 1000, lowest first, so "567 234 1" stands for 1,234,567. Groups.Make hands its values to
 * SetData without carrying them, which lets a test start from uneven input such as "1000" or "0
 * 1.5" and see what the operation makes of it. Where an impossible result is replaced by a defined
 * one, a LogCapture opened beforehand checks that this was also logged.
 */
using Game.Data;

namespace Game.Tests.Numbers;

public class NumberArithmeticTests
{
    /// <summary>
    /// 1234567 splits into 567, then 1234 into 234 and 1. Lower zero groups stay, as in "0 1" for
    /// 1000, while zero and negative values give no groups at all.
    /// </summary>
    [Theory]
    [InlineData(1234567, "567 234 1")]
    [InlineData(1000, "0 1")]
    [InlineData(999, "999")]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    public void The_integer_constructor_makes_base_1000_groups(int value, string expected)
    {
        Assert.Equal(expected, Groups.Of(new BigNumber(value)));
    }

    /// <summary>
    /// In "0 1.5" plus 1, the half of the upper group moves down as 500 and makes 501. Zero groups
    /// on top are dropped, but one stays when the operands had any, so "0" plus "0 0 0" is "0" and
    /// not empty.
    /// </summary>
    [Theory]
    [InlineData("999", "1", "0 1")]
    [InlineData("999 999", "1", "0 0 1")]
    [InlineData("1000", "1", "1 1")]
    [InlineData("0 1.5", "1", "501 1")]
    [InlineData("5", "", "5")]
    [InlineData("", "0", "0")]
    [InlineData("0", "0 0 0", "0")]
    public void Add_carries_and_pushes_fractions_down(string a, string b, string expected)
    {
        var number = Groups.Make(a);
        number.Add(Groups.Make(b));
        Assert.Equal(expected, Groups.Of(number));
    }

    /// <summary>
    /// 1000000 minus 1 has to borrow across two zero groups, giving "999 999" with the emptied top
    /// group removed. Equal amounts leave "0", not an empty list.
    /// </summary>
    [Theory]
    [InlineData(1000000, 1, "999 999")]
    [InlineData(1000, 1000, "0")]
    [InlineData(1000000000, 999999999, "1")]
    [InlineData(1234567, 234567, "0 0 1")]
    public void Subtract_borrows_through_zero_groups(int a, int b, string expected)
    {
        var number = new BigNumber(a);
        var subtrahend = new BigNumber(b);

        number.Subtract(subtrahend);

        Assert.Equal(expected, Groups.Of(number));
        Assert.Equal(1, number.sign);
        // The operand must come out unchanged, in sign and in groups, since callers may go on
        // using it.
        Assert.Equal(1, subtrahend.sign);
        Assert.Equal(Groups.Of(new BigNumber(b)), Groups.Of(subtrahend));
    }

    [Fact]
    public void Subtracting_more_than_there_is_leaves_zero_not_negative_gold()
    {
        // The capture only hears lines logged while it lives, so it has to open before the
        // subtraction.
        using var log = new LogCapture();
        var gold = new BigNumber(5);

        gold.Subtract(new BigNumber(1000));

        Assert.Equal("0", Groups.Of(gold));
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>
    /// Target and operand are the same object here, so changing one during the calculation also
    /// changes the other; the result must still be zero with a positive sign.
    /// </summary>
    [Fact]
    public void Subtracting_an_amount_from_itself_gives_zero()
    {
        var number = new BigNumber(123456);
        number.Subtract(number);
        Assert.Equal("0", Groups.Of(number));
        Assert.Equal(1, number.sign);
    }

    /// <summary>
    /// A top group below 1 moves down: "500 1" times 0.5 is 250 and 0.5, which gives 750. A top
    /// group of 1 or more keeps its fraction, so "0 3" becomes "0 1.5". A factor of 0 leaves no
    /// groups rather than "0".
    /// </summary>
    [Theory]
    [InlineData("500", 2f, "1000")]
    [InlineData("500 1", 0.5f, "750")]
    [InlineData("0 3", 0.5f, "0 1.5")]
    [InlineData("5", 1000000f, "0 0 5")]
    [InlineData("567 234 1", 0f, "")]
    [InlineData("", 3f, "")]
    public void Multiple_scales_each_group_and_carries_once(string a, float factor, string expected)
    {
        var number = Groups.Make(a);
        number.Multiple(factor);
        Assert.Equal(expected, Groups.Of(number));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Multiple_by_a_factor_that_is_no_amount_gives_zero(float factor)
    {
        using var log = new LogCapture();
        var number = new BigNumber(1234);

        number.Multiple(factor);

        Assert.Empty(number.Data);
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>
    /// Doubling float.MaxValue would give infinity, and infinity can turn into NaN in later steps.
    /// The top group has to stop at float.MaxValue instead, and the amount must still survive being
    /// written and read.
    /// </summary>
    [Fact]
    public void The_largest_amounts_added_or_multiplied_stay_finite_and_readable()
    {
        var sum = Groups.WithTop(57, float.MaxValue);
        sum.Add(Groups.WithTop(57, float.MaxValue));
        var product = Groups.WithTop(57, float.MaxValue, 999f);
        product.Multiple(1e30f);

        foreach (var number in new[] { sum, product })
        {
            Assert.All(number.Data, static g => Assert.True(float.IsFinite(g)));
            Assert.Equal(float.MaxValue, number.Data[^1]);
            Assert.DoesNotContain("NaN", NumUtils.SimpleToNormalValue(number));
            Assert.Equal(number.Data, NumUtils.Parse(number.ToStringWithoutUnit()).Data);
        }
    }

    /// <summary>
    /// With all 57 groups at 999, adding 1 carries through to the top, which then holds 1000
    /// instead of opening a 58th group. In the same way 5 times 1000000 stays whole at index 56.
    /// </summary>
    [Fact]
    public void No_amount_grows_past_57_groups()
    {
        var full = Groups.WithTop(57, 999f, 999f);
        full.Add(new BigNumber(1));
        Assert.Equal(57, full.Data.Count);
        Assert.Equal(1000f, full.Data[56]);

        var product = Groups.WithTop(57, 5f);
        product.Multiple(1000000f);
        Assert.Equal(57, product.Data.Count);
        Assert.Equal(5000000f, product.Data[56]);
    }

    /// <summary>
    /// Uneven groups compare by what they are worth: "1000" equals "0 1", and "0 1.5" (1500) is
    /// below "600 1" (1600). The exception is an amount without groups, which ranks below "0".
    /// </summary>
    [Theory]
    [InlineData("567 234 1", "567 234 1", 0)]
    [InlineData("0 0 1", "999 999", 1)]
    [InlineData("568 234 1", "567 234 1", 1)]
    [InlineData("567 233 1", "567 234 1", -1)]
    [InlineData("5 0", "7", -1)]
    [InlineData("1000", "0 1", 0)]
    [InlineData("1500", "0 1", 1)]
    [InlineData("0 1.5", "600 1", -1)]
    [InlineData("0 0", "0", 0)]
    [InlineData("0", "", 1)]
    [InlineData("", "0", -1)]
    [InlineData("", "", 0)]
    public void CompareTo_orders_by_value(string a, string b, int expected)
    {
        Assert.Equal(expected, Groups.Make(a).CompareTo(Groups.Make(b)));
        // Swapping the sides must flip the sign, or sorting by this comparison would be
        // inconsistent.
        Assert.Equal(-expected, Groups.Make(b).CompareTo(Groups.Make(a)));
    }

    [Fact]
    public void A_missing_amount_compares_smaller_and_adds_nothing()
    {
        var number = new BigNumber(5);
        Assert.Equal(1, number.CompareTo(null));
        number.Add(null);
        Assert.Equal("5", Groups.Of(number));
    }

    /// <summary>
    /// Adding 1000 raises only the second group of the copy, from 234 to 235; a group list shared
    /// by both would show the change in the original too.
    /// </summary>
    [Fact]
    public void A_clone_is_independent()
    {
        var number = new BigNumber(1234567);
        var copy = number.Clone();
        copy.Add(new BigNumber(1000));
        Assert.Equal("567 234 1", Groups.Of(number));
        Assert.Equal("567 235 1", Groups.Of(copy));
    }
}
