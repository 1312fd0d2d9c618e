using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.UI;

/// <summary>
/// The refused-permission prompt on a canvas of its own above everything the game shows, kept across scenes: a dim
/// that takes every touch, a panel with the reason, "try again" and a quiet "quit".
/// </summary>
public static class PremissionWidgetTemplate
{
    public const string ObjectName = "PremissionWidget";

    public static PremissionWidget Create()
    {
        var canvas = AdCanvas.Create(ObjectName, HostDialog.SortingOrder);
        var root = RectTransform.Of(canvas.GameObject);
        var content = UIFactory.Stretched("Child", root.Transform);
        var (_, panel) = HudPopupArt.Panel(content, "PermissionRetry.title", 900f, 820f);
        HudPopupArt.Paragraph(panel.Transform, "PermissionRetry.body", 760f, 300f, new Vector2(0f, 40f), 44f);
        var retry = HudPopupArt.Wide("Retry", panel.Transform, "PermissionRetry.retry", "#9CCC65", "#33691E", 520f, 150f, new Vector2(0f, -205f));
        var quit = HudPopupArt.Wide("Quit", panel.Transform, "PermissionRetry.quit", "#B0BEC5", "#607D8B", 360f, 100f, new Vector2(0f, -345f));
        content.GameObject.SetActive(false);

        // The fields are set before the component wakes, so its wiring finds them.
        canvas.GameObject.SetActive(false);
        var widget = canvas.GameObject.AddComponent<PremissionWidget>();
        widget.child = content.GameObject;
        widget.retryButton = retry;
        widget.quitButton = quit;
        canvas.GameObject.SetActive(true);
        return widget;
    }
}
