/*
 * Builds the top layer of the home HUD in code and hands its live parts to the components that run
 * it. Add makes one layer with a UITopBar on it, and the gold, diamond and level helpers store
 * their labels, images and buttons in that component's fields. The progress helper returns a
 * BuildingProcess of its own, while the side columns mostly reserve named slots through
 * HomeWindowTemplate.Slot. Positions are offsets from edge anchors, so neighbours' sizes and
 * offsets depend on each other. Order matters in Add, because its last step reads the level badge.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The top bar: the gold counter and settings on the first row, the level badge with its filling bar and the
/// building's progress on the second, and the right-hand column of extra buttons.
/// </summary>
public static class HudTopBarTemplate
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so 1 is the top edge and the
    /// negative y offsets used with them move a part down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static void Add(Transform parent)
    {
        // The layer fills its parent, which lets the corner anchors of the rows and columns refer
        // to the parent's own edges.
        var bar = UIFactory.Stretched("TopBar", parent);
        var top = bar.GameObject.AddComponent<UITopBar>();
        AddGold(bar.Transform, top);
        AddDiamond(bar.Transform, top);
        AddSetting(bar.Transform);
        AddLevel(bar.Transform, top);
        top.buildingProcess = AddProgress(bar.Transform);
        AddRightBar(bar.Transform);
        // The badge's parent is the whole Level holder, so badge and bar are listed as one object.
        // AddLevel must have run by now: it sets levelUp, and a null there would throw.
        top.hideOnBuildingFinish = [top.levelUp!.Transform.Parent!.GameObject];
    }

    /// <summary>
    /// Fills goldNum. The pill is 470 wide and centred 150 left of the middle, so it spans -385 to
    /// 85 and leaves 30 units before the diamond pill, which starts at 115. Widening either pill
    /// means moving the other.
    /// </summary>
    internal static void AddGold(Transform bar, UITopBar top)
    {
        var pill = HudArt.Pill("Gold", bar, 470f, 104f);
        pill.RectTransform.Place(TopCentre, new Vector2(0.5f), new Vector2(-150f, -110f));
        var coin = HudArt.Coin("Coin", pill.Transform, 118f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(20f, 0f));
        var gold = HudArt.Label("GoldNum", pill.Transform, "0", 66f, 330f, 96f, Color.FromHex("#FFE082"), 6f);
        // The coin reaches 79 units into the pill from its left end; shifted by 40, the 330-wide
        // label begins at 110 and stays clear of it.
        gold.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        top.goldNum = gold;
    }

    /// <summary>
    /// Fills diamond and openIaps. The whole pill is built and then switched off, so it takes no
    /// room on screen until something activates the object kept in top.diamond.
    /// </summary>
    private static void AddDiamond(Transform bar, UITopBar top)
    {
        var pill = HudArt.Pill("Diamond", bar, 250f, 84f);
        pill.RectTransform.Place(TopCentre, new Vector2(0.5f), new Vector2(240f, -110f));
        HudArt.Gem("Gem", pill.Transform, 76f).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(16f, 0f));
        var count = HudArt.Label("DiamondNum", pill.Transform, "0", 52f, 170f, 76f, Color.FromHex("#E0F7FA"), 5f);
        count.RectTransform.AnchoredPosition = new Vector2(22f, 0f);
        var open = HudArt.RoundButton("Open", pill.Transform, HudArt.Disc("#AED581", "#558B2F", 5f, "#F1F8E9"), 64f);
        // Centred 6 units inside the pill's right end, the 64-wide button sticks out 26 units. It
        // ends at 391 from the middle, which on a 1080-wide layer is just short of the settings
        // button at 398.
        open.Rect().Place(new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-6f, 0f));
        HudArt.Label("Plus", open.Transform, "+", 56f, 60f, 60f, Color.White, 3f);
        top.diamond = pill.GameObject;
        top.openIaps = [open];
        pill.GameObject.SetActive(false);
    }

    /// <summary>
    /// Draws a gear from plain shapes. It needs no UITopBar, since no reference to the button is
    /// stored here.
    /// </summary>
    private static void AddSetting(Transform bar)
    {
        var button = HudArt.RoundButton("Setting", bar, HudArt.Disc("#90A4AE", "#455A64", 7f, "#ECEFF1"), 116f);
        button.Rect().Place(TopRight, new Vector2(0.5f), new Vector2(-84f, -110f));
        for (var i = 0; i < 8; i++)
        {
            var tooth = UIFactory.Image("Tooth", button.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#ECEFF1"), 20f, 76f);
            // Each bar runs through the centre and shows a tooth at both ends, so eight bars in
            // steps of 22.5 degrees give sixteen teeth. The last stands at 157.5; a ninth at 180
            // would cover the first.
            tooth.RectTransform.RotationZ = i * 22.5f;
            tooth.RaycastTarget = false;
        }

        // The wheel is made after the teeth so that it covers their crossing. At 58 across against
        // bars 76 long, it leaves 9 units of each tooth showing.
        var wheel = UIFactory.Image("Wheel", button.Transform, HudArt.Disc("#ECEFF1", "#CFD8DC", 0f), Color.White, 58f, 58f);
        wheel.RaycastTarget = false;
        var hub = UIFactory.Image("Hub", button.Transform, HudArt.Disc("#546E7A", "#37474F", 0f), Color.White, 24f, 24f);
        hub.RaycastTarget = false;
    }

    /// <summary>The level badge and its bar: the bar fills over half a minute, then shines and pulses until pressed.</summary>
    internal static void AddLevel(Transform bar, UITopBar top)
    {
        // The left-middle pivot makes the holder grow rightwards from x 36 to 456. The progress
        // holder on the same row is pinned to the right edge, so the two share the screen's width.
        var holder = UIFactory.Rect("Level", bar, 420f, 120f).Place(TopLeft, new Vector2(0f, 0.5f), new Vector2(36f, -250f));
        var (back, fill) = AddBar(holder.Transform, "Exp", 330f, "#B2FF59", "#43A047");
        // The bar starts at 70 while the badge covers 0 to 132, so the badge hides the bar's first
        // 62 units and the two look joined.
        back.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 0f));
        // The mask clips the bar's children to its rectangle. The shine needs it: it is 90 high
        // and tilted, while the bar is only 62 high.
        back.GameObject.AddComponent<RectMask2D>();
        top.levelExp = fill;
        var shine = UIFactory.Image("Masker", back.Transform, BuiltinSprites.RoundedRect(10f), new Color(1f, 1f, 1f, 0.55f), 46f, 90f);
        shine.RectTransform.RotationZ = 20f;
        shine.RaycastTarget = false;
        shine.GameObject.SetActive(false);
        top.masker = shine.RectTransform;
        top.level = HudArt.Localized("LevelText", back.Transform, 40f, 300f, 56f, Color.White, 4f);
        // Only the key is set here, unlike SiteAdsHudTemplate.Localized, which also shows the
        // key's text at once.
        top.level.key = "level";
        top.level.Rect().AnchoredPosition = Vector2.Zero;

        var badge = HudArt.RoundButton("LevelUp", holder.Transform, HudArt.Disc("#FFD54F", "#FF8F00", 8f, "#FFF8E1"), 132f);
        badge.Rect().Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(66f, 0f));
        // The badge starts in its resting state: not pressable, pulse disabled and the "!" mark
        // hidden. UITopBar receives the button, the pulse and the mark as separate fields, so a
        // change of state has to cover all three.
        badge.Interactable = false;
        top.levelUp = badge;
        // The cast gives null if the button's target graphic is not an Image, so buttonImage can
        // be null.
        top.buttonImage = badge.TargetGraphic as Image;
        var star = HudArt.Label("Star", badge.Transform, "LV", 50f, 110f, 80f, Color.White, 5f);
        star.RectTransform.AnchoredPosition = Vector2.Zero;
        var pulse = badge.GameObject.AddComponent<ButtonScaleEffect>();
        pulse.toScale = 1.12f;
        pulse.Enabled = false;
        top.buttonScaleEffect = pulse;
        var full = UIFactory.Image("FullLogo", badge.Transform, HudArt.Disc("#FF5252", "#C62828", 4f, "#FFFFFF"), Color.White, 48f, 48f);
        full.RectTransform.AnchoredPosition = new Vector2(46f, 46f);
        full.RaycastTarget = false;
        HudArt.Label("Mark", full.Transform, "!", 38f, 40f, 44f, Color.White, 2f);
        full.GameObject.SetActive(false);
        top.levelFullLogo = full.GameObject;
    }

    /// <summary>
    /// Mirrors the level row from the right edge and returns the component instead of writing to
    /// UITopBar; Add stores it in buildingProcess. The bar takes the right 380 of 470 units, and
    /// the logo, spanning -2 to 122, overlaps its first 32.
    /// </summary>
    private static BuildingProcess AddProgress(Transform bar)
    {
        var holder = UIFactory.Rect("BuildingProcess", bar, 470f, 120f).Place(TopRight, new Vector2(1f, 0.5f), new Vector2(-36f, -250f));
        var process = holder.GameObject.AddComponent<BuildingProcess>();
        var (back, fill) = AddBar(holder.Transform, "Loading", 380f, "#FFAB91", "#E64A19");
        back.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero);
        process.loading = fill;
        process.text = HudArt.Label("Text", back.Transform, "0/0", 40f, 300f, 56f, Color.White, 4f);
        process.text.RectTransform.AnchoredPosition = Vector2.Zero;

        var logo = UIFactory.Image("BuildingLogo", holder.Transform, HudArt.Disc("#FFF3E0", "#FFCC80", 8f, "#E65100"), Color.White, 124f, 124f);
        logo.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(60f, 0f));
        logo.RaycastTarget = false;
        var roof = UIFactory.Image("Roof", logo.Transform, BuiltinSprites.RoundedRect(8f), Color.FromHex("#8D3B2A"), 52f, 52f);
        roof.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        // A square turned by 45 degrees becomes a diamond whose upper half serves as the roof. The
        // wall is made afterwards and hides the lower part, so swapping the two would spoil the
        // house.
        roof.RectTransform.RotationZ = 45f;
        roof.RaycastTarget = false;
        var wall = UIFactory.Image("Wall", logo.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#E0603A"), 60f, 40f);
        wall.RectTransform.AnchoredPosition = new Vector2(0f, -18f);
        wall.RaycastTarget = false;
        process.buildingLogo = logo;
        return process;
    }

    /// <summary>A dark rounded bar with an empty glossy fill that grows from the left.</summary>
    private static (Image Back, Image Fill) AddBar(Transform parent, string fillName, float width, string top, string bottom)
    {
        var back = UIFactory.Image("Back", parent, HudArt.Glossy("#3E2723", "#5D4037", 999f, 5f, "#FFE0B2", 0.1f), Color.White, width, 62f);
        back.RaycastTarget = false;
        // The fill is 12 units narrower and lower than the back, which leaves an even 6-unit rim.
        // Progress is shown through FillAmount from 0 to 1, so the width stays fixed.
        var fill = UIFactory.Image(fillName, back.Transform, HudArt.Glossy(top, bottom, 999f, 0f, "#FFFFFF", 0.45f), Color.White, width - 12f, 50f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        return (back, fill);
    }

    /// <summary>
    /// The right-hand column, top down: the building selection, the ornaments, no-ads, the partner page and, at its
    /// foot, the timed video-buff offer. The left column under the double-earnings offer holds sign-in, task and shop.
    /// </summary>
    private static void AddRightBar(Transform bar)
    {
        // The height of 880 is the sum of the parts: four slots at a pitch of 165 make 660, and
        // the video offer below adds 220. A new button needs this height, RightBarButtons and the
        // offer's offset changed together.
        var right = UIFactory.Rect("RightBar", bar, 150f, 880f).Place(TopRight, new Vector2(1f, 1f), new Vector2(-20f, -340f));
        right.GameObject.AddComponent<HudColumn>().closingSlots = RightBarButtons;
        var select = RightSlot(right.Transform, "BuildingSelect", 0);
        var button = HudArt.RoundButton("Button", select.Transform, HudArt.Disc("#81D4FA", "#0277BD", 7f, "#E1F5FE"), 116f);
        var map = UIFactory.Image("Map", button.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#C5E1A5"), 60f, 50f);
        map.RaycastTarget = false;
        var pin = UIFactory.Image("Pin", map.Transform, HudArt.Disc("#FF5252", "#C62828", 0f), Color.White, 22f, 22f);
        pin.RectTransform.AnchoredPosition = new Vector2(8f, 6f);
        pin.RaycastTarget = false;
        MapRedPoint.AddTo(button.Transform, 116f);
        Caption(button.Transform, "hudMap");

        HomeWindowTemplate.Slot(RightSlot(right.Transform, "Reward", 1), HudLayout.OrnamentButton);
        AddNoAds(RightSlot(right.Transform, "NoAds", 2));
        AddPartner(RightSlot(right.Transform, "Velmor", 3));
        var adBuff = UIFactory.Rect("AdBuff", right.Transform, 150f, 220f).Place(TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -4 * SlotPitch));
        HomeWindowTemplate.Slot(adBuff, HudLayout.AdBuff);

        // The left column hangs from the top-left corner and is sized for exactly three slots, 495
        // units. Its HudColumn keeps the default closingSlots, while the right one is given
        // RightBarButtons.
        var left = UIFactory.Rect("LeftBar", bar, 150f, 3 * SlotPitch).Place(TopLeft, new Vector2(0f, 1f), new Vector2(20f, -800f));
        left.GameObject.AddComponent<HudColumn>();
        HomeWindowTemplate.Slot(RightSlot(left.Transform, "SignIn", 0), HudLayout.SignInButton);
        HomeWindowTemplate.Slot(RightSlot(left.Transform, "Task", 1), HudLayout.TaskButton);
        HomeWindowTemplate.Slot(RightSlot(left.Transform, "Shop", 2), HudLayout.ShopButton);
    }

    /// <summary>The right bar's buttons above its video offer, which keeps its own place.</summary>
    public const int RightBarButtons = 4;

    /// <summary>Vertical distance between two buttons of a side column.</summary>
    public const float SlotPitch = 165f;

    /// <summary>
    /// Serves both columns. Slots hang from the column's top and are 155 high at a pitch of 165,
    /// leaving gaps of 10: index 2 starts at -330 and ends at -485, and the next would start at
    /// -495.
    /// </summary>
    private static RectTransform RightSlot(Transform column, string name, int index) =>
        UIFactory.Rect(name, column, 150f, 155f).Place(TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -index * SlotPitch));

    /// <summary>A small caption under a side button, going with it.</summary>
    public static void Caption(Transform button, string key)
    {
        // The caption is a child of the button, so it moves and hides with it. Its top edge is
        // pinned 6 units above the button's bottom edge, so 34 of its 40 units hang below.
        var caption = HudArt.Localized("Caption", button, 30f, 150f, 40f, Color.White, 4f);
        caption.key = key;
        caption.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 6f));
    }

    /// <summary>"AD" under a red bar: buy the game free of ads.</summary>
    private static void AddNoAds(RectTransform slot)
    {
        var holder = UIFactory.Rect("Holder", slot.Transform, 150f, 155f);
        var button = HudArt.RoundButton("Button", holder.Transform, HudArt.Disc("#FFF176", "#F9A825", 7f, "#FFFDE7"), 116f);
        HudArt.Label("Ad", button.Transform, "AD", 44f, 100f, 60f, Color.FromHex("#5D4037"), 0f);
        var strike = UIFactory.Image("Strike", button.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#E53935"), 96f, 14f);
        strike.RectTransform.RotationZ = -35f;
        strike.RaycastTarget = false;
        var tag = UIFactory.Image("New", button.Transform, HudArt.Glossy("#FF5252", "#C62828", 14f, 3f, "#FFFFFF", 0.3f), Color.White, 84f, 40f);
        // The tag sits on the button's upper right and reaches 82 units from the centre, past the
        // disc's radius of 58. Its word is a child, so it follows whatever the tween does to the
        // tag.
        tag.RectTransform.AnchoredPosition = new Vector2(40f, 50f);
        tag.RaycastTarget = false;
        HudArt.Label("Text", tag.Transform, "NEW", 26f, 76f, 36f, Color.White, 2f).RectTransform.AnchoredPosition = Vector2.Zero;
        tag.GameObject.AddComponent<NewIconTween>();
        Caption(button.Transform, "hudNoAds");
    }

    /// <summary>Two speech bubbles: the game's community pages.</summary>
    private static void AddPartner(RectTransform slot)
    {
        var button = HudArt.RoundButton("Button", slot.Transform, HudArt.Disc("#B39DDB", "#5E35B1", 7f, "#EDE7F6"), 116f);
        var back = UIFactory.Image("Bubble", button.Transform, BuiltinSprites.RoundedRect(14f), Color.FromHex("#D1C4E9"), 56f, 40f);
        back.RectTransform.AnchoredPosition = new Vector2(10f, 12f);
        back.RaycastTarget = false;
        // Made second, the white bubble lies over the first. The offsets differ by 20 across and
        // 22 up, so a strip of the back bubble stays visible.
        var front = UIFactory.Image("Bubble2", button.Transform, BuiltinSprites.RoundedRect(14f), Color.White, 56f, 40f);
        front.RectTransform.AnchoredPosition = new Vector2(-10f, -10f);
        front.RaycastTarget = false;
        Caption(button.Transform, "hudCommunity");
    }
}
