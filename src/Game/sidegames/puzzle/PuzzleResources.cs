using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Sidegames;

/// <summary>The puzzle's resource paths, the pictures of its screw icons, and the layer its scene objects draw on.</summary>
public static class PuzzleResources
{
    public const string ModelFolder = "Model/";
    public const string ScrewIcon = "Model/LoSiItem";
    public const string Screw = "Model/daoju_dingzi";
    public const string Screwdriver = "Model/Screwdrivers";
    public const string ScrewEffect = "Model/ningluositexiao";
    public const string RedIcon = "NingLuoSiIcon/Red";
    public const string GreenIcon = "NingLuoSiIcon/Green";
    public const string SceneTemplate = "NingLuoSiIcon/All";
    public const string UiTemplate = "NingLuoSiIcon/NingLuoSi";

    /// <summary>Every model the puzzle can assemble.</summary>
    public static readonly string[] ModelIds = ["Car", "FanMaiJi", "HuaBan", "LaJiTong", "streetli", "WuRenJi", "ZiXingChe", "chair"];

    private static readonly Dictionary<string, Func<Sprite>> Icons = new(StringComparer.Ordinal)
    {
        [RedIcon] = static () => HudArt.Disc("#EF5350", "#B71C1C", 6f, "#FFFFFF"),
        [GreenIcon] = static () => HudArt.Disc("#9CCC65", "#33691E", 6f, "#FFFFFF"),
    };

    /// <summary>The picture of a screw's state; the grey one for a screw still to come.</summary>
    public static Sprite Icon(string path) =>
        Icons.TryGetValue(path, out var make) ? make() : HudArt.Disc("#CFD8DC", "#78909C", 6f, "#FFFFFF");

    /// <summary>True when the model's file is there and reads as a model.</summary>
    public static bool HasModel(string id) =>
        !string.IsNullOrEmpty(id) && Resources.HasTemplate(ModelFolder + id) && PuzzleModelBuilder.Read(ModelFolder + id) is not null;

    /// <summary>Puts a whole object tree on one drawing layer.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children)
        {
            SetLayer(child.GameObject, layer);
        }
    }
}
