/*
 * Builds the ornament button, offer popup and list in code and connects them to their widgets.
 * Install hands one builder per slot to HudSlots and also hooks up the building models. Each
 * builder adds its widget component to the slot, creates the child images and texts, and stores
 * the ones the widget needs in its public fields. Popup, Badge and State make the pieces that are
 * used more than once, so a change there shows in several places.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The ornament widgets built into the home HUD's slots: the button, the offer popup and the list.</summary>
public static class OrnamentTemplates
{
    /// <summary>
    /// The list has a fixed set of rows and OrnamentWidget hides the spare ones, so a table longer
    /// than this would show only its first five ornaments.
    /// </summary>
    public const int MaxRows = 5;

    public static void Install()
    {
        HudSlots.Fill(HudLayout.OrnamentButton, BuildButton);
        HudSlots.Fill(HudLayout.OrnamentPopupWidget, BuildPopup);
        HudSlots.Fill(HudLayout.OrnamentWidget, BuildList);
        // Repeating this is harmless for the models, as it removes its handler before adding it.
        OrnamentModels.Install();
    }

    private static void BuildButton(RectTransform slot)
    {
        var widget = slot.GameObject.AddComponent<OrnamentButton>();
        var button = HudArt.RoundButton("Button", slot.Transform, HudArt.Disc("#CE93D8", "#7B1FA2", 7f, "#F3E5F5"), 116f);
        var star = UIFactory.Image("Star", button.Transform, BuiltinSprites.RoundedRect(10f), Color.FromHex("#FFF176"), 54f, 54f);
        // The quarter-corner turn makes the rounded square a diamond. Star and core ignore
        // raycasts so that presses reach the button beneath them.
        star.RectTransform.RotationZ = 45f;
        star.RaycastTarget = false;
        var core = UIFactory.Image("Core", button.Transform, BuiltinSprites.Circle, Color.FromHex("#FFB300"), 34f, 34f);
        core.RaycastTarget = false;
        HudTopBarTemplate.Caption(button.Transform, "hudOrnament");
        widget.ornamentButton = button;
    }

    /// <summary>
    /// Shared frame of both popups: dims the slot, adds the centre panel and the title ribbon, and
    /// returns the panel for the caller to fill. It sets bgImage and popupCenterRect on the widget.
    /// </summary>
    private static Image Popup(RectTransform slot, PopupWidget widget, float height, string titleKey)
    {
        widget.bgImage = slot.GameObject.AddComponent<Image>();
        widget.bgImage.Color = UIStyle.Dim;
        var panel = UIFactory.Image("Center", slot.Transform, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, 920f, height);
        widget.popupCenterRect = panel.RectTransform;
        var ribbon = UIFactory.Image("Ribbon", panel.Transform, HudArt.Glossy("#AB47BC", "#6A1B9A", 60f, 8f, "#F3E5F5", 0.3f), Color.White, 760f, 140f);
        // Centred 10 units below the panel's top edge, so 60 of its 140 units stand out above the
        // panel.
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f));
        ribbon.RaycastTarget = false;
        HudArt.Localized("Title", ribbon.Transform, 70f, 700f, 110f, Color.White, 6f).key = titleKey;
        // The slot starts inactive, so the popup stays off screen until it is opened.
        slot.GameObject.SetActive(false);
        return panel;
    }

    private static Image Badge(Transform parent, float size)
    {
        // Kept white to light grey so that a colour set on the image later tints it.
        var badge = UIFactory.Image("Logo", parent, HudArt.Disc("#FFFFFF", "#E0E0E0", 6f, "#FFFFFF", 0.45f), Color.White, size, size);
        badge.RaycastTarget = false;
        return badge;
    }

    private static void BuildPopup(RectTransform slot)
    {
        var widget = slot.GameObject.AddComponent<OrnamentPopupWidget>();
        var panel = Popup(slot, widget, 900f, "ornamentNew");
        widget.logoImage = Badge(panel.Transform, 220f);
        widget.logoImage.RectTransform.AnchoredPosition = new Vector2(0f, 170f);
        widget.nameText = HudArt.Localized("Name", panel.Transform, 60f, 760f, 90f, Color.FromHex("#6D4C41"), 0f);
        widget.nameText.Rect().AnchoredPosition = new Vector2(0f, 10f);
        HudArt.Coin("Coin", panel.Transform, 100f).RectTransform.AnchoredPosition = new Vector2(-170f, -100f);
        // The "+0" only holds the place; ShowWidget writes the real amount.
        widget.goldNumText = HudArt.Label("Gold", panel.Transform, "+0", 80f, 460f, 110f, Color.FromHex("#FFD54F"), 8f);
        widget.goldNumText.RectTransform.AnchoredPosition = new Vector2(70f, -100f);

        var video = UIFactory.Image("AdButton", panel.Transform, HudArt.Glossy("#9CCC65", "#33691E", 80f, 8f, "#F1F8E9", 0.4f), Color.White, 520f, 160f);
        video.RectTransform.AnchoredPosition = new Vector2(0f, -270f);
        widget.adButton = video.GameObject.AddComponent<Button>();
        widget.adButton.TargetGraphic = video;
        video.GameObject.AddComponent<ButtonSoundPlay>();
        // UpdateMask switches this effect on and off together with the mask.
        widget.adButtonScale = video.GameObject.AddComponent<ButtonScaleEffect>();
        HudArt.Localized("Claim", video.Transform, 60f, 260f, 110f, Color.White, 6f).key = "getNormal";
        widget.rewardRatioText = HudArt.Localized("Ratio", video.Transform, 60f, 160f, 110f, Color.FromHex("#FFEB3B"), 6f);
        // The key's text takes the reward ratio as its argument, which ShowWidget passes in. The
        // text and the play mark are both hidden for a free offer.
        widget.rewardRatioText.key = "rewardRatio";
        widget.rewardRatioText.Rect().AnchoredPosition = new Vector2(170f, 0f);
        var mark = UIFactory.Rect("AdLogo", video.Transform, 90f, 90f);
        mark.AnchoredPosition = new Vector2(-190f, 0f);
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 40f);
        widget.adlogo = mark.GameObject;
        // Same size as the button and added after its label, ratio and mark, so it lies over all
        // of them and greys them out at 60% opacity.
        var cover = UIFactory.Image("AdMask", video.Transform, HudArt.Glossy("#BDBDBD", "#757575", 80f, 0f, "#FFFFFF", 0f), new Color(1f, 1f, 1f, 0.6f), 520f, 160f);
        cover.GameObject.SetActive(false);
        widget.adMask = cover.GameObject;

        // An almost transparent image gives the plain text link a graphic and a 300 by 80 area to
        // press. Centred at -405 in a panel 900 high, it ends at -445, just inside the lower edge
        // at -450.
        var back = UIFactory.Image("Return", panel.Transform, BuiltinSprites.RoundedRect(30f), new Color(0f, 0f, 0f, 0.001f), 300f, 80f);
        back.RectTransform.AnchoredPosition = new Vector2(0f, -405f);
        widget.returnButton = back.GameObject.AddComponent<Button>();
        widget.returnButton.TargetGraphic = back;
        HudArt.Localized("Text", back.Transform, 44f, 300f, 70f, Color.FromHex("#8D6E63"), 0f).key = "ornamentPlain";
    }

    private static void BuildList(RectTransform slot)
    {
        var widget = slot.GameObject.AddComponent<OrnamentWidget>();
        var panel = Popup(slot, widget, 1180f, "hudOrnament");
        for (var i = 0; i < MaxRows; i++)
        {
            var row = BuildRow(panel.Transform, i);
            row.owner = widget;
            // Rows must be added in index order, because ShowWidget uses the position in this list
            // as the ornament index.
            widget.rows.Add(row);
        }

        var close = HudArt.RoundButton("Close", panel.Transform, HudArt.Disc("#EF5350", "#B71C1C", 7f, "#FFFFFF"), 110f, clickSound: false);
        close.Rect().Place(Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f));
        HudArt.Label("X", close.Transform, "X", 60f, 90f, 90f, Color.White, 4f);
        widget.returnButton = close;
    }

    private static DynamicScrollViewOranamentItem BuildRow(Transform panel, int index)
    {
        var back = UIFactory.Image("Row" + index, panel, HudArt.Glossy("#FFFFFF", "#FFF3E0", 36f, 4f, "#E0C097", 0.1f), Color.White, 840f, 170f);
        // Rows are 185 apart and 170 high, which leaves gaps of 15. Five rows sit at 370, 185, 0,
        // -185 and -370, so the last ends at -455, inside the panel's lower edge at -590.
        back.RectTransform.AnchoredPosition = new Vector2(0f, 370f - index * 185f);
        back.RaycastTarget = false;
        var row = back.GameObject.AddComponent<DynamicScrollViewOranamentItem>();
        row.oLogo = Badge(back.Transform, 130f);
        row.oLogo.RectTransform.AnchoredPosition = new Vector2(-330f, 0f);
        row.oName = HudArt.Localized("Name", back.Transform, 50f, 400f, 70f, Color.FromHex("#5D4037"), 0f);
        // Name and help text span -260 to 140, between the badge, which ends at -265, and the
        // state face, which begins at 175.
        row.oName.Rect().AnchoredPosition = new Vector2(-60f, 30f);
        row.help = HudArt.Localized("Help", back.Transform, 34f, 400f, 50f, Color.FromHex("#8D6E63"), 0f);
        row.help.key = "ornamentAt";
        row.help.Rect().AnchoredPosition = new Vector2(-60f, -35f);

        // The four state faces lie on the same spot and all start hidden, so only the one that
        // fits the ornament's state should be switched on. Only "Can" and "AdUnlock" get a Button;
        // the other two just show a state.
        row.haveOrnament = State(back.Transform, "Have", "#BDBDBD", "#757575", "ornamentDone", out _);
        // "Cant" and "Can" share a key and hand back their texts, so the row can change them
        // later; the other two texts stay as built.
        row.cantOrnament = State(back.Transform, "Cant", "#E0E0E0", "#9E9E9E", "use", out row.cantText);
        row.canOrnament = State(back.Transform, "Can", "#FFCA28", "#EF6C00", "use", out row.canText);
        row.buttonOrna = row.canOrnament.AddComponent<Button>();
        row.buttonOrna.TargetGraphic = row.canOrnament.GetComponent<Image>();
        row.canOrnament.AddComponent<ButtonSoundPlay>();
        var unlock = State(back.Transform, "AdUnlock", "#9CCC65", "#33691E", "repair", out _);
        row.adUnlockButton = unlock.AddComponent<Button>();
        row.adUnlockButton.TargetGraphic = unlock.GetComponent<Image>();
        unlock.AddComponent<ButtonSoundPlay>();
        var mark = UIFactory.Rect("AdLogo", unlock.Transform, 60f, 60f);
        // Centred near the face's upper left corner, so the play mark overlaps its edge.
        mark.Place(new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(10f, -6f));
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 28f);
        return row;
    }

    private static GameObject State(Transform row, string name, string top, string bottom, string key, out TMPLocalize? text)
    {
        var face = UIFactory.Image(name, row, HudArt.Glossy(top, bottom, 50f, 6f, "#FFFFFF", 0.35f), Color.White, 230f, 110f);
        face.RectTransform.AnchoredPosition = new Vector2(290f, 0f);
        text = HudArt.Localized("Text", face.Transform, 44f, 200f, 80f, Color.White, 4f);
        text.key = key;
        face.GameObject.SetActive(false);
        return face.GameObject;
    }
}
