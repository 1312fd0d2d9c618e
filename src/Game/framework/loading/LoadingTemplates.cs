/*
 * Builds the loading window and its progress screens in code and registers a factory for each with
 * Resources. Register must run before a screen is requested by name, as LoadingBackdrop does.
 * BuildScreen creates the scenery from back to front, then the badge, the bar and a bottom text.
 * Along the way it hands the moving parts to the screen's UILoadingProgressView, which the loading
 * code drives through SetFill. The Add helpers each build one group under the parent they are
 * given and keep no state.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The loading window and its progress screens: "Loading/0cn" and "Loading/0overSeas" for the first loading of a run,
/// "Loading/1" for every later one. A sky over green hills, the brick-house badge with the game's name, and a
/// filling bar with a travelling brick and the percentage.
/// </summary>
public static class LoadingTemplates
{
    public const string EnglishTitle = "Brick Town";
    public const string EnglishSubtitle = "BUILDER";
    public const string ChineseTitle = "砖块小镇";
    public const string ChineseSubtitle = "建造大师";
    /// <summary>
    /// The line break splits the notice into two lines, which have to fit the 1000 by 110 box that
    /// BuildScreen gives it at size 30.
    /// </summary>
    public const string HealthNotice = "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。";

    private static readonly Color SkyTop = Color.FromHex("#3FB4F0");
    private static readonly Color SkyBottom = Color.FromHex("#C8EEFB");
    /// <summary>
    /// Shared by the bricks of the badge's house and the small brick on the progress bar, so a
    /// change recolours both.
    /// </summary>
    private static readonly Color Brick = Color.FromHex("#E0603A");
    private static readonly Color BrickDark = Color.FromHex("#C44A2A");
    private static readonly Color TitleOutline = Color.FromHex("#6B2A0E");

    public static void Register()
    {
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.LoadingWindow, BuildWindow);
        // LoadingBackdrop asks for FirstLoadingTemplate followed by UIChannel.CountryName(), so
        // the two suffixes registered here have to match the texts that function returns.
        Resources.RegisterTemplate(UIRes.UIWidgetRoot + LoadingWindow.FirstLoadingTemplate + UIChannel.China, () => BuildScreen(chinese: true, first: true));
        Resources.RegisterTemplate(UIRes.UIWidgetRoot + LoadingWindow.FirstLoadingTemplate + UIChannel.Overseas, () => BuildScreen(chinese: false, first: true));
        // One later screen serves both channels: with both flags false it has the English badge
        // and no bottom text.
        Resources.RegisterTemplate(UIRes.UIWidgetRoot + LoadingWindow.LaterLoadingTemplate, () => BuildScreen(chinese: false, first: false));
    }

    /// <summary>The window itself: a full-screen layer that keeps touches from reaching anything while loading.</summary>
    private static GameObject BuildWindow() => TemplateBuilder.Build(UIConstDefine.LoadingWindow, root =>
    {
        // A fully transparent image, there to be hit by touches rather than seen; the pictures
        // made by Decor have their own hit test switched off.
        var blocker = root.GameObject.AddComponent<Image>();
        blocker.Color = Color.Clear;
    });

    private static GameObject BuildScreen(bool chinese, bool first) => TemplateBuilder.Build("LoadingProgress", root =>
    {
        // The view is added first because AddProgress stores the fill, the travelling logo and the
        // percentage text in it.
        var view = root.GameObject.AddComponent<UILoadingProgressView>();
        view.hideType = UILoadingProgressView.HideType.fadeout;
        root.GameObject.AddComponent<CanvasGroup>();

        var sky = UIFactory.Stretched("Sky", root.Transform).GameObject.AddComponent<Image>();
        sky.Sprite = BuiltinSprites.Gradient(SkyTop, SkyBottom);
        AddSun(root.Transform);
        AddCloud(root.Transform, new Vector2(-330f, -260f), 1f);
        AddCloud(root.Transform, new Vector2(360f, -520f), 0.75f);
        AddCloud(root.Transform, new Vector2(-420f, -760f), 0.6f);
        AddHills(root.Transform);
        // Only the badge, the bar and the bottom text go into the foreground list; sky, sun,
        // clouds and hills stay out of it.
        view.foreground.Add(AddBadge(root.Transform, chinese).GameObject);
        var bar = AddProgress(root.Transform, view);
        view.foreground.Add(bar.GameObject);
        // The Chinese flag is tested first, so that screen gets the health notice whatever the
        // other flag says. An overseas first loading gets the credit line, and a later loading
        // gets neither.
        if (chinese)
        {
            var notice = UIFactory.Text("HealthNotice", root.Transform, HealthNotice, 30f, new Color(1f, 1f, 1f, 0.92f), 1000f, 110f);
            notice.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f));
            notice.ShadowOffset = 2f;
            notice.OutlineColor = new Color(0f, 0.2f, 0f, 0.5f);
            view.foreground.Add(notice.GameObject);
        }
        else if (first)
        {
            var credit = UIFactory.Text("Credit", root.Transform, EarlyTexts.Get("Loading.credit", "Lay a brick, build a town"), 42f, new Color(1f, 1f, 1f, 0.9f), 1000f, 60f);
            credit.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 70f));
            credit.ShadowOffset = 2f;
            credit.OutlineColor = new Color(0f, 0.2f, 0f, 0.5f);
            view.foreground.Add(credit.GameObject);
        }

        // Set after AddProgress has filled in the view's parts, so the screen starts at 0 %.
        view.SetFill(0f);
        // Searching from the bar finds the tween on its small brick; if there is none, the call is
        // skipped.
        bar.GetComponentInChildren<LogoScaleTween>()?.Play();
    });

    private static void AddSun(Transform parent)
    {
        // The glow hangs from the top right corner, its centre 170 to the left and 230 down. The
        // sun is its child and moves with it; 250 wide inside 420, it leaves a ring of 85 all
        // round.
        var glow = Decor("SunGlow", parent, BuiltinSprites.Circle, new Color(1f, 0.98f, 0.75f, 0.35f), 420f, 420f);
        glow.RectTransform.Place(Vector2.One, new Vector2(0.5f), new Vector2(-170f, -230f));
        var sun = Decor("Sun", glow.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            Kind = ShapeKind.Ellipse,
            Top = Color.FromHex("#FFF9C4"),
            Bottom = Color.FromHex("#FFD54F"),
        }), Color.White, 250f, 250f);
    }

    private static void AddCloud(Transform parent, Vector2 fromTop, float scale)
    {
        // The offset runs from the middle of the top edge, so a negative y goes down: -260 puts
        // the cloud's centre 260 below the edge.
        var cloud = UIFactory.Rect("Cloud", parent, 360f, 160f).Place(new Vector2(0.5f, 1f), new Vector2(0.5f), fromTop);
        // Scaling the parent shrinks the puffs and their spacing together: at 0.75 the 220-wide
        // puff appears 165 wide.
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var white = new Color(1f, 1f, 1f, 0.92f);
        (float X, float Y, float W, float H)[] puffs = [(-95f, -15f, 190f, 120f), (70f, -10f, 220f, 140f), (-5f, 30f, 200f, 170f)];
        foreach (var (x, y, w, h) in puffs)
        {
            var puff = Decor("Puff", cloud.Transform, BuiltinSprites.Circle, white, w, h);
            puff.RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }

    private static void AddHills(Transform parent)
    {
        (string Name, float X, float Y, float W, float H, string Top, string Bottom)[] hills =
        [
            ("HillBack", -420f, 40f, 1500f, 1000f, "#AED581", "#8BC34A"),
            ("HillBackRight", 560f, -20f, 1400f, 950f, "#C5E1A5", "#9CCC65"),
            ("HillFront", 0f, -200f, 2400f, 1100f, "#8BC34A", "#558B2F"),
        ];
        // Each hill is a large ellipse centred near the bottom edge, so just its upper part shows.
        // HillBack peaks at 40 + 500 = 540 above the edge and HillFront at -200 + 550 = 350. The
        // array runs from back to front, so keep HillFront last.
        foreach (var (name, x, y, w, h, top, bottom) in hills)
        {
            var hill = Decor(name, parent, BuiltinSprites.Shape(new SpriteShape
            {
                Kind = ShapeKind.Ellipse,
                Top = Color.FromHex(top),
                Bottom = Color.FromHex(bottom),
            }), Color.White, w, h);
            hill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(x, y));
        }
    }

    /// <summary>The game's badge: a little brick house on an orange tile, with the name on a red ribbon.</summary>
    private static RectTransform AddBadge(Transform parent, bool chinese)
    {
        // Tile, ribbon and subtitle are placed relative to this 700 by 900 box, so moving the box
        // moves the whole badge.
        var logo = UIFactory.Rect("Logo", parent, 700f, 900f);
        logo.AnchoredPosition = new Vector2(0f, 330f);
        var tile = Decor("Tile", logo.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 130f,
            Top = Color.FromHex("#FFD180"),
            Bottom = Color.FromHex("#FB8C00"),
            BorderWidth = 16f,
            BorderColor = Color.FromHex("#FFF3E0"),
            Gloss = 0.28f,
        }), Color.White, 580f, 580f);
        tile.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        AddHouse(tile.Transform);

        // The ribbon spans y -325 to -135 and the tile ends at -180, so the ribbon overlaps the
        // tile's foot by 45. It is created after the tile to lie over it.
        var ribbon = Decor("Ribbon", logo.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 70f,
            Top = Color.FromHex("#EF5350"),
            Bottom = Color.FromHex("#C62828"),
            BorderWidth = 10f,
            BorderColor = Color.FromHex("#FFEBEE"),
            Gloss = 0.25f,
        }), Color.White, 860f, 190f);
        ribbon.RectTransform.AnchoredPosition = new Vector2(0f, -230f);
        var title = UIFactory.Text("Title", ribbon.Transform, chinese ? ChineseTitle : EnglishTitle, 118f, Color.White, 820f, 170f);
        title.OutlineWidth = 7f;
        title.OutlineColor = TitleOutline;
        // Lets a long name shrink from 118 to fit the ribbon, but not below 60.
        title.BestFit = true;
        title.MinFontSize = 60f;
        var subtitle = UIFactory.Text("Subtitle", logo.Transform, chinese ? ChineseSubtitle : EnglishSubtitle, 76f, Color.FromHex("#FFE082"), 700f, 100f);
        subtitle.RectTransform.AnchoredPosition = new Vector2(0f, -385f);
        subtitle.OutlineWidth = 6f;
        subtitle.OutlineColor = TitleOutline;
        return logo;
    }

    private static void AddHouse(Transform tile)
    {
        // A square turned by 45 degrees serves as the gable. Its diagonal is about 424, and the
        // wall, created later with its top at y 0, covers the lower half; the roof then juts out
        // about 26 on each side.
        var roof = Decor("Roof", tile, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 34f,
            Top = Color.FromHex("#8D3B2A"),
            Bottom = Color.FromHex("#6D2A1C"),
        }), Color.White, 300f, 300f);
        roof.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        roof.RectTransform.RotationZ = 45f;

        var wall = Decor("Wall", tile, BuiltinSprites.RoundedRect(14f), Color.FromHex("#F3E0C8"), 352f, 236f);
        wall.RectTransform.AnchoredPosition = new Vector2(0f, -118f);
        // Clips the bricks and the door to the wall, since both reach past its edges.
        wall.GameObject.AddComponent<RectMask2D>();
        const float brickW = 84f;
        const float brickH = 48f;
        const float gap = 8f;
        var brickSprite = BuiltinSprites.Shape(new SpriteShape { CornerRadius = 10f, Top = Brick, Bottom = BrickDark });
        for (var row = 0; row < 4; row++)
        {
            // Odd rows move by half a brick and gap, (84 + 8) / 2 = 46, so that the joints are
            // staggered.
            var shift = row % 2 == 0 ? 0f : (brickW + gap) / 2f;
            // Seven columns are more than the 352-wide wall can show, so that shifted rows also
            // reach both sides; the mask cuts off the rest.
            for (var col = -3; col <= 3; col++)
            {
                var brick = Decor("Brick", wall.Transform, brickSprite, Color.White, brickW, brickH);
                // 118 is half the wall's height of 236 and must change with it. Row centres fall
                // at 80, 24, -32 and -88, which leaves 14 free above the top row and 6 below the
                // last.
                brick.RectTransform.AnchoredPosition = new Vector2(col * (brickW + gap) + shift, 118f - gap - brickH / 2f - row * (brickH + gap) - 6f);
            }
        }

        // Created after the bricks to cover them. It stands 20 below the wall's bottom edge, so
        // the mask leaves 130 of its 150 visible.
        var door = Decor("Door", wall.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 30f,
            Top = Color.FromHex("#6D4C41"),
            Bottom = Color.FromHex("#4E342E"),
            BorderWidth = 6f,
            BorderColor = Color.FromHex("#3E2723"),
        }), Color.White, 92f, 150f);
        door.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -20f));
    }

    /// <summary>A picture of the loading screen; none of them takes touches, so a touch reaches no window beneath.</summary>
    private static Image Decor(string name, Transform parent, Sprite sprite, Color color, float width, float height)
    {
        var image = UIFactory.Image(name, parent, sprite, color, width, height);
        image.RaycastTarget = false;
        return image;
    }

    private static RectTransform AddProgress(Transform parent, UILoadingProgressView view)
    {
        var bar = Decor("Bar", parent, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 999f,
            Top = new Color(0.18f, 0.1f, 0.05f, 0.55f),
            Bottom = new Color(0.3f, 0.18f, 0.08f, 0.55f),
            BorderWidth = 7f,
            BorderColor = new Color(1f, 1f, 1f, 0.9f),
        }), Color.White, 880f, 86f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 380f));

        // Smaller than the bar by 40 in width and 32 in height, which leaves a margin of 20 at the
        // ends and 16 above and below.
        var fill = Decor("Fill", bar.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 999f,
            Top = Color.FromHex("#FFE57F"),
            Bottom = Color.FromHex("#FFA000"),
            Gloss = 0.45f,
        }), Color.White, 840f, 54f);
        // A filled image keeps its full size and shows a share of itself from the left, so
        // progress changes the fill amount, not the width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        view.loading = fill;

        // A child of the bar, not of the fill, so the fill's cropping doesn't touch it. At 130
        // high it stands out 22 above and below the 86-high bar.
        var logo = Decor("Logo", bar.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            Kind = ShapeKind.Ellipse,
            Top = Color.White,
            Bottom = Color.FromHex("#FFE0B2"),
            BorderWidth = 8f,
            BorderColor = Color.FromHex("#E65100"),
        }), Color.White, 130f, 130f);
        var icon = Decor("Brick", logo.Transform, BuiltinSprites.Shape(new SpriteShape
        {
            CornerRadius = 10f,
            Top = Brick,
            Bottom = BrickDark,
            Gloss = 0.3f,
        }), Color.White, 70f, 42f);
        // The tween sits on the inner brick while the view holds the disc around it, so scaling
        // the brick leaves the disc's size and position alone.
        icon.GameObject.AddComponent<LogoScaleTween>();
        view.logo = logo.Transform;

        var percent = UIFactory.Text("Percent", bar.Transform, "0%", 62f, Color.White, 400f, 80f);
        // Measured from the bar's centre, which is 380 above the screen's bottom: the text covers
        // 240 to 320, clear of the bar and of the notice, which ends at 150.
        percent.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        percent.OutlineWidth = 5f;
        percent.OutlineColor = TitleOutline;
        view.textProcess = percent;
        return bar.RectTransform;
    }
}
