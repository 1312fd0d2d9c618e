/*
 * Builds the settings window's object tree and fills in the fields of its SettingWindow component,
 * which wires the buttons when it opens. Each row stacks two switches on one spot, one drawn as on
 * and one as off, and SettingWindow.ShowState makes one of them active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The settings window: a sound row and a vibration row, each with its switch, and a restore-purchases button.</summary>
public static class SettingWindowTemplate
{
    public static GameObject Build() => TemplateBuilder.Build("SettingWindow", root =>
    {
        var window = root.GameObject.AddComponent<SettingWindow>();
        var (dim, panel) = HudPopupArt.Panel(root, "setTitle", 900f, 860f);
        // The backdrop and the panel are kept apart because the opening animation in
        // SettingWindow.OnOpen takes them as separate arguments.
        window.bgImage = dim;
        window.popupCenterRect = panel.RectTransform;
        (window.SoundOpenBtn, window.SoundCloseBtn) = AddRow(panel.Transform, "Sound", "setSound", 170f, SettingArt.Speaker);
        (window.VibrateOpenBtn, window.VibrateCloseBtn) = AddRow(panel.Transform, "Vibrate", "setVibrate", -20f, SettingArt.Phone);
        window.ShopBtn = HudPopupArt.Wide("Restore", panel.Transform, "setRestore", "#4FC3F7", "#01579B", 560f, 150f, new Vector2(0f, -260f));
        window.m_btnClose = HudPopupArt.Close(panel.Transform);
    });

    /// <summary>A row with its label and two switches in one place: the one shown says the setting's state.</summary>
    private static (Button On, Button Off) AddRow(Transform panel, string name, string key, float y, Action<Transform> icon)
    {
        var row = UIFactory.Image(name, panel, HudArt.Glossy("#FFFFFF", "#FFF3E0", 40f, 4f, "#E0C097", 0f), Color.White, 760f, 170f);
        row.RectTransform.AnchoredPosition = new Vector2(0f, y);
        row.RaycastTarget = false;
        var label = HudArt.Localized("Label", row.Transform, 54f, 420f, 90f, UIStyle.Ink, 0f);
        label.key = key;
        label.Rect().AnchoredPosition = new Vector2(-140f, 0f);
        var on = SettingArt.Switch(row.Transform, new Vector2(250f, 0f), icon);
        // The picture is set once here; later changes swap which switch is active and don't call
        // Change again.
        on.Change(true);
        on.GameObject.Name = "Open";
        var off = SettingArt.Switch(row.Transform, new Vector2(250f, 0f), icon);
        off.Change(false);
        off.GameObject.Name = "Close";
        // Relies on SettingArt.Switch having set button: a null would pass unnoticed, as
        // SettingWindow skips null buttons, and the row would ignore taps.
        return (on.button!, off.button!);
    }
}
