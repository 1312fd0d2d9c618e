using System.Globalization;

namespace Game.Framework;

/// <summary>
/// Stored times are local-clock texts "yyyy-MM-dd HH:mm:ss" and days "yyyy-MM-dd". Every field is zero-padded and
/// written with the invariant culture and its Gregorian calendar, so comparing two texts orders them in time on any
/// system.
/// </summary>
public static partial class Utils
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DayFormat = "yyyy-MM-dd";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Where "now" comes from; tests put a fixed clock here.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Now on the local clock.</summary>
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    public static string GetSystemTime() => FormatTime(LocalNow);

    public static string GetSystemDay() => LocalNow.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>Now cut to the hour, as a stored time.</summary>
    public static string GetFloorHour() => LocalNow.ToString("yyyy-MM-dd HH", CultureInfo.InvariantCulture) + ":00:00";

    /// <summary>The day of a stored time. A text that is no time throws <see cref="FormatException"/>.</summary>
    public static string SystimeToDay(string time) => ReadTime(time).ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>Whole seconds from now until <paramref name="_end"/>, negative when it is past; 0 for no time.</summary>
    public static int GetTimeSpan(string? _end) => _end is null ? 0 : WholeSeconds(ReadTime(_end) - LocalNow);

    /// <summary>Whole seconds from <paramref name="_start"/> to <paramref name="_end"/>, truncated toward zero.</summary>
    public static int GetTimeSpan(string _start, string _end) => WholeSeconds(ReadTime(_end) - ReadTime(_start));

    /// <summary>Below 0 when <paramref name="_end"/> is earlier than now, 0 when equal, above 0 when later.</summary>
    public static int TimeCompare(string _end) => string.CompareOrdinal(_end, GetSystemTime());

    public static string TimeAddSeconds(int _seconds, string _time) => FormatTime(ReadTime(_time).AddSeconds(_seconds));

    /// <summary>Seconds from 1970-01-01 00:00:00 to the time, both on the same local clock.</summary>
    public static long GetTimeStamp(string _time) =>
        (long)Math.Round((ReadTime(_time) - Epoch).TotalSeconds, MidpointRounding.ToEven);

    public static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored time (a bare day reads as its midnight). Throws <see cref="FormatException"/> for anything
    /// else, the empty text included; callers that read saved data use <see cref="TryReadTime"/>.
    /// </summary>
    public static DateTime ReadTime(string? time)
    {
        if (TryReadTime(time, out var value))
        {
            return value;
        }

        throw new FormatException($"'{time}' is not a stored time ({TimeFormat})");
    }

    public static bool TryReadTime(string? time, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(time))
        {
            return false;
        }

        var text = time.Trim();
        return DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
    }

    private static int WholeSeconds(TimeSpan span)
    {
        var seconds = Math.Truncate(span.TotalSeconds);
        return seconds >= int.MaxValue ? int.MaxValue : seconds <= int.MinValue ? int.MinValue : (int)seconds;
    }
}
