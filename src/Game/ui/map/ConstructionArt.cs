using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The pictures under "Construction/": a world's badge ("land" + "Bg"/"Logo"), its emblem (the world key), the lock
/// and finish marks. A PNG of that name under the atlas folder wins; otherwise the game draws its own.
/// </summary>
public static class ConstructionArt
{
    public const string Root = "Construction/";

    private static readonly Dictionary<string, Sprite> Drawn = new(StringComparer.Ordinal);

    public static Sprite Get(string name)
    {
        if (UIRes.TryLoadSpriteResources(Root + name, true) is { } file)
        {
            return file;
        }

        if (!Drawn.TryGetValue(name, out var drawn))
        {
            drawn = Draw(name);
            Drawn[name] = drawn;
        }

        return drawn;
    }

    private static Sprite Draw(string name) =>
        name switch
        {
            "landBg" => HudArt.Glossy("#9CCC65", "#558B2F", 56f, 8f, "#F1F8E9", 0.35f),
            "seaLandBg" => HudArt.Glossy("#4FC3F7", "#0277BD", 56f, 8f, "#E1F5FE", 0.35f),
            "landLogo" or "land" => HudArt.Disc("#C5E1A5", "#33691E", 8f, "#FFFFFF", 0.4f),
            "seaLandLogo" or "seaLand" => HudArt.Disc("#B3E5FC", "#01579B", 8f, "#FFFFFF", 0.4f),
            "lock" => HudArt.Glossy("#B0BEC5", "#546E7A", 18f, 6f, "#ECEFF1", 0.3f),
            "finish" => HudArt.Disc("#FFE082", "#FF8F00", 6f, "#FFF8E1", 0.45f),
            _ => HudArt.Glossy("#E0E0E0", "#9E9E9E", 24f, 4f, "#FFFFFF", 0.2f),
        };

    /// <summary>A world's colour: green for the valley and every other world, blue for the coast (world 1).</summary>
    public static Color WorldColor(int world) => world == 1 ? new Color(22 / 255f, 117 / 255f, 204 / 255f, 1f) : new Color(51 / 255f, 161 / 255f, 61 / 255f, 1f);

    /// <summary>An arrow head pointing left or right, two bars meeting at the tip.</summary>
    public static void Chevron(Transform parent, bool right, float size, Color color)
    {
        for (var i = 0; i < 2; i++)
        {
            var bar = UIFactory.Image("Bar", parent, BuiltinSprites.RoundedRect(size * 0.1f), color, size * 0.62f, size * 0.2f);
            bar.RaycastTarget = false;
            var up = i == 0 ? 1f : -1f;
            bar.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0f, up * size * 0.19f);
            bar.RectTransform.RotationZ = (right ? -45f : 45f) * up;
        }
    }

    /// <summary>A folded map with a red pin, the face of every map button.</summary>
    public static void MapIcon(Transform parent, float size)
    {
        var map = UIFactory.Image("Map", parent, BuiltinSprites.RoundedRect(size * 0.06f), Color.FromHex("#C5E1A5"), size * 0.52f, size * 0.43f);
        map.RaycastTarget = false;
        var sea = UIFactory.Image("Sea", map.Transform, BuiltinSprites.RoundedRect(size * 0.04f), Color.FromHex("#81D4FA"), size * 0.2f, size * 0.43f);
        sea.RaycastTarget = false;
        sea.RectTransform.AnchoredPosition = new System.Numerics.Vector2(size * 0.16f, 0f);
        var pin = UIFactory.Image("Pin", map.Transform, HudArt.Disc("#FF5252", "#C62828", 0f), Color.White, size * 0.19f, size * 0.19f);
        pin.RaycastTarget = false;
        pin.RectTransform.AnchoredPosition = new System.Numerics.Vector2(-size * 0.06f, size * 0.04f);
    }
}
