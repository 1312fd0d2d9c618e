using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// The desktop's stand-in for a video ad: a full-screen dim over the whole game, which takes every touch, with a
/// panel that counts the seconds down.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const int SortingOrder = 1000;

    private Text? countdown;

    public string CountdownText => countdown?.Value ?? string.Empty;

    public static RewardedVideoOverlay Open()
    {
        var canvas = AdCanvas.Create("AdVideoOverlay", SortingOrder);
        var root = RectTransform.Of(canvas.GameObject);
        var dim = UIFactory.Image("Dim", root.Transform, null, new Color(0f, 0f, 0f, 0.85f));
        dim.RectTransform.Stretch();
        var panel = UIFactory.Image("Panel", root.Transform, BuiltinSprites.RoundedRect(48f), UIStyle.Toast, 820f, 520f);
        panel.RaycastTarget = false;
        var title = UIFactory.Text("Title", panel.Transform, "AD", 90f, Color.White, 760f, 160f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        var text = UIFactory.Text("Countdown", panel.Transform, string.Empty, 64f, Color.White, 760f, 200f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
        var overlay = canvas.GameObject.AddComponent<RewardedVideoOverlay>();
        overlay.countdown = text;
        overlay.ShowRemaining(DesktopAdSdk.VideoSeconds);
        return overlay;
    }

    public void ShowRemaining(float seconds)
    {
        if (countdown is not null)
        {
            countdown.Value = "Reward in " + ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture) + " s";
        }
    }

    public void Close()
    {
        if (IsAlive(this))
        {
            Destroy(GameObject);
        }
    }
}
