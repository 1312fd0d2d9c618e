using System.Text.Json;

namespace ContentTool.Economy;

/// <summary>The three upgrade curves of the clear source "Economy.json".</summary>
public sealed record EconomyCurves(CostCurve Worker, CostCurve Speed, CostCurve Earning)
{
    public static EconomyCurves Parse(string json) =>
        JsonSerializer.Deserialize<EconomyCurves>(json) ?? throw new JsonException("Economy.json holds null.");
}
