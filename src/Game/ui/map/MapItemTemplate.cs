/*
 * Builds the tree of marks that goes with one building on the map and returns its root, inactive.
 * Build lays out the name plate, countdown, sign and marker itself and leaves the award, crate and
 * popup to AddAward, AddBox and AddPopup. Apart from the plate, these marks start hidden, and no
 * click handlers are attached here, so the user of the template decides what to show and what a
 * tap does. Only the root is returned, which makes the names and nesting of the children the way
 * to reach them. The order of creation matters too, since later children lie over earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// One building's marks on the map, laid over its picture: the crate of the building that comes next, the
/// under-construction sign, the marker over the player's building, the gold award, the name plate, the build or
/// visit popup and the gold countdown.
/// </summary>
public static class MapItemTemplate
{
    public static GameObject Build()
    {
        // The root is only a small point of reference; the marks are placed as offsets around it
        // and reach far beyond its 10 by 10 size.
        var item = UIFactory.Rect("Item", null, 10f, 10f);

        // Built inactive, like a loaded template: the text components wake up once their keys are set.
        item.GameObject.SetActive(false);

        var plate = UIFactory.Rect("btn", item.Transform, 320f, 78f);
        plate.AnchoredPosition = new Vector2(0f, -190f);
        // Both faces have the same size and place and are left active, with gray over white; the
        // user of the template picks one by switching the other off. The text is added after them
        // so that it stays readable on either.
        Plate("white", plate.Transform, "#FFFFFF", "#ECEFF1", "#6D4C41");
        Plate("gray", plate.Transform, "#9E9E9E", "#616161", "#424242");
        // No key is set here, unlike the sign's text below, because the name differs from building
        // to building.
        var name = HudArt.Localized("Text", plate.Transform, 44f, 290f, 64f, UIStyle.Ink, 0f);
        name.text!.RectTransform.AnchoredPosition = Vector2.Zero;

        var timer = UIFactory.Image("Time", item.Transform, HudArt.Glossy("#455A64", "#263238", 999f, 4f, "#B0BEC5", 0.2f), new Color(1f, 1f, 1f, 0.92f), 210f, 66f);
        timer.RaycastTarget = false;
        timer.RectTransform.AnchoredPosition = new Vector2(0f, 175f);
        var clock = UIFactory.Image("Clock", timer.Transform, HudArt.Disc("#FFFFFF", "#CFD8DC", 4f, "#607D8B"), Color.White, 44f, 44f);
        clock.RaycastTarget = false;
        clock.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        // The text is a sample until a real countdown is written. Its box spans -48 to 92,
        // starting exactly where the clock ends (-70 + 22).
        var time = HudArt.Label("Text", timer.Transform, "10:00", 40f, 140f, 56f, Color.White, 3f);
        time.RectTransform.AnchoredPosition = new Vector2(22f, 0f);
        timer.GameObject.SetActive(false);

        AddAward(item.Transform);

        // Covers nearly the same place as the countdown (154 to 226 high against 142 to 208), so
        // the two would overlap if shown together.
        var sign = UIFactory.Image("Type", item.Transform, HudArt.Glossy("#FFCA28", "#F9A825", 20f, 6f, "#5D4037", 0.3f), Color.White, 330f, 72f);
        sign.RaycastTarget = false;
        sign.RectTransform.AnchoredPosition = new Vector2(0f, 190f);
        HudArt.Localized("Text", sign.Transform, 38f, 310f, 60f, Color.FromHex("#3E2723"), 0f).key = "NewBuildingMapWindow.Type";
        sign.GameObject.SetActive(false);

        var marker = UIFactory.Rect("Triangle", item.Transform, 90f, 110f);
        // The marker's tip reaches 54 below its centre, so at 280 it ends at 226, exactly the top
        // edge of the sign (190 + 36), and both can be shown at once.
        marker.AnchoredPosition = new Vector2(0f, 280f);
        var pin = UIFactory.Image("Pin", marker.Transform, HudArt.Disc("#FF7043", "#D84315", 8f, "#FFFFFF"), Color.White, 80f, 80f);
        pin.RaycastTarget = false;
        pin.RectTransform.AnchoredPosition = new Vector2(0f, 14f);
        var point = UIFactory.Image("Point", marker.Transform, HudArt.Glossy("#D84315", "#BF360C", 6f), Color.White, 34f, 34f);
        point.RaycastTarget = false;
        point.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        // Turned by 45 degrees, the square becomes a diamond whose lower corner is the marker's
        // tip. It reaches about 24 from its centre, so its upper part merges with the round pin.
        point.RectTransform.RotationZ = 45f;
        var dot = UIFactory.Image("Dot", marker.Transform, BuiltinSprites.Circle, Color.White, 30f, 30f);
        dot.RaycastTarget = false;
        dot.RectTransform.AnchoredPosition = new Vector2(0f, 14f);
        marker.GameObject.AddComponent<NewMapTip>();
        marker.GameObject.SetActive(false);

        AddBox(item.Transform);
        // Added last so that the bubble lies over the crate, which it partly overlaps.
        AddPopup(item.Transform);
        item.GameObject.SetActive(false);
        return item.GameObject;
    }

    private static void Plate(string name, Transform parent, string top, string bottom, string border)
    {
        var face = UIFactory.Image(name, parent, HudArt.Glossy(top, bottom, 999f, 5f, border, 0.3f), Color.White, 320f, 78f);
        face.RaycastTarget = false;
    }

    /// <summary>The gold bubble: a turning coin, a sparkle, and the burst played when it is collected.</summary>
    private static void AddAward(Transform item)
    {
        var award = UIFactory.Rect("Award", item, 150f, 150f);
        award.AnchoredPosition = new Vector2(110f, 130f);
        var bubble = UIFactory.Image("BuildGold", award.Transform, HudArt.Disc("#FFFDE7", "#FFE082", 7f, "#FFA000", 0.5f), Color.White, 140f, 140f);
        // The button sits on the bubble, the only image here that still takes taps; coin, star and
        // burst have theirs off so that a tap on them reaches it.
        var button = bubble.GameObject.AddComponent<Button>();
        button.TargetGraphic = bubble;
        // The coin has a holder of its own, separate from ActiveObj, so that turning it does not
        // carry the star and the burst along.
        var rotate = UIFactory.Rect("RotateObj", bubble.Transform, 100f, 100f);
        var coin = HudArt.Coin("Coin", rotate.Transform, 96f);
        var anim = rotate.GameObject.AddComponent<NewMapGoldAnim>();
        var active = UIFactory.Rect("ActiveObj", bubble.Transform, 140f, 140f);
        var star = UIFactory.Image("star", active.Transform, BuiltinSprites.Circle, new Color(1f, 1f, 0.8f, 0.55f), 60f, 60f);
        star.RaycastTarget = false;
        star.RectTransform.AnchoredPosition = new Vector2(38f, 38f);
        // The animation sits on the coin's holder, while the star is in the neighbouring one, so
        // it has to be handed over.
        anim.Star = star.GameObject;
        var burst = UIFactory.Image("baojinbi", active.Transform, HudArt.Disc("#FFF59D", "#FFCA28", 10f, "#FFFFFF", 0.6f), new Color(1f, 1f, 1f, 0.8f), 200f, 200f);
        burst.RaycastTarget = false;
        // The burst is hidden by itself, as its holder stays active for the star. At 200 wide it
        // reaches 30 past the bubble on each side when shown.
        burst.GameObject.SetActive(false);
        coin.RaycastTarget = false;
        award.GameObject.SetActive(false);
    }

    /// <summary>The crate over the building that comes next; once that building can be started it opens the build popup.</summary>
    private static void AddBox(Transform item)
    {
        var box = UIFactory.Rect("box", item, 150f, 130f);
        box.AnchoredPosition = new Vector2(0f, 10f);
        // The only image of the crate left able to take taps; the ribbons and the bow let them
        // through to it.
        var crate = UIFactory.Image("boximage", box.Transform, HudArt.Glossy("#FFB74D", "#E65100", 16f, 7f, "#5D4037", 0.3f), Color.White, 140f, 120f);
        var band = UIFactory.Image("Band", crate.Transform, BuiltinSprites.RoundedRect(4f), Color.FromHex("#EF5350"), 26f, 120f);
        band.RaycastTarget = false;
        var across = UIFactory.Image("Across", crate.Transform, BuiltinSprites.RoundedRect(4f), Color.FromHex("#EF5350"), 140f, 22f);
        across.RaycastTarget = false;
        var bow = UIFactory.Image("Bow", crate.Transform, HudArt.Disc("#FF8A80", "#D32F2F", 4f, "#FFFFFF"), Color.White, 54f, 40f);
        bow.RaycastTarget = false;
        // The crate's top edge is at 60, so the bow straddles it, from 42 to 82.
        bow.RectTransform.AnchoredPosition = new Vector2(0f, 62f);
        box.GameObject.SetActive(false);
    }

    /// <summary>The speech bubble beside a tapped building with its build or visit button.</summary>
    private static void AddPopup(Transform item)
    {
        // The bubble keeps its own taps on, so one that misses the button lands on the bubble and
        // not on what lies behind it.
        var popup = UIFactory.Image("HideBtn", item, HudArt.Glossy("#FFFFFF", "#ECEFF1", 36f, 6f, "#6D4C41", 0.1f), Color.White, 270f, 140f);
        popup.RectTransform.AnchoredPosition = new Vector2(150f, -40f);
        // Both buttons lie at the centre of the bubble and start hidden, so showing the popup
        // takes two steps: activate the bubble and exactly one of them.
        PopupButton("BuildBtn", popup.Transform, "#9CCC65", "#33691E", "map.build");
        PopupButton("VisitBtn", popup.Transform, "#4FC3F7", "#01579B", "map.visit");
        popup.GameObject.SetActive(false);
    }

    private static void PopupButton(string name, Transform parent, string top, string bottom, string key)
    {
        var face = UIFactory.Image(name, parent, HudArt.Glossy(top, bottom, 999f, 6f, "#FFFFFF", 0.35f), Color.White, 230f, 104f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        face.GameObject.AddComponent<ButtonSoundPlay>();
        var label = HudArt.Localized("Text", face.Transform, 50f, 210f, 84f, Color.White, 5f);
        label.key = key;
        face.GameObject.SetActive(false);
    }
}
