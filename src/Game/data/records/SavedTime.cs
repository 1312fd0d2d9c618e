using System.Globalization;

namespace Game.Data;

/// <summary>The local-time texts the records keep, and time spans read from them.</summary>
internal static class SavedTime
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DayFormat = "yyyy-MM-dd";

    public static string Now() => DateTime.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public static string Today() => DateTime.Now.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>
    /// Whole seconds from <paramref name="since"/> until now. A text that does not read as a time counts as no time,
    /// and so does a span that runs backwards (the clock was set back, or a daylight-saving change).
    /// </summary>
    public static int SecondsAwaySince(string? since)
    {
        if (!TryRead(since, out var then))
        {
            return 0;
        }

        var seconds = Math.Truncate((DateTime.Now - then).TotalSeconds);
        return (int)Math.Clamp(seconds, 0, int.MaxValue);
    }
}
