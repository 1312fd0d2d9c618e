using System.Runtime.InteropServices;

namespace Game.Data;

/// <summary>
/// A non-negative amount of gold (or a cost or reward) as base-1000 groups of floats, least significant first.
/// Changed in place; at most <see cref="NumUtils.MaxGroups"/> groups, the top one taking any overflow.
/// </summary>
public sealed class BigNumber : IComparable<BigNumber>
{
    private const int TopIndex = NumUtils.MaxGroups - 1;
    private const float Base = NumUtils.BASE;

    /// <summary>Groups of the integer, least significant first; 0 or less gives no groups.</summary>
    public BigNumber(int _num)
    {
        Data = new List<float>(4);
        if (_num <= 0)
        {
            return;
        }

        var rest = _num;
        Data.Add(rest % NumUtils.BASE);
        while (rest >= NumUtils.BASE)
        {
            rest /= NumUtils.BASE;
            Data.Add(rest % NumUtils.BASE);
        }
    }

    /// <summary>An amount whose groups are assigned afterwards (by the reader or by <see cref="Clone"/>).</summary>
    public BigNumber()
    {
        Data = new List<float>(4);
    }

    /// <summary>The groups, least significant first: group k counts units of 1000^k.</summary>
    public List<float> Data { get; private set; }

    /// <summary>+1 for every amount in use; negative only while this amount is being subtracted from another.</summary>
    public int sign { get; private set; } = 1;

    public IReadOnlyList<string> TB => NumUtils.TB;

    public BigNumber Clone()
    {
        var copy = new BigNumber { sign = sign };
        copy.Data = new List<float>(Data);
        return copy;
    }

    public List<float> GetData() => Data;

    public void SetData(List<float> list) => Data = list ?? new List<float>();

    /// <summary>this += n. A missing amount or one without groups changes nothing.</summary>
    public void Add(BigNumber? n)
    {
        if (n is null || n.Data.Count == 0)
        {
            return;
        }

        var groups = Data;
        var other = n.Data;
        var count = other.Count;
        while (groups.Count < count)
        {
            groups.Add(0f);
        }

        // Read the sign once: when n is this amount, its sign must not change half-way.
        var factor = n.sign;
        var target = CollectionsMarshal.AsSpan(groups);
        var source = CollectionsMarshal.AsSpan(other);
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = Saturated(target[i] + source[i] * factor);
        }

        CarryAndBorrow(groups);
        PushFractionsDown(groups);
        TrimTopZeros(groups);
        KeepFinite(groups);

        if (groups[^1] < 0f)
        {
            // Only reachable when a caller subtracts more than there is; gold never goes below zero.
            Engine.Debug.LogWarning("BigNumber: result below zero, set to 0");
            groups.Clear();
            groups.Add(0f);
        }
    }

    /// <summary>
    /// this -= n. Callers compare first; when n is larger anyway, the result is 0 (with a log line) rather than a
    /// negative amount.
    /// </summary>
    public void Subtract(BigNumber? n)
    {
        if (n is null || n.Data.Count == 0)
        {
            return;
        }

        if (CompareTo(n) < 0)
        {
            Engine.Debug.LogWarning($"BigNumber: subtracting {n.ToStringWithoutUnit()} from the smaller {ToStringWithoutUnit()}, set to 0");
            Data.Clear();
            Data.Add(0f);
            return;
        }

        n.sign = -n.sign;
        try
        {
            Add(n);
        }
        finally
        {
            n.sign = -n.sign;
        }
    }

    /// <summary>this ×= _num. A negative or non-finite factor gives 0 (with a log line).</summary>
    public void Multiple(float _num)
    {
        if (!float.IsFinite(_num) || _num < 0f)
        {
            Engine.Debug.LogWarning($"BigNumber: multiplied by {_num}, set to 0");
            Data = new List<float>();
            return;
        }

        var r = new List<float>(Data.Count + 1);
        for (var i = 0; i < Data.Count; i++)
        {
            while (r.Count <= i)
            {
                r.Add(0f);
            }

            r[i] = Saturated(r[i] + Data[i] * _num);
            // Strictly above: a product group of exactly 1000 waits for the next addition to carry it.
            if (r[i] > Base)
            {
                CarryUp(r, i);
            }
        }

        // Each group is carried once above; a factor of 1000 or more can leave the top group large, so carry
        // it on (still strictly above 1000) until the top group takes the rest.
        while (r.Count > 0 && r.Count < NumUtils.MaxGroups && r[^1] > Base)
        {
            CarryUp(r, r.Count - 1);
        }

        while (r.Count > NumUtils.MaxGroups)
        {
            r[^2] += r[^1] * Base;
            r.RemoveAt(r.Count - 1);
        }

        while (r.Count > 0 && r[^1] == 0f)
        {
            r.RemoveAt(r.Count - 1);
        }

        while (r.Count > 1 && r[^1] > 0f && r[^1] < 1f)
        {
            r[^2] += r[^1] * Base;
            r.RemoveAt(r.Count - 1);
        }

        KeepFinite(r);
        Data = r;
    }

    /// <summary>
    /// 1, 0 or -1 by value. Groups that are not yet carried (a product group of 1000, a pushed-down fraction) and
    /// zero top groups (read from text) are normalised first, on the stack, so they can never make an amount look
    /// larger or smaller than it is. An amount without groups is smaller than any amount that has groups.
    /// </summary>
    public int CompareTo(BigNumber? n)
    {
        if (n is null || n.Data.Count == 0)
        {
            return Data.Count == 0 && n is not null ? 0 : 1;
        }

        if (Data.Count == 0)
        {
            return -1;
        }

        return IsCarried(Data) && IsCarried(n.Data) ? CompareCarried(Data, n.Data) : CompareNormalised(Data, n.Data);
    }

    private static int CompareNormalised(List<float> a, List<float> b)
    {
        Span<double> mine = stackalloc double[NumUtils.MaxGroups + 1];
        Span<double> theirs = stackalloc double[NumUtils.MaxGroups + 1];
        var mineCount = Normalised(a, mine);
        var theirCount = Normalised(b, theirs);
        if (mineCount != theirCount)
        {
            return mineCount > theirCount ? 1 : -1;
        }

        for (var i = mineCount - 1; i >= 0; i--)
        {
            if (mine[i] != theirs[i])
            {
                return mine[i] > theirs[i] ? 1 : -1;
            }
        }

        return 0;
    }

    /// <summary>The saved text form, such as [{tM,1.23},{tK,234.57},{0,567}].</summary>
    public string ToStringWithoutUnit() => NumUtils.Write(this);

    public override string ToString() => ToStringWithoutUnit();

    /// <summary>
    /// Groups as <see cref="Add"/> leaves them: whole groups in [0, 1000) below the top, a whole non-zero top group
    /// (over 1000 only as the 57th); group 0 may keep a fraction. Such amounts compare group by group as they are.
    /// </summary>
    private static bool IsCarried(List<float> list)
    {
        var groups = CollectionsMarshal.AsSpan(list);
        var top = groups.Length - 1;
        if (groups[0] < 0f || groups[0] >= Base)
        {
            return false;
        }

        if (top == 0)
        {
            return true;
        }

        var g = groups[top];
        if (g < 1f || g != MathF.Floor(g) || (g >= Base && top < TopIndex))
        {
            return false;
        }

        foreach (var lower in groups[1..top])
        {
            if (lower < 0f || lower >= Base || lower != MathF.Floor(lower))
            {
                return false;
            }
        }

        return true;
    }

    private static int CompareCarried(List<float> a, List<float> b)
    {
        if (a.Count != b.Count)
        {
            return a.Count > b.Count ? 1 : -1;
        }

        var mine = CollectionsMarshal.AsSpan(a);
        var theirs = CollectionsMarshal.AsSpan(b);
        for (var i = mine.Length - 1; i >= 0; i--)
        {
            if (mine[i] != theirs[i])
            {
                return mine[i] > theirs[i] ? 1 : -1;
            }
        }

        return 0;
    }

    private static void CarryAndBorrow(List<float> list)
    {
        // The list may grow during the pass; group 56 is never carried out of.
        var groups = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < groups.Length && i < TopIndex; i++)
        {
            var g = groups[i];
            if (g >= 0f && g < Base)
            {
                continue;
            }

            if (i + 1 == groups.Length)
            {
                list.Add(0f);
                groups = CollectionsMarshal.AsSpan(list);
            }

            if (g < 0f)
            {
                var borrow = MathF.Ceiling(-g / Base);
                groups[i] = g + borrow * Base;
                groups[i + 1] -= borrow;
            }
            else
            {
                groups[i + 1] = Saturated(groups[i + 1] + MathF.Floor(g / Base));
                groups[i] = g % Base;
            }
        }
    }

    private static void CarryUp(List<float> groups, int i)
    {
        var g = groups[i];
        var carry = MathF.Floor(g / Base);
        if (i + 1 == groups.Count)
        {
            groups.Add(0f);
        }

        groups[i + 1] = Saturated(groups[i + 1] + carry);
        groups[i] = g % Base;
    }

    /// <summary>
    /// A group past what a float holds stays at the largest value instead: the amount is then as large as it can be
    /// shown, and never infinite or not a number, which would be saved and read back as nothing.
    /// </summary>
    private static float Saturated(float g) => float.IsFinite(g) ? g : float.MaxValue;

    private static void KeepFinite(List<float> list)
    {
        var groups = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < groups.Length; i++)
        {
            if (!float.IsFinite(groups[i]))
            {
                Engine.Debug.LogWarning($"BigNumber: group {i} overflowed, kept at its largest value");
                groups[i] = float.MaxValue;
            }
        }
    }

    private static void PushFractionsDown(List<float> list)
    {
        var groups = CollectionsMarshal.AsSpan(list);
        for (var i = groups.Length - 1; i >= 1; i--)
        {
            var g = groups[i];
            var whole = MathF.Floor(g);
            if (g != whole)
            {
                groups[i - 1] += MathF.Round((g - whole) * Base, MidpointRounding.ToEven);
                groups[i] = whole;
            }
        }
    }

    private static void TrimTopZeros(List<float> groups)
    {
        while (groups.Count > 1 && groups[^1] == 0f)
        {
            groups.RemoveAt(groups.Count - 1);
        }
    }

    /// <summary>
    /// Copies the groups as their true value: fractions moved down, every group but the top carried into [0, 1000),
    /// zero top groups dropped (one zero group stays). Gives the group count.
    /// </summary>
    private static int Normalised(List<float> source, Span<double> target)
    {
        var count = Math.Min(source.Count, NumUtils.MaxGroups);
        for (var i = 0; i < count; i++)
        {
            target[i] = source[i];
        }

        for (var i = source.Count - 1; i >= count; i--)
        {
            // Only an amount assigned from outside can hold more groups; fold them into the top one.
            target[count - 1] += source[i] * Math.Pow(NumUtils.BASE, i - count + 1);
        }

        for (var i = count - 1; i >= 1; i--)
        {
            var whole = Math.Floor(target[i]);
            target[i - 1] += (target[i] - whole) * NumUtils.BASE;
            target[i] = whole;
        }

        for (var i = 0; i < count - 1 || (i < TopIndex && i < count && target[i] >= NumUtils.BASE); i++)
        {
            var g = target[i];
            if (g >= NumUtils.BASE || g < 0)
            {
                var carry = Math.Floor(g / NumUtils.BASE);
                target[i] = g - carry * NumUtils.BASE;
                if (i + 1 == count)
                {
                    target[count++] = 0;
                }

                target[i + 1] += carry;
            }
        }

        while (count > 1 && target[count - 1] == 0)
        {
            count--;
        }

        return count;
    }
}
