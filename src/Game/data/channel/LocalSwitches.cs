using System.Globalization;
using System.Reflection;
using Engine;

namespace Game.Data;

/// <summary>
/// Remote switches set for a local run: the variable <c>BRICKTOWN_SWITCHES</c> holds "name=number" pairs separated by
/// commas (such as "ADBrickCar=1,AutoPopupFullScreenAd=1"), each naming a number of the remote switch record. They
/// override what the service sent; unknown names and bad numbers are logged and skipped.
/// </summary>
public static class LocalSwitches
{
    public const string VariableName = "BRICKTOWN_SWITCHES";

    public static void Apply(BMSConfigData record) => Apply(record, Environment.GetEnvironmentVariable(VariableName));

    public static void Apply(BMSConfigData record, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            var property = parts.Length == 2
                ? typeof(BMSConfigData).GetProperty(parts[0], BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
                : null;
            if (property is null || property.PropertyType != typeof(int) || !property.CanWrite
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                Debug.LogWarning($"{VariableName}: '{pair}' is not a number switch of the remote record; skipped");
                continue;
            }

            property.SetValue(record, value);
            Debug.Log($"Remote switch {property.Name} = {value} (local setting)");
        }
    }
}
