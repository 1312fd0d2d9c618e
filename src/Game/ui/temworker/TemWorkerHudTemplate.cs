/*
 * Builds the canteen's user interface in code and hands each finished control to the component
 * that drives it. Register ties four builders to their HUD slots; each builder adds its component
 * to the slot's own node, creates the visuals as children and stores them in the component's
 * public fields. Nothing is subscribed here: the components do that in their AddListening, so the
 * fields have to be filled before wiring. Creation order matters as well, because later siblings
 * are drawn over earlier ones and are hit first. The private helpers at the end make the shared
 * buttons, marks and bars.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The temporary-worker parts of the home HUD, built into its slots in the 1080 x 1920 portrait reference: the
/// canteen entry and the full-helicopter offer in the main view, and the canteen view with its top bar, tap surface,
/// seat and meal bars, the send button, the speed-up offer and the more-seats popup.
/// </summary>
public static class TemWorkerHudTemplate
{
    /// <summary>
    /// Both components are 0.5, the middle of a rectangle.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Fills the home HUD's slots of the temporary workers; call once at start-up.</summary>
    public static void Register()
    {
        HudSlots.Fill(HudLayout.TemWorkerButton, FillEntry);
        HudSlots.Fill(HudLayout.TemOfflineWidget, FillOfflinePopup);
        HudSlots.Fill(HudLayout.TemTopBar, FillTopBar);
        HudSlots.Fill(HudLayout.TemWorkerView, FillView);
    }

    /// <summary>The round canteen entry above the bottom bar, with its countdown and ready mark.</summary>
    public static void FillEntry(RectTransform node)
    {
        // The component goes on the slot's node and the visuals under a child view, so TemWButton
        // can hide the view and still get the Update that later shows it.
        var entry = node.GameObject.AddComponent<TemWButton>();
        var view = UIFactory.Rect("View", node.Transform, 190f, 240f);
        view.AnchoredPosition = new Vector2(-5f, 20f);
        entry.view = view.GameObject;
        var button = HudArt.RoundButton("Button", view.Transform, HudArt.Disc("#FFE082", "#FF8F00", 8f, "#FFF8E1"), 150f);
        button.Rect().AnchoredPosition = new Vector2(0f, 30f);
        entry.button = button;
        HelicopterIcon(button.Transform, 1f);
        var process = HudArt.Pill("Process", view.Transform, 170f, 58f);
        process.RectTransform.AnchoredPosition = new Vector2(0f, -72f);
        entry.processView = process.GameObject;
        // The text is only a start value: TemWButton begins with a time of -1, so its first
        // countdown update replaces it.
        entry.timeText = HudArt.Label("Time", process.Transform, "00:00", 40f, 150f, 52f, Color.White, 4f);
        var finish = UIFactory.Image("Finish", view.Transform, HudArt.Disc("#FF5252", "#C62828", 4f, "#FFFFFF"), Color.White, 54f, 54f);
        finish.RectTransform.AnchoredPosition = new Vector2(56f, 86f);
        // The mark overlaps the button's rim: it stands about 79 units from the button's centre,
        // while the radii are 75 and 27. Taking no raycasts, it leaves clicks there to the button.
        finish.RaycastTarget = false;
        HudArt.Label("Mark", finish.Transform, "!", 42f, 44f, 48f, Color.White, 2f);
        entry.finishView = finish.GameObject;
        // Same size and place as the entry button but created after it, so while shown it covers
        // that button and takes its clicks. TemWButton shows it as long as the player has no
        // building.
        var locked = HudArt.RoundButton("Lock", view.Transform, HudArt.Disc("#9E9E9E", "#616161", 8f, "#EEEEEE"), 150f);
        locked.Rect().AnchoredPosition = new Vector2(0f, 30f);
        HudArt.Label("LockMark", locked.Transform, "?", 70f, 120f, 90f, Color.White, 4f);
        locked.GameObject.SetActive(false);
        entry.lockButton = locked;
    }

    /// <summary>The offer of a helicopter that filled while the player was away.</summary>
    public static void FillOfflinePopup(RectTransform rect)
    {
        var widget = rect.GameObject.AddComponent<TemOfflineWidget>();
        if (rect.Transform.Parent is { } layer)
        {
            // The pump goes on the parent layer and not on the popup's own node, which is switched
            // off at the end of this method.
            HomeForeground.AddPump(layer);
        }

        var panel = WindowChrome.PopupFor(rect, widget, 860f, 760f, "twOfflineTitle");
        var icon = UIFactory.Image("Icon", panel.Transform, HudArt.Disc("#FFE082", "#FF8F00", 8f, "#FFF8E1"), Color.White, 200f, 200f);
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        icon.RaycastTarget = false;
        HelicopterIcon(icon.Transform, 1.3f);
        widget.adButton = WideButton(panel.Transform, "AdButton", "#66BB6A", "#2E7D32", new Vector2(0f, -100f), out var adLabel, video: true);
        adLabel.key = "twOfflineMul";
        // The button's label doubles as mulTimes: the key picks the sentence, and
        // TemOfflineWidget.ShowWidget puts the current ratio into it each time the popup opens.
        widget.mulTimes = adLabel;
        widget.normalButton = WideButton(panel.Transform, "NormalButton", "#4FC3F7", "#0277BD", new Vector2(0f, -250f), out var normalLabel, video: false);
        normalLabel.key = "send";
        widget.returnButton = WindowChrome.CloseButton(panel.Transform, "Return");
        // The popup starts hidden. Its opening event still reaches it once wired, because the
        // subscription lives in EventCenter and does not depend on the object being active.
        rect.GameObject.SetActive(false);
    }

    /// <summary>The canteen view's own widgets on its root, under the top bar's slot and over the tap surface.</summary>
    public static void FillView(RectTransform root)
    {
        var hub = root.GameObject.AddComponent<TWWidet>();
        // The image is fully transparent and serves only as a surface for taps, which need a
        // graphic to hit.
        var tap = UIFactory.Image("InputReceiver", root.Transform, null, new Color(0f, 0f, 0f, 0f));
        RectTransform.Of(tap.GameObject).Stretch();
        tap.GameObject.AddComponent<TWInputReceiver>();
        // At the very back, the surface gets just the taps that no control above it takes; further
        // forward it would swallow clicks meant for the buttons.
        tap.Transform.SetAsFirstSibling();

        var widgets = UIFactory.Stretched("Widgets", root.Transform);
        // A new child lands at the end of the root. Index 1 puts the widgets right above the tap
        // surface and beneath whatever the root already held, such as the top bar's slot.
        widgets.Transform.SetSiblingIndex(1);
        // TWWidet reaches its widgets through null-conditional calls, so a field left unset here
        // raises no error; that widget simply never gets wired.
        hub.tWSeatProcess = AddSeatBar(widgets.Transform);
        hub.twEatFoodProcess = AddMealBar(widgets.Transform);
        hub.goButton = AddGoButton(widgets.Transform);
        hub.temADBuffButton = AddSpeedUp(widgets.Transform);
        // Created last and left at the end, so the seats popup covers the widgets and the root's
        // earlier children.
        var popups = UIFactory.Stretched("Popup", root.Transform);
        hub.upgradeSeatsWidget = AddSeatsPopup(popups.Transform);
    }

    /// <summary>Gold and the level bar as on the home screen, and the way back to the site.</summary>
    public static void FillTopBar(RectTransform bar)
    {
        var tw = bar.GameObject.AddComponent<TWToopBar>();
        // Both components share the bar's node. TWToopBar passes its wiring on to this one, which
        // gets only its gold and level parts here.
        var levelBar = bar.GameObject.AddComponent<UITopBar>();
        HudTopBarTemplate.AddGold(bar.Transform, levelBar);
        HudTopBarTemplate.AddLevel(bar.Transform, levelBar);
        tw.levelBar = levelBar;
        var back = HudArt.RoundButton("Return", bar.Transform, HudArt.Disc("#FF8A65", "#D84315", 7f, "#FBE9E7"), 116f);
        // Placed from the top right corner: the centre lies 84 units in and 110 down, which leaves
        // a 116 unit button 26 units from the side and 52 from the top.
        back.Rect().Place(new Vector2(1f, 1f), Centre, new Vector2(-84f, -110f));
        var arrow = HudArt.Localized("Label", back.Transform, 34f, 110f, 50f, Color.White, 3f);
        arrow.key = "twBack";
        tw.returnButton = back;
    }

    private static TWSeatProcess AddSeatBar(Transform parent)
    {
        // The height of 300 holds only until the first helicopter position event, when
        // TWSeatProcess.UpdatePos sets the position anew.
        var holder = UIFactory.Rect("SeatProcess", parent, 420f, 80f).Place(Centre, Centre, new Vector2(0f, 300f));
        var seat = holder.GameObject.AddComponent<TWSeatProcess>();
        var (back, fill) = Bar(holder.Transform, 400f, 64f, "#80DEEA", "#00838F");
        seat.fill = fill;
        // A start value as well; the first Refresh after wiring overwrites it.
        seat.text = HudArt.Label("Text", back.Transform, "0/15", 42f, 300f, 58f, Color.White, 4f);
        var person = UIFactory.Image("Seat", holder.Transform, HudArt.Disc("#FFF59D", "#F9A825", 5f, "#FFFFFF"), Color.White, 78f, 78f);
        // The bar is 400 wide and centred, so its left end is at -200 and the round icon at -205
        // sits over that end.
        person.RectTransform.AnchoredPosition = new Vector2(-205f, 0f);
        person.RaycastTarget = false;
        HudArt.Label("Head", person.Transform, "\u25cf", 40f, 60f, 60f, Color.FromHex("#5D4037"), 0f);
        return seat;
    }

    private static EatFoodProcess AddMealBar(Transform parent)
    {
        var holder = UIFactory.Rect("EatFoodProcess", parent, 200f, 40f).Place(Centre, Centre, Vector2.Zero);
        var meal = holder.GameObject.AddComponent<EatFoodProcess>();
        var (back, fill) = Bar(holder.Transform, 190f, 34f, "#FFCC80", "#EF6C00");
        meal.fill = fill;
        // The fill is a child of the back, so switching this one object shows or hides the whole
        // bar.
        meal.bar = back.GameObject;
        return meal;
    }

    private static GoButton AddGoButton(Transform parent)
    {
        // Anchored to the bottom edge with its centre 230 up, the 260 high holder reaches from 100
        // to 360.
        var holder = UIFactory.Rect("GoButton", parent, 520f, 260f).Place(new Vector2(0.5f, 0f), Centre, new Vector2(0f, 230f));
        // The component sits on the holder, not on the button face. TWWidet switches this object,
        // so the help text below the button disappears along with it.
        var go = holder.GameObject.AddComponent<GoButton>();
        var face = UIFactory.Image("Button", holder.Transform, HudArt.Glossy("#81C784", "#2E7D32", 70f, 8f, "#E8F5E9", 0.35f), Color.White, 460f, 150f);
        face.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        face.GameObject.AddComponent<ButtonSoundPlay>();
        go.adButton = button;
        go.adButtonImg = face;
        var label = HudArt.Localized("Text", face.Transform, 64f, 330f, 100f, Color.White, 6f);
        label.key = "send";
        go.adButtonText = label;
        var logo = VideoMark(face.Transform, new Vector2(-170f, 0f));
        go.AdLogo = logo;
        var pulse = face.GameObject.AddComponent<ButtonScaleEffect>();
        pulse.toScale = 1.08f;
        // The pulse starts switched off; GoButton gets hold of it through buttonScale.
        pulse.Enabled = false;
        go.buttonScale = pulse;
        var help = HudArt.Localized("Help", holder.Transform, 40f, 500f, 56f, Color.White, 4f);
        help.key = "twFreeLeft";
        help.Rect().AnchoredPosition = new Vector2(0f, -85f);
        go.helpText = help;
        return go;
    }

    private static TemADBuffButton AddSpeedUp(Transform parent)
    {
        var holder = UIFactory.Rect("TemADBuffButton", parent, 200f, 240f).Place(new Vector2(1f, 0.5f), Centre, new Vector2(-110f, -80f));
        var offer = holder.GameObject.AddComponent<TemADBuffButton>();
        var view = UIFactory.Rect("ClickView", holder.Transform, 200f, 240f);
        offer.clickView = view.GameObject;
        var button = HudArt.RoundButton("Button", view.Transform, HudArt.Disc("#4FC3F7", "#01579B", 8f, "#E1F5FE"), 160f);
        offer.adButton = button;
        HudArt.Label("Arrows", button.Transform, "\u00bb", 110f, 140f, 120f, Color.White, 5f).RectTransform.AnchoredPosition = new Vector2(0f, 8f);
        var label = HudArt.Localized("Text", view.Transform, 44f, 190f, 60f, Color.White, 5f);
        label.key = "twSpeedUp";
        // The same offset as in TemADBuffButton.CloseFreeOffer, which returns the label here after
        // the free offer has centred it. Change both together, or the label will jump.
        label.Rect().AnchoredPosition = new Vector2(-13f, -105f);
        offer.adButtonText = label;
        offer.adLogoImg = VideoMark(view.Transform, new Vector2(62f, -105f));
        var hand = UIFactory.Image("Hand", view.Transform, HudArt.Disc("#FFFFFF", "#FFE0B2", 4f, "#5D4037"), Color.White, 70f, 70f);
        hand.RectTransform.AnchoredPosition = new Vector2(-60f, -40f);
        // The hand lies partly over the round button and must not catch the click it invites.
        hand.RaycastTarget = false;
        HudArt.Label("Free", hand.Transform, "!", 44f, 60f, 60f, Color.FromHex("#E65100"), 2f);
        hand.GameObject.SetActive(false);
        offer.newHandHand = hand.GameObject;
        // The view has to start hidden: TemADBuffButton.Refresh returns early when it is already
        // active, and would then skip both the CallUm event and the free-offer set-up.
        view.GameObject.SetActive(false);
        return offer;
    }

    private static UpgradeSeatsWidget AddSeatsPopup(Transform parent)
    {
        var rect = UIFactory.Stretched("UpgradeSeatsWidget", parent);
        var widget = rect.GameObject.AddComponent<UpgradeSeatsWidget>();
        var panel = WindowChrome.PopupFor(rect, widget, 860f, 760f, "twMoreSeats");
        var seats = HudArt.Label("CurSeats", panel.Transform, "15", 110f, 300f, 130f, Color.FromHex("#FFB300"), 6f);
        seats.RectTransform.AnchoredPosition = new Vector2(0f, 130f);
        widget.curSeatsText = seats;
        var (back, fill) = Bar(panel.Transform, 600f, 60f, "#FFD54F", "#FF8F00");
        back.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        widget.seatpercenImg = fill;
        widget.adButton = WideButton(panel.Transform, "AdButton", "#66BB6A", "#2E7D32", new Vector2(0f, -140f), out var add, video: true);
        add.key = "twAddSeats";
        widget.addSeatsCountText = add;
        // A child of the button, so it is drawn over the face and moves with it. At 140 high
        // against 130 it reaches 5 units past the top and bottom, and since it takes no raycasts,
        // clicks still arrive at the button underneath.
        var mask = UIFactory.Image("AdMask", widget.adButton.Transform, BuiltinSprites.RoundedRect(60f), new Color(0.2f, 0.2f, 0.2f, 0.55f), 460f, 140f);
        mask.RaycastTarget = false;
        widget.adMask = mask.GameObject;
        var pulse = widget.adButton.GameObject.AddComponent<ButtonScaleEffect>();
        pulse.toScale = 1.06f;
        pulse.Enabled = false;
        widget.adButtonScale = pulse;
        var max = HudArt.Localized("MaxButton", panel.Transform, 54f, 600f, 90f, Color.FromHex("#2E7D32"), 0f);
        max.key = "twMaxSeats";
        // This takes the very spot of the ad button, so only one of the two should be visible at a
        // time; the label therefore starts hidden.
        max.Rect().AnchoredPosition = new Vector2(0f, -140f);
        max.GameObject.SetActive(false);
        widget.maxButton = max.GameObject;
        widget.returnButton = WindowChrome.CloseButton(panel.Transform, "Return");
        // Hidden from the start, yet wired all the same, since TWWidet calls it through its stored
        // reference.
        rect.GameObject.SetActive(false);
        return widget;
    }

    /// <summary>
    /// Makes a full button with click sound and a localized label. The label comes back without a
    /// key, so the caller has to set one, and may keep the label to fill in numbers later.
    /// </summary>
    private static Button WideButton(Transform parent, string name, string top, string bottom, Vector2 at, out TMPLocalize label, bool video)
    {
        var face = UIFactory.Image(name, parent, HudArt.Glossy(top, bottom, 60f, 6f, "#FFFFFF", 0.35f), Color.White, 460f, 130f);
        face.RectTransform.AnchoredPosition = at;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        face.GameObject.AddComponent<ButtonSoundPlay>();
        // With a video mark the label is narrower and moved right: 320 wide around 40 it spans
        // -120 to 200, while the 76 wide mark around -165 ends at -127, leaving 7 units between
        // them. Without one it is 420 wide and centred.
        label = HudArt.Localized("Text", face.Transform, 52f, video ? 320f : 420f, 90f, Color.White, 5f);
        if (video)
        {
            label.Rect().AnchoredPosition = new Vector2(40f, 0f);
            VideoMark(face.Transform, new Vector2(-165f, 0f));
        }

        return button;
    }

    /// <summary>The video mark: a red rounded screen with a white play triangle.</summary>
    private static GameObject VideoMark(Transform parent, Vector2 at)
    {
        var mark = UIFactory.Image("AdLogo", parent, BuiltinSprites.RoundedRect(14f), Color.FromHex("#E53935"), 76f, 56f);
        mark.RectTransform.AnchoredPosition = at;
        // The mark sits on or beside buttons and lets clicks through to them.
        mark.RaycastTarget = false;
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 24f);
        // The play triangle is a child of the mark, so an owner that keeps this object can hide
        // both at once, as TemADBuffButton does for its free offer. WideButton ignores it because
        // its mark stays.
        return mark.GameObject;
    }

    /// <summary>A little helicopter drawn from rounded shapes: body, tail, rotor and skids.</summary>
    private static void HelicopterIcon(Transform parent, float scale)
    {
        var icon = UIFactory.Rect("Helicopter", parent, 120f, 100f);
        // Scaling the root resizes all parts and their offsets together: at 1.3 the 120 by 100
        // icon covers 156 by 130.
        icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The tail comes first so that the body is drawn over its inner end: the tail spans -77 to
        // -7 across and the body starts at -31. The window follows the body for the same reason,
        // or it would be hidden.
        Part(icon.Transform, "Tail", "#FFB300", 70f, 16f, new Vector2(-42f, 8f));
        Part(icon.Transform, "Body", "#FFC107", 70f, 48f, new Vector2(4f, 0f), 22f);
        Part(icon.Transform, "Window", "#81D4FA", 26f, 22f, new Vector2(22f, 6f), 8f);
        Part(icon.Transform, "Rotor", "#37474F", 100f, 8f, new Vector2(4f, 32f));
        Part(icon.Transform, "Mast", "#37474F", 8f, 12f, new Vector2(4f, 26f));
        Part(icon.Transform, "Skid", "#37474F", 76f, 7f, new Vector2(4f, -32f));
    }

    private static void Part(Transform parent, string name, string colour, float w, float h, Vector2 at, float radius = 4f)
    {
        var part = UIFactory.Image(name, parent, BuiltinSprites.RoundedRect(radius), Color.FromHex(colour), w, h);
        part.RectTransform.AnchoredPosition = at;
        // Parts are decoration on top of buttons, so none of them may intercept a click.
        part.RaycastTarget = false;
    }

    /// <summary>
    /// Builds a progress bar whose owner needs to change only the fill amount. The back is returned
    /// too, for owners that place the bar, hide it or put text on it.
    /// </summary>
    private static (Image Back, Image Fill) Bar(Transform parent, float width, float height, string top, string bottom)
    {
        var back = UIFactory.Image("Back", parent, HudArt.Glossy("#3E2723", "#5D4037", 999f, 5f, "#FFE0B2", 0.1f), Color.White, width, height);
        back.RaycastTarget = false;
        // 12 units smaller each way and centred, the fill leaves a rim of 6 all round: a 400 by 64
        // bar gets a fill of 388 by 52.
        var fill = UIFactory.Image("Fill", back.Transform, HudArt.Glossy(top, bottom, 999f, 0f, "#FFFFFF", 0.45f), Color.White, width - 12f, height - 12f);
        // In filled mode the image keeps its size and is revealed from the left, so 0.5 shows the
        // left half without squeezing the rounded ends. It starts at 0, an empty bar, until its
        // widget sets a value.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return (back, fill);
    }
}
