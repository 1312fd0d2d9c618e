using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// The desktop's stand-in for a video ad: a full-screen dim over the whole game, which takes every touch, with a
/// panel that counts the seconds down and a close button that gives the video up without its reward.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const int SortingOrder = 1000;

    private Text? countdown;

    /// <summary>The player pressed the close button.</summary>
    public Action? CloseRequested { get; set; }

    /// <summary>The close button, for pressing it from a test.</summary>
    public Button? CloseButton { get; private set; }

    public string CountdownText => countdown?.Value ?? string.Empty;

    public static RewardedVideoOverlay Open()
    {
        var canvas = AdCanvas.Create("AdVideoOverlay", SortingOrder);
        var root = RectTransform.Of(canvas.GameObject);
        var dim = UIFactory.Image("Dim", root.Transform, null, new Color(0f, 0f, 0f, 0.85f));
        dim.RectTransform.Stretch();
        var panel = UIFactory.Image("Panel", root.Transform, BuiltinSprites.RoundedRect(48f), UIStyle.Toast, 820f, 520f);
        panel.RaycastTarget = false;
        var title = UIFactory.Text("Title", panel.Transform, AdStandInText.Of(AdStandInText.VideoTitle), 90f, Color.White, 760f, 160f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        var text = UIFactory.Text("Countdown", panel.Transform, string.Empty, 64f, Color.White, 760f, 200f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, -80f);
        var overlay = canvas.GameObject.AddComponent<RewardedVideoOverlay>();
        overlay.countdown = text;
        var close = UIFactory.Button("Close", root.Transform, AdStandInText.Of(AdStandInText.VideoClose), new Color(0.35f, 0.35f, 0.38f, 0.95f), 260f, 110f);
        RectTransform.Of(close.GameObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, -60f));
        close.OnClick.AddListener(() => overlay.CloseRequested?.Invoke());
        overlay.CloseButton = close;
        overlay.ShowRemaining(DesktopAdSdk.VideoSeconds);
        return overlay;
    }

    public void ShowRemaining(float seconds)
    {
        if (countdown is not null)
        {
            countdown.Value = AdStandInText.Of(AdStandInText.VideoCountdown, ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture));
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
