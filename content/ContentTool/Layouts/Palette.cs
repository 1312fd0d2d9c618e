/*
 * Gives each brick material a name and a colour, which LayoutFiles copies into the structure text
 * and LayoutPreview parses for drawing.
 */
namespace ContentTool.Layouts;

/// <summary>The brick materials by name, each a plain colour (RGB hex).</summary>
public static class Palette
{
    public const string Red = "Red";
    public const string Clay = "Clay";
    public const string Sand = "Sand";
    public const string Stone = "Stone";
    public const string DarkStone = "DarkStone";
    public const string Marble = "Marble";
    public const string White = "White";
    public const string Wood = "Wood";
    public const string DarkWood = "DarkWood";
    public const string RoofRed = "RoofRed";
    public const string RoofBlue = "RoofBlue";
    public const string RoofGreen = "RoofGreen";
    public const string RoofSlate = "RoofSlate";
    public const string Glass = "Glass";
    public const string Gold = "Gold";

    /// <summary>
    /// Each name above has an entry here, and a new one needs its own, since readers use the
    /// indexer and an unknown name throws. Lookup is case-sensitive. Values must keep the form of #
    /// and six hex digits, because the preview cuts them at fixed positions.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Colours { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Red] = "#B5533C",
        [Clay] = "#D08A5C",
        [Sand] = "#E2C58F",
        [Stone] = "#A7A29A",
        [DarkStone] = "#6E6A66",
        [Marble] = "#EDEAE2",
        [White] = "#F7F4EC",
        [Wood] = "#9A6B3F",
        [DarkWood] = "#5E3D24",
        [RoofRed] = "#A8362B",
        [RoofBlue] = "#3E6FA8",
        [RoofGreen] = "#4F8A4A",
        [RoofSlate] = "#4A5361",
        [Glass] = "#8FC9E8",
        [Gold] = "#E8B83A",
    };
}
