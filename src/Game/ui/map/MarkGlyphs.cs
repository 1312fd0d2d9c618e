/*
 * Puts a named mark on an image and, when the sprite is a drawn shape, lays a glyph built from
 * small bars over it. Show keeps the glyphs as children of the image, named by prefix and mark, so
 * a repeated call switches them on or off instead of building them again. Padlock and Tick compose
 * their figures through Bar, in shares of the image's width.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The lock and finish marks: their picture from <see cref="ConstructionArt"/>, and on the game's own drawn tile a
/// padlock or a tick, so the tile reads without artwork. A PNG of the mark is shown as it is.
/// </summary>
public static class MarkGlyphs
{
    /// <summary>
    /// Tells the glyph children from other children of the image, which Show leaves as they are.
    /// </summary>
    private const string Prefix = "Glyph_";

    public static void Show(Image image, string name)
    {
        var sprite = ConstructionArt.Get(name);
        image.Sprite = sprite;
        // A null here equals no child's name, so the loop hides the glyphs left from an earlier
        // mark.
        var wanted = sprite.Shape is not null ? Prefix + name : null;
        var found = false;
        foreach (var child in image.Transform.Children)
        {
            if (child.GameObject.Name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                var match = child.GameObject.Name == wanted;
                child.GameObject.SetActive(match);
                found |= match;
            }
        }

        if (wanted is null || found)
        {
            return;
        }

        // The glyph is measured once, when it is first made, and keeps that size afterwards.
        var size = image.RectTransform.SizeDelta.X;
        var glyph = UIFactory.Rect(wanted, image.Transform, size, size);
        if (name == "lock")
        {
            Padlock(glyph.Transform, size);
        }
        else if (name == "finish")
        {
            Tick(glyph.Transform, size);
        }
    }

    /// <summary>
    /// The uprights stand at -0.13 and 0.13 and are 0.09 thick, so the crossbar's 0.35 just spans
    /// them. The body comes after them and covers their lower ends.
    /// </summary>
    private static void Padlock(Transform p, float s)
    {
        Bar(p, s, "#ECEFF1", 0.09f, 0.26f, -0.13f, 0.13f, 0f);
        Bar(p, s, "#ECEFF1", 0.09f, 0.26f, 0.13f, 0.13f, 0f);
        Bar(p, s, "#ECEFF1", 0.35f, 0.09f, 0f, 0.24f, 0f);
        Bar(p, s, "#FFFFFF", 0.5f, 0.36f, 0f, -0.1f, 0f);
        var hole = UIFactory.Image("Hole", p, BuiltinSprites.Circle, Color.FromHex("#455A64"), s * 0.11f, s * 0.11f);
        hole.RaycastTarget = false;
        hole.RectTransform.AnchoredPosition = new Vector2(0f, s * -0.07f);
        Bar(p, s, "#455A64", 0.05f, 0.12f, 0f, -0.14f, 0f);
    }

    private static void Tick(Transform p, float s)
    {
        Bar(p, s, "#FFFFFF", 0.3f, 0.12f, -0.13f, -0.04f, -45f);
        Bar(p, s, "#FFFFFF", 0.55f, 0.12f, 0.08f, 0.04f, 50f);
    }

    /// <summary>
    /// Sizes and offsets are shares of s: with s = 100, w = 0.5 gives 50 units. Bars ignore taps,
    /// so the tile beneath gets them.
    /// </summary>
    private static void Bar(Transform p, float s, string colour, float w, float h, float x, float y, float turn)
    {
        var bar = UIFactory.Image("Bar", p, BuiltinSprites.RoundedRect(s * 0.04f), Color.FromHex(colour), s * w, s * h);
        bar.RaycastTarget = false;
        bar.RectTransform.AnchoredPosition = new Vector2(s * x, s * y);
        bar.RectTransform.RotationZ = turn;
    }
}
