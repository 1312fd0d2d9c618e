/*
 * Builds the world chooser's object tree in code and hands its parts to the components that drive
 * it. Add makes the popup and calls Card for each slot, and Card fills the fields of a
 * SelectWorldButton. A card's place in the array is its world index, which WorldPopupWidget relies
 * on when it pairs buttons with worlds. ShowWidget and SetUp later supply names, progress and the
 * visible badge or hint.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The world chooser popup: one card per world slot with its emblem, name, badge, hint and progress bar.</summary>
public static class WorldChooserTemplate
{
    /// <summary>
    /// ShowWidget hides a card that has no world, while a world past this count gets no card.
    /// </summary>
    public const int Slots = 2;

    public static WorldPopupWidget Add(Transform parent)
    {
        var (widget, panel) = MapArt.Popup<WorldPopupWidget>(UIFactory.Stretched("WorldMapWidget", parent), 900f, 1160f, "#42A5F5", "#1565C0", "worlds.title");

        var buttons = new SelectWorldButton[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // The cards sit at y 230 and -240; a step of 470 with cards 420 high leaves a gap of
            // 50.
            buttons[i] = Card(panel.Transform, i, new Vector2(0f, 230f - i * 470f));
        }

        widget.buttons = buttons;
        widget.returnButton = WindowChrome.CloseButton(panel.Transform);
        return widget;
    }

    private static SelectWorldButton Card(Transform panel, int world, Vector2 at)
    {
        var card = UIFactory.Image("World" + world.ToString(System.Globalization.CultureInfo.InvariantCulture), panel, HudArt.Glossy(world == 1 ? "#E1F5FE" : "#F1F8E9", world == 1 ? "#B3E5FC" : "#DCEDC8", 44f, 6f, world == 1 ? "#0277BD" : "#558B2F", 0.2f), Color.White, 800f, 420f);
        card.RectTransform.AnchoredPosition = at;
        var slot = card.GameObject.AddComponent<SelectWorldButton>();
        slot.button = card.GameObject.AddComponent<Button>();
        slot.button.TargetGraphic = card;
        card.GameObject.AddComponent<ButtonSoundPlay>();

        var emblem = UIFactory.Image("WorldImage", card.Transform, ConstructionArt.Get(world == 1 ? "seaLand" : "land"), Color.White, 260f, 260f);
        // The card itself is the button's graphic, so the decoration on it opts out of raycasts to
        // let a press reach the card.
        emblem.RaycastTarget = false;
        emblem.RectTransform.AnchoredPosition = new Vector2(-230f, 10f);
        slot.worldImage = emblem;
        var hills = UIFactory.Image("Hills", emblem.Transform, HudArt.Disc("#FFFFFF", "#E0E0E0", 0f), new Color(1f, 1f, 1f, 0.55f), 200f, 80f);
        hills.RaycastTarget = false;
        hills.RectTransform.AnchoredPosition = new Vector2(0f, -70f);
        // Created after the hills under the same emblem, so it lies over them; ShowWidget swaps
        // the placeholder for the world's last building.
        var picture = UIFactory.Image("Picture", emblem.Transform, BuildingPictures.Placeholder, Color.White, 280f, 280f);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        picture.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        slot.picture = picture;

        var name = HudArt.Localized("Name", card.Transform, 66f, 440f, 96f, ConstructionArt.WorldColor(world), 0f);
        name.text!.RectTransform.AnchoredPosition = new Vector2(150f, 100f);
        slot.wName = name;

        var locker = UIFactory.Image("Locker", card.Transform, ConstructionArt.Get("lock"), Color.White, 110f, 110f);
        locker.RaycastTarget = false;
        locker.RectTransform.AnchoredPosition = new Vector2(-110f, -100f);
        slot.locker = locker;

        var hint = UIFactory.Rect("UnlockName", card.Transform, 460f, 80f);
        hint.AnchoredPosition = new Vector2(150f, -40f);
        var hintText = HudArt.Localized("Text", hint.Transform, 42f, 460f, 80f, Color.FromHex("#6D4C41"), 0f);
        // SetUp passes only the previous world's name to this text, so the key has to be set here.
        hintText.key = "worlds.unlock";
        slot.unlockNameObj = hint.GameObject;
        slot.unlockName = hintText;

        var soon = HudArt.Localized("IsOpen", card.Transform, 46f, 460f, 80f, Color.FromHex("#8D6E63"), 0f);
        // SetUp only toggles this object, so its text depends on the key given here.
        soon.key = "worlds.soon";
        soon.text!.RectTransform.AnchoredPosition = new Vector2(150f, -40f);
        slot.isOpen = soon.GameObject;

        // The progress block shares its area with both hints; SetUp shows at most one of the
        // three.
        var progress = UIFactory.Rect("WorldProcess", card.Transform, 460f, 120f);
        progress.AnchoredPosition = new Vector2(150f, -50f);
        var back = UIFactory.Image("Back", progress.Transform, BuiltinSprites.Bar, Color.FromHex("#BCAAA4"), 440f, 44f);
        back.RaycastTarget = false;
        back.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        var fill = UIFactory.Image("Fill", back.Transform, BuiltinSprites.BarFill, ConstructionArt.WorldColor(world), 440f, 44f);
        fill.RaycastTarget = false;
        // SetUp drives FillAmount, which takes effect only on a Filled image.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        slot.loading = fill;
        var text = HudArt.Label("Text", progress.Transform, "(1 / 6)", 46f, 300f, 60f, Color.White, 5f);
        text.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        slot.textProcess = text;
        slot.worldProcess = progress.GameObject;
        return slot;
    }
}
