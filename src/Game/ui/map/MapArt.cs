/*
 * Draws the map's scenery and small marks from plain UI images, without keeping any state of its
 * own. Valley and Coast each fill one world's height starting at a given bottom: a background band
 * first, then shapes laid over it, and the name sign last. Their random generators have fixed
 * seeds, so a world looks the same each time it is built. Popup, Cloud, Flag and Finger make
 * separate pieces for callers to place or show; all but the cloud start hidden. The scenery and
 * mark images have RaycastTarget off, so they do not catch taps meant for the controls around
 * them.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The map's own drawing: the valley and the coast, clouds, flags and the pointing finger.</summary>
public static class MapArt
{
    /// <summary>The green valley from <paramref name="bottom"/> up one world: meadows, woods and a stream.</summary>
    public static void Valley(Transform parent, float bottom)
    {
        Band("Valley", parent, bottom, "#9CCC65", "#7CB342");
        // The loops below share this generator, so an added, removed or reordered Next call shifts
        // every later meadow and tree.
        var random = new Random(11);
        for (var i = 0; i < 9; i++)
        {
            // Centres climb from bottom + 120 to bottom + 1800 in steps of 210, while x falls
            // anywhere from -480 to 479.
            Blob("Meadow", parent, new Vector2(random.Next(-480, 480), bottom + 120 + i * 210), 420f + random.Next(200), 220f + random.Next(80), new Color(0.8f, 0.9f, 0.5f, 0.5f));
        }

        for (var i = 0; i < 8; i++)
        {
            var y = bottom + 140f + i * 235f;
            // Each blob is 300 high but only 235 above the last, so neighbours overlap by 65 and
            // read as one stream; the shift between 440 and 470 makes it wind.
            Blob("Stream", parent, new Vector2(i % 2 == 0 ? 440f : 470f, y), 120f, 300f, Color.FromHex("#4FC3F7"));
        }

        for (var i = 0; i < 26; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Left trees stand at -400 to -509. Right ones are pulled 120 inwards, to 280 to 389,
            // because the stream runs at 440 to 470 on that side. The scale runs from 0.8 to 1.19.
            Tree(parent, new Vector2(side * (400f + random.Next(0, 110)) + (side > 0 ? -120f : 0f), bottom + 80f + i * 72f + random.Next(30)), 0.8f + random.Next(40) / 100f);
        }

        Title(parent, "land", bottom + 60f, "#33691E");
    }

    /// <summary>The coral coast from <paramref name="bottom"/> up one world: a long sandy island in a bright sea.</summary>
    public static void Coast(Transform parent, float bottom)
    {
        Band("Sea", parent, bottom, "#29B6F6", "#4FC3F7");
        // Shallows, island and dunes share one centre and shrink in turn, so each leaves a rim of
        // the one before. They must be added from largest to smallest, or the larger would cover
        // the smaller.
        Blob("Shallows", parent, new Vector2(0f, bottom + 1000f), 900f, 2100f, new Color(0.7f, 0.93f, 1f, 0.8f));
        Blob("Island", parent, new Vector2(0f, bottom + 1000f), 780f, 1950f, Color.FromHex("#FFE0B2"));
        Blob("Dunes", parent, new Vector2(0f, bottom + 1000f), 640f, 1800f, Color.FromHex("#FFECB3"));
        var random = new Random(5);
        for (var i = 0; i < 20; i++)
        {
            var wave = UIFactory.Image("Wave", parent, BuiltinSprites.RoundedRect(6f), new Color(1f, 1f, 1f, 0.7f), 70f, 10f);
            wave.RaycastTarget = false;
            // Waves alternate left and right at 450 to 509 from the middle, starting where the
            // shallows, 900 wide, reach their widest.
            wave.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2((i % 2 == 0 ? -1 : 1) * (450 + random.Next(60)), bottom + 60f + i * 95f));
        }

        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            Palm(parent, new Vector2(side * (300f + random.Next(40)), bottom + 160f + i * 150f));
        }

        Title(parent, "seaLand", bottom + 60f, "#01579B");
    }

    /// <summary>
    /// A popup on the full-screen <paramref name="rect"/>: a dimmed screen and a cream panel with a titled ribbon,
    /// hidden until shown. Returns the popup and its panel, for the caller's content.
    /// </summary>
    public static (T Widget, Image Panel) Popup<T>(RectTransform rect, float width, float height, string ribbonTop, string ribbonBottom, string titleKey)
        where T : Game.Framework.PopupWidget, new()
    {
        // The component is added first because PopupFor needs it to build the window around.
        var widget = rect.GameObject.AddComponent<T>();
        var panel = WindowChrome.PopupFor(rect, widget, width, height, titleKey, ribbonTop, ribbonBottom);
        // Hidden only after the window is built; the caller goes on filling the panel while it is
        // inactive.
        rect.GameObject.SetActive(false);
        return (widget, panel);
    }

    /// <summary>A soft cloud made of puffs, <paramref name="scale"/> times the size of a building's cover.</summary>
    public static RectTransform Cloud(string name, Transform parent, float scale, float alpha = 1f)
    {
        // Placed at the bottom centre of the parent with no offset; the caller moves the returned
        // rect to its spot.
        var cloud = UIFactory.Rect(name, parent, 400f * scale, 300f * scale).Place(new Vector2(0.5f, 0f), new Vector2(0.5f), Vector2.Zero);
        (float X, float Y, float R)[] puffs = [(-120, -40, 170), (120, -40, 170), (0, -60, 200), (-60, 40, 190), (70, 50, 200), (0, 110, 160)];
        // The shades of all puffs are added before the first white puff; in a single loop, a later
        // shade would darken a neighbour already drawn.
        foreach (var (x, y, r) in puffs)
        {
            // Wider than its puff and 12 lower, so it shows mainly as a rim underneath. For R =
            // 200 at scale 1 the shade reaches down to -104 and the puff to -86, relative to the
            // puff's centre, which leaves 18 visible.
            var shade = UIFactory.Image("Shade", cloud.Transform, BuiltinSprites.Circle, new Color(0.78f, 0.85f, 0.93f, alpha), r * scale, r * scale * 0.92f);
            shade.RaycastTarget = false;
            shade.RectTransform.AnchoredPosition = new Vector2(x, y - 12f) * scale;
        }

        foreach (var (x, y, r) in puffs)
        {
            var puff = UIFactory.Image("Puff", cloud.Transform, BuiltinSprites.Circle, new Color(1f, 1f, 1f, alpha), r * scale * 0.94f, r * scale * 0.86f);
            puff.RaycastTarget = false;
            puff.RectTransform.AnchoredPosition = new Vector2(x, y) * scale;
        }

        return cloud;
    }

    /// <summary>A flag on a pole, marking the road's open buildings.</summary>
    public static void Flag(string name, Transform parent, string colour)
    {
        var flag = UIFactory.Rect(name, parent, 120f, 160f).Place(new Vector2(0.5f, 0f), new Vector2(0.5f), Vector2.Zero);
        var pole = UIFactory.Image("Pole", flag.Transform, BuiltinSprites.RoundedRect(4f), Color.FromHex("#5D4037"), 12f, 150f);
        pole.RaycastTarget = false;
        // Set well to the left of the flag's own centre, so it stands beside the building rather
        // than over it. The pole's top is at -60 + 75 = 15, level with the cloth's top at -8 + 23.
        pole.RectTransform.AnchoredPosition = new Vector2(-150f, -60f);
        var cloth = UIFactory.Image("Cloth", flag.Transform, HudArt.Glossy(colour, colour, 8f, 4f, "#FFFFFF", 0.3f), Color.White, 70f, 46f);
        cloth.RaycastTarget = false;
        cloth.RectTransform.AnchoredPosition = new Vector2(-112f, -8f);
        // Nothing is returned, so the name is what identifies the flag under its parent when it is
        // to be shown.
        flag.GameObject.SetActive(false);
    }

    /// <summary>A pointing finger over a building that can be started, bobbing to draw the eye.</summary>
    public static RectTransform Finger(string name, Transform parent)
    {
        var finger = UIFactory.Rect(name, parent, 120f, 140f).Place(new Vector2(0.5f, 0f), new Vector2(0.5f), Vector2.Zero);
        var hand = UIFactory.Image("Hand", finger.Transform, HudArt.Disc("#FFE0B2", "#FFB74D", 6f, "#FFFFFF"), Color.White, 90f, 90f);
        hand.RaycastTarget = false;
        var tip = UIFactory.Image("Tip", finger.Transform, HudArt.Glossy("#FFE0B2", "#FFCC80", 18f, 5f, "#FFFFFF", 0.2f), Color.White, 36f, 80f);
        tip.RaycastTarget = false;
        tip.RectTransform.AnchoredPosition = new Vector2(-26f, 50f);
        // Leans the finger to the left, the side on which it is offset from the hand.
        tip.RectTransform.RotationZ = 30f;
        finger.GameObject.AddComponent<NewMapTip>();
        finger.GameObject.SetActive(false);
        return finger;
    }

    private static void Band(string name, Transform parent, float bottom, string top, string foot)
    {
        var band = UIFactory.Image(name, parent, BuiltinSprites.Gradient(Color.FromHex(top), Color.FromHex(foot)), Color.White, MapLayout.Width, MapLayout.WorldHeight);
        band.RaycastTarget = false;
        // The pivot is at the foot, unlike the centred shapes below, so bottom is the band's lower
        // edge and bands one WorldHeight apart meet without a gap.
        band.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom));
    }

    private static void Blob(string name, Transform parent, Vector2 at, float width, float height, Color color)
    {
        // A circle stretched to width by height, which gives an ellipse centred on the given
        // point.
        var blob = UIFactory.Image(name, parent, BuiltinSprites.Circle, color, width, height);
        blob.RaycastTarget = false;
        blob.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), at);
    }

    private static void Tree(Transform parent, Vector2 at, float scale)
    {
        var trunk = UIFactory.Image("Trunk", parent, BuiltinSprites.RoundedRect(6f), Color.FromHex("#795548"), 18f * scale, 50f * scale);
        trunk.RaycastTarget = false;
        trunk.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), at);
        var crown = UIFactory.Image("Crown", parent, HudArt.Disc("#66BB6A", "#2E7D32", 0f, "#FFFFFF", 0.25f), Color.White, 90f * scale, 96f * scale);
        crown.RaycastTarget = false;
        // Added after the trunk to cover its top. At scale 1 the trunk spans -25 to 25 around the
        // given point and the crown 2 to 98, so they overlap by 23.
        crown.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), at + new Vector2(0f, 50f * scale));
    }

    private static void Palm(Transform parent, Vector2 at)
    {
        var trunk = UIFactory.Image("Trunk", parent, BuiltinSprites.RoundedRect(6f), Color.FromHex("#A1887F"), 16f, 80f);
        trunk.RaycastTarget = false;
        trunk.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), at);
        for (var i = 0; i < 3; i++)
        {
            var leaf = UIFactory.Image("Leaf", parent, HudArt.Disc("#9CCC65", "#558B2F", 0f), Color.White, 90f, 30f);
            leaf.RaycastTarget = false;
            leaf.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), at + new Vector2((i - 1) * 30f, 45f));
            // The outer leaves droop away from the trunk: the left one, at -30, turns by 35 and
            // the right one, at 30, by -35, while the middle one stays level.
            leaf.RectTransform.RotationZ = (i - 1) * -35f;
        }
    }

    /// <summary>The world's name on a signboard at the foot of its band.</summary>
    private static void Title(Transform parent, string key, float y, string colour)
    {
        var board = UIFactory.Image("Sign", parent, HudArt.Glossy("#FFF8E1", "#FFE0B2", 40f, 8f, colour, 0.2f), Color.White, 520f, 96f);
        board.RaycastTarget = false;
        // The sign is 96 high and centred on y, so with the callers' bottom + 60 it stays 12 above
        // the foot of the band.
        board.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, y));
        var name = HudArt.Localized("Name", board.Transform, 56f, 480f, 84f, Color.FromHex(colour), 0f);
        name.key = key;
    }
}
