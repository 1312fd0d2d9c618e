/*
 * Builds the node tree of the world map window and fills the window component's fields with the
 * nodes it works on. The component is added first, then a scrolling content sized by MapLayout,
 * then the fixed top bar and world chooser outside the scrolling part. One loop makes the
 * pictures, ghosts, spot markers and clouds, so the same child number means the same slot in those
 * four layers, and NewBuildingMapWindow looks them up by that number. Layers made later are drawn
 * over earlier ones, so the order of the calls is the drawing order.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The world map in the 1080 x 1920 portrait reference: a tall hand-drawn map of both worlds that scrolls up and down
/// (the valley below, the coast above) with a road between the building spots, under a fixed top bar with the close
/// button, the title and the world chooser.
/// </summary>
public static class MapWindowTemplate
{
    public const string ItemTemplateName = "UI/Home/MapItem";
    public const string TipTemplateName = "UI/Home/MapGoldTip";
    /// <summary>
    /// Shared by picture and ghost, so that the part still missing from a filling picture lines up
    /// with the faint copy behind it.
    /// </summary>
    public const float PictureSize = 320f;

    /// <summary>
    /// With this anchor x runs left and right of the middle and y runs up from the bottom, as
    /// MapLayout.Spot counts: slot 0 lies at (-230, 300).
    /// </summary>
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static GameObject Build() => TemplateBuilder.Build("NewBuildingMapWindow", root =>
    {
        var window = root.GameObject.AddComponent<NewBuildingMapWindow>();
        var sky = root.GameObject.AddComponent<Image>();
        sky.Color = Color.FromHex("#81D4FA");

        var viewport = UIFactory.Stretched("Viewport", root.Transform);
        viewport.GameObject.AddComponent<RectMask2D>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var center = UIFactory.Rect("Center", viewport.Transform, MapLayout.Width, MapLayout.Height).Place(BottomCentre, BottomCentre, Vector2.Zero);
        scroll.Viewport = viewport;
        scroll.Content = center;
        window.scroll = scroll;
        window.Center = center;

        var ground = UIFactory.Image("BuildActive", center.Transform, BuiltinSprites.White, Color.FromHex("#8BC34A"), MapLayout.Width, MapLayout.Height);
        ground.RectTransform.Place(BottomCentre, BottomCentre, Vector2.Zero);
        // The ground lies under the pictures and items, so a tap that none of them takes comes
        // here and closes the open popup.
        ground.GameObject.AddComponent<Button>().OnClick.AddListener(window.BuildAndVisit);
        MapArt.Valley(ground.Transform, 0f);
        MapArt.Coast(ground.Transform, MapLayout.WorldHeight);
        AddRoad(center.Transform);

        window.DottedLine = Layer("DottedLine", center.Transform);
        // ResetInfo and DottedLineClick find the flags by the names 1 and 2.
        MapArt.Flag("1", window.DottedLine.Transform, "#FFCA28");
        MapArt.Flag("2", window.DottedLine.Transform, "#EF5350");
        window.ghosts = Layer("Ghosts", center.Transform);
        window.jianzhu = Layer("jianzhu", center.Transform);
        window.jianzhu_pos = Layer("jianzhu_pos", center.Transform);
        window.CloudBG = Layer("CloudBG", center.Transform);
        for (var slot = 0; slot < MapLayout.SlotCount; slot++)
        {
            var spot = MapLayout.Spot(slot);
            AddGhost(window.ghosts.Transform, slot, spot);
            AddPicture(window.jianzhu.Transform, slot, spot);
            // A bare marker: the window copies its local position to the item, and the number of
            // markers limits how many buildings can be shown, here 12.
            UIFactory.Rect((slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), window.jianzhu_pos.Transform, 10f, 10f).Place(BottomCentre, new Vector2(0.5f), spot);
            var cover = MapArt.Cloud("Cloud" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), window.CloudBG.Transform, 1f);
            cover.AnchoredPosition = spot + new Vector2(0f, 10f);
        }

        window.itemlist = Layer("itemlist", center.Transform);
        window.Item = new Template(ItemTemplateName, MapItemTemplate.Build);
        window.FingerEffect1 = MapArt.Finger("FingerEffect1", center.Transform);
        window.FingerEffect2 = MapArt.Finger("FingerEffect2", center.Transform);
        window.Cloud = MapArt.Cloud("Cloud", center.Transform, 1.6f, 0.75f);
        // Just the height lasts, 2000 - 120 = 1880, near the border of the two worlds; FunCloud
        // sets x to -700 again at each opening.
        window.Cloud.AnchoredPosition = new Vector2(-700f, MapLayout.WorldHeight - 120f);
        window.TipList = Layer("TipList", center.Transform);
        window.TipTemplate = new Template(TipTemplateName, BuildTip);
        // One tip is made in advance. OnClose keeps this first child and destroys those added
        // later, so GoldText stays valid from one opening to the next.
        var firstTip = window.TipTemplate.Instantiate(window.TipList.Transform);
        window.GoldText = firstTip.Transform.Find("Text")!.GameObject.GetComponent<Text>();

        // Added to the root after the viewport, so the bar stays put while the map scrolls and
        // covers what passes beneath it.
        AddTopBar(root.Transform, window);
        window.worldPopup = WorldChooserTemplate.Add(root.Transform);
    });

    /// <summary>
    /// A layer has the content's size and bottom-centre origin, so a position from MapLayout.Spot
    /// means the same place in each layer.
    /// </summary>
    private static RectTransform Layer(string name, Transform parent) =>
        UIFactory.Rect(name, parent, MapLayout.Width, MapLayout.Height).Place(BottomCentre, BottomCentre, Vector2.Zero);

    /// <summary>A building's picture, standing on its plot; it fills from the ground up while the building goes up.</summary>
    private static void AddPicture(Transform parent, int slot, Vector2 spot)
    {
        var picture = UIFactory.Image((slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), parent, BuildingPictures.Placeholder, Color.White, PictureSize, PictureSize);
        picture.RectTransform.Place(BottomCentre, new Vector2(0.5f), spot);
        // FillAmount then cuts the picture from the top: at 0.3 the lowest 30 percent shows.
        picture.Type = ImageType.Filled;
        picture.FillMethod = FillMethod.Vertical;
        picture.FillOrigin = FillOrigin.Bottom;
        picture.PreserveAspect = true;
        var button = picture.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        picture.GameObject.AddComponent<ButtonSoundPlay>();
        // Hidden until the window's Show has decided the building's state.
        picture.GameObject.SetActive(false);
    }

    /// <summary>The faint whole building behind a picture that is still filling, so its shape shows from the start.</summary>
    private static void AddGhost(Transform parent, int slot, Vector2 spot)
    {
        var ghost = UIFactory.Image((slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), parent, BuildingPictures.Placeholder, new Color(1f, 1f, 1f, 0.5f), PictureSize, PictureSize);
        ghost.RectTransform.Place(BottomCentre, new Vector2(0.5f), spot);
        ghost.PreserveAspect = true;
        // The ghost must not take taps; the button sits on the picture in the layer above.
        ghost.RaycastTarget = false;
        ghost.GameObject.SetActive(false);
    }

    /// <summary>The dotted road from each spot to the next, world after world.</summary>
    private static void AddRoad(Transform parent)
    {
        var road = Layer("Road", parent);
        for (var slot = 0; slot < MapLayout.SlotCount; slot++)
        {
            var at = MapLayout.Spot(slot);
            var plot = UIFactory.Image("Plot", road.Transform, HudArt.Disc("#D7CCC8", "#A1887F", 6f, "#8D6E63", 0.2f), Color.White, 300f, 110f);
            plot.RaycastTarget = false;
            plot.RectTransform.Place(BottomCentre, new Vector2(0.5f), at + new Vector2(0f, -120f));
            // The last slot has a plot but no next spot to lead to.
            if (slot + 1 >= MapLayout.SlotCount)
            {
                continue;
            }

            var next = MapLayout.Spot(slot + 1);
            var from = at + new Vector2(0f, -120f);
            var to = next + new Vector2(0f, -120f);
            // About one dot per 46 units. From slot 0 to slot 1 the distance is about 535, so
            // steps is 11 and k runs from 2 to 9: eight dots, with none close to either plot's
            // centre.
            var steps = (int)(Vector2.Distance(from, to) / 46f);
            for (var k = 2; k < steps - 1; k++)
            {
                var dot = UIFactory.Image("Dot", road.Transform, BuiltinSprites.Circle, new Color(1f, 0.97f, 0.88f, 0.9f), 20f, 20f);
                dot.RaycastTarget = false;
                // The cast matters: whole-number division would give 0 for these k and stack the
                // dots on the first plot.
                dot.RectTransform.Place(BottomCentre, new Vector2(0.5f), Vector2.Lerp(from, to, k / (float)steps));
            }
        }
    }

    private static void AddTopBar(Transform root, NewBuildingMapWindow window)
    {
        var bar = UIFactory.Image("TopBar", root, HudArt.Glossy("#5D4037", "#3E2723", 0f, 0f, "#FFFFFF", 0.15f), new Color(1f, 1f, 1f, 0.92f), 1080f, 190f);
        bar.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        var title = HudArt.Localized("Title", bar.Transform, 70f, 560f, 110f, Color.FromHex("#FFE082"), 6f);
        title.key = "map.title";
        title.text!.RectTransform.AnchoredPosition = new Vector2(0f, -20f);

        var close = HudArt.RoundButton("Close", bar.Transform, HudArt.Disc("#EF5350", "#B71C1C", 7f, "#FFFFFF"), 120f, clickSound: false);
        close.Rect().Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(95f, -20f));
        HudArt.Label("X", close.Transform, "X", 64f, 100f, 100f, Color.White, 4f);
        window.m_btnClose = close;

        var worlds = HudArt.RoundButton("Worlds", bar.Transform, HudArt.Disc("#81D4FA", "#0277BD", 7f, "#E1F5FE"), 120f);
        worlds.Rect().Place(new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-95f, -20f));
        var globe = UIFactory.Image("Globe", worlds.Transform, HudArt.Disc("#4FC3F7", "#0288D1", 5f, "#E1F5FE"), Color.White, 70f, 70f);
        globe.RaycastTarget = false;
        var land = UIFactory.Image("Land", globe.Transform, HudArt.Disc("#AED581", "#558B2F", 0f), Color.White, 34f, 28f);
        land.RaycastTarget = false;
        land.RectTransform.AnchoredPosition = new Vector2(-8f, 8f);
        window.worldsButton = worlds;
    }

    private static GameObject BuildTip()
    {
        var tip = UIFactory.Rect("GoldTip", null, 360f, 100f).Place(BottomCentre, new Vector2(0.5f), Vector2.Zero);
        HudArt.Coin("Coin", tip.Transform, 80f).RectTransform.AnchoredPosition = new Vector2(-130f, 0f);
        // The label must be called Text, because Build and GoldPos find it by that name.
        var text = HudArt.Label("Text", tip.Transform, "+0", 64f, 260f, 90f, Color.FromHex("#FFE082"), 7f);
        text.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        // GoldPos takes an inactive tip as free, so a tip begins hidden.
        tip.GameObject.SetActive(false);
        return tip.GameObject;
    }
}
