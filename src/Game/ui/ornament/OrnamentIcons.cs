/*
 * Draws ornament icons from rounded boxes and circles. Show searches the badge's children for the
 * picture named after the model and switches the others off; when there is none, it creates a
 * holder and runs the model's drawing from the Drawings table. The drawings call Part with
 * fractions of the badge size, so one drawing fits badges of different sizes. Parts are layered in
 * the order they are created, so reordering calls inside a drawing changes what covers what.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The drawn picture of each ornament model, made of the HUD's shapes, shown on the ornament's badge in the offer and
/// in the list. A badge keeps one picture per model it has shown and switches between them.
/// </summary>
public static class OrnamentIcons
{
    private const string Prefix = "Icon_";

    /// <summary>
    /// Keys are matched exactly, case included, against the ornament's Type, which the list rows
    /// pass to Show.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform, float>> Drawings = new(StringComparer.Ordinal)
    {
        ["Car"] = Car,
        ["FanMaiJi"] = VendingMachine,
        ["HuaBan"] = FlowerBed,
        ["LaJiTong"] = Bin,
        ["streetli"] = StreetLamp,
        ["WuRenJi"] = Drone,
        ["ZiXingChe"] = Bicycle,
        ["chair"] = Bench,
    };

    public static IReadOnlyCollection<string> Models => Drawings.Keys;

    public static bool Has(string type) => Drawings.ContainsKey(type);

    /// <summary>Shows the picture of <paramref name="type"/> on the badge, drawing it the first time; a model without one shows a star.</summary>
    public static GameObject Show(Image badge, string type)
    {
        // The width alone sets the scale, and it counts only when a picture is drawn: one already
        // made keeps its first size.
        var size = badge.RectTransform.SizeDelta.X;
        GameObject? shown = null;
        foreach (var child in badge.Transform.Children)
        {
            if (child.GameObject.Name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                var match = child.GameObject.Name == Prefix + type;
                // The loop runs on after a match because the pictures behind it still have to be
                // switched off.
                child.GameObject.SetActive(match);
                shown = match ? child.GameObject : shown;
            }
        }

        if (shown is null)
        {
            var holder = UIFactory.Rect(Prefix + type, badge.Transform, size, size);
            // The star is kept under the requested model's name, so asking again finds it instead
            // of drawing another.
            Drawings.GetValueOrDefault(type, Star)(holder.Transform, size);
            shown = holder.GameObject;
        }

        return shown;
    }

    /// <summary>
    /// Sizes and offsets are fractions of size, measured from the centre with y upward. At size 100
    /// the bench seat, 0.6 by 0.09 at y -0.07, becomes 60 by 9 and sits 7 below the middle.
    /// </summary>
    private static Image Part(Transform parent, Sprite sprite, string colour, float size, float w, float h, float x, float y, float turn = 0f)
    {
        var part = UIFactory.Image("Part", parent, sprite, Color.FromHex(colour), size * w, size * h);
        part.RaycastTarget = false;
        part.RectTransform.AnchoredPosition = new Vector2(size * x, size * y);
        part.RectTransform.RotationZ = turn;
        return part;
    }

    /// <summary>
    /// The radius is a share of the whole icon, not of the box: 0.02 at size 100 rounds corners by
    /// 2.
    /// </summary>
    private static Sprite Box(float size, float radius) => BuiltinSprites.RoundedRect(size * radius);

    private static Sprite Round => BuiltinSprites.Circle;

    private static void StreetLamp(Transform p, float s)
    {
        // The glow's hex colour is replaced at once by one with 0.45 alpha; drawn first, it stays
        // behind the pole and lamp.
        Part(p, Round, "#FFF59D", s, 0.34f, 0.3f, 0.12f, 0.07f).Color = new Color(1f, 0.96f, 0.6f, 0.45f);
        Part(p, Box(s, 0.02f), "#ECEFF1", s, 0.07f, 0.56f, -0.08f, -0.04f);
        Part(p, Box(s, 0.02f), "#ECEFF1", s, 0.25f, 0.06f, 0.01f, 0.23f);
        Part(p, Box(s, 0.03f), "#CFD8DC", s, 0.2f, 0.07f, -0.08f, -0.31f);
        Part(p, Box(s, 0.04f), "#263238", s, 0.17f, 0.08f, 0.12f, 0.2f);
        Part(p, Round, "#FFEB3B", s, 0.12f, 0.1f, 0.12f, 0.14f);
    }

    private static void Bench(Transform p, float s)
    {
        Part(p, Box(s, 0.02f), "#4E342E", s, 0.06f, 0.2f, -0.21f, -0.18f);
        Part(p, Box(s, 0.02f), "#4E342E", s, 0.06f, 0.2f, 0.21f, -0.18f);
        Part(p, Box(s, 0.02f), "#4E342E", s, 0.06f, 0.28f, -0.21f, 0.07f);
        Part(p, Box(s, 0.02f), "#4E342E", s, 0.06f, 0.28f, 0.21f, 0.07f);
        // The seat spans y -0.115 to -0.025 and so covers the joint between the legs, ending at
        // -0.08, and the back posts, starting at -0.07.
        Part(p, Box(s, 0.03f), "#FFCC80", s, 0.6f, 0.09f, 0f, -0.07f);
        Part(p, Box(s, 0.03f), "#FFB74D", s, 0.6f, 0.08f, 0f, 0.1f);
        Part(p, Box(s, 0.03f), "#FFB74D", s, 0.6f, 0.08f, 0f, 0.22f);
    }

    private static void Bin(Transform p, float s)
    {
        Part(p, Box(s, 0.06f), "#E8F5E9", s, 0.38f, 0.46f, 0f, -0.07f);
        foreach (var x in new[] { -0.09f, 0f, 0.09f })
        {
            Part(p, Box(s, 0.02f), "#66BB6A", s, 0.04f, 0.34f, x, -0.08f);
        }

        Part(p, Box(s, 0.03f), "#2E7D32", s, 0.48f, 0.08f, 0f, 0.2f);
        Part(p, Box(s, 0.03f), "#2E7D32", s, 0.14f, 0.06f, 0f, 0.26f);
    }

    private static void Car(Transform p, float s)
    {
        Part(p, Box(s, 0.08f), "#FFEBEE", s, 0.4f, 0.2f, -0.02f, 0.08f);
        Part(p, Box(s, 0.03f), "#81D4FA", s, 0.15f, 0.12f, -0.11f, 0.08f);
        Part(p, Box(s, 0.03f), "#81D4FA", s, 0.15f, 0.12f, 0.07f, 0.08f);
        // Drawn after the cabin and windows, the body covers their lower edges up to y 0.03; the
        // wheels follow so that they stand in front of it.
        Part(p, Box(s, 0.08f), "#FFFFFF", s, 0.66f, 0.2f, 0f, -0.07f);
        Part(p, Box(s, 0.02f), "#FFD54F", s, 0.07f, 0.05f, 0.28f, -0.05f);
        foreach (var x in new[] { -0.19f, 0.19f })
        {
            Part(p, Round, "#263238", s, 0.17f, 0.17f, x, -0.17f);
            Part(p, Round, "#B0BEC5", s, 0.07f, 0.07f, x, -0.17f);
        }
    }

    private static void VendingMachine(Transform p, float s)
    {
        Part(p, Box(s, 0.04f), "#E3F2FD", s, 0.42f, 0.62f, 0f, 0f);
        Part(p, Box(s, 0.03f), "#0D47A1", s, 0.26f, 0.36f, -0.05f, 0.07f);
        var drinks = new[] { "#EF5350", "#FFCA28", "#66BB6A" };
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // The colours shift by one per row: row 0 runs red, amber, green and row 1 starts
                // at amber. Columns at -0.13, -0.05 and 0.03 centre the grid on the glass.
                Part(p, Box(s, 0.015f), drinks[(row + col) % 3], s, 0.05f, 0.08f, -0.13f + (col * 0.08f), 0.18f - (row * 0.11f));
            }
        }

        Part(p, Box(s, 0.01f), "#90A4AE", s, 0.06f, 0.12f, 0.15f, 0.12f);
        Part(p, Box(s, 0.02f), "#263238", s, 0.3f, 0.07f, 0f, -0.21f);
    }

    private static void FlowerBed(Transform p, float s)
    {
        Part(p, Round, "#43A047", s, 0.16f, 0.1f, -0.12f, -0.04f, 30f);
        Part(p, Round, "#43A047", s, 0.16f, 0.1f, 0.12f, -0.04f, -30f);
        Part(p, Box(s, 0.015f), "#2E7D32", s, 0.035f, 0.3f, -0.16f, -0.04f);
        Part(p, Box(s, 0.015f), "#2E7D32", s, 0.035f, 0.34f, 0f, -0.02f);
        Part(p, Box(s, 0.015f), "#2E7D32", s, 0.035f, 0.3f, 0.16f, -0.04f);
        foreach (var (x, y, petal) in new[] { (-0.16f, 0.12f, "#FFFFFF"), (0f, 0.17f, "#FFF59D"), (0.16f, 0.12f, "#FFFFFF") })
        {
            Part(p, Round, petal, s, 0.17f, 0.17f, x, y);
            Part(p, Round, "#FFA000", s, 0.07f, 0.07f, x, y);
        }

        // The planter comes after the stems to hide their feet, which reach down to -0.19, below
        // its top edge at -0.14.
        Part(p, Box(s, 0.03f), "#8D6E63", s, 0.58f, 0.16f, 0f, -0.22f);
        Part(p, Box(s, 0.02f), "#6D4C41", s, 0.62f, 0.05f, 0f, -0.15f);
    }

    private static void Drone(Transform p, float s)
    {
        Part(p, Box(s, 0.02f), "#37474F", s, 0.66f, 0.05f, 0f, 0.06f);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            Part(p, Box(s, 0.02f), "#37474F", s, 0.04f, 0.08f, x, 0.11f);
            Part(p, Round, "#ECEFF1", s, 0.3f, 0.06f, x, 0.16f);
        }

        Part(p, Box(s, 0.06f), "#FFFFFF", s, 0.3f, 0.16f, 0f, 0.02f);
        Part(p, Round, "#263238", s, 0.1f, 0.1f, 0f, -0.1f);
        Part(p, Round, "#4FC3F7", s, 0.05f, 0.05f, 0f, -0.1f);
        Part(p, Box(s, 0.01f), "#37474F", s, 0.03f, 0.1f, -0.1f, -0.09f, 20f);
        Part(p, Box(s, 0.01f), "#37474F", s, 0.03f, 0.1f, 0.1f, -0.09f, -20f);
    }

    private static void Bicycle(Transform p, float s)
    {
        foreach (var x in new[] { -0.19f, 0.19f })
        {
            Part(p, Round, "#263238", s, 0.28f, 0.28f, x, -0.1f);
            // A lighter disc on the dark one leaves a tyre ring 0.055 wide, (0.28 - 0.17) / 2.
            Part(p, Round, "#B0BEC5", s, 0.17f, 0.17f, x, -0.1f);
            Part(p, Round, "#263238", s, 0.05f, 0.05f, x, -0.1f);
        }

        Part(p, Box(s, 0.015f), "#FFFFFF", s, 0.3f, 0.045f, 0f, -0.1f);
        // Turned by 45 degrees, a tube 0.27 long rises about 0.19, enough to join the hub line at
        // -0.1 to the top bar at 0.09.
        Part(p, Box(s, 0.015f), "#FFFFFF", s, 0.045f, 0.27f, -0.1f, 0f, 45f);
        Part(p, Box(s, 0.015f), "#FFFFFF", s, 0.045f, 0.27f, 0.1f, 0f, -45f);
        Part(p, Box(s, 0.015f), "#FFFFFF", s, 0.045f, 0.22f, 0.17f, 0.02f, 15f);
        Part(p, Box(s, 0.015f), "#FFFFFF", s, 0.2f, 0.045f, 0f, 0.09f);
        Part(p, Box(s, 0.02f), "#263238", s, 0.13f, 0.05f, -0.12f, 0.14f);
        Part(p, Box(s, 0.02f), "#263238", s, 0.1f, 0.04f, 0.17f, 0.14f);
    }

    private static void Star(Transform p, float s)
    {
        // A square turned onto its corner, with a disc in the middle, stands in for models missing
        // from Drawings.
        Part(p, Box(s, 0.05f), "#FFF176", s, 0.34f, 0.34f, 0f, 0f, 45f);
        Part(p, Round, "#FFB300", s, 0.2f, 0.2f, 0f, 0f);
    }
}
