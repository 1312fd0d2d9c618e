/*
 * Turns a HUD slot into the tool-piece popup by adding the widget, drawing its parts and handing
 * them to the fields the widget reads when it is wired and shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The tool-piece popup, hung under the home window's popups.</summary>
public static class GetToolPsWidgetTemplate
{
    public static void Fill(RectTransform rect)
    {
        var widget = rect.GameObject.AddComponent<GetToolPsWidget>();
        var panel = WindowChrome.Popup(rect, 820f, 760f, "SignIn.toolPieces", out var dim);
        widget.bgImage = dim;
        widget.popupCenterRect = panel.RectTransform;
        widget.closeBtn = WindowChrome.CloseButton(panel.Transform);
        var icon = UIFactory.Rect("Icon", panel.Transform, 220f, 220f);
        icon.AnchoredPosition = new Vector2(0f, 110f);
        ShopIcons.Draw(icon.Transform, "toolPs", 220f);
        // Left empty, since ShowWidget writes the amount before each showing.
        widget.text = HudArt.Label("Text", panel.Transform, string.Empty, 90f, 600f, 120f, Color.FromHex("#FFD54F"), 8f);
        widget.text.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        widget.getRewardButton = WindowChrome.WideButton("Go", panel.Transform, "#9CCC65", "#33691E", "SignIn.goForge", 520f, 150f);
        widget.getRewardButton.Rect().AnchoredPosition = new Vector2(0f, -250f);
        // Hidden until the reward event; the listening begins with the widget's Wire call, and
        // ShowWidget then brings the popup up.
        rect.GameObject.SetActive(false);
    }
}
