/*
 * Builds the object tree of the forge window in code and hands the created parts to the components
 * that run it. Build lays down the layers in order: the tap surface, the top panels, the tool list
 * and the popups, and later siblings lie over earlier ones. Each Add method creates one branch,
 * attaches its component and fills that component's public fields, so the components need no
 * lookups for those parts. Object names matter, because ToolBuildWindow finds the branches by
 * path. Parts that depend on game state mostly start inactive and wait for their component to show
 * them.
 */
using System.Numerics;
using Engine.UI;
using Engine;
using Game.Framework;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>
/// The forge window in the 1080 x 1920 portrait reference: gold, the progress of the tool being forged and the two
/// offers at the top; the tool list with the way home at the bottom; the forge scene shows between them and takes the
/// taps that speed the smith up.
/// </summary>
public static class ToolBuildWindowTemplate
{
    /// <summary>
    /// Row faces, selection edges, row spacing and the panel height all derive from these two
    /// sizes. Rows are 1020 - 60 = 960 wide, which leaves 30 on each side of the list.
    /// </summary>
    public const float RowHeight = 150f;
    public const float ListWidth = 1020f;

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so offsets from the top edge are
    /// negative and offsets from the bottom edge are positive.
    /// </summary>
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Build() => TemplateBuilder.Build(UIConstDefine.ToolBuildWindow, root =>
    {
        // The colour has zero alpha, so the image is invisible and serves only as a surface for
        // taps. It is built first so that the buttons made later lie above it and get their taps
        // before it does.
        var input = UIFactory.Image("InputReceive", root.Transform, BuiltinSprites.White, new Color(0f, 0f, 0f, 0f));
        input.RectTransform.Stretch();
        input.GameObject.AddComponent<ToolViewSceneInputReceiver>();

        var top = UIFactory.Stretched("Top", root.Transform);
        AddGold(top.Transform);
        AddProgress(top.Transform);
        AddSpeedUpOffer(top.Transform);
        AddOfflineOffer(top.Transform);

        var bottom = UIFactory.Stretched("Buttom", root.Transform);
        AddToolList(bottom.Transform);

        var popup = UIFactory.Stretched("Popup", root.Transform);
        var full = UIFactory.Stretched("Full", popup.Transform);
        var tweens = UIFactory.Stretched("Numtweens", full.Transform);
        // The number layer gets a named template with its builder instead of a finished object.
        tweens.GameObject.AddComponent<NumTweens>().numPrefab = new Template(HomeWindowTemplate.NumTweenTemplate, HomeWindowTemplate.BuildNumTween);
        // The tutorial's hints sit under the popups: a finished tool's popup is never hidden behind a hint.
        NewHandHintTemplate.AddSideLine(popup.Transform);
        // The popups must be added after the hints, because sibling order decides what covers
        // what.
        AddNewToolPopup(popup.Transform);
        AddBgPiecePopup(popup.Transform);
        AddGoldBurst(popup.Transform);
    });

    private static void AddGold(Transform parent)
    {
        var bar = UIFactory.Stretched("TopBar", parent);
        var topBar = bar.GameObject.AddComponent<ToolBuildTopBar>();
        var pill = HudArt.Pill("Gold", bar.Transform, 470f, 104f);
        // The pill is 104 high and centred 90 below the top edge, so it covers 38 to 142. The
        // progress panel starts at 270 - 110 = 160, which leaves a gap of 18.
        pill.RectTransform.Place(TopCentre, Centre, new Vector2(0f, -90f));
        HudArt.Coin("Coin", pill.Transform, 118f).RectTransform.Place(new Vector2(0f, 0.5f), Centre, new Vector2(20f, 0f));
        var gold = HudArt.Label("GoldNum", pill.Transform, "0", 66f, 330f, 96f, Color.FromHex("#FFE082"), 6f);
        gold.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        // The top bar skips its redraw while this field is null. Until the first redraw that finds
        // a user, the label reads "0".
        topBar.goldNum = gold;
    }

    private static void AddProgress(Transform parent)
    {
        // The panel holds three alternative faces, Parent, UsingTool and Next, which occupy the
        // same area. Only Parent starts active, and ToolBuildProcess receives all three objects.
        var panel = UIFactory.Image("BuildProcess", parent, HudArt.Glossy("#5D4037", "#3E2723", 36f, 6f, "#FFB74D", 0.15f), Color.White, 1000f, 220f);
        panel.RectTransform.Place(TopCentre, Centre, new Vector2(0f, -270f));
        // With the raycast off, a tap on the panel falls through to the input surface behind it.
        // The decorative images below are set the same way.
        panel.RaycastTarget = false;
        var process = panel.GameObject.AddComponent<ToolBuildProcess>();
        process.parentRect = panel.RectTransform;

        var forging = UIFactory.Stretched("Parent", panel.Transform);
        process.parent = forging.GameObject;
        Picture(forging.Transform, ToolPreviewStage.CurrentPicture, 200f, new Vector2(-380f, 0f));
        process.lastWorkerName = HudArt.Localized("LastName", forging.Transform, 40f, 300f, 60f, Color.FromHex("#D7CCC8"), 4f);
        // Offsets here count from the panel's centre, so x runs from -500 to 500. The picture
        // covers -480 to -280, the last name -210 to 90, the arrow 85 to 145 and the current name
        // 140 to 460.
        process.lastWorkerName.Rect().AnchoredPosition = new Vector2(-60f, 58f);
        HudArt.Label("Arrow", forging.Transform, ">", 48f, 60f, 60f, Color.FromHex("#FFB74D"), 4f).RectTransform.AnchoredPosition = new Vector2(115f, 58f);
        process.currentWorkerName = HudArt.Localized("CurrentName", forging.Transform, 46f, 320f, 60f, Color.FromHex("#FFE082"), 5f);
        process.currentWorkerName.Rect().AnchoredPosition = new Vector2(300f, 58f);
        var back = UIFactory.Image("Bar", forging.Transform, BuiltinSprites.Bar, Color.FromHex("#212121"), 700f, 64f);
        back.RectTransform.AnchoredPosition = new Vector2(110f, -30f);
        back.RaycastTarget = false;
        // The fill is 688 by 52 inside a bar of 700 by 64, which leaves a border of 6 all round.
        var fill = UIFactory.Image("Fill", back.Transform, BuiltinSprites.BarFill, Color.FromHex("#FF9800"), 688f, 52f);
        // In the Filled type, FillAmount sets the visible share of the image from 0 to 1, so
        // progress can change without resizing the rectangle. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        process.fill = fill;
        process.numText = HudArt.Label("Num", back.Transform, "0/0", 44f, 400f, 60f, Color.White, 5f);

        var inUse = UIFactory.Stretched("UsingTool", panel.Transform);
        process.usingTool = inUse.GameObject;
        Picture(inUse.Transform, ToolPreviewStage.InUsePicture, 200f, new Vector2(-380f, 0f));
        var inUseLabel = HudArt.Localized("Label", inUse.Transform, 56f, 600f, 90f, Color.FromHex("#FFE082"), 5f);
        inUseLabel.key = "inUse";
        inUseLabel.Rect().AnchoredPosition = new Vector2(110f, 0f);
        inUse.GameObject.SetActive(false);

        var next = UIFactory.Stretched("Next", panel.Transform);
        process.next = next.GameObject;
        var more = HudArt.Localized("More", next.Transform, 56f, 800f, 90f, Color.FromHex("#FFE082"), 5f);
        more.key = "more";
        next.GameObject.SetActive(false);

        // The logos are added after the three faces, so they are drawn over whichever one is
        // showing.
        process.logoTween = FlyingLogo(panel.Transform, "Logo1");
        process.logoTween2 = FlyingLogo(panel.Transform, "Logo2");
    }

    private static ToolLogoTween FlyingLogo(Transform parent, string name)
    {
        // The image has no sprite and its object is switched off below, so whoever starts the
        // flight has to set a picture and activate the object.
        var image = UIFactory.Image(name, parent, null, Color.White, 150f, 150f);
        image.RaycastTarget = false;
        var logo = image.GameObject.AddComponent<ToolLogoTween>();
        logo.rect = image.RectTransform;
        logo.image = image;
        image.GameObject.SetActive(false);
        return logo;
    }

    /// <summary>An image that shows a picture stage of the forge once the forge has made it.</summary>
    private static Image Picture(Transform parent, string pictureName, float size, Vector2 at)
    {
        var frame = UIFactory.Image(pictureName + "Frame", parent, HudArt.Disc("#FFE0B2", "#FFB74D", 6f, "#FFF3E0", 0.2f), Color.White, size, size);
        frame.RectTransform.AnchoredPosition = at;
        frame.RaycastTarget = false;
        // The picture starts without a sprite. ToolPictureImage looks it up by name in each Update
        // until it is found, and again if its render texture is released, so the window may be
        // built before the forge has made the picture.
        var picture = UIFactory.Image("Picture", frame.Transform, null, Color.White, size, size);
        picture.RaycastTarget = false;
        picture.GameObject.AddComponent<ToolPictureImage>().pictureName = pictureName;
        return picture;
    }

    private static void AddSpeedUpOffer(Transform parent)
    {
        // The view sits on the holder, which stays active, while only the button inside is hidden.
        // If the view were on the button, hiding it would also stop the Update that has to show it
        // again.
        var holder = UIFactory.Rect("AdBuff", parent, 260f, 260f).Place(new Vector2(1f, 1f), Centre, new Vector2(-150f, -500f));
        var view = holder.GameObject.AddComponent<ToolViewAdBuffView>();
        var button = HudArt.RoundButton("Button", holder.Transform, HudArt.Disc("#FFD54F", "#FB8C00", 8f, "#FFF8E1"), 170f);
        view.clickView = button.GameObject;
        view.button = button;
        for (var i = 0; i < 2; i++)
        {
            var chevron = UIFactory.Rect("Fast" + i, button.Transform, 70f, 70f);
            // The two chevrons land at x = -16 and x = 16, side by side around the button's centre
            // and slightly below the middle.
            chevron.AnchoredPosition = new Vector2(-16f + (i * 32f), -22f);
            ConstructionArt.Chevron(chevron.Transform, true, 70f, Color.White);
        }

        view.logoImage = PlayBadge(button.Transform);

        view.nameText = HudArt.Localized("Name", button.Transform, 42f, 260f, 60f, Color.White, 5f);
        view.nameText.Rect().AnchoredPosition = new Vector2(0f, -105f);
        button.GameObject.AddComponent<ButtonScaleEffect>();
        // Hidden until ToolViewAdBuffView finds an active offer and switches clickView on.
        button.GameObject.SetActive(false);
        // The countdown is a child of the holder and not of the button, so it can stay visible
        // after a watched video hides the button.
        view.backtime = Countdown(holder.Transform, new Vector2(0f, -20f), "#4FC3F7");
    }

    private static void AddOfflineOffer(Transform parent)
    {
        // The same layout as the speed-up offer, mirrored to the left edge: 150 in from the side
        // and 500 down.
        var holder = UIFactory.Rect("OfflineBuildAd", parent, 260f, 260f).Place(new Vector2(0f, 1f), Centre, new Vector2(150f, -500f));
        var view = holder.GameObject.AddComponent<OfflineBuildAdView>();
        var button = HudArt.RoundButton("Button", holder.Transform, HudArt.Disc("#81D4FA", "#0277BD", 8f, "#E1F5FE"), 170f);
        view.clickView = button.GameObject;
        view.button = button;
        PlayBadge(button.Transform);
        view.ratioText = HudArt.Localized("Ratio", button.Transform, 38f, 280f, 56f, Color.White, 5f);
        view.ratioText.Rect().AnchoredPosition = new Vector2(0f, -100f);
        view.timeText = HudArt.Localized("Time", button.Transform, 40f, 200f, 56f, Color.FromHex("#FFF59D"), 5f);
        view.timeText.key = "doubleTime";
        view.timeText.Rect().AnchoredPosition = new Vector2(0f, 8f);
        // The button's face reaches 85 below the centre, so the countdown at -150 sits under it
        // instead of on it.
        view.backtime = Countdown(holder.Transform, new Vector2(0f, -150f), "#B3E5FC");
    }

    /// <summary>The video badge on the offer's face.</summary>
    private static Image PlayBadge(Transform parent)
    {
        var badge = UIFactory.Image("Logo", parent, HudArt.Glossy("#EF5350", "#C62828", 999f, 4f, "#FFFFFF", 0.3f), Color.White, 96f, 56f);
        badge.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        badge.RaycastTarget = false;
        HudArt.Label("Text", badge.Transform, "AD", 34f, 90f, 50f, Color.White, 3f);
        return badge;
    }

    private static BoostBackTime Countdown(Transform parent, Vector2 at, string colour)
    {
        var pill = HudArt.Pill("BackTime", parent, 200f, 70f);
        pill.RectTransform.AnchoredPosition = at;
        // The component goes on the pill itself, which starts inactive, so the owner has to
        // activate that object. ToolViewAdBuffView does so while the speed buff runs.
        var countdown = pill.GameObject.AddComponent<BoostBackTime>();
        countdown.text = HudArt.Label("Time", pill.Transform, "00:00", 44f, 190f, 64f, Color.FromHex(colour), 4f);
        pill.GameObject.SetActive(false);
        return countdown;
    }

    private static void AddToolList(Transform parent)
    {
        // The height is a 120 header, four rows of 150 + 12 and a margin of 30, so 120 + 648 + 30
        // = 798. The 4 and the 120 must stay equal to the loop count and the first row's offset
        // below.
        var listHeight = 120f + 4 * (RowHeight + 12f) + 30f;
        var panel = UIFactory.Image("HScrollView", parent, HudArt.Glossy("#FFF8E7", "#FFE9C2", 48f, 8f, "#C98B4A", 0.1f), Color.White, ListWidth, listHeight);
        // Anchor and pivot are both at the bottom centre, so the panel stands 40 above the
        // screen's bottom edge and would grow upwards if it became taller.
        panel.RectTransform.Place(BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        var list = panel.GameObject.AddComponent<ToolSelectView>();
        var title = HudArt.Localized("Title", panel.Transform, 60f, 560f, 90f, Color.White, 6f);
        title.key = "toolForge";
        title.Rect().Place(TopCentre, Centre, new Vector2(0f, -62f));

        // ToolBuildWindow finds this button by the path ReturnButtonPath, so it has to stay a
        // direct child of the list panel under this name.
        var back = UIFactory.Button("ReturnToPage0Btn", panel.Transform, null, Color.FromHex("#8BC34A"), 220f, 96f);
        back.Rect().Place(new Vector2(0f, 1f), Centre, new Vector2(140f, -62f));
        back.GameObject.AddComponent<ButtonSoundPlay>();
        var backLabel = HudArt.Localized("Label", back.Transform, 44f, 200f, 80f, Color.White, 4f);
        backLabel.key = "backHome";

        // The rows are a fixed set that ToolSelectView reuses. It shows the smaller of the tool
        // count and the row count and binds row i to index i, so more tools on screen need more
        // rows here and a taller panel.
        for (var i = 0; i < 4; i++)
        {
            var row = Row(panel.Transform, i);
            // The row tops lie at -120, -282, -444 and -606. The last row ends at -756, which
            // leaves 42 free above the panel's lower edge.
            row.Rect().Place(TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -120f - i * (RowHeight + 12f)));
            list.scrollView.Add(row);
        }
    }

    private static ToolBuildScrollItem Row(Transform parent, int index)
    {
        // One row carries the parts for all its states at once: lock, price button, use button and
        // state text. ToolSelectView.Refresh calls onUpdateItem on each shown row to fill it.
        var face = UIFactory.Image("Item" + index, parent, HudArt.Glossy("#FFFFFF", "#FBE9E7", 30f, 4f, "#D7A77A", 0.15f), Color.White, ListWidth - 60f, RowHeight);
        var item = face.GameObject.AddComponent<ToolBuildScrollItem>();
        var button = face.GameObject.AddComponent<Button>();
        // The whole face acts as the button, so the images on it switch their raycasts off and let
        // a tap reach it.
        button.TargetGraphic = face;
        item.bgButton = button;

        var mark = UIFactory.Stretched("Selected", face.Transform);
        // Four thin strips form the selection frame, the first two for top and bottom and the
        // others for left and right. Each is 10 thick and centred on its edge, so 5 lies inside
        // the row and 5 outside.
        foreach (var (anchor, size) in new[] { (new Vector2(0.5f, 1f), new Vector2(ListWidth - 60f, 10f)), (new Vector2(0.5f, 0f), new Vector2(ListWidth - 60f, 10f)), (new Vector2(0f, 0.5f), new Vector2(10f, RowHeight)), (new Vector2(1f, 0.5f), new Vector2(10f, RowHeight)) })
        {
            var edge = UIFactory.Image("Edge", mark.Transform, BuiltinSprites.RoundedRect(5f), Color.FromHex("#FF9800"), size.X, size.Y);
            edge.RectTransform.Place(anchor, Centre, Vector2.Zero);
            edge.RaycastTarget = false;
        }

        // The strips share one parent, so a single SetActive on it shows or hides the whole frame.
        item.selected = mark.GameObject;

        var badge = UIFactory.Image("Index", face.Transform, HudArt.Disc("#8D6E63", "#5D4037", 3f, "#FFFFFF", 0.2f), Color.White, 56f, 56f);
        // Offset 40 right and 40 up from the middle of the left edge, the badge covers 12 to 68
        // across, in the row's upper left corner.
        badge.RectTransform.Place(new Vector2(0f, 0.5f), Centre, new Vector2(40f, 40f));
        badge.RaycastTarget = false;
        item.indexText = HudArt.Label("Num", badge.Transform, "1", 36f, 50f, 50f, Color.White, 3f);

        var logo = UIFactory.Image("Logo", face.Transform, null, Color.White, 140f, 140f);
        // The logo covers 70 to 210 from the left edge, so the texts start at 230.
        logo.RectTransform.Place(new Vector2(0f, 0.5f), Centre, new Vector2(140f, 0f));
        logo.RaycastTarget = false;
        item.logoImage = logo;

        item.toolName = HudArt.Localized("Name", face.Transform, 50f, 380f, 64f, UIStyle.Ink, 0f);
        // The pivot is on the text's left side and the alignment is left too, so names of
        // different lengths all start at 230. The next line needs the label's inner text to exist
        // already.
        item.toolName.Rect().Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(230f, 30f));
        item.toolName.text!.Alignment = TextAnchor.MiddleLeft;
        item.brickNumText = HudArt.Label("Bricks", face.Transform, "x1", 40f, 200f, 56f, Color.FromHex("#BF360C"), 0f);
        item.brickNumText.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(230f, -32f));
        item.brickNumText.Alignment = TextAnchor.MiddleLeft;
        // The square has a fixed place 80 to the right of where the brick count starts, and it
        // does not move with the length of the number.
        HudArt.Label("BrickLabel", face.Transform, "\u25A0", 30f, 40f, 40f, Color.FromHex("#C0573B"), 0f).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(310f, -32f));
        // The colour is read from the item component, so that component has to be added before
        // this label is made.
        item.toolMessage = HudArt.Localized("State", face.Transform, 44f, 260f, 64f, item.gray, 0f);
        item.toolMessage.Rect().Place(new Vector2(1f, 0.5f), Centre, new Vector2(-160f, 0f));

        var locked = UIFactory.Stretched("CantUnlock", face.Transform);
        var lockIcon = UIFactory.Image("Lock", locked.Transform, BuiltinSprites.RoundedRect(10f), Color.FromHex("#9E9E9E"), 56f, 46f);
        // The lock covers 302 to 358 from the right edge, just left of the state text, whose box
        // ends at 290, so both can be visible together.
        lockIcon.RectTransform.Place(new Vector2(1f, 0.5f), Centre, new Vector2(-330f, -6f));
        lockIcon.RaycastTarget = false;
        Shackle(lockIcon.Transform, "#9E9E9E", 40f);
        item.cantunLock = locked.GameObject;

        var open = UIFactory.Stretched("CanUnlock", face.Transform);
        item.canunLock = open.GameObject;
        var unlock = UIFactory.Button("Unlock", open.Transform, null, Color.FromHex("#FFA726"), 280f, 110f);
        // The price button and the use button below share the right end of the row, at 20 to 300
        // and 30 to 270 from the edge, so they would overlap if both were active.
        unlock.Rect().Place(new Vector2(1f, 0.5f), Centre, new Vector2(-160f, 0f));
        item.adButton = unlock;
        item.adImage = unlock.GetComponent<Image>();
        unlock.GameObject.AddComponent<ButtonScaleEffect>();
        unlock.GameObject.AddComponent<ButtonSoundPlay>();
        // Within the button's 280 width the coin covers -127 to -63 and the price box -65 to 125,
        // so the two sit side by side.
        HudArt.Coin("Coin", unlock.Transform, 64f).RectTransform.AnchoredPosition = new Vector2(-95f, 0f);
        item.toolPrice = HudArt.Label("Price", unlock.Transform, "0", 46f, 190f, 80f, Color.White, 4f);
        item.toolPrice.RectTransform.AnchoredPosition = new Vector2(30f, 0f);

        var use = UIFactory.Button("Use", face.Transform, null, Color.FromHex("#66BB6A"), 240f, 104f);
        use.Rect().Place(new Vector2(1f, 0.5f), Centre, new Vector2(-150f, 0f));
        use.GameObject.AddComponent<ButtonSoundPlay>();
        HudArt.Localized("Label", use.Transform, 46f, 220f, 80f, Color.White, 4f).key = "toolUse";
        item.useButton = use;
        use.GameObject.SetActive(false);
        return item;
    }

    /// <summary>The bow of a padlock over its body: two posts and a bar.</summary>
    public static void Shackle(Transform body, string colour, float width)
    {
        // With a width of 40, the posts stand at x = -20 and 20 and reach from y = 6 to 38, and
        // the bar is centred at y = 38. The bar's 48.8 width equals the distance between the
        // posts' outer edges. In a row, the lock body's top is at y = 23, so the feet of the posts
        // vanish in the body of the same colour.
        foreach (var (at, size) in new[] { (new Vector2(-width / 2f, width * 0.55f), new Vector2(width * 0.22f, width * 0.8f)), (new Vector2(width / 2f, width * 0.55f), new Vector2(width * 0.22f, width * 0.8f)), (new Vector2(0f, width * 0.95f), new Vector2(width * 1.22f, width * 0.22f)) })
        {
            var part = UIFactory.Image("Shackle", body, BuiltinSprites.RoundedRect(4f), Color.FromHex(colour), size.X, size.Y);
            part.RectTransform.AnchoredPosition = at;
            part.RaycastTarget = false;
        }
    }

    private static void AddNewToolPopup(Transform parent)
    {
        var rect = UIFactory.Stretched("UnlockNewToolWidget", parent);
        var widget = rect.GameObject.AddComponent<UnlockNewToolWidget>();
        // No title key is passed, because the popup adds its own larger title below.
        var panel = WindowChrome.PopupFor(rect, widget, 860f, 900f, titleKey: null);
        var title = HudArt.Localized("Title", panel.Transform, 70f, 760f, 110f, Color.FromHex("#FFB300"), 6f);
        title.key = "newToolForged";
        title.Rect().AnchoredPosition = new Vector2(0f, 350f);
        // The glow is built before the logo, so it lies behind it. At 460 against 420 it shows a
        // rim of 20 around the logo's box.
        var glow = UIFactory.Image("Glow", panel.Transform, BuiltinSprites.Circle, new Color(1f, 0.85f, 0.4f, 0.5f), 460f, 460f);
        glow.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        glow.RaycastTarget = false;
        var logo = UIFactory.Image("Logo", panel.Transform, null, Color.White, 420f, 420f);
        logo.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        logo.RaycastTarget = false;
        // The logo has no sprite yet, so the widget must set one for the new tool before the popup
        // is shown.
        widget.logoImage = logo;
        widget.toolName = HudArt.Localized("Name", panel.Transform, 64f, 700f, 100f, UIStyle.Ink, 0f);
        widget.toolName.Rect().AnchoredPosition = new Vector2(0f, -210f);
        var use = UIFactory.Button("Use", panel.Transform, null, Color.FromHex("#66BB6A"), 420f, 140f);
        use.Rect().AnchoredPosition = new Vector2(0f, -340f);
        use.GameObject.AddComponent<ButtonSoundPlay>();
        use.GameObject.AddComponent<ButtonScaleEffect>();
        HudArt.Localized("Label", use.Transform, 56f, 400f, 110f, Color.White, 5f).key = "toolUse";
        widget.useButton = use;
        // The widget sits on the object that is switched off here. It is subscribed by the
        // window's AddListener call and not by being activated.
        rect.GameObject.SetActive(false);
    }

    private static void AddBgPiecePopup(Transform parent)
    {
        var rect = UIFactory.Stretched("BgPieceCoinWidget", parent);
        var widget = rect.GameObject.AddComponent<BgPieceCoinPopupWidget>();
        // The panel reaches 310 above and below its centre. From the top come the coin at 130, the
        // gold at 0, the ratio at -90 and the two buttons at -210.
        var panel = WindowChrome.PopupFor(rect, widget, 860f, 620f, titleKey: null);
        HudArt.Coin("Coin", panel.Transform, 160f).RectTransform.AnchoredPosition = new Vector2(0f, 130f);
        widget.goldNumText = HudArt.Label("GoldNum", panel.Transform, "0", 80f, 700f, 110f, Color.FromHex("#FFD54F"));
        widget.rewardRatioText = HudArt.Label("Ratio", panel.Transform, "x3", 56f, 300f, 80f, Color.White);
        widget.rewardRatioText.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        widget.adButton = UIFactory.Button("Video", panel.Transform, null, Color.FromHex("#FFA726"), 360f, 130f);
        // The video button covers x from -380 to -20 and the return button from 50 to 350, which
        // leaves 70 between them.
        widget.adButton.Rect().AnchoredPosition = new Vector2(-200f, -210f);
        widget.returnButton = UIFactory.Button("Return", panel.Transform, null, Color.FromHex("#8BC34A"), 300f, 130f);
        widget.returnButton.Rect().AnchoredPosition = new Vector2(200f, -210f);
        rect.GameObject.SetActive(false);
    }

    private static void AddGoldBurst(Transform parent)
    {
        var holder = UIFactory.Stretched("GetGoldBigEffect", parent);
        var view = holder.GameObject.AddComponent<GoldBigEffectView>();
        var effect = UIFactory.Stretched("Effect", holder.Transform);
        view.goldEffect = effect.GameObject.AddComponent<ParticlePlayControll>();
        // Only the effect is switched off. The holder with the view stays active, so the burst can
        // be hidden without disabling the component that owns it.
        effect.GameObject.SetActive(false);
    }
}
