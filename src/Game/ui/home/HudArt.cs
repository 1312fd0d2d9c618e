/*
 * Builds the reusable pieces of the HUD, working upwards from sprites to images to controls.
 * Glossy and Disc turn hex colours into sprites; Pill, Coin and Gem wrap such shapes in images,
 * and Label and Localized add outlined text. RoundButton takes a finished sprite as its face, so
 * the caller chooses the look and this class only wires the control. The class holds no state
 * besides its colours, and callers position what they get back, often through Rect or Place.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The HUD's shared drawing: glossy pills, round buttons, coins and outlined labels.</summary>
public static class HudArt
{
    public static readonly Color Outline = new(0.22f, 0.1f, 0.02f, 0.9f);
    public static readonly Color PillTop = new(0.12f, 0.08f, 0.05f, 0.78f);
    public static readonly Color PillBottom = new(0.2f, 0.12f, 0.06f, 0.78f);

    public static Sprite Glossy(string top, string bottom, float radius = 999f, float border = 0f, string borderColor = "#FFFFFF", float gloss = 0.35f) =>
        BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = radius,
            Top = Color.FromHex(top),
            Bottom = Color.FromHex(bottom),
            BorderWidth = border,
            BorderColor = Color.FromHex(borderColor),
            Gloss = gloss,
        });

    public static Sprite Disc(string top, string bottom, float border = 0f, string borderColor = "#FFFFFF", float gloss = 0.3f) =>
        BuiltinSprites.Shape(new SpriteShape
        {
            Kind = ShapeKind.Ellipse,
            Top = Color.FromHex(top),
            Bottom = Color.FromHex(bottom),
            BorderWidth = border,
            BorderColor = Color.FromHex(borderColor),
            Gloss = gloss,
        });

    /// <summary>A dark translucent pill that holds a counter.</summary>
    public static Image Pill(string name, Transform parent, float width, float height)
    {
        var pill = UIFactory.Image(name, parent, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 999f,
            Top = PillTop,
            Bottom = PillBottom,
            BorderWidth = 4f,
            BorderColor = new Color(1f, 1f, 1f, 0.35f),
        }), Color.White, width, height);
        pill.RaycastTarget = false;
        return pill;
    }

    /// <summary>
    /// Border and inner disc are fractions of the size, so a coin keeps its look at any scale: at
    /// 64 the rim is about 5 wide and the inner disc about 40 across.
    /// </summary>
    public static Image Coin(string name, Transform parent, float size)
    {
        var coin = UIFactory.Image(name, parent, Disc("#FFF176", "#F9A825", size * 0.08f, "#E65100", 0.4f), Color.White, size, size);
        coin.RaycastTarget = false;
        var inner = UIFactory.Image("Inner", coin.Transform, Disc("#FFD54F", "#FFB300", 0f, "#FFFFFF", 0.2f), Color.White, size * 0.62f, size * 0.62f);
        inner.RaycastTarget = false;
        return coin;
    }

    /// <summary>
    /// A rounded square turned by 45 degrees. At size 100 the side is 80, whose diagonal is about
    /// 113; the corner radius of 18 trims the tips, so the gem spans about 98 and stays within the
    /// size asked for.
    /// </summary>
    public static Image Gem(string name, Transform parent, float size)
    {
        var gem = UIFactory.Image(name, parent, Glossy("#80DEEA", "#00838F", size * 0.18f, size * 0.07f, "#E0F7FA", 0.5f), Color.White, size * 0.8f, size * 0.8f);
        gem.RectTransform.RotationZ = 45f;
        gem.RaycastTarget = false;
        return gem;
    }

    /// <summary>
    /// The size is what the caller wants, not a promise: best fit may shrink long text down to half
    /// of it, so 44 can drop to 22. A null colour means white.
    /// </summary>
    public static Text Label(string name, Transform? parent, string value, float size, float width, float height, Color? color = null, float outline = 5f)
    {
        var text = UIFactory.Text(name, parent, value, size, color ?? Color.White, width, height);
        text.OutlineWidth = outline;
        text.OutlineColor = Outline;
        text.BestFit = true;
        text.MinFontSize = size * 0.5f;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label whose text comes from the language table; the caller sets its key.</summary>
    public static TMPLocalize Localized(string name, Transform parent, float size, float width, float height, Color? color = null, float outline = 5f)
    {
        var text = Label(name, parent, string.Empty, size, width, height, color, outline);
        // The localiser sits on the label's own object, so Rect() on the returned component moves
        // the text itself.
        var localize = text.GameObject.AddComponent<TMPLocalize>();
        localize.text = text;
        return localize;
    }

    public static Button RoundButton(string name, Transform parent, Sprite face, float size, bool clickSound = true)
    {
        var image = UIFactory.Image(name, parent, face, Color.White, size, size);
        var button = image.GameObject.AddComponent<Button>();
        // Callers read this graphic back as an Image to recolour or swap the face, so it must stay
        // the image made here.
        button.TargetGraphic = image;
        if (clickSound)
        {
            image.GameObject.AddComponent<ButtonSoundPlay>();
        }

        return button;
    }

    /// <summary>The rectangle of a UI component's object.</summary>
    public static RectTransform Rect(this Component component) => RectTransform.Of(component.GameObject);

    /// <summary>
    /// Pins the graphic's own centre, not its edge, to the anchor plus the offset.
    /// </summary>
    public static void Place(Graphic graphic, Vector2 anchor, Vector2 position) =>
        graphic.RectTransform.Place(anchor, new Vector2(0.5f), position);
}
