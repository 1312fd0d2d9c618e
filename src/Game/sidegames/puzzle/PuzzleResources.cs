using Engine;

namespace Game.Sidegames;

/// <summary>The puzzle's resource paths and the layer its scene objects draw on.</summary>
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

    /// <summary>How large a model stands on a building site, beside figures about 1.8 tall.</summary>
    public const float SiteScale = 0.6f;

    /// <summary>Every model the puzzle can assemble.</summary>
    public static readonly string[] ModelIds = ["Car", "FanMaiJi", "HuaBan", "LaJiTong", "streetli", "WuRenJi", "ZiXingChe", "chair"];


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
