/*
 * Builds the node trees for the review screen, the two world banners, the new-world welcome and
 * the replay offer. The Build methods create a whole window through TemplateBuilder.Build, while
 * the Fill methods furnish a node the caller already owns and return the widget put on it. Nodes
 * that a window or widget drives later are stored in its public fields, so a renamed or dropped
 * assignment here shows up there. Both banners share WorldBanner, and the review screen reaches
 * FillReplayWidget through AddReplayWidget. The welcome and replay buttons get their click
 * handlers only when their widget's Wire runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The review screen over the finished building (map button at the top, previous and next at the bottom, the replay
/// offer) and the banner that names the world and the building. Reference 1080 x 1920, portrait.
/// </summary>
public static class ReviewTemplates
{
    /// <summary>
    /// The top and bottom bars are both named "TopBar", so only the path through "Top" or "Buttom"
    /// tells them apart; keep those parents when moving nodes.
    /// </summary>
    public static GameObject BuildReviewWindow() => TemplateBuilder.Build(UIConstDefine.ReviewWindow, root =>
    {
        var baseUi = UIFactory.Stretched("BaseUI", root.Transform);
        var topBar = UIFactory.Stretched("TopBar", UIFactory.Stretched("Static", UIFactory.Stretched("Top", baseUi.Transform).Transform).Transform);
        var map = HudArt.RoundButton("Button", topBar.Transform, HudArt.Disc("#81D4FA", "#0277BD", 7f, "#E1F5FE"), 140f);
        // Measured from the top right corner to the button's centre: at 140 wide and 100 in from
        // the side, 30 units stay free at the edge.
        map.Rect().Place(new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-100f, -380f));
        ConstructionArt.MapIcon(map.Transform, 140f);
        MapRedPoint.AddTo(map.Transform, 140f);

        var bottomBar = UIFactory.Stretched("TopBar", UIFactory.Stretched("Static", UIFactory.Stretched("Buttom", baseUi.Transform).Transform).Transform);
        // Offsets count from each arrow's own bottom corner, so x is positive for the left one and
        // negative for the right one.
        ArrowButton("Last", bottomBar.Transform, false, new Vector2(140f, 220f));
        ArrowButton("Next", bottomBar.Transform, true, new Vector2(-140f, 220f));

        var popup = UIFactory.Stretched("Popup", root.Transform);
        AddReplayWidget(popup.Transform);
    });

    public static GameObject BuildDetailWindow() => TemplateBuilder.Build("BuildingDetailWindow", root =>
    {
        var window = root.GameObject.AddComponent<BuildingDetailWindow>();
        // The land name below reuses the plate's offset (60, 34), which is what puts it on the
        // white plate; change both together. The map name goes beneath the plate at y -42.
        var (pos, badge, logo) = WorldBanner(root.Transform, new Vector2(820f, 210f), 190f, (150f, 100f), new Vector2(60f, 34f), 70f);
        window.pos = pos;
        window.TopTips = badge;
        window.picture = BuildingPictureImage.Add(logo.Transform, 170f);
        var land = HudArt.Localized("MainlandName", badge.Transform, 50f, 540f, 64f, ConstructionArt.WorldColor(0), 0f);
        land.text!.RectTransform.AnchoredPosition = new Vector2(60f, 34f);
        var name = HudArt.Localized("MapName", badge.Transform, 64f, 560f, 80f, Color.White, 6f);
        name.text!.RectTransform.AnchoredPosition = new Vector2(60f, -42f);
    });

    /// <summary>The completion banner: the world's badge with its name, the progress line and the opened-world mark.</summary>
    public static GameObject BuildFinishMsg() => TemplateBuilder.Build("BuildingFinsihMsg", root =>
    {
        var window = root.GameObject.AddComponent<BuildingFinishMsg>();
        // The emblem is discarded because this banner puts no building picture on it, unlike the
        // detail window.
        var (pos, badge, _) = WorldBanner(root.Transform, new Vector2(860f, 260f), 250f, (170f, 110f), new Vector2(70f, 60f), 84f);
        window.pos = pos;
        window.TopTips = badge;
        var name = HudArt.Localized("text", badge.Transform, 54f, 420f, 72f, BuildingFinishMsg.Green, 0f);
        // Colour and position come from BuildingFinishMsg, so the template and the window work
        // from the same values.
        name.text!.RectTransform.AnchoredPosition = BuildingFinishMsg.TextPosition;
        var schedule = HudArt.Localized("schedule", badge.Transform, 58f, 600f, 80f, Color.White, 6f);
        schedule.text!.RectTransform.AnchoredPosition = new Vector2(70f, -50f);
        schedule.GameObject.SetActive(false);
        var open = UIFactory.Image("Open", badge.Transform, HudArt.Disc("#FFEE58", "#F9A825", 6f, "#FFFFFF", 0.5f), Color.White, 84f, 84f);
        open.RaycastTarget = false;
        open.RectTransform.AnchoredPosition = new Vector2(-175f, 60f);
        HudArt.Label("Star", open.Transform, "!", 56f, 70f, 70f, Color.White, 4f);
        open.GameObject.SetActive(false);
        // Hiding the badge hides its whole subtree. Activating it brings back the logo, plate and
        // name, but the schedule line and the "Open" mark were switched off on their own and each
        // needs its own SetActive(true).
        badge.GameObject.SetActive(false);
    });

    /// <summary>The new-world welcome on <paramref name="node"/> (the HUD's slot): a card with the world's emblem and its typed welcome, then a short banner.</summary>
    public static NewWorldWelcomeWidget FillWelcome(RectTransform node)
    {
        var widget = node.GameObject.AddComponent<NewWorldWelcomeWidget>();
        // The node is switched off at the end of this method and then gets no Update, so Starter
        // goes on the parent to keep polling ShowWhenLoaded. A node without a parent gets no
        // Starter, and a pending welcome then needs another caller to show it.
        if (node.Transform.Parent is { } layer)
        {
            layer.GameObject.AddComponent<NewWorldWelcomeWidget.Starter>().widget = widget;
        }
        // The dim image is the button's target graphic, so the tap area is the whole node and not
        // just the card. The card, icon, text and banner turn RaycastTarget off to let taps
        // through to it.
        var dim = node.GameObject.AddComponent<Image>();
        dim.Color = UIStyle.Dim;
        widget.skinButton = node.GameObject.AddComponent<Button>();
        widget.skinButton.TargetGraphic = dim;

        var card = UIFactory.Image("Step1", node.Transform, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, 880f, 900f);
        card.RaycastTarget = false;
        widget.step1 = card.GameObject;
        // "seaLand" is only the starting sprite: Open replaces it with the sprite of the current
        // world's row and leaves it as it is when no row is found.
        var icon = UIFactory.Image("Icon", card.Transform, ConstructionArt.Get("seaLand"), Color.White, 300f, 300f);
        icon.RaycastTarget = false;
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 250f);
        widget.iconImage = icon;
        widget.picture = BuildingPictureImage.Add(icon.Transform, 330f);
        var name = HudArt.Localized("World", card.Transform, 78f, 760f, 110f, Color.FromHex("#1565C0"), 0f);
        name.text!.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        widget.worldName = name;
        // A plain text, not a localized one: Open looks up the welcome itself and writes it into
        // m_TextComponent just before Play starts the typing.
        var text = UIFactory.Text("Text", card.Transform, string.Empty, 50f, UIStyle.Ink, 760f, 300f);
        text.RaycastTarget = false;
        text.RectTransform.AnchoredPosition = new Vector2(0f, -170f);
        widget.consoleSimulator = text.GameObject.AddComponent<TextConsoleSimulator>();
        widget.consoleSimulator.m_TextComponent = text;
        var tap = HudArt.Localized("Tap", card.Transform, 44f, 600f, 70f, Color.FromHex("#8D6E63"), 0f);
        tap.key = "welcome.tap";
        tap.text!.RectTransform.AnchoredPosition = new Vector2(0f, -380f);
        // The inner text is handed over, not the localizing component, because Open fades its
        // alpha.
        widget.clickText = tap.text;

        // A sibling of the card, not its child: the tap that ends the welcome deactivates step1
        // and then shows this banner, which would stay hidden inside the card.
        var banner = UIFactory.Image("Step2", node.Transform, HudArt.Glossy("#66BB6A", "#2E7D32", 60f, 10f, "#E8F5E9", 0.3f), Color.White, 760f, 170f);
        banner.RaycastTarget = false;
        var go = HudArt.Localized("Text", banner.Transform, 80f, 700f, 130f, Color.White, 7f);
        go.key = "welcome.go";
        widget.step2Text = go;
        widget.step2 = banner.GameObject;
        banner.GameObject.SetActive(false);
        // Comes last, once the fields are filled; Showing reads this active state, so the welcome
        // counts as not showing until Open activates the node.
        node.GameObject.SetActive(false);
        return widget;
    }

    /// <summary>The replay offer as a popup under <paramref name="parent"/>, hidden until offered.</summary>
    public static ReplayWidget AddReplayWidget(Transform parent) => FillReplayWidget(UIFactory.Stretched("ReplayWidget", parent));

    /// <summary>The replay offer built on <paramref name="node"/> (the HUD's slot for it, or the review screen's), hidden until offered.</summary>
    public static ReplayWidget FillReplayWidget(RectTransform node)
    {
        // Popup supplies both the widget and the panel that holds the content. The widget's three
        // buttons are assigned below, and AddListening skips one left null, so a missed assignment
        // gives a dead button without an error.
        var (widget, panel) = MapArt.Popup<ReplayWidget>(node, 880f, 1000f, "#66BB6A", "#2E7D32", "replay.title");

        AddSkyline(panel.Transform);
        var text = HudArt.Localized("Text", panel.Transform, 52f, 760f, 200f, UIStyle.Ink, 0f);
        text.key = "replay.text";
        text.text!.RectTransform.AnchoredPosition = new Vector2(0f, -150f);

        var replay = UIFactory.Image("Replay", panel.Transform, HudArt.Glossy("#FFCA28", "#EF6C00", 80f, 8f, "#FFF8E1", 0.4f), Color.White, 520f, 150f);
        replay.RectTransform.AnchoredPosition = new Vector2(0f, -300f);
        widget.replayButton = replay.GameObject.AddComponent<Button>();
        widget.replayButton.TargetGraphic = replay;
        replay.GameObject.AddComponent<ButtonSoundPlay>();
        HudArt.Localized("Text", replay.Transform, 64f, 480f, 120f, Color.White, 6f).key = "replay.button";
        var later = HudArt.Localized("Later", panel.Transform, 46f, 400f, 80f, Color.FromHex("#8D6E63"), 0f);
        later.key = "replay.later";
        // This button has no image behind it, so the text itself must receive taps and serve as
        // the target graphic. ReplayWidget wires it to Hide, the same as the close button.
        later.text!.RaycastTarget = true;
        later.text.RectTransform.AnchoredPosition = new Vector2(0f, -430f);
        widget.closeButton2 = later.GameObject.AddComponent<Button>();
        widget.closeButton2.TargetGraphic = later.text;

        widget.closeButton = WindowChrome.CloseButton(panel.Transform);
        return widget;
    }

    /// <summary>
    /// A world's badge that slides down from above the screen's top edge: the holder the window moves, the badge, the
    /// world's logo at its left and the white plate under the first line of text.
    /// </summary>
    private static (RectTransform Pos, Image Badge, Image Logo) WorldBanner(Transform root, Vector2 size, float badgeHeight, (float Size, float X) logo, Vector2 plateAt, float plateHeight)
    {
        // Anchored to the top edge with the pivot at its own bottom, the holder at offset zero
        // sits wholly above the screen. Moving it down by its height, 210 or 260 for the two
        // banners, brings it fully into view.
        var pos = UIFactory.Rect("Pos", root, size.X, size.Y).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), Vector2.Zero);
        var badge = UIFactory.Image("TopTips", pos.Transform, ConstructionArt.Get("landBg"), Color.White, size.X, badgeHeight);
        badge.RaycastTarget = false;
        var emblem = UIFactory.Image("Image", badge.Transform, ConstructionArt.Get("landLogo"), Color.White, logo.Size, logo.Size);
        emblem.RaycastTarget = false;
        // The offset runs from the badge's left edge to the logo's centre: 100 - 150 / 2 and 110 -
        // 170 / 2 both leave 25 units free.
        emblem.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(logo.X, 0f));
        // The third argument grows with the plate to keep its shape alike at both sizes: height 70
        // gives 30 and height 84 gives 36.
        var plate = UIFactory.Image("Plate", badge.Transform, HudArt.Glossy("#FFFFFF", "#F1F8E9", plateHeight * 3f / 7f, 0f, "#FFFFFF", 0f), Color.White, 560f, plateHeight);
        plate.RaycastTarget = false;
        plate.RectTransform.AnchoredPosition = plateAt;
        return (pos, badge, emblem);
    }

    private static void ArrowButton(string name, Transform parent, bool right, Vector2 fromCorner)
    {
        // The flag picks the corner and the chevron's direction but not the sign of fromCorner, so
        // the caller must pass an offset that points inward.
        var anchor = right ? new Vector2(1f, 0f) : Vector2.Zero;
        var button = HudArt.RoundButton(name, parent, HudArt.Disc("#FFCA28", "#EF6C00", 8f, "#FFF8E1"), 170f);
        button.Rect().Place(anchor, new Vector2(0.5f), fromCorner);
        ConstructionArt.Chevron(button.Transform, right, 110f, Color.White);
    }

    /// <summary>A row of little houses of the city, the picture of the offer.</summary>
    private static void AddSkyline(Transform panel)
    {
        var ground = UIFactory.Image("Ground", panel, HudArt.Glossy("#AED581", "#689F38", 40f, 0f, "#FFFFFF", 0f), Color.White, 700f, 60f);
        ground.RaycastTarget = false;
        ground.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        string[] walls = ["#FFCC80", "#EF9A9A", "#90CAF9", "#FFE082", "#CE93D8"];
        for (var i = 0; i < walls.Length; i++)
        {
            // Varied but repeatable heights: i * 37 % 90 yields 0, 37, 74, 21 and 58, so the
            // houses stand 110, 147, 184, 131 and 168 tall.
            var height = 110f + (i * 37 % 90);
            var house = UIFactory.Image("House", panel, HudArt.Glossy(walls[i], walls[i], 10f, 5f, "#6D4C41", 0.1f), Color.White, 110f, height);
            house.RaycastTarget = false;
            // The pivot is at the house's foot, so differing heights share one base line at y 60,
            // slightly below the ground's top at 40 + 30 = 70. Centres run from -260 to 260 in
            // steps of 130, leaving 20 between walls 110 wide; a sixth house would pass the
            // ground's end at 350.
            house.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f, 0f), new Vector2(-260f + i * 130f, 60f));
            var roof = UIFactory.Image("Roof", house.Transform, HudArt.Glossy("#8D6E63", "#5D4037", 12f), Color.White, 130f, 34f);
            roof.RaycastTarget = false;
            // Centred on the wall's top edge, so half of its 34 overlaps the house and it follows
            // any height. At 130 wide, equal to the spacing, neighbouring roofs meet without
            // overlapping.
            roof.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero);
        }
    }
}
