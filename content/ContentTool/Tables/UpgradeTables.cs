using System.Text.Json.Nodes;
using ContentTool.Economy;
using Game.Data;

namespace ContentTool.Tables;

/// <summary>The three upgrade tables written from their cost curves, each cost in the big-number text form.</summary>
public static class UpgradeTables
{
    public static string ToJson(CostCurve curve) =>
        new JsonArray(curve.Costs().Select((cost, level) => (JsonNode)new JsonObject { ["Level"] = level, ["UpgradeNeedGold"] = AmountText(cost) }).ToArray()).ToJsonString();

    /// <summary>A whole amount in the saved text form, such as [{tM,1.23},{tK,234.57},{0,567}].</summary>
    public static string AmountText(double amount)
    {
        var groups = new List<float>();
        var rest = Math.Floor(amount);
        do
        {
            groups.Add((float)(rest % 1000));
            rest = Math.Floor(rest / 1000);
        }
        while (rest > 0);

        var number = new BigNumber();
        number.SetData(groups);
        return number.ToStringWithoutUnit();
    }
}
