/*
 * Builds two pieces of interface in code: the repair window, and the repair button that hangs over
 * the home screen. Register only stores BuildWindow under a path, while AddRepairButton builds at
 * once under the parent it is given. Both put a component on the tree and fill its public fields
 * with the children they make, so a child's role is fixed by the field it goes into.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The puzzle's parts of the home screen: the repair window and the bobbing repair button over the site.</summary>
public static class PuzzleHudTemplates
{
    /// <summary>
    /// Passes the builder itself, so no window exists after this call. A request must use the same
    /// joined path, window root plus LuosiPoint.WindowName, to reach it.
    /// </summary>
    public static void Register() =>
        Resources.RegisterTemplate(UIRes.UIWindowRoot + LuosiPoint.WindowName, BuildWindow);

    /// <summary>The repair button, under the home screen's full-size layer.</summary>
    public static NingluosiUI AddRepairButton(Transform parent)
    {
        var holder = UIFactory.Stretched("NingluosiUI", parent);
        var ui = holder.GameObject.AddComponent<NingluosiUI>();
        // Three nested rects serve three fields: the stretched holder is m_parent, this 170-unit
        // anchor is m_rect, and the 150-unit face inside it is view.
        var anchor = UIFactory.Rect("Anchor", holder.Transform, 170f, 170f);
        ui.m_rect = anchor;
        ui.m_parent = holder;
        var face = HudArt.RoundButton("Button", anchor.Transform, HudArt.Disc("#FFCA28", "#EF6C00", 7f, "#FFFFFF"), 150f);
        ui.view = face.Rect();
        ui.button = face;
        // Half of the 96-unit handle, turned by 45 degrees, ends about 34 units out on both axes,
        // so the head at (24, 24) with a radius of 27 covers that end.
        var wrench = UIFactory.Image("Wrench", face.Transform, BuiltinSprites.RoundedRect(8f), Color.FromHex("#ECEFF1"), 26f, 96f);
        wrench.RectTransform.RotationZ = -45f;
        wrench.RaycastTarget = false;
        var head = UIFactory.Image("Head", face.Transform, BuiltinSprites.Circle, Color.FromHex("#ECEFF1"), 54f, 54f);
        head.RectTransform.AnchoredPosition = new Vector2(24f, 24f);
        head.RaycastTarget = false;
        // The notch has the lower colour of the button's disc, so it reads as a gap cut into the
        // head. Its offset counts from the head's centre, not the button's.
        var notch = UIFactory.Image("Notch", head.Transform, BuiltinSprites.RoundedRect(4f), Color.FromHex("#EF6C00"), 20f, 30f);
        notch.RectTransform.RotationZ = -45f;
        notch.RectTransform.AnchoredPosition = new Vector2(8f, 8f);
        notch.RaycastTarget = false;
        var tip = UIFactory.Image("Tip", anchor.Transform, HudArt.Glossy("#E53935", "#B71C1C", 20f, 4f, "#FFFFFF", 0.2f), Color.White, 40f, 40f);
        tip.RectTransform.AnchoredPosition = new Vector2(0f, -95f);
        tip.RectTransform.RotationZ = 45f;
        tip.RaycastTarget = false;
        // Placed under the anchor, then moved under the face with its world position kept, so it
        // follows the face from now on. The turned square reaches about 28 units up from y -95, to
        // -67, and so overlaps the face's edge at -75.
        tip.Transform.SetParent(face.Transform, true);
        return ui;
    }

    private static GameObject BuildWindow() => TemplateBuilder.Build("LuosiWindow", root =>
    {
        var window = root.GameObject.AddComponent<LuosiWindow>();
        window.bgImage = root.GameObject.AddComponent<Image>();
        window.bgImage.Color = UIStyle.Dim;
        var panel = UIFactory.Image("Center", root.Transform, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, 900f, 860f);
        window.popupCenterRect = panel.RectTransform;
        var ribbon = UIFactory.Image("Ribbon", panel.Transform, HudArt.Glossy("#FFA726", "#E65100", 60f, 8f, "#FFF3E0", 0.3f), Color.White, 760f, 150f);
        // Anchored to the panel's top edge by its own centre: 10 units down with a half height of
        // 75 leaves 65 units standing above the panel.
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f));
        ribbon.RaycastTarget = false;
        HudArt.Localized("Title", ribbon.Transform, 72f, 700f, 120f, Color.White, 6f).key = "repair";
        window.title = HudArt.Localized("Name", panel.Transform, 64f, 760f, 100f, Color.FromHex("#6D4C41"), 0f);
        window.title.Rect().AnchoredPosition = new Vector2(0f, 230f);
        HudArt.Localized("Help", panel.Transform, 46f, 760f, 130f, Color.FromHex("#8D6E63"), 0f).key = "luosiRepairHelp";
        // Finds the text just made by its name, so renaming "Help" in one place only would make
        // this lookup fail with a null reference.
        panel.Transform.Find("Help")!.GameObject.GetComponent<Text>()!.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        HudArt.Coin("Coin", panel.Transform, 120f).RectTransform.AnchoredPosition = new Vector2(-170f, -10f);
        window.gold = HudArt.Label("Gold", panel.Transform, string.Empty, 84f, 460f, 120f, Color.FromHex("#FFD54F"), 8f);
        window.gold.RectTransform.AnchoredPosition = new Vector2(90f, -10f);

        var start = UIFactory.Image("Make", panel.Transform, HudArt.Glossy("#9CCC65", "#33691E", 80f, 8f, "#F1F8E9", 0.4f), Color.White, 520f, 160f);
        start.RectTransform.AnchoredPosition = new Vector2(0f, -230f);
        window.makeButton = start.GameObject.AddComponent<Button>();
        window.makeButton.TargetGraphic = start;
        start.GameObject.AddComponent<ButtonSoundPlay>();
        start.GameObject.AddComponent<ButtonScaleEffect>();
        HudArt.Localized("Text", start.Transform, 66f, 420f, 120f, Color.White, 6f).key = "repair";
        var mark = UIFactory.Rect("AdLogo", start.Transform, 90f, 90f);
        mark.AnchoredPosition = new Vector2(-190f, 0f);
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 40f);
        // This mark and the "Free" text below are both left active; nothing here chooses between
        // them.
        window.adLogo = mark.GameObject;
        var free = HudArt.Localized("Free", start.Transform, 44f, 200f, 70f, Color.FromHex("#FFEB3B"), 5f);
        free.key = "luosiFree";
        free.Rect().AnchoredPosition = new Vector2(190f, 70f);
        free.Rect().RotationZ = 12f;
        window.isFreeText = free.GameObject;

        var close = HudArt.RoundButton("Close", panel.Transform, HudArt.Disc("#EF5350", "#B71C1C", 7f, "#FFFFFF"), 110f, clickSound: false);
        close.Rect().Place(Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f));
        HudArt.Label("X", close.Transform, "X", 60f, 90f, 90f, Color.White, 4f);
        window.m_btnClose = close;
    });
}
