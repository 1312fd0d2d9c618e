/*
 * Assembles five HUD widgets and the touch surface from code, one Fill method for each slot. A
 * Fill method adds the behaviour component to the slot's node, builds the visuals below it and
 * stores the parts in the component's fields, after which the component is in charge. The Fill
 * methods do not depend on each other and share only the private helpers for badges, texts,
 * following labels and icons. The five widgets start hidden, so a slot looks empty until its
 * component shows something.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The HUD parts of the site's ad features, in the 1080 x 1920 reference, each built into its slot of the home HUD:
/// the touch surface over the site, the timed buff offer at the foot of the right bar, the labels over obstacle
/// boxes and the ad brick car, the overseas box confirmation and the message toast.
/// </summary>
public static class SiteAdsHudTemplate
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>A clear surface over the whole screen; its slot lies under every other widget.</summary>
    public static void FillInputReceiver(RectTransform node)
    {
        // The receiver has no graphic of its own, and pointer hits are found through graphics. The
        // image is fully transparent but must stay, or taps and drags would have nothing to land
        // on.
        node.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        node.GameObject.AddComponent<SceneInputReceiver>();
    }

    /// <summary>The offer opens to the left of its narrow slot, so it stays on screen at the right edge.</summary>
    public static void FillAdBuff(RectTransform node)
    {
        var view = node.GameObject.AddComponent<SpecialAdBuffView>();
        // The offer is 250 wide in a 150-wide slot. Shifted 50 to the left, it spans -175 to 75
        // from the slot's centre, so its right edge meets the slot's.
        var holder = UIFactory.Rect("Offer", node.Transform, 250f, 280f).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-50f, 0f));
        view.m_rect = holder;
        var panel = UIFactory.Image("ClickView", holder.Transform, HudArt.Glossy("#7E57C2", "#4527A0", 44f, 7f, "#EDE7F6", 0.4f), Color.White, 250f, 280f);
        var button = panel.GameObject.AddComponent<Button>();
        panel.GameObject.AddComponent<ButtonSoundPlay>();
        button.TargetGraphic = panel;
        var ring = UIFactory.Image("Ring", panel.Transform, HudArt.Disc("#311B92", "#1A0E5C", 0f), Color.White, 186f, 186f);
        ring.RectTransform.AnchoredPosition = new Vector2(0f, 28f);
        ring.RaycastTarget = false;
        // Ring, fill and face are stacked discs of 186, 176 and 150 units. The face covers the
        // middle of the fill, so the radial amount shows as a band 13 units wide, starting full at
        // the top.
        var fill = UIFactory.Image("Fill", ring.Transform, HudArt.Disc("#FFEE58", "#FFA000", 0f), Color.White, 176f, 176f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RadialOrigin = RadialOrigin.Top;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        var face = UIFactory.Image("Face", ring.Transform, HudArt.Disc("#9575CD", "#5E35B1", 4f, "#EDE7F6"), Color.White, 150f, 150f);
        face.RaycastTarget = false;
        view.fillImage = fill;
        // The icons go in as AD1, AD2, AD3 and all start inactive through Quiet. The array carries
        // no names, so a new icon's position in it matters.
        view.logoImages = [Superman(face.Transform), Speed(face.Transform), GoldBrick(face.Transform)];
        var name = HudArt.Localized("Name", panel.Transform, 40f, 230f, 56f, Color.White, 4f);
        name.Rect().AnchoredPosition = new Vector2(-10f, -100f);
        view.nameText = name;
        view.adlogoImage = AdMark(panel.Transform, new Vector2(88f, 116f));
        view.clickView = panel.GameObject;
        view.button = button;
        // Only the panel is switched off. The node that carries the view stays active, so the
        // component can still run and bring the panel back.
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Wires an ObsNumView to its parts: m_rect is the holder, m_parent the slot's node and view
    /// the hidden body. The amount starts empty, and both the free text and the badge are left on,
    /// because ObsNumView.Show sets the two to opposite states before the label appears.
    /// </summary>
    public static void FillObsNum(RectTransform node)
    {
        var (holder, body) = FollowingLabel("Label", node.Transform, 300f, 110f);
        var view = node.GameObject.AddComponent<ObsNumView>();
        view.m_rect = holder;
        view.m_parent = node;
        view.view = body;
        view.text = HudArt.Label("Text", body.Transform, string.Empty, 46f, 240f, 64f, Color.FromHex("#FFE082"), 5f);
        var free = Localized("Free", body.Transform, "obsFree", 30f, 160f, 40f, Color.FromHex("#B9F6CA"), 4f);
        free.Rect().AnchoredPosition = new Vector2(0f, -32f);
        view.freeText = free.GameObject;
        view.adlogo = AdMark(body.Transform, new Vector2(110f, 6f));
    }

    /// <summary>
    /// Uses the same holder and body split as the obstacle label, but the prompt and its badge are
    /// fixed, so neither is kept in a field. The lean is applied to the body and therefore stays in
    /// force wherever the holder is moved.
    /// </summary>
    public static void FillBrickCarUI(RectTransform node)
    {
        var (holder, body) = FollowingLabel("Label", node.Transform, 260f, 110f);

        // The car stops near the right edge, where the helicopter door stands: its prompt leans to the left.
        body.AnchoredPosition = new Vector2(-150f, 0f);
        var view = node.GameObject.AddComponent<ADBrickCarUI>();
        view.m_rect = holder;
        view.m_parent = node;
        view.view = body;
        var tap = Localized("Tap", body.Transform, "brickCarTap", 44f, 170f, 70f, Color.White, 5f);
        tap.Rect().AnchoredPosition = new Vector2(-30f, 0f);
        AdMark(body.Transform, new Vector2(80f, 0f));
    }

    /// <summary>
    /// Here the slot's node is itself the popup: it carries the widget and the dimming image, and
    /// the centre panel is its child. The last line therefore switches off the whole node,
    /// component included, unlike the other slots, where only a child is hidden.
    /// </summary>
    public static void FillAdSure(RectTransform rect)
    {
        var widget = rect.GameObject.AddComponent<AdSureWidget>();
        widget.bgImage = rect.GameObject.AddComponent<Image>();
        widget.bgImage.Color = UIStyle.Dim;
        var panel = UIFactory.Image("Center", rect.Transform, HudArt.Glossy("#FFF8E7", "#FFE9C2", 56f, 10f, "#C98B4A", 0.1f), Color.White, 820f, 760f);
        widget.popupCenterRect = panel.RectTransform;
        var title = Localized("Title", panel.Transform, "obsBox", 60f, 700f, 90f, Color.FromHex("#6D4C41"), 0f);
        title.Rect().AnchoredPosition = new Vector2(0f, 290f);
        var crate = UIFactory.Image("Crate", panel.Transform, HudArt.Glossy("#C68642", "#8D5524", 18f, 6f, "#5D3A1A", 0.2f), Color.White, 200f, 180f);
        crate.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        crate.RaycastTarget = false;
        HudArt.Coin("Coin", panel.Transform, 96f).RectTransform.AnchoredPosition = new Vector2(-170f, -50f);
        widget.goldNumText = HudArt.Label("GoldNum", panel.Transform, string.Empty, 80f, 460f, 110f, Color.FromHex("#FFB300"), 6f);
        widget.goldNumText.RectTransform.AnchoredPosition = new Vector2(40f, -50f);
        var watch = UIFactory.Button("AdButton", panel.Transform, null, Color.FromHex("#8BC34A"), 440f, 140f);
        watch.Rect().AnchoredPosition = new Vector2(0f, -220f);
        var label = Localized("Text", watch.Transform, "obsGet", 50f, 300f, 80f, Color.White, 4f);
        label.Rect().AnchoredPosition = new Vector2(-30f, 0f);
        var mark = UIFactory.Rect("Play", watch.Transform, 70f, 50f);
        mark.AnchoredPosition = new Vector2(160f, 0f);
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 30f);
        var pulse = watch.GameObject.AddComponent<ButtonScaleEffect>();
        pulse.Enabled = false;
        // The shade has the button's full size and is made after the label and play mark, so it
        // greys out all of them when shown. It is kept as adMask and starts hidden, as the pulse
        // starts disabled.
        var shade = UIFactory.Image("AdMask", watch.Transform, BuiltinSprites.RoundedRect(30f), new Color(0.2f, 0.2f, 0.2f, 0.6f), 440f, 140f);
        shade.GameObject.SetActive(false);
        widget.adButton = watch;
        widget.adButtonScale = pulse;
        widget.adMask = shade.GameObject;
        var back = HudArt.RoundButton("Return", panel.Transform, HudArt.Disc("#EF5350", "#C62828", 6f, "#FFEBEE"), 100f);
        // With the panel 820 by 760 and the button 100 across, this centre puts the button flush
        // with the top right corner: 360 + 50 = 410 and 330 + 50 = 380.
        back.Rect().AnchoredPosition = new Vector2(360f, 330f);
        HudArt.Label("X", back.Transform, "X", 50f, 80f, 80f, Color.White, 3f);
        widget.returnButton = back;
        rect.GameObject.SetActive(false);
    }

    /// <summary>
    /// The holder fixes the toast's place 260 units above the centre, and the view gets the toast
    /// inside it, so its position is relative to that spot. The toast takes no pointer hits and
    /// does not block what lies beneath.
    /// </summary>
    public static void FillAdMsg(RectTransform node)
    {
        var view = node.GameObject.AddComponent<AdMsgView>();
        var holder = UIFactory.Rect("Holder", node.Transform, 900f, 140f).Place(Centre, Centre, new Vector2(0f, 260f));
        var toast = UIFactory.Image("Msg", holder.Transform, BuiltinSprites.RoundedRect(40f), UIStyle.Toast, 900f, 130f);
        toast.RaycastTarget = false;
        view.msg = toast.RectTransform;
        view.text = HudArt.Label("Text", toast.Transform, string.Empty, 44f, 860f, 110f, Color.White, 3f);
        toast.GameObject.SetActive(false);
    }

    /// <summary>The small orange "AD" badge of an offer that plays a video.</summary>
    private static GameObject AdMark(Transform parent, Vector2 at)
    {
        // The badge ignores pointer hits, so a press on it goes to what lies under it. Callers
        // that switch the badge keep the returned object; the brick car prompt drops it and always
        // shows the badge.
        var mark = UIFactory.Image("AdLogo", parent, HudArt.Glossy("#FF7043", "#D84315", 14f, 3f, "#FFFFFF"), Color.White, 64f, 44f);
        mark.RectTransform.AnchoredPosition = at;
        mark.RaycastTarget = false;
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 26f);
        return mark.GameObject;
    }

    /// <summary>A text in the current language that shows its key's text from the start.</summary>
    private static TMPLocalize Localized(string name, Transform parent, string key, float size, float width, float height, Color color, float outline)
    {
        var text = HudArt.Localized(name, parent, size, width, height, color, outline);
        text.ShowWithKey(key, []);
        return text;
    }

    /// <summary>A holder at the parent's centre and the body inside it that pops and rocks.</summary>
    private static (RectTransform Holder, RectTransform Body) FollowingLabel(string name, Transform parent, float width, float height)
    {
        // Two nested rects keep the movements apart: the holder is what follows the target, and
        // the body has its own position and scale. With a single rect, following would overwrite
        // the body's offset.
        var holder = UIFactory.Rect(name, parent, width, height).Place(Centre, Centre, Vector2.Zero);
        var body = HudArt.Pill("View", holder.Transform, width, height);
        body.RaycastTarget = false;
        body.GameObject.SetActive(false);
        return (holder, body.RectTransform);
    }

    /// <summary>
    /// The later shape covers the earlier one, so the cape has to come before the chest. It is
    /// wider and reaches lower, and so shows around the disc.
    /// </summary>
    private static GameObject Superman(Transform face)
    {
        var icon = UIFactory.Rect("AD1", face, 150f, 150f);
        var cape = UIFactory.Image("Cape", icon.Transform, BuiltinSprites.RoundedRect(14f), Color.FromHex("#E53935"), 90f, 96f);
        cape.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        var chest = UIFactory.Image("Chest", icon.Transform, HudArt.Disc("#1E88E5", "#1565C0", 4f, "#FFEB3B"), Color.White, 80f, 80f);
        chest.RectTransform.AnchoredPosition = new Vector2(0f, -4f);
        HudArt.Label("S", chest.Transform, "S", 52f, 70f, 70f, Color.FromHex("#FFEB3B"), 3f);
        Quiet(icon);
        return icon.GameObject;
    }

    /// <summary>
    /// Draws two chevrons of two strokes each, at x -22 and 20. For each, side -1 puts a stroke 18
    /// below the middle turned by -40 degrees, and side 1 its mirror image above, so the strokes
    /// meet at the middle.
    /// </summary>
    private static GameObject Speed(Transform face)
    {
        var icon = UIFactory.Rect("AD2", face, 150f, 150f);
        for (var i = 0; i < 2; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var stroke = UIFactory.Image("Chevron", icon.Transform, BuiltinSprites.RoundedRect(10f), Color.White, 22f, 60f);
                stroke.RectTransform.AnchoredPosition = new Vector2(-22f + i * 42f, side * 18f);
                stroke.RectTransform.RotationZ = side * 40f;
            }
        }

        Quiet(icon);
        return icon.GameObject;
    }

    /// <summary>
    /// Bricks 0 and 1 lie side by side at x -30 and 30, and brick 2 sits on top between them. With
    /// bricks 56 by 30, the spacing leaves a gap of 4 units both ways.
    /// </summary>
    private static GameObject GoldBrick(Transform face)
    {
        var icon = UIFactory.Rect("AD3", face, 150f, 150f);
        for (var i = 0; i < 3; i++)
        {
            var brick = UIFactory.Image("Brick", icon.Transform, HudArt.Glossy("#FFE082", "#FFA000", 8f, 3f, "#FFF8E1"), Color.White, 56f, 30f);
            brick.RectTransform.AnchoredPosition = i < 2 ? new Vector2(-30f + i * 60f, -16f) : new Vector2(0f, 18f);
        }

        Quiet(icon);
        return icon.GameObject;
    }

    /// <summary>
    /// Finishes an icon, so it must be called after the last part is added: graphics attached later
    /// would still take pointer hits over the offer's button. It also hides the icon.
    /// </summary>
    private static void Quiet(RectTransform icon)
    {
        foreach (var graphic in icon.GameObject.GetComponentsInChildren<Graphic>())
        {
            graphic.RaycastTarget = false;
        }

        icon.GameObject.SetActive(false);
    }
}
