using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// The desktop's stand-in for the bottom banner: a strip across the bottom of the window that takes no touches. It
/// reserves its height, so the controls at the bottom stand above it instead of under it.
/// </summary>
public sealed class BannerPlaceholder : Component
{
    public const int SortingOrder = 900;

    /// <summary>The strip's height in canvas units: a phone banner's 50 points across a 1080-wide screen.</summary>
    public const float Height = 150f;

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
        var strip = UIFactory.Image("Strip", root.Transform, BuiltinSprites.Gradient(Color.FromHex("#37474F"), Color.FromHex("#263238")), Color.White, 0f, Height);
        strip.RaycastTarget = false;
        strip.RectTransform.AnchorMin = Vector2.Zero;
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        strip.RectTransform.SizeDelta = new Vector2(0f, Height);
        strip.RectTransform.AnchoredPosition = Vector2.Zero;
        var label = UIFactory.Text("Text", strip.Transform, AdStandInText.Of(AdStandInText.Banner), 44f, new Color(1f, 1f, 1f, 0.85f), 900f, 110f);
        label.RaycastTarget = false;

        // A new child keeps its transform's place, the strip's pivot at its bottom edge: centre it in the strip.
        label.RectTransform.Stretch();
        _shown = canvas.GameObject.AddComponent<BannerPlaceholder>();
        BannerSpace.Reserve(Height);
    }

    public static void Hide()
    {
        if (IsShown)
        {
            Destroy(_shown!.GameObject);
        }

        _shown = null;
        BannerSpace.Release();
    }
}
