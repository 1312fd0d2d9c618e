using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Data;

namespace Bench;

/// <summary>
/// Gold arithmetic per brick and per frame: adding a brick's gold, comparing with a cost, and the short display
/// text, on amounts of 1, 5 and 20 groups, beside the same work on double and on BigInteger.
/// </summary>
[MemoryDiagnoser]
public class BigNumberBench
{
    private const int BrickGold = 37;

    private BigNumber _gold = null!;
    private BigNumber _cost = null!;
    private BigNumber _brick = null!;
    private float _lowestGroup;
    private double _goldDouble;
    private double _costDouble;
    private BigInteger _goldBig;
    private BigInteger _costBig;

    [Params(1, 5, 20)]
    public int Groups { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // 123 456 789 ... with the groups the amount needs; the cost differs only in the lowest group, so
        // comparing has to walk every group.
        var groups = Enumerable.Range(0, Groups).Select(i => (float)(100 + (i * 137 % 900))).ToList();
        _gold = new BigNumber();
        _gold.SetData(groups);
        _cost = _gold.Clone();
        _cost.Data[0] += 1f;
        _brick = new BigNumber(BrickGold);
        _lowestGroup = groups[0];

        _goldDouble = ToDouble(_gold);
        _costDouble = ToDouble(_cost);
        _goldBig = ToBigInteger(_gold);
        _costBig = ToBigInteger(_cost);
    }

    [Benchmark]
    public BigNumber Add()
    {
        _gold.Add(_brick);
        // Put the lowest group back so that the amount never grows however often the benchmark runs.
        _gold.Data[0] = _lowestGroup;
        return _gold;
    }

    [Benchmark]
    public double AddDouble() => _goldDouble + BrickGold;

    [Benchmark]
    public BigInteger AddBigInteger() => _goldBig + BrickGold;

    [Benchmark]
    public int CompareTo() => _gold.CompareTo(_cost);

    [Benchmark]
    public int CompareToDouble() => _goldDouble.CompareTo(_costDouble);

    [Benchmark]
    public int CompareToBigInteger() => _goldBig.CompareTo(_costBig);

    [Benchmark]
    public string SimpleToNormalValue() => NumUtils.SimpleToNormalValue(_gold);

    [Benchmark]
    public string SimpleToNormalValueDouble()
    {
        var x = _goldDouble;
        var group = x < 1000 ? 0 : (int)Math.Floor(Math.Log10(x) / 3);
        var shown = (float)(Math.Floor(x / Math.Pow(1000, group) * 10) / 10);
        return string.Concat(shown.ToString("G7", CultureInfo.InvariantCulture), NumUtils.TB[group]);
    }

    [Benchmark]
    public string SimpleToNormalValueBigInteger()
    {
        var x = _goldBig;
        var group = x < 1000 ? 0 : (int)Math.Floor(BigInteger.Log10(x) / 3);
        var tenths = group == 0 ? x * 10 : x / BigInteger.Pow(1000, group - 1) / 100;
        var shown = (float)((double)tenths / 10);
        return string.Concat(shown.ToString("G7", CultureInfo.InvariantCulture), NumUtils.TB[group]);
    }

    private static double ToDouble(BigNumber n)
    {
        var value = 0.0;
        for (var i = n.Data.Count - 1; i >= 0; i--)
        {
            value = value * 1000 + n.Data[i];
        }

        return value;
    }

    private static BigInteger ToBigInteger(BigNumber n)
    {
        var value = BigInteger.Zero;
        for (var i = n.Data.Count - 1; i >= 0; i--)
        {
            value = value * 1000 + (int)n.Data[i];
        }

        return value;
    }
}
