/*
 * Builds the shop window and its cards in code as bare object trees, with sample text and prices
 * left empty. Build makes the panel, a masked scroll area and the list, and hands them to the
 * ShopWindow component along with a template for sections; Card makes one card whose parts depend
 * on the section key. SectionHeight and CardPosition work from the same size constants, so a
 * section's height and the places of its cards stay in step when a constant changes. Parts that
 * suit only some rows are built hidden.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The shop in the 1080 x 1920 reference: a tall panel under the top bar with a scrolling list of sections, each a
/// title bar over a grid of item cards, three to a row.
/// </summary>
public static class ShopWindowTemplate
{
    public const float IconSize = 170f;
    public const float CardWidth = 290f;
    public const float CardHeight = 410f;
    public const float RowHeight = 440f;
    public const float TitleHeight = 120f;
    public const int PerRow = 3;

    /// <summary>
    /// A part-filled row counts as a whole one, hence the division in double before rounding up: 7
    /// items make 3 rows, so 120 + 3 * 440 + 30 = 1470. With no items only the title and the bottom
    /// margin remain, 150.
    /// </summary>
    public static float SectionHeight(int items) => TitleHeight + (float)Math.Ceiling(items / (double)PerRow) * RowHeight + 30f;

    /// <summary>
    /// Gives the card's centre, with y counting down from the section's top. The remainder picks
    /// the column (-1, 0 or 1, each 315 apart) and the whole division picks the row: index 4 is the
    /// middle of the second row, x 0 and y -120 - 440 - 205 - 10 = -775.
    /// </summary>
    public static Vector2 CardPosition(int index) =>
        new(((index % PerRow) - 1) * (CardWidth + 25f), -TitleHeight - (index / PerRow) * RowHeight - CardHeight / 2f - 10f);

    public static GameObject Build() => TemplateBuilder.Build("ShopWindow", root =>
    {
        var window = root.GameObject.AddComponent<ShopWindow>();
        WindowChrome.Dim(root);
        var frame = UIFactory.Stretched("Center", root.Transform, 30f, 70f, 30f, 250f);
        var panel = frame.GameObject.AddComponent<Image>();
        panel.Sprite = HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f);
        WindowChrome.Ribbon(frame.Transform, "Shop.title");
        window.m_btnClose = WindowChrome.CloseButton(frame.Transform);

        var masker = UIFactory.Stretched("Masker", frame.Transform, 20f, 30f, 20f, 170f);
        // Cuts off sections that scroll beyond the inner area; the same rect is the viewport of
        // the scroll below, so what is clipped and what is scrolled agree.
        masker.GameObject.AddComponent<RectMask2D>();
        window.masker = masker;
        var list = UIFactory.Rect("ShopList", masker.Transform, 980f, 2400f);
        // Held at the top centre, so a change of the list's height moves only its bottom edge and
        // the first section stays put.
        list.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        window.ShopList = list;
        var scroll = masker.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = masker;
        scroll.Content = list;
        scroll.Horizontal = false;
        window.ScrollRect = scroll;
        // The list starts empty: sections come from this template, whose tree BuildSection makes.
        window.ChargeList = new Template("UI/Home/ShopSection", BuildSection);
    });

    /// <summary>One card of a section; which parts show is decided by the window from the row.</summary>
    public static GameObject Card(string section, Transform parent)
    {
        // The section key doubles as the card's object name and selects the branches below.
        var card = UIFactory.Image(section, parent, HudArt.Glossy("#FFFFFF", "#FFF3E0", 36f, 6f, "#E0B07A", 0.2f), Color.White, CardWidth, CardHeight);
        card.RaycastTarget = false;
        var icon = UIFactory.Rect("icon", card.Transform, IconSize, IconSize);
        icon.AnchoredPosition = new Vector2(0f, 105f);
        // A child of the icon, so it moves and hides with it; at 95 under the icon's centre it
        // lands 10 above the card's middle.
        var name = HudArt.Localized("Text", icon.Transform, 36f, 260f, 50f, UIStyle.Ink, 0f);
        name.Rect().AnchoredPosition = new Vector2(0f, -95f);
        name.GameObject.SetActive(false);

        var free = section == "freeDiamond";
        // The key decides the layout: freeDiamond gets the green bar, the free button and the
        // cool-down cover; diamondShop the green bar and a plain price; profitShop and speedShop
        // the bare caption block and a price with a gem. Any other key falls through to the bare
        // block with a plain price, without an error.
        var byDiamonds = section is "profitShop" or "speedShop";
        if (section is "freeDiamond" or "diamondShop")
        {
            var green = UIFactory.Image("Greenbg", card.Transform, HudArt.Glossy("#9CCC65", "#558B2F", 24f), Color.White, 240f, 64f);
            green.RaycastTarget = false;
            green.RectTransform.AnchoredPosition = new Vector2(0f, -55f);
            HudArt.Label("Text", green.Transform, string.Empty, 44f, 220f, 58f, Color.White, 4f);
            var noAd = UIFactory.Image("RedNoAd", green.Transform, HudArt.Glossy("#EF5350", "#B71C1C", 18f), Color.White, 200f, 46f);
            noAd.RaycastTarget = false;
            // The offset counts from the green bar, itself 55 below the middle, so the ribbon sits
            // 175 above the card's centre, just under the top edge at 205.
            noAd.RectTransform.AnchoredPosition = new Vector2(0f, 230f);
            noAd.RectTransform.RotationZ = 8f;
            var noAdText = HudArt.Localized("Text", noAd.Transform, 28f, 190f, 40f, Color.White, 3f);
            noAdText.key = "Shop.noAdsRibbon";
            noAdText.Show(null);
            noAd.GameObject.SetActive(false);
        }
        else
        {
            var red = UIFactory.Rect("Redbg", card.Transform, 260f, 64f);
            red.AnchoredPosition = new Vector2(0f, -55f);
            HudArt.Label("Text", red.Transform, string.Empty, 44f, 240f, 58f, Color.FromHex("#E65100"), 4f);
            // Shares its place with the plain text above and the name below. Gold and name start
            // hidden and the plain text starts empty, so nothing overlaps until a row is shown.
            var gold = UIFactory.Rect("Gold", red.Transform, 260f, 64f);
            HudArt.Coin("Coin", gold.Transform, 50f).RectTransform.AnchoredPosition = new Vector2(-95f, 0f);
            HudArt.Label("Text", gold.Transform, string.Empty, 42f, 190f, 58f, Color.FromHex("#FFB300"), 4f).RectTransform.AnchoredPosition = new Vector2(25f, 0f);
            gold.GameObject.SetActive(false);
            var label = HudArt.Localized("name", red.Transform, 36f, 250f, 56f, UIStyle.Ink, 0f);
            label.GameObject.SetActive(false);
        }

        var face = free
            ? UIFactory.Image("Button", card.Transform, HudArt.Glossy("#FFFDE7", "#FFE082", 50f, 6f, "#F9A825", 0.4f), Color.White, 250f, 96f)
            : UIFactory.Image("Button", card.Transform, HudArt.Glossy("#FFCA28", "#EF6C00", 50f, 6f, "#FFF8E1", 0.4f), Color.White, 250f, 96f);
        // The face is 96 high, so it reaches down to -196 and stays inside the card's bottom edge
        // at -205.
        face.RectTransform.AnchoredPosition = new Vector2(0f, -148f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        face.GameObject.AddComponent<ButtonSoundPlay>();
        face.GameObject.AddComponent<ButtonScaleEffect>();
        if (free)
        {
            var text = HudArt.Localized("Text", face.Transform, 44f, 150f, 80f, ShopWindow.ActiveButtonText, 0f);
            text.key = "Shop.free";
            text.Show(null);
            // Shifted right to clear the play mark: the text spans -50 to 100 and the mark's 60
            // wide box spans -110 to -50.
            text.Rect().AnchoredPosition = new Vector2(25f, 0f);
            var ad = UIFactory.Rect("Ad", face.Transform, 60f, 60f);
            ad.AnchoredPosition = new Vector2(-80f, 0f);
            HudBottomBarTemplate.AddPlayMark(ad.Transform, 28f);
            AddCoolDown(card.Transform);
        }
        else
        {
            // Narrowed from 220 to 150 when a gem shares the button, then moved right to leave the
            // gem the left side.
            var price = HudArt.Label("Text", face.Transform, string.Empty, 44f, byDiamonds ? 150f : 220f, 80f, Color.White, 4f);
            if (byDiamonds)
            {
                price.RectTransform.AnchoredPosition = new Vector2(25f, 0f);
                HudArt.Gem("Gem", face.Transform, 60f).RectTransform.AnchoredPosition = new Vector2(-75f, 0f);
            }
        }

        return card.GameObject;
    }

    /// <summary>The dark cover with the hours left while the free diamonds cool down.</summary>
    private static void AddCoolDown(Transform card)
    {
        // Card adds this after the other parts, so it draws over them. The holder is switched as a
        // whole, taking the cover and its text with it.
        var tip = UIFactory.Rect("TipTime", card, CardWidth, CardHeight);
        var cover = UIFactory.Image("Time", tip.Transform, HudArt.Glossy("#424242", "#212121", 36f), new Color(1f, 1f, 1f, 0.55f), 250f, 90f);
        cover.RaycastTarget = false;
        cover.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        HudArt.Label("Text", cover.Transform, string.Empty, 44f, 230f, 80f, Color.White, 3f);
        tip.GameObject.SetActive(false);
    }

    private static GameObject BuildSection()
    {
        var section = UIFactory.Rect("ChargeList", null, 980f, 600f);
        section.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        var bar = UIFactory.Image("Charge", section.Transform, HudArt.Glossy("#8D6E63", "#5D4037", 30f, 4f, "#D7CCC8", 0.25f), Color.White, 960f, 96f);
        bar.RaycastTarget = false;
        // The centre lies half the bar's height of 96 below the section's top, so the two top
        // edges meet. The first cards start at 130, which leaves 34 between bar and cards.
        bar.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -48f));
        HudArt.Localized("Text", bar.Transform, 52f, 900f, 84f, Color.White, 5f);
        // Starts at the section's top and not under the bar, because CardPosition already takes
        // off the title's height.
        var items = UIFactory.Rect("DiamonList", section.Transform, 980f, 10f);
        items.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        return section.GameObject;
    }
}
