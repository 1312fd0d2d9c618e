/*
 * Pins down the texts of a BigNumber: the saved form that ToStringWithoutUnit writes and
 * NumUtils.Parse reads, and the display forms of NumUtils. Groups builds and shows amounts without
 * going through those texts, so reading and writing are first checked each on its own, then
 * together as round trips. The saved form carries two decimals per entry and repeats part of the
 * next lower group in them, which explains most of the less obvious expectations.
 */
using Game.Data;
using Game.Tests.Utilities;

namespace Game.Tests.Numbers;

public class NumberTextTests
{
    /// <summary>
    /// The key gives the group, as a unit (tK is 1, tM is 2) or a number (t2 or 3). A fraction
    /// counts only if the next lower group has no entry: 1.23 million gives 230 thousand when tK is
    /// absent, but is cut to 1 when tK says 234. {tM,2} over {tK,999} reads as 1, because 1.999 is
    /// written rounded up to 2. Unknown keys such as tQ, or tk in the wrong case, land in the
    /// lowest group.
    /// </summary>
    [Theory]
    [InlineData("{0,0}", "0")]
    [InlineData("[{0,0}]", "0")]
    [InlineData("{0,500}", "500")]
    [InlineData("[{tM,1.23},{tK,234.57},{0,567}]", "567 234 1")]
    [InlineData("[{tM,5},{tK,0.57},{0,567}]", "567 0 5")]
    [InlineData("[{tM,2},{tK,999},{0,0}]", "0 999 1")]
    [InlineData("[{tK,1.5}]", "500 1")]
    [InlineData("[{tK,0.5}]", "500 0")]
    [InlineData("[{tM,0.25}]", "0 250 0")]
    [InlineData("[{tM,0.0005}]", "500 0 0")]
    [InlineData("[]", "")]
    [InlineData(" [ { tK , 1.5 } ] ", "500 1")]
    [InlineData("{tK,1500}", "0 500 1")]
    [InlineData("[{t2,1.5}]", "0 500 1")]
    [InlineData("[{3,2}]", "0 0 0 2")]
    [InlineData("[{taa,7},{tT,1}]", "0 0 0 0 1 7")]
    [InlineData("[{tQ,3}]", "3")]
    [InlineData("[{tQQ,3}]", "0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 3")]
    [InlineData("[{tk,3}]", "3")]
    [InlineData("[{t,4}]", "4")]
    [InlineData("[{x,4}]", "4")]
    [InlineData("[{-3,4}]", "4")]
    [InlineData("[{ttK,3},{0,1}]", "1")]
    [InlineData("[{tM,1.23,99},{0,567}]", "567 230 1")]
    [InlineData("[{tB,7.89}]", "0 0 890 7")]
    public void Reads_the_saved_forms(string text, string expected)
    {
        Assert.Equal(expected, Groups.Of(NumUtils.Parse(text)));
    }

    /// <summary>
    /// A bad entry is dropped and the good ones are kept. 57 is the first index past the top group,
    /// and 1e308 is a valid double but too large for a float. Two entries of 3e38 for one group
    /// would add up past the float range, so the result stays at 3E+38. {tK,0} over 999 stays 0
    /// instead of going one lower, as 2 over 999 does.
    /// </summary>
    [Theory]
    [InlineData("[{t999999999,5},{0,1}]", "1")]
    [InlineData("[{t99999999999999999999,5},{0,1}]", "1")]
    [InlineData("[{57,5},{0,1}]", "1")]
    [InlineData("[{0,1},{,5}]", "1")]
    [InlineData("[{,5},{0,1}]", "1")]
    [InlineData("[{0,abc}]", "")]
    [InlineData("[{tK,1e400}]", "")]
    [InlineData("[{0,1e308}]", "")]
    [InlineData("[{tZZ,3e38},{tZZ,3e38}]", "0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 3E+38")]
    [InlineData("[{0,NaN}]", "")]
    [InlineData("[{0,-5}]", "")]
    [InlineData("[{tK,-1},{0,5}]", "5")]
    [InlineData("[{tK,0},{0,999}]", "999 0")]
    [InlineData("garbage", "")]
    [InlineData("", "")]
    public void Malformed_text_reads_as_a_defined_amount_and_is_logged(string text, string expected)
    {
        using var log = new LogCapture();

        var number = NumUtils.Parse(text);

        Assert.Equal(expected, Groups.Of(number));
        Assert.NotEmpty(log.Lines);
    }

    /// <summary>
    /// Log output must not grow with the input: 100,000 bad entries give one line of at most 400
    /// characters that carries their count. The good entry comes last, which proves that reading
    /// goes on to the end.
    /// </summary>
    [Fact]
    public void A_hostile_text_of_many_bad_entries_logs_one_short_line()
    {
        var hostile = "[" + string.Join(",", Enumerable.Repeat("{t99999999,1}", 100_000)) + ",{0,5}]";
        using var log = new LogCapture();

        var number = NumUtils.Parse(hostile);

        Assert.Equal("5", Groups.Of(number));
        var line = Assert.Single(log.Lines);
        Assert.Contains("100000 entries", line);
        Assert.InRange(line.Length, 1, 400);
    }

    [Fact]
    public void Reading_a_null_text_gives_no_groups()
    {
        Assert.Empty(NumUtils.Parse(null).Data);
    }

    /// <summary>
    /// tZZ and t56 name the same group, and entries for one group add up, so 1 and 2 make 3. With
    /// no group above it, 5000 stays in the top one instead of carrying.
    /// </summary>
    [Fact]
    public void The_top_group_is_the_57th_and_takes_what_is_above_it()
    {
        var number = NumUtils.Parse("[{tZZ,1},{t56,2},{0,1}]");
        Assert.Equal(57, number.Data.Count);
        Assert.Equal(3f, number.Data[56]);

        var overflow = NumUtils.Parse("[{tZZ,5000}]");
        Assert.Equal(57, overflow.Data.Count);
        Assert.Equal(5000f, overflow.Data[56]);
    }

    /// <summary>
    /// Each entry is its group plus a thousandth of the group below, to two decimals: 234 over 567
    /// is 234.567, written 234.57. The lowest entry loses its fraction, so 567.8 becomes 567. The
    /// last two cases fix the ties: 500.125 goes to 500.12 and 500.135 to 500.14, the even digit
    /// both times.
    /// </summary>
    [Theory]
    [InlineData("567 234 1", "[{tM,1.23},{tK,234.57},{0,567}]")]
    [InlineData("567 0 5", "[{tM,5},{tK,0.57},{0,567}]")]
    [InlineData("0 999 1", "[{tM,2},{tK,999},{0,0}]")]
    [InlineData("", "[]")]
    [InlineData("0", "[{0,0}]")]
    [InlineData("567.8", "[{0,567}]")]
    [InlineData("5 0 0 0 0 1", "[{taa,1},{tT,0},{tB,0},{tM,0},{tK,0},{0,5}]")]
    [InlineData("125 500", "[{tK,500.12},{0,125}]")]
    [InlineData("135 500", "[{tK,500.14},{0,135}]")]
    public void Writes_the_saved_form(string groups, string expected)
    {
        Assert.Equal(expected, Groups.Make(groups).ToStringWithoutUnit());
    }

    [Fact]
    public void The_top_key_of_the_largest_amount_is_tZZ()
    {
        var text = Groups.WithTop(57, 2f).ToStringWithoutUnit();
        Assert.StartsWith("[{tZZ,2},{tYY,0},", text);
        Assert.EndsWith("{tK,0},{0,0}]", text);
    }

    /// <summary>
    /// The short form cuts after one decimal instead of rounding, so 1050 shows as 1K. The other
    /// two use only the top two groups: 1234567 becomes 1234 with the lower unit K, or 1234000 with
    /// the rest as zeros. Very large amounts switch to exponent notation in the last form.
    /// </summary>
    [Theory]
    [InlineData("567 234 1", "1.2M", "1234K", "1234000")]
    [InlineData("345 12", "12.3K", "12345", "12345")]
    [InlineData("50 1", "1K", "1050", "1050")]
    [InlineData("999", "999", "999", "999")]
    [InlineData("999.9", "999.9", "999", "999")]
    [InlineData("258.1", "258.1", "258", "258")]
    [InlineData("1000", "1000", "1000", "1000")]
    [InlineData("0 1", "1K", "1000", "1000")]
    [InlineData("0 300 1", "1.3M", "1300K", "1300000")]
    [InlineData("0 0 0 0 0 1", "1aa", "1000T", "1E+15")]
    [InlineData("0 0 0 0 0 0 0 0 0 0 0 234 1", "1.2hh", "1234gg", "1.234E+36")]
    [InlineData("0", "0", "0", "0")]
    [InlineData("", "0", "0", "0")]
    public void Shows_the_display_forms(string groups, string simple, string intString, string longInt)
    {
        var number = Groups.Make(groups);
        Assert.Equal(simple, NumUtils.SimpleToNormalValue(number));
        Assert.Equal(intString, NumUtils.ToIntStringValue(number));
        Assert.Equal(longInt, NumUtils.ToLongIntString(number));
    }

    /// <summary>
    /// The top group cannot carry, so it may hold far more than 999 and is then shown in exponent
    /// form before its unit.
    /// </summary>
    [Fact]
    public void Top_group_overflow_shows_with_seven_digits()
    {
        Assert.Equal("1.234568E+07ZZ", NumUtils.SimpleToNormalValue(Groups.WithTop(57, 12345678f)));
    }

    /// <summary>
    /// 1999000 is the delicate case: its top entry is written as 2, and only the 999 below tells
    /// the reader to go back to 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(1234567)]
    [InlineData(5000567)]
    [InlineData(1999000)]
    [InlineData(999999999)]
    [InlineData(int.MaxValue)]
    public void Written_amounts_read_back_as_written(int amount)
    {
        var number = new BigNumber(amount);
        var text = number.ToStringWithoutUnit();

        var read = NumUtils.Parse(text);

        Assert.Equal(Groups.Of(number), Groups.Of(read));
        Assert.Equal(text, read.ToStringWithoutUnit());
    }

    [Fact]
    public void Large_amounts_read_back_as_written()
    {
        var number = new BigNumber(987654321);
        // Twelve rounds build an amount of many groups with uneven fractions, which whole int
        // values cannot provide.
        for (var i = 0; i < 12; i++)
        {
            number.Multiple(777.5f);
            number.Add(new BigNumber(123456));
        }

        var text = number.ToStringWithoutUnit();
        // The text drops the fraction of the lowest group, so it is removed here as well;
        // otherwise the comparison below would fail on a loss that is expected.
        number.Data[0] = MathF.Floor(number.Data[0]);

        var read = NumUtils.Parse(text);

        Assert.Equal(0, read.CompareTo(number));
        // Writing what was read must reach a stable text, or an amount could drift a little with
        // every save and load.
        var again = read.ToStringWithoutUnit();
        Assert.Equal(again, NumUtils.Parse(again).ToStringWithoutUnit());
    }

    /// <summary>
    /// The comma already separates key and value in the saved form, so a number written as "1,23"
    /// would break the entry apart. Both directions must therefore ignore the current culture.
    /// </summary>
    [Fact]
    public void A_decimal_comma_culture_writes_reads_and_shows_the_same()
    {
        var number = new BigNumber(1234567);
        using (CultureScope.DecimalComma())
        {
            Assert.Equal("[{tM,1.23},{tK,234.57},{0,567}]", number.ToStringWithoutUnit());
            Assert.Equal("567 234 1", Groups.Of(NumUtils.Parse("[{tM,1.23},{tK,234.57},{0,567}]")));
            Assert.Equal("500 1", Groups.Of(NumUtils.Parse("[{tK,1.5}]")));
            Assert.Equal("1.2M", NumUtils.SimpleToNormalValue(number));
            Assert.Equal("1.234E+36", NumUtils.ToLongIntString(Groups.Make("0 0 0 0 0 0 0 0 0 0 0 234 1")));
        }
    }

    /// <summary>
    /// The position in the table is the group index: no unit, K, M, B and T take 0 to 4, aa to zz
    /// take 5 to 30 and AA to ZZ take 31 to 56, which makes 5 + 26 + 26 = 57.
    /// </summary>
    [Fact]
    public void The_suffix_table_has_one_unit_per_group()
    {
        Assert.Equal(57, NumUtils.TB.Count);
        Assert.Equal(["", "K", "M", "B", "T", "aa", "bb"], NumUtils.TB.Take(7));
        Assert.Equal("zz", NumUtils.TB[30]);
        Assert.Equal("AA", NumUtils.TB[31]);
        Assert.Equal("ZZ", NumUtils.TB[56]);
    }
}
