using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.Services;

/// <summary>The desktop's stand-in for the bottom banner: a small strip at the bottom of the screen that takes no touches.</summary>
public sealed class BannerPlaceholder : Component
{
    public const int SortingOrder = 900;

    private static BannerPlaceholder? _shown;

    public static bool IsShown => IsAlive(_shown);

    public static void Show()
    {
        if (IsShown)
        {
            return;
        }

        var canvas = AdCanvas.Create("AdBanner", SortingOrder);
        var root = RectTransform.Of(canvas.GameObject);
        var strip = UIFactory.Image("Strip", root.Transform, BuiltinSprites.RoundedRect(20f), UIStyle.Toast, 960f, 150f);
        strip.RaycastTarget = false;
        strip.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero);
        var label = UIFactory.Text("Text", strip.Transform, "AD BANNER", 48f, Color.White, 900f, 130f);
        label.RaycastTarget = false;
        _shown = canvas.GameObject.AddComponent<BannerPlaceholder>();
    }

    public static void Hide()
    {
        if (IsShown)
        {
            Destroy(_shown!.GameObject);
        }

        _shown = null;
    }
}
