using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The slide-down settings panel: a slim cream bar that slides out from under the top bar with a sound switch and a
/// vibration switch, over a faint cover that puts it away when tapped.
/// </summary>
public static class SettingPanelTemplate
{
    public const float PanelHeight = 220f;

    public static void Add(Transform parent)
    {
        var rect = UIFactory.Stretched("SettingWidget", parent);
        var widget = rect.GameObject.AddComponent<SettingFadeInWindow>();

        var cover = UIFactory.Image("BgMask", rect.Transform, null, new Color(0f, 0f, 0f, 0.25f));
        cover.RectTransform.Stretch();
        widget.bgMask = cover.GameObject.AddComponent<Button>();
        widget.bgMask.TargetGraphic = cover;
        cover.GameObject.SetActive(false);

        // The panel slides inside a clipped band under the top bar, so it seems to come out from behind it.
        var clip = UIFactory.Rect("Clip", rect.Transform, 1080f, 600f).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -300f));
        clip.GameObject.AddComponent<RectMask2D>();
        var holder = UIFactory.Rect("Holder", clip.Transform, 0f, 0f).Place(new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero);
        var panel = UIFactory.Image("Panel", holder.Transform, HudArt.Glossy("#FFF8E7", "#FFE9C2", 48f, 8f, "#C98B4A", 0.1f), Color.White, 960f, PanelHeight);
        panel.RectTransform.AnchoredPosition = new Vector2(0f, SettingFadeInWindow.UpY);
        widget.popupCenter = panel.RectTransform;
        widget.soundButton = AddSwitch(panel.Transform, "Sound", "setSound", -240f, SettingArt.Speaker);
        widget.vibrateButton = AddSwitch(panel.Transform, "Vibrate", "setVibrate", 240f, SettingArt.Phone);
        panel.GameObject.SetActive(false);
    }

    private static SpriteButton AddSwitch(Transform panel, string name, string key, float x, Action<Transform> icon)
    {
        var slot = UIFactory.Rect(name, panel, 440f, 180f);
        slot.AnchoredPosition = new Vector2(x, 0f);
        var label = HudArt.Localized("Label", slot.Transform, 46f, 220f, 70f, Framework.UIStyle.Ink, 0f);
        label.key = key;
        label.Rect().AnchoredPosition = new Vector2(-100f, 0f);
        return SettingArt.Switch(slot.Transform, new Vector2(110f, 0f), icon);
    }
}
