using Engine;

namespace Game.UI;

/// <summary>The badge colour and letter of an ornament in the list and the offer, by its model.</summary>
public static class OrnamentLook
{
    private static readonly Dictionary<string, string> Colours = new(StringComparer.Ordinal)
    {
        ["Car"] = "#E53935",
        ["FanMaiJi"] = "#1E88E5",
        ["HuaBan"] = "#EC407A",
        ["LaJiTong"] = "#43A047",
        ["streetli"] = "#546E7A",
        ["WuRenJi"] = "#FF9800",
        ["ZiXingChe"] = "#00897B",
        ["chair"] = "#8D6E63",
    };

    public static Color Colour(string type) => Color.FromHex(Colours.GetValueOrDefault(type, "#9E9E9E"));
}
