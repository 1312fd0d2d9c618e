/*
 * Keeps one table of sprites keyed by path. The static constructor fills in the fixed names before
 * any member can be used; Shape adds more on demand, and RoundedRect and Gradient go through it.
 * TryGet finds both kinds by full key. Shape and TryGet lock the table because it can still grow.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Shapes that every window may use without artwork, under resource-like names ("Builtin/RoundedRect32", ...).
/// Colours are white or grey so that an image's colour tints them.
/// </summary>
public static class BuiltinSprites
{
    public const string Prefix = "Builtin/";

    /// <summary>
    /// Field initialisers run before the static constructor's body, which Add relies on. Lookups
    /// are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Named = new(StringComparer.Ordinal);

    static BuiltinSprites()
    {
        White = Add("White", new SpriteShape());
        Circle = Add("Circle", new SpriteShape { Kind = ShapeKind.Ellipse });
        Panel = Add("Panel", new SpriteShape { CornerRadius = 48f, Top = Color.White, Bottom = new Color(0.93f, 0.93f, 0.93f) });
        Button = Add("Button", new SpriteShape
        {
            CornerRadius = 40f,
            Top = Color.White,
            Bottom = new Color(0.78f, 0.78f, 0.78f),
            BorderWidth = 6f,
            BorderColor = new Color(0f, 0f, 0f, 0.18f),
            Gloss = 0.35f,
        });
        Bar = Add("Bar", new SpriteShape { CornerRadius = 999f, Top = Color.White, Bottom = new Color(0.82f, 0.82f, 0.82f) });
        BarFill = Add("BarFill", new SpriteShape { CornerRadius = 999f, Top = Color.White, Bottom = new Color(0.75f, 0.75f, 0.75f), Gloss = 0.4f });
        VerticalGradient = Add("VerticalGradient", new SpriteShape { Top = Color.White, Bottom = new Color(0.6f, 0.6f, 0.6f) });
        // Doubling from 8 gives RoundedRect8, RoundedRect16, RoundedRect32 and RoundedRect64.
        for (var r = 8; r <= 64; r *= 2)
        {
            Add($"RoundedRect{r}", new SpriteShape { CornerRadius = r });
        }
    }

    public static Sprite White { get; }

    public static Sprite Circle { get; }

    public static Sprite Panel { get; }

    public static Sprite Button { get; }

    public static Sprite Bar { get; }

    public static Sprite BarFill { get; }

    public static Sprite VerticalGradient { get; }

    public static Sprite RoundedRect(float radius) => Shape(new SpriteShape { CornerRadius = radius });

    public static Sprite Gradient(Color top, Color bottom, float radius = 0f) =>
        Shape(new SpriteShape { CornerRadius = radius, Top = top, Bottom = bottom });

    /// <summary>A sprite for any shape; each distinct shape is made once.</summary>
    public static Sprite Shape(SpriteShape shape)
    {
        var key = Prefix + "Shape:" + shape.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
        lock (Named)
        {
            // Different shapes can share a hash code, so the stored shape is compared too. On a
            // mismatch the new sprite takes over the key.
            if (Named.TryGetValue(key, out var existing) && existing.Shape == shape)
            {
                return existing;
            }

            var sprite = Sprite.FromShape(key, shape, new Vector2(100f, 100f));
            Named[key] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// The path must include the prefix, as in "Builtin/Circle". On false, sprite is null despite
    /// its non-nullable type.
    /// </summary>
    public static bool TryGet(string path, out Sprite sprite)
    {
        lock (Named)
        {
            return Named.TryGetValue(path, out sprite!);
        }
    }

    /// <summary>
    /// Needs no lock: only the static constructor calls it, and the runtime makes other threads
    /// wait until that ends.
    /// </summary>
    private static Sprite Add(string name, SpriteShape shape)
    {
        var sprite = Sprite.FromShape(Prefix + name, shape, new Vector2(100f, 100f));
        Named[Prefix + name] = sprite;
        return sprite;
    }
}
