using System.Globalization;
using Game.Data;

namespace Game.Tests.Numbers;

/// <summary>Amounts written as their groups, least significant first, separated by spaces ("567 234 1").</summary>
internal static class Groups
{
    public static BigNumber Make(string groups)
    {
        var number = new BigNumber();
        number.SetData(groups.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(g => float.Parse(g, CultureInfo.InvariantCulture))
            .ToList());
        return number;
    }

    public static string Of(BigNumber number) => string.Join(' ', number.Data.Select(g => g.ToString(CultureInfo.InvariantCulture)));

    /// <summary>count groups: the given top group over zeros.</summary>
    public static BigNumber WithTop(int count, float top, float lower = 0f)
    {
        var number = new BigNumber();
        var data = Enumerable.Repeat(lower, count).ToList();
        data[^1] = top;
        number.SetData(data);
        return number;
    }
}
