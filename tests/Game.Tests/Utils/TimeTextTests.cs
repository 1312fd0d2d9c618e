/*
 * Pins the time texts that Utils writes and reads, and the arithmetic on them. The constructor
 * puts a FixedClock into the static Utils.Clock, tests move it through LocalNow, and Dispose
 * restores the system clock, since the fixed time would otherwise carry over into later tests. The
 * fixed clock's zone is UTC, so results don't depend on the machine's zone.
 */
using Game.Framework;

namespace Game.Tests.Utilities;

public sealed class TimeTextTests : IDisposable
{
    private readonly FixedClock _clock = new(new DateTime(2024, 3, 3, 14, 37, 5));

    public TimeTextTests()
    {
        Utils.Clock = _clock;
    }

    public void Dispose() => Utils.Clock = TimeProvider.System;

    [Fact]
    public void Now_is_written_as_the_stored_texts()
    {
        Assert.Equal("2024-03-03 14:37:05", Utils.GetSystemTime());
        Assert.Equal("2024-03-03", Utils.GetSystemDay());
        Assert.Equal("2024-03-03 14:00:00", Utils.GetFloorHour());
    }

    /// <summary>
    /// Fractions of a second are cut, not rounded: 23:59:59.999 on 31 December still gives 23:59:59
    /// and the old year.
    /// </summary>
    [Theory]
    [InlineData("2024-03-03 23:59:59.500", "2024-03-03 23:59:59", "2024-03-03", "2024-03-03 23:00:00")]
    [InlineData("2024-03-04 00:00:00.000", "2024-03-04 00:00:00", "2024-03-04", "2024-03-04 00:00:00")]
    [InlineData("2024-12-31 23:59:59.999", "2024-12-31 23:59:59", "2024-12-31", "2024-12-31 23:00:00")]
    [InlineData("2025-01-01 00:00:00.001", "2025-01-01 00:00:00", "2025-01-01", "2025-01-01 00:00:00")]
    public void The_texts_turn_over_at_midnight(string now, string time, string day, string floorHour)
    {
        _clock.LocalNow = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(time, Utils.GetSystemTime());
        Assert.Equal(day, Utils.GetSystemDay());
        Assert.Equal(floorHour, Utils.GetFloorHour());
    }

    /// <summary>
    /// 2024 is a leap year, so one second after 28 February ends is the 29th; in 2023 a whole day
    /// (86400 s) from the 28th lands on 1 March. A negative count goes back in time.
    /// </summary>
    [Theory]
    [InlineData(1, "2024-03-03 23:59:59", "2024-03-04 00:00:00")]
    [InlineData(1, "2024-12-31 23:59:59", "2025-01-01 00:00:00")]
    [InlineData(1, "2024-02-28 23:59:59", "2024-02-29 00:00:00")]
    [InlineData(86400, "2023-02-28 12:00:00", "2023-03-01 12:00:00")]
    [InlineData(-5, "2024-03-04 00:00:02", "2024-03-03 23:59:57")]
    public void Adding_seconds_crosses_day_month_and_year(int seconds, string time, string expected)
    {
        Assert.Equal(expected, Utils.TimeAddSeconds(seconds, time));
    }

    [Theory]
    [InlineData(90.9, 90)]
    [InlineData(-0.5, 0)]
    [InlineData(-1.5, -1)]
    [InlineData(0, 0)]
    public void Seconds_until_a_time_are_truncated_toward_zero(double offset, int expected)
    {
        var end = new DateTime(2024, 3, 3, 23, 59, 50);
        // A negative offset puts the clock past the end. With -1.5 the span is -1.5 s and gives
        // -1, where rounding down would give -2.
        _clock.LocalNow = end.AddSeconds(-offset);
        // The end has whole seconds, so writing it as text loses nothing and the fraction comes
        // from the clock alone.
        Assert.Equal(expected, Utils.GetTimeSpan(Utils.FormatTime(end)));
    }

    [Fact]
    public void Spans_cross_midnight_and_null_is_no_time()
    {
        _clock.LocalNow = new DateTime(2024, 3, 3, 23, 59, 30);
        // With one text the span runs from the clock: 30 s to midnight plus 15 s.
        Assert.Equal(45, Utils.GetTimeSpan("2024-03-04 00:00:15"));
        Assert.Equal(0, Utils.GetTimeSpan(null));
        // With two texts the first is the start: 1 s to midnight plus a full day of 86400 s. An
        // end before the start gives a negative span, as below.
        Assert.Equal(86401, Utils.GetTimeSpan("2024-03-03 23:59:59", "2024-03-05 00:00:00"));
        Assert.Equal(-60, Utils.GetTimeSpan("2024-03-04 00:00:30", "2024-03-03 23:59:30"));
    }

    [Fact]
    public void Spans_too_long_for_an_int_stop_at_its_ends()
    {
        // Nearly 8000 years is about 2.5e11 seconds, while an int ends near 2.1e9 (some 68 years),
        // so the result is clamped instead of wrapping round.
        Assert.Equal(int.MaxValue, Utils.GetTimeSpan("9999-12-31 23:59:59"));
        Assert.Equal(int.MinValue, Utils.GetTimeSpan("0001-01-01 00:00:00"));
    }

    [Theory]
    [InlineData("2024-03-03 09:00:00", -1)]
    [InlineData("2024-03-03 14:37:05", 0)]
    [InlineData("2024-03-04 00:00:00", 1)]
    [InlineData("2023-12-31 23:59:59", -1)]
    public void Comparing_with_now_orders_by_time(string end, int expected)
    {
        // Only the sign is pinned; callers can't count on the size of the result.
        Assert.Equal(expected, Math.Sign(Utils.TimeCompare(end)));
    }

    [Theory]
    [InlineData("1970-01-01 00:00:00", 0L)]
    [InlineData("1970-01-02 00:00:01", 86401L)]
    [InlineData("2024-03-03 14:00:00", 1709474400L)]
    public void Time_stamps_count_from_1970_on_the_same_clock(string time, long expected)
    {
        Assert.Equal(expected, Utils.GetTimeStamp(time));
    }

    [Fact]
    public void The_day_of_a_stored_time()
    {
        Assert.Equal("2024-03-04", Utils.SystimeToDay("2024-03-04 00:00:00"));
        Assert.Equal("2024-03-03", Utils.SystimeToDay("2024-03-03 23:59:59"));
    }

    /// <summary>
    /// Month 13 and hour 25 have the right shape but are out of range, and fail like plain words.
    /// TryReadTime reports the same texts by returning false.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2024-13-01 00:00:00")]
    [InlineData("2024-03-03 25:00:00")]
    public void A_text_that_is_no_time_is_an_error_for_the_caller(string text)
    {
        Assert.Throws<FormatException>(() => Utils.SystimeToDay(text));
        Assert.Throws<FormatException>(() => Utils.GetTimeSpan(text));
        Assert.False(Utils.TryReadTime(text, out _));
    }

    /// <summary>
    /// Thai, Saudi and Persian cultures default to other calendars (2024 is 2567 in the Thai one),
    /// so formatting or parsing with the current culture would change the year.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void Other_cultures_and_calendars_write_and_read_the_same_texts(string culture)
    {
        _clock.LocalNow = new DateTime(2024, 3, 3, 23, 59, 59, 500);
        using var scope = new CultureScope(culture);

        Assert.Equal("2024-03-03 23:59:59", Utils.GetSystemTime());
        Assert.Equal("2024-03-03", Utils.GetSystemDay());
        Assert.Equal("2024-03-03 23:00:00", Utils.GetFloorHour());
        Assert.Equal("2024-03-04 00:00:00", Utils.TimeAddSeconds(1, "2024-03-03 23:59:59"));
        Assert.Equal(30, Utils.GetTimeSpan("2024-03-04 00:00:30"));
        Assert.Equal(1709510399L, Utils.GetTimeStamp("2024-03-03 23:59:59"));
        // 90061 = 25 * 3600 + 61, so the hours run on past 24 instead of turning into days.
        Assert.Equal("25:01:01", Utils.SecondToHour(90061));
    }
}
