namespace ContentTool.Economy;

/// <summary>An upgrade table's costs: <see cref="Base"/> times <see cref="Growth"/> to the row's position, kept to three significant digits.</summary>
public sealed record CostCurve(int Rows, double Base, double Growth)
{
    public IReadOnlyList<double> Costs() => Enumerable.Range(0, Rows).Select(i => RoundToThreeDigits(Base * Math.Pow(Growth, i))).ToList();

    public static double RoundToThreeDigits(double value)
    {
        if (value < 1000)
        {
            return Math.Round(value);
        }

        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return Math.Round(value / magnitude) * magnitude;
    }
}
