/*
 * Builds both sign-in windows from one shared tree; the flag passed to Build picks the window
 * component and whether the video check box is added. Register ties each variant to its resource
 * path and has to run before a window is opened. Build hands the panel, rows, figures and buttons
 * to the window's fields, while the day cards themselves come later, when each SignInLine first
 * shows and instantiates the template from BuildItem.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The sign-in windows in the 1080 x 1920 reference: seven day cards in two rows (four, then three), the worker of
/// the player's skin, and the claim button (with the mainland's video check box).
/// </summary>
public static class SignInTemplates
{
    public const string Mainland = "Home/SignInWindow";
    public const string Overseas = "Home/SignInWindowHaiwai";
    public const float ItemWidth = 200f;
    public const float ItemHeight = 270f;

    public static void Register()
    {
        // Passes a builder and not a finished tree, one for each path, so the two windows differ
        // only by the flag.
        Resources.RegisterTemplate(UIRes.UIWindowRoot + Mainland, () => Build(overseas: false));
        Resources.RegisterTemplate(UIRes.UIWindowRoot + Overseas, () => Build(overseas: true));
    }

    /// <summary>Spreads a row's cards evenly about its middle.</summary>
    public static void PlaceItem(SigninItem item, int index, int count) =>
        RectTransform.Of(item.GameObject).AnchoredPosition = new Vector2((index - (count - 1) / 2f) * (ItemWidth + 20f), 0f);

    private static GameObject Build(bool overseas) => TemplateBuilder.Build(overseas ? "SignInWindowHaiwai" : "SignInWindow", root =>
    {
        // The two components share a base class, so the rest of the build fills the same fields
        // for both.
        SignInWindowBase window = overseas ? root.GameObject.AddComponent<SignInHaiwaiWindow>() : root.GameObject.AddComponent<SignInWindow>();
        window.bgImage = WindowChrome.Dim(root);
        var panel = WindowChrome.Panel(root.Transform, 980f, 1260f);
        window.popupCenterRect = panel.RectTransform;
        WindowChrome.Ribbon(panel.Transform, "SignIn.title");
        window.m_btnClose = WindowChrome.CloseButton(panel.Transform);

        var itemTemplate = new Template("UI/Home/SigninItem", BuildItem);
        // Days 0 to 3 go in the upper row and 4 to 6 in the lower, so the starts and counts must
        // cover the seven days without a gap or overlap. The rows are 290 apart and the cards 270
        // high, which leaves 20 between them, the same as between neighbours in a row.
        window.lines =
        [
            Line(panel.Transform, 0, 4, 320f, itemTemplate),
            Line(panel.Transform, 4, 3, 30f, itemTemplate),
        ];

        // Both figures stand on the same spot and start hidden, so one at a time is meant to be
        // switched on; their order in the array is what tells them apart.
        window.skin = [Skin(panel.Transform, "#FFCA28", "#F57F17"), Skin(panel.Transform, "#42A5F5", "#0D47A1")];

        var tip = HudArt.Localized("Tip", panel.Transform, 46f, 560f, 200f, UIStyle.Ink, 0f);
        tip.key = "SignIn.tip";
        tip.Rect().AnchoredPosition = new Vector2(110f, -250f);
        var claim = WindowChrome.WideButton("DoubleButton", panel.Transform, "#9CCC65", "#33691E", "SignIn.claimDouble", 520f, 150f);
        claim.Rect().AnchoredPosition = new Vector2(60f, -480f);
        var mark = UIFactory.Rect("AdLogo", claim.Transform, 80f, 80f);
        mark.AnchoredPosition = new Vector2(-200f, 0f);
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 36f);
        window.doubleButton = claim;
        // The overseas window asks for the video on each claim press, so it has no choice to offer
        // and gets no check box.
        if (window is SignInWindow mainland)
        {
            AddVideoCheckBox(panel.Transform, mainland);
        }
    });

    /// <summary>
    /// Only sets the row up; its cards appear on the first Show, spread by PlaceItem. Four cards
    /// stand at x -330, -110, 110 and 330, three at -220, 0 and 220, so the wider row spans 860 of
    /// the 940 available.
    /// </summary>
    private static SignInLine Line(Transform panel, int start, int count, float y, Template item)
    {
        var row = UIFactory.Rect("Line" + start, panel, 940f, ItemHeight);
        row.AnchoredPosition = new Vector2(0f, y);
        var line = row.GameObject.AddComponent<SignInLine>();
        line.childStartIndex = start;
        line.count = count;
        line.itemPrefab = item;
        return line;
    }

    private static GameObject Skin(Transform panel, string top, string bottom)
    {
        var holder = UIFactory.Rect("Skin", panel, 220f, 220f);
        holder.AnchoredPosition = new Vector2(-330f, -250f);
        // Body, head and hat are added in drawing order, each covering a strip of the one before:
        // the head reaches down to -10 over a body that ends at 5, and the hat covers the head's
        // top 25. Only body and hat take the skin's colours.
        var body = UIFactory.Image("Body", holder.Transform, HudArt.Glossy(top, bottom, 40f, 5f, "#FFFFFF"), Color.White, 130f, 110f);
        body.RaycastTarget = false;
        body.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        var head = UIFactory.Image("Head", holder.Transform, HudArt.Disc("#FFE0B2", "#FFB74D", 4f, "#8D6E63"), Color.White, 100f, 100f);
        head.RaycastTarget = false;
        head.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        var hat = UIFactory.Image("Hat", holder.Transform, HudArt.Glossy(top, bottom, 30f, 4f, "#FFFFFF"), Color.White, 130f, 50f);
        hat.RaycastTarget = false;
        hat.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    private static void AddVideoCheckBox(Transform panel, SignInWindow window)
    {
        var box = UIFactory.Image("WatchAd", panel, HudArt.Glossy("#FFFFFF", "#EEEEEE", 16f, 5f, "#8D6E63", 0f), Color.White, 80f, 80f);
        box.RectTransform.AnchoredPosition = new Vector2(-200f, -320f);
        // Unlike the decorations, the box keeps its raycast target, as it has to take the press.
        window.watchAdButton = box.GameObject.AddComponent<Button>();
        window.watchAdButton.TargetGraphic = box;
        var tick = UIFactory.Rect("Gou", box.Transform, 80f, 80f);
        Tick(tick.Transform, 70f, "#43A047");
        // The tick is an object of its own, so it can be switched without touching the box.
        window.gouImage = tick.GameObject;
        var label = HudArt.Localized("Text", box.Transform, 44f, 520f, 70f, UIStyle.Ink, 0f);
        label.key = "SignIn.double";
        label.text!.Alignment = TextAnchor.MiddleLeft;
        // The label is 520 wide and centred 320 to the right, so its left edge is 60 from the
        // box's centre, 20 past the box's side. The left alignment makes the text begin there.
        label.Rect().AnchoredPosition = new Vector2(320f, 0f);
    }

    /// <summary>A drawn check mark: a short and a long bar at right angles.</summary>
    private static void Tick(Transform parent, float size, string colour)
    {
        // All lengths and offsets scale with the size, only the corner radius is fixed. At 120 the
        // short bar is 54 long and the long one 96; they lean 40 degrees to the left and 35 to the
        // right, 75 apart, and meet near the bottom.
        var c = Color.FromHex(colour);
        var shortBar = UIFactory.Image("Short", parent, BuiltinSprites.RoundedRect(8f), c, size * 0.18f, size * 0.45f);
        shortBar.RaycastTarget = false;
        shortBar.RectTransform.AnchoredPosition = new Vector2(-size * 0.2f, -size * 0.05f);
        shortBar.RectTransform.RotationZ = 40f;
        var longBar = UIFactory.Image("Long", parent, BuiltinSprites.RoundedRect(8f), c, size * 0.18f, size * 0.8f);
        longBar.RaycastTarget = false;
        longBar.RectTransform.AnchoredPosition = new Vector2(size * 0.12f, size * 0.05f);
        longBar.RectTransform.RotationZ = -35f;
    }

    private static GameObject BuildItem()
    {
        var card = UIFactory.Image("SigninItem", null, HudArt.Glossy("#FFFFFF", "#FFF3E0", 30f, 5f, "#E0B07A", 0.2f), Color.White, ItemWidth, ItemHeight);
        var item = card.GameObject.AddComponent<SigninItem>();
        // The button is on the card's root, so the whole card takes the press; the images laid
        // over it have their raycasts off to let it through.
        item.clickButton = card.GameObject.AddComponent<Button>();
        item.clickButton.TargetGraphic = card;
        var select = UIFactory.Image("Select", card.Transform, HudArt.Glossy("#FFF59D", "#FFCA28", 34f, 8f, "#FF8F00", 0.2f), Color.White, ItemWidth + 16f, ItemHeight + 16f);
        select.RaycastTarget = false;
        // Keeps the highlight behind the day, icon and number. It is 16 larger than the card and
        // so shows 8 on each side, which still fits the gap of 20 between cards.
        select.Transform.SetAsFirstSibling();
        item.selectButton = select.GameObject;
        var day = HudArt.Localized("Day", card.Transform, 38f, ItemWidth - 20f, 50f, UIStyle.Ink, 0f);
        day.key = "SignIn.day";
        day.Rect().AnchoredPosition = new Vector2(0f, 100f);
        item.textDay = day;
        var icon = UIFactory.Rect("ItemType", card.Transform, 110f, 110f);
        icon.AnchoredPosition = new Vector2(0f, 10f);
        // Only an empty holder of 110 by 110; no icon is drawn into it here.
        item.itemType = icon;
        item.textNum = HudArt.Label("Num", card.Transform, string.Empty, 40f, ItemWidth - 20f, 56f, Color.FromHex("#E65100"), 4f);
        item.textNum.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        // Added last so that it darkens the whole card, with the tick as its child so that both
        // appear together.
        var got = UIFactory.Image("Geted", card.Transform, HudArt.Glossy("#000000", "#000000", 30f), new Color(0f, 0f, 0f, 0.45f), ItemWidth, ItemHeight);
        got.RaycastTarget = false;
        Tick(got.Transform, 120f, "#66BB6A");
        item.geted = got.GameObject;
        got.GameObject.SetActive(false);
        return card.GameObject;
    }
}
