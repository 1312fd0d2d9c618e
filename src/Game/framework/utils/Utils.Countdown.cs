using System.Globalization;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>"HH:MM:SS"; hours are not wrapped at 24. A negative span shows as "00:00:00", never "00:00:-05".</summary>
    public static string SecondToHour(int _second)
    {
        var total = Math.Max(0, _second);
        return string.Create(CultureInfo.InvariantCulture, $"{total / 3600:00}:{total % 3600 / 60:00}:{total % 60:00}");
    }

    /// <summary>"MM:SS" of the whole seconds; minutes are not wrapped at 60. A negative span shows as "00:00".</summary>
    public static string SecondToMin(float _second)
    {
        var total = float.IsNaN(_second) || _second <= 0f ? 0L : _second >= int.MaxValue ? int.MaxValue : (long)_second;
        return string.Create(CultureInfo.InvariantCulture, $"{total / 60:00}:{total % 60:00}");
    }
}
