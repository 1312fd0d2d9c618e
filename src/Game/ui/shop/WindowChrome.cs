using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The look every popup window of the meta features shares: a dim over the game, a cream panel, a red title ribbon and a round close button.</summary>
public static class WindowChrome
{
    public const string RibbonTop = "#EF5350";
    public const string RibbonBottom = "#C62828";

    public static Image Dim(RectTransform root)
    {
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = UIStyle.Dim;
        return dim;
    }

    public static Image Panel(Transform parent, float width, float height, string name = "Center") =>
        UIFactory.Image(name, parent, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, width, height);

    /// <summary>The usual popup: the dim, a centred panel and its title ribbon; the panel is returned, the dim given out.</summary>
    public static Image Popup(RectTransform root, float width, float height, string titleKey, out Image dim)
    {
        dim = Dim(root);
        var panel = Panel(root.Transform, width, height);
        Ribbon(panel.Transform, titleKey, Math.Min(760f, width - 120f));
        return panel;
    }

    /// <summary>
    /// A popup widget's own chrome on its full-screen <paramref name="rect"/>: the dim as its background and the
    /// centred panel (with its title ribbon when a key is given) as the part that slides in. The panel is returned.
    /// </summary>
    public static Image PopupFor(RectTransform rect, PopupWidget widget, float width, float height, string? titleKey, string ribbonTop = RibbonTop, string ribbonBottom = RibbonBottom)
    {
        widget.bgImage = Dim(rect);
        var panel = Panel(rect.Transform, width, height);
        widget.popupCenterRect = panel.RectTransform;
        if (titleKey is not null)
        {
            Ribbon(panel.Transform, titleKey, Math.Min(760f, width - 120f), ribbonTop, ribbonBottom);
        }

        return panel;
    }

    /// <summary>A ribbon across the panel's top edge carrying the localised title; red unless other colours are given.</summary>
    public static TMPLocalize Ribbon(Transform panel, string key, float width = 760f, string top = RibbonTop, string bottom = RibbonBottom)
    {
        var ribbon = UIFactory.Image("Ribbon", panel, HudArt.Glossy(top, bottom, 60f, 8f, "#FFEBEE", 0.3f), Color.White, width, 150f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f));
        ribbon.RaycastTarget = false;
        var title = HudArt.Localized("Title", ribbon.Transform, 76f, width - 60f, 120f, Color.White, 6f);
        title.key = key;
        return title;
    }

    /// <summary>The red round X in the panel's top right corner.</summary>
    public static Button CloseButton(Transform panel, string name = "Close")
    {
        var close = HudArt.RoundButton(name, panel, HudArt.Disc("#EF5350", "#B71C1C", 7f, "#FFFFFF"), 110f, clickSound: false);
        close.Rect().Place(Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f));
        HudArt.Label("X", close.Transform, "X", 60f, 90f, 90f, Color.White, 4f);
        return close;
    }

    /// <summary>A wide glossy button with a localised label.</summary>
    public static Button WideButton(string name, Transform parent, string top, string bottom, string key, float width = 460f, float height = 150f)
    {
        var face = UIFactory.Image(name, parent, HudArt.Glossy(top, bottom, 80f, 8f, "#FFF8E1", 0.4f), Color.White, width, height);
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<ButtonSoundPlay>();
        button.TargetGraphic = face;
        HudArt.Localized("Text", face.Transform, 62f, width - 40f, height - 30f, Color.White, 6f).key = key;
        return button;
    }
}
