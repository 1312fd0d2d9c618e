using Game.Framework;

namespace Game.Data;

/// <summary>Time away read from a saved time, as the offline catch-ups count it.</summary>
internal static class TimeAway
{
    /// <summary>
    /// Whole seconds from <paramref name="since"/> until now. A text that does not read as a time counts as no time,
    /// and so does a span that runs backwards (the clock was set back, or a daylight-saving change).
    /// </summary>
    public static int SecondsSince(string? since) =>
        Utils.TryReadTime(since, out _) ? Math.Max(0, Utils.GetTimeSpan(since!, Utils.GetSystemTime())) : 0;
}
