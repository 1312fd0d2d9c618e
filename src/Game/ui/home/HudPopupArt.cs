using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The common look of the HUD's popups: a dimmed screen, a cream panel under a red title ribbon, a close cross and wide glossy buttons.</summary>
public static class HudPopupArt
{
    /// <summary>The dimmed background on <paramref name="root"/> and a centred panel with its title.</summary>
    public static (Image Dim, Image Panel) Panel(RectTransform root, string titleKey, float width, float height)
    {
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = UIStyle.Dim;
        var panel = UIFactory.Image("Center", root.Transform, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, width, height);
        var ribbon = UIFactory.Image("Ribbon", panel.Transform, HudArt.Glossy("#EF5350", "#C62828", 60f, 8f, "#FFEBEE", 0.3f), Color.White, width - 140f, 140f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f));
        ribbon.RaycastTarget = false;
        HudArt.Localized("Title", ribbon.Transform, 70f, width - 200f, 110f, Color.White, 6f).key = titleKey;
        return (dim, panel);
    }

    /// <summary>The round red cross in the panel's upper right corner.</summary>
    public static Button Close(Transform panel)
    {
        var close = HudArt.RoundButton("Close", panel, HudArt.Disc("#EF5350", "#B71C1C", 7f, "#FFFFFF"), 110f, clickSound: false);
        close.Rect().Place(Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f));
        HudArt.Label("X", close.Transform, "X", 60f, 90f, 90f, Color.White, 4f);
        return close;
    }

    /// <summary>A wide glossy button with a localised caption.</summary>
    public static Button Wide(string name, Transform parent, string key, string top, string bottom, float width, float height, Vector2 position)
    {
        var face = UIFactory.Image(name, parent, HudArt.Glossy(top, bottom, 80f, 8f, "#FFFFFF", 0.4f), Color.White, width, height);
        face.RectTransform.AnchoredPosition = position;
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<ButtonSoundPlay>();
        button.TargetGraphic = face;
        HudArt.Localized("Text", face.Transform, Math.Min(64f, height * 0.45f), width - 40f, height - 30f, Color.White, 6f).key = key;
        return button;
    }

    /// <summary>A paragraph of localised text in the panel's ink colour.</summary>
    public static TMPLocalize Paragraph(Transform panel, string key, float width, float height, Vector2 position, float size = 50f)
    {
        var text = HudArt.Localized("Text", panel, size, width, height, UIStyle.Ink, 0f);
        text.key = key;
        text.Rect().AnchoredPosition = position;
        return text;
    }
}
