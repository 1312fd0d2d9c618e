using System.Globalization;
using System.Text;

namespace Game.Data;

/// <summary>
/// Unit suffixes, the saved text form of amounts and their short display texts. Texts are written and read with
/// the invariant culture, so a decimal-comma system saves and shows exactly what any other does.
/// </summary>
public static class NumUtils
{
    public const int BASE = 1000;

    /// <summary>One group per unit suffix; the top group takes any overflow.</summary>
    public const int MaxGroups = 57;

    /// <summary>The unit suffix of each group: "", K, M, B, T, aa..zz, AA..ZZ.</summary>
    public static readonly IReadOnlyList<string> TB = BuildSuffixes();

    private static readonly Dictionary<string, int> SuffixIndex = BuildSuffixIndex();
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Reads the saved text form; malformed entries are skipped with one summary line, never thrown. An entry that
    /// would take a group past what a float holds is skipped too, so the result always has finite groups.
    /// </summary>
    public static BigNumber Parse(string? s)
    {
        var result = new BigNumber();
        if (string.IsNullOrWhiteSpace(s))
        {
            Engine.Debug.LogWarning($"NumUtils.Parse: empty amount text '{s}', read as no groups");
            return result;
        }

        var skipped = new SkippedEntries();
        var entries = SplitString(s, skipped);
        var groups = new List<float>();
        var before = new float[MaxGroups];
        ulong applied = 0;
        for (var e = entries.Count - 1; e >= 0; e--)
        {
            var (k, v, exact) = entries[e];
            while (groups.Count < k + 1)
            {
                groups.Add(0f);
            }

            groups.CopyTo(0, before, 0, k + 1);
            if (k > 0 && (applied & (1UL << (k - 1))) != 0)
            {
                // The writer puts one thousandth of the group below into each value; take it back out.
                groups[k] += (float)Math.Round(v - groups[k - 1] / BASE, MidpointRounding.ToEven);
            }
            else
            {
                Spread(groups, k, v, exact);
            }

            if (!AllFinite(groups, k))
            {
                for (var i = 0; i <= k; i++)
                {
                    groups[i] = before[i];
                }

                skipped.Add("too large", $"{{{k},{v.ToString(Invariant)}}}");
                continue;
            }

            applied |= 1UL << k;
        }

        skipped.Log(s);
        for (var i = 0; i < groups.Count && i < MaxGroups - 1; i++)
        {
            if (groups[i] >= BASE)
            {
                var carry = MathF.Floor(groups[i] / BASE);
                if (i + 1 == groups.Count)
                {
                    groups.Add(0f);
                }

                groups[i + 1] += carry;
                groups[i] %= BASE;
            }
        }

        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i] < 0f)
            {
                Engine.Debug.LogWarning($"NumUtils.Parse: group {i} of '{Shorten(s)}' came out below zero, set to 0");
                groups[i] = 0f;
            }
            else if (!float.IsFinite(groups[i]))
            {
                // Only the top group can get here, by carries into it; it stays at the largest amount it can hold.
                Engine.Debug.LogWarning($"NumUtils.Parse: group {i} of '{Shorten(s)}' overflowed, set to its largest value");
                groups[i] = float.MaxValue;
            }
        }

        result.SetData(groups);
        return result;
    }

    /// <summary>
    /// The entries of a saved text as (group, value), in text order. Entries the reader cannot use are dropped:
    /// keys naming no group, groups past the top one, empty keys, values that are not non-negative numbers or
    /// that no group can hold.
    /// </summary>
    internal static List<(int Group, double Value, decimal? Exact)> SplitString(string s) => SplitString(s, new SkippedEntries());

    private static List<(int Group, double Value, decimal? Exact)> SplitString(string s, SkippedEntries skipped)
    {
        var entries = new List<(int, double, decimal?)>();
        var text = s.Replace("[", string.Empty, StringComparison.Ordinal).Replace("]", string.Empty, StringComparison.Ordinal);
        foreach (var rawPiece in text.Split('}'))
        {
            var piece = rawPiece.Replace("{", string.Empty, StringComparison.Ordinal).Trim();
            if (piece.Length == 0)
            {
                continue;
            }

            if (piece[0] == ',')
            {
                piece = piece[1..].Trim();
            }

            var parts = piece.Split(',');
            if (parts.Length < 2)
            {
                skipped.Add("no value", piece);
                continue;
            }

            var key = parts[0].Trim();
            var valueText = parts[1].Trim();
            if (!TryGroupOfKey(key, out var group, out var keyProblem))
            {
                if (keyProblem is not null)
                {
                    skipped.Add(keyProblem, piece);
                }

                continue;
            }

            if (!double.TryParse(valueText, NumberStyles.Float, Invariant, out var value) || !double.IsFinite(value) || value < 0)
            {
                skipped.Add("not an amount", piece);
                continue;
            }

            if (value > float.MaxValue)
            {
                skipped.Add("too large", piece);
                continue;
            }

            // Decimal keeps "1.23" exactly 1.23, so spreading it down gives 230 and not 229 and 999.
            decimal? exact = decimal.TryParse(valueText, NumberStyles.Float, Invariant, out var d) ? d : null;
            entries.Add((group, value, exact));
        }

        return entries;
    }

    /// <summary>The on-screen text: the top group with one decimal and its unit, such as 1.2M; "0" without groups.</summary>
    public static string SimpleToNormalValue(BigNumber value)
    {
        var groups = value.Data;
        var n = groups.Count;
        if (n == 0)
        {
            return "0";
        }

        // trunc((top + next / 1000) × 10) / 10, worked out in doubles so that 1300 cannot show as 1.2K.
        var tenths = groups[n - 1] * 10.0;
        if (n >= 2)
        {
            tenths += groups[n - 2] / 100.0;
        }

        var shown = (float)(Math.Floor(tenths) / 10.0);
        return string.Concat(shown.ToString("G7", Invariant), TB[n - 1]);
    }

    /// <summary>A whole number in the unit of the second-highest group, such as 1234K; "0" without groups.</summary>
    public static string ToIntStringValue(BigNumber value)
    {
        var groups = value.Data;
        var n = groups.Count;
        if (n == 0)
        {
            return "0";
        }

        if (n == 1)
        {
            return Math.Floor((double)groups[0]).ToString("0", Invariant);
        }

        return string.Concat(TopTwoInLowerUnit(groups).ToString("0", Invariant), TB[n - 2]);
    }

    /// <summary>The amount cut to its two top groups as a plain decimal number (analytics only); "0" without groups.</summary>
    public static string ToLongIntString(BigNumber value)
    {
        var groups = value.Data;
        var n = groups.Count;
        if (n == 0)
        {
            return "0";
        }

        var amount = n == 1 ? Math.Floor((double)groups[0]) : TopTwoInLowerUnit(groups) * Math.Pow(BASE, n - 2);
        return amount.ToString("G15", Invariant);
    }

    /// <summary>The saved text of an amount; see <see cref="BigNumber.ToStringWithoutUnit"/>.</summary>
    internal static string Write(BigNumber value)
    {
        var groups = value.Data;
        if (groups.Count == 0)
        {
            return "[]";
        }

        var text = new StringBuilder(groups.Count * 12);
        text.Append('[');
        for (var k = groups.Count - 1; k >= 0; k--)
        {
            text.Append('{');
            if (k == 0)
            {
                text.Append('0').Append(',').Append(Math.Floor((double)groups[0]).ToString(Invariant));
            }
            else
            {
                var written = Math.Round(groups[k] + (double)(groups[k - 1] / BASE), 2, MidpointRounding.ToEven);
                text.Append('t').Append(TB[k]).Append(',').Append(written.ToString(Invariant));
            }

            text.Append("},");
        }

        text.Length--;
        text.Append(']');
        return text.ToString();
    }

    /// <summary>The whole part of (top + next / 1000) × 1000, exactly: top × 1000 + next.</summary>
    private static double TopTwoInLowerUnit(List<float> groups) =>
        Math.Floor(groups[^1] * (double)BASE + groups[^2]);

    /// <summary>A value without the group below applied: its whole part here, its fraction × 1000 one group down.</summary>
    private static void Spread(List<float> groups, int k, double v, decimal? exact)
    {
        if (exact is { } d)
        {
            Spread(groups, k, d, static x => (float)decimal.Truncate(x), static (x, whole) => (x - (decimal)whole) * BASE);
        }
        else
        {
            Spread(groups, k, v, static x => (float)Math.Truncate(x), static (x, whole) => (x - whole) * BASE);
        }
    }

    /// <summary>A value of less than one unit of its group (0.5 thousand) still counts, in the groups below.</summary>
    private static void Spread<T>(List<float> groups, int k, T v, Func<T, float> wholePart, Func<T, float, T> nextDown)
        where T : System.Numerics.INumber<T>
    {
        while (!T.IsZero(v))
        {
            var whole = wholePart(v);
            groups[k] += whole;
            if (k == 0)
            {
                return;
            }

            k--;
            v = nextDown(v, whole);
        }
    }

    private static bool AllFinite(List<float> groups, int top)
    {
        for (var i = 0; i <= top; i++)
        {
            if (!float.IsFinite(groups[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : string.Concat(text.AsSpan(0, 80), "…");

    /// <summary>The group a key names; false with a reason for a key that names none, false without one for a key that is quietly ignored.</summary>
    private static bool TryGroupOfKey(string key, out int group, out string? problem)
    {
        group = 0;
        problem = null;
        if (key.Length == 0)
        {
            problem = "empty key";
            return false;
        }

        if (TryWholeNumber(key, out group))
        {
            return CheckInRange(group, out problem);
        }

        if (key[0] != 't')
        {
            // Any other key, negative numbers included, counts as group 0.
            group = 0;
            return true;
        }

        var rest = key[1..];
        if (TryWholeNumber(rest, out group))
        {
            return CheckInRange(group, out problem);
        }

        if (SuffixIndex.TryGetValue(rest, out group))
        {
            return true;
        }

        group = 0;
        return !rest.StartsWith('t');
    }

    private static bool CheckInRange(int group, out string? problem)
    {
        problem = group < MaxGroups ? null : "group past the top one";
        return problem is null;
    }

    /// <summary>Digits only, with an optional leading plus; values too large for an int read as int.MaxValue.</summary>
    private static bool TryWholeNumber(string text, out int number)
    {
        number = 0;
        var digits = text.StartsWith('+') ? text.AsSpan(1) : text.AsSpan();
        if (digits.Length == 0)
        {
            return false;
        }

        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        number = int.TryParse(digits, NumberStyles.None, Invariant, out var parsed) ? parsed : int.MaxValue;
        return true;
    }

    private static IReadOnlyList<string> BuildSuffixes()
    {
        var suffixes = new List<string> { "", "K", "M", "B", "T" };
        for (var c = 'a'; c <= 'z'; c++)
        {
            suffixes.Add(new string(c, 2));
        }

        for (var c = 'A'; c <= 'Z'; c++)
        {
            suffixes.Add(new string(c, 2));
        }

        return suffixes.AsReadOnly();
    }

    private static Dictionary<string, int> BuildSuffixIndex()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < TB.Count; i++)
        {
            index[TB[i]] = i;
        }

        return index;
    }
}
