/*
 * Paints item pictures out of simple sprites and labels. Draw clears the holder's earlier picture,
 * then picks a painter by icon name; the painters add their shapes through Art or the HudArt
 * helpers. Each shape is named "Art", which is how the next Draw finds it, and shapes added later
 * lie over earlier ones. Measures are fractions of size, so a picture scales with its holder.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The item pictures of the shop and the sign-in rewards, drawn from shapes under an icon holder: gems for diamonds,
/// coins for gold, a bolt for speed, a hard hat for workers, a hammer for tool pieces, a crossed screen for no-ads.
/// Unknown names get a plain gift box, so a new table row never shows an empty square.
/// </summary>
public static class ShopIcons
{
    public static void Draw(Transform holder, string icon, float size)
    {
        // The copy is needed because destroying a child changes the collection being walked.
        foreach (var child in holder.Children.ToArray())
        {
            // Only children whose name starts with "Art" go, so a holder can keep others, such as
            // the "Text" label the shop window looks up under a card's icon.
            if (child.GameObject.Name.StartsWith("Art", StringComparison.Ordinal))
            {
                EngineObject.DestroyImmediate(child.GameObject);
            }
        }

        switch (icon)
        {
            case "diamond1" or "diamond" or "Diamond":
                Gems(holder, size, 1);
                break;
            case "diamond2":
                Gems(holder, size, 2);
                break;
            case "diamond3":
                Gems(holder, size, 3);
                break;
            case "diamond4":
                Gems(holder, size, 4);
                break;
            case "gold1" or "gold" or "Gold":
                Coins(holder, size, 2);
                break;
            case "gold2":
                Coins(holder, size, 4);
                break;
            case "speedUp" or "mul2" or "mul3" or "mul4" or "mul5":
                // The label is what follows "mul": "mul3" gives "x3". "speedUp" has no number and
                // gets the bare bolt.
                Bolt(holder, size, icon.StartsWith("mul", StringComparison.Ordinal) ? "x" + icon[3..] : null);
                break;
            case "superman" or "worker":
                // Both names share one figure; "superman" changes its colours and adds the red
                // side strips.
                HardHat(holder, size, icon == "superman");
                break;
            case "goldBrick":
                Brick(holder, size);
                break;
            case "toolPs":
                Hammer(holder, size);
                break;
            case "noAds":
                NoAds(holder, size);
                break;
            default:
                Gift(holder, size);
                break;
        }
    }

    /// <summary>
    /// Adds one shape at an offset from the holder's anchor point, turned by rotation in degrees.
    /// Painters should name any shape they add without this method "Art" as well, or it will
    /// survive the next Draw.
    /// </summary>
    private static Image Art(Transform holder, Sprite sprite, Color color, float width, float height, Vector2 at, float rotation = 0f)
    {
        var image = UIFactory.Image("Art", holder, sprite, color, width, height);
        // The picture must not catch taps meant for a button beneath it.
        image.RaycastTarget = false;
        image.RectTransform.AnchoredPosition = at;
        image.RectTransform.RotationZ = rotation;
        return image;
    }

    private static void Gems(Transform holder, float size, int count)
    {
        var gem = HudArt.Glossy("#80DEEA", "#00838F", size * 0.1f, size * 0.04f, "#E0F7FA", 0.5f);
        for (var i = 0; i < count; i++)
        {
            // A single gem is larger and centred; several shrink so that they fit side by side.
            var s = size * (count == 1 ? 0.6f : 0.42f);
            // Spreads the gems evenly around the centre; the float division matters for even
            // counts. With size 100, two gems stand at -11 and 11, three at -22, 0 and 22.
            var x = count == 1 ? 0f : (i - (count - 1) / 2f) * size * 0.22f;
            // Neighbours alternate in height, so at size 100 the first sits at -8, the second at
            // 10 and the third at -8.
            var y = count == 1 ? 0f : (i % 2 == 0 ? -size * 0.08f : size * 0.1f);
            // The 45 degree turn makes a rounded square look like a cut gem.
            Art(holder, gem, Color.White, s, s, new Vector2(x, y), 45f);
        }
    }

    private static void Coins(Transform holder, float size, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // HudArt.Coin makes its own image, so it is given the name "Art" for Draw to clear
            // later.
            var art = HudArt.Coin("Art", holder, size * 0.5f);
            // Coins climb in a zigzag, left then right. With size 100 they land at (-14, -20),
            // (14, -6), (-14, 8) and (14, 22).
            art.RectTransform.AnchoredPosition = new Vector2((i % 2 == 0 ? -1 : 1) * size * 0.14f, -size * 0.2f + i * size * 0.14f);
        }
    }

    private static void Bolt(Transform holder, float size, string? label)
    {
        Art(holder, HudArt.Disc("#FFF59D", "#FBC02D", size * 0.04f, "#F57F17"), Color.White, size * 0.8f, size * 0.8f, Vector2.Zero);
        var bolt = HudArt.Glossy("#FFFFFF", "#FFE082", size * 0.02f);
        // Two bars with the same tilt, shifted to opposite sides, read together as one lightning
        // bolt.
        Art(holder, bolt, Color.White, size * 0.16f, size * 0.42f, new Vector2(-size * 0.05f, size * 0.1f), -25f);
        Art(holder, bolt, Color.White, size * 0.16f, size * 0.42f, new Vector2(size * 0.05f, -size * 0.1f), -25f);
        if (label is not null)
        {
            // Added last so the multiplier stays readable over the disc, at its lower right.
            var text = HudArt.Label("Art", holder, label, size * 0.3f, size, size * 0.35f, Color.FromHex("#E65100"), 4f);
            text.RectTransform.AnchoredPosition = new Vector2(size * 0.25f, -size * 0.3f);
        }
    }

    private static void HardHat(Transform holder, float size, bool super)
    {
        // Body first, then head and hat over it, so the figure reads as one worker.
        Art(holder, HudArt.Glossy(super ? "#42A5F5" : "#FF9800", super ? "#0D47A1" : "#E65100", size * 0.14f, size * 0.03f, "#FFFFFF"), Color.White, size * 0.62f, size * 0.34f, new Vector2(0f, -size * 0.3f));
        if (super)
        {
            // A mirrored pair, tilted 15 degrees each way, that stands out past the sides of the
            // body.
            Art(holder, HudArt.Glossy("#EF5350", "#B71C1C", size * 0.08f), Color.White, size * 0.16f, size * 0.3f, new Vector2(-size * 0.36f, -size * 0.26f), 15f);
            Art(holder, HudArt.Glossy("#EF5350", "#B71C1C", size * 0.08f), Color.White, size * 0.16f, size * 0.3f, new Vector2(size * 0.36f, -size * 0.26f), -15f);
        }

        Art(holder, HudArt.Disc("#FFE0B2", "#FFB74D", size * 0.03f, "#8D6E63"), Color.White, size * 0.44f, size * 0.44f, new Vector2(0f, size * 0.02f));
        Art(holder, HudArt.Glossy("#FFEE58", "#F9A825", size * 0.2f, size * 0.03f, "#FFFFFF"), Color.White, size * 0.5f, size * 0.2f, new Vector2(0f, size * 0.22f));
        // The brim is wider than the dome (0.64 against 0.5 of size) and comes last to cover the
        // dome's lower edge.
        Art(holder, HudArt.Glossy("#FDD835", "#F57F17", size * 0.04f), Color.White, size * 0.64f, size * 0.07f, new Vector2(0f, size * 0.14f));
    }

    private static void Brick(Transform holder, float size)
    {
        Art(holder, HudArt.Glossy("#FFF176", "#F9A825", size * 0.06f, size * 0.03f, "#E65100", 0.5f), Color.White, size * 0.74f, size * 0.4f, Vector2.Zero);
        // A half-transparent white streak above the middle gives the brick its shine.
        Art(holder, BuiltinSprites.White, new Color(1f, 1f, 1f, 0.55f), size * 0.5f, size * 0.04f, new Vector2(0f, size * 0.08f));
    }

    private static void Hammer(Transform holder, float size)
    {
        // Handle and head share the 35 degree turn; changing one alone would make the hammer look
        // broken.
        Art(holder, HudArt.Glossy("#A1887F", "#5D4037", size * 0.04f), Color.White, size * 0.14f, size * 0.7f, new Vector2(0f, -size * 0.05f), 35f);
        Art(holder, HudArt.Glossy("#CFD8DC", "#546E7A", size * 0.06f, size * 0.03f, "#263238"), Color.White, size * 0.52f, size * 0.24f, new Vector2(-size * 0.14f, size * 0.2f), 35f);
    }

    private static void NoAds(Transform holder, float size)
    {
        Art(holder, HudArt.Glossy("#90A4AE", "#455A64", size * 0.08f, size * 0.03f, "#ECEFF1"), Color.White, size * 0.7f, size * 0.48f, Vector2.Zero);
        var ad = HudArt.Label("Art", holder, "AD", size * 0.28f, size * 0.6f, size * 0.34f, Color.White, 3f);
        ad.RectTransform.AnchoredPosition = Vector2.Zero;
        // The bar goes on last so that it strikes through both the screen and its "AD" label.
        Art(holder, HudArt.Glossy("#EF5350", "#C62828", size * 0.04f), Color.White, size * 0.9f, size * 0.09f, Vector2.Zero, -35f);
    }

    private static void Gift(Transform holder, float size)
    {
        Art(holder, HudArt.Glossy("#CE93D8", "#7B1FA2", size * 0.06f, size * 0.03f, "#F3E5F5"), Color.White, size * 0.64f, size * 0.52f, new Vector2(0f, -size * 0.06f));
        // Both ribbons share the box's centre and span its full height and width; move or resize
        // the three together.
        Art(holder, BuiltinSprites.White, Color.FromHex("#FFD54F"), size * 0.1f, size * 0.52f, new Vector2(0f, -size * 0.06f));
        Art(holder, BuiltinSprites.White, Color.FromHex("#FFD54F"), size * 0.64f, size * 0.1f, new Vector2(0f, -size * 0.06f));
    }
}
