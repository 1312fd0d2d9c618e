/*
 * Builds the puzzle screen as one object tree and registers it together with a template for a
 * single screw icon. Build puts the NingLuoSi component on the root first, because Tune, the click
 * bindings and the panel helpers all need it. The parts are then added from back to front and
 * stored in that component's fields. Message, Panel and PanelButton are shared builders, and
 * SuccessPanel and FailurePanel are put together from the last two. Both messages and both panels
 * start inactive, so they stay unseen until something activates them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The puzzle screen ("NingLuoSiIcon/NingLuoSi") in the 1080 x 1920 reference: the studio camera's view over the whole
/// screen, the model's name and a row of screw icons at the top, the hold hint at the bottom, the two pop-up messages,
/// and the success and failure panels, which leave the upper half free for the model's final view.
/// </summary>
public static class PuzzleWindowTemplate
{
    public static readonly Color StudioTop = Color.FromHex("#FFF3E0");
    public static readonly Color StudioBottom = Color.FromHex("#FFCC80");

    public static void Register()
    {
        Resources.RegisterTemplate(PuzzleResources.UiTemplate, Build);
        // The icon is built without a parent, so whoever asks for one has to attach it. Its
        // raycast target is off, which keeps it from catching touches.
        Resources.RegisterTemplate(PuzzleResources.ScrewIcon, static () =>
        {
            var icon = UIFactory.Image("LoSiItem", null, HudArt.Disc("#CFD8DC", "#78909C", 6f, "#FFFFFF"), Color.White, 84f, 84f);
            icon.RaycastTarget = false;
            return icon.GameObject;
        });
    }

    public static GameObject Build() => TemplateBuilder.Build("NingLuoSi", root =>
    {
        // Must exist before the buttons are made, since their listeners are bound to methods of
        // this very instance.
        var puzzle = root.GameObject.AddComponent<NingLuoSi>();
        puzzle.xml = root.GameObject.AddComponent<NingLuoSixml>();
        Tune(puzzle);
        // Both sprites use the same rim width and rim colour as the icon template's grey disc, so
        // swapping one in changes the fill and not the outline.
        puzzle.RedSprite = HudArt.Disc("#EF5350", "#B71C1C", 6f, "#FFFFFF");
        puzzle.GreenSprite = HudArt.Disc("#9CCC65", "#33691E", 6f, "#FFFFFF");

        // Takes the touches meant for the screen below; the puzzle itself tells this view apart from its buttons.
        var view = UIFactory.Stretched("View", root.Transform).GameObject.AddComponent<CameraView>();
        view.TopColor = StudioTop;
        view.Color = StudioBottom;
        puzzle.view = view;

        var top = UIFactory.Image("TopBar", root.Transform, HudArt.Glossy("#5D4037", "#3E2723", 0f, 0f, "#FFFFFF", 0.15f), new Color(1f, 1f, 1f, 0.85f), 1080f, 330f);
        // The centre sits 165 below the top edge, half of the bar's 330 height, so the bar ends
        // flush with the screen. Change the two numbers together.
        top.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -165f));
        puzzle.title = HudArt.Localized("Title", top.Transform, 70f, 640f, 110f, Color.White, 6f);
        puzzle.title.Rect().AnchoredPosition = new Vector2(0f, 80f);
        // The row starts empty. Ten icons of 84 units take 840 of its 900 without gaps; eleven
        // would need 924.
        var icons = UIFactory.Rect("LoSiIconList", top.Transform, 900f, 100f);
        icons.AnchoredPosition = new Vector2(0f, -60f);
        icons.GameObject.AddComponent<IconRow>();
        puzzle.LoSiIconList = icons.Transform;

        var back = HudArt.RoundButton("returnbtn", top.Transform, HudArt.Disc("#FFCA28", "#EF6C00", 6f, "#FFFFFF"), 120f);
        // The centre is 100 from the bar's left edge, so the 120-unit button starts 40 units in.
        // The close button mirrors this on the right, and both run Close_OnClick.
        back.Rect().Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(100f, 60f));
        HudArt.Label("Arrow", back.Transform, "<", 70f, 100f, 100f, Color.White, 4f);
        back.OnClick.AddListener(puzzle.Close_OnClick);
        puzzle.returnbtn = back.GameObject;
        var close = HudArt.RoundButton("closebtn", top.Transform, HudArt.Disc("#EF5350", "#B71C1C", 6f, "#FFFFFF"), 120f);
        close.Rect().Place(new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-100f, 60f));
        HudArt.Label("X", close.Transform, "X", 64f, 100f, 100f, Color.White, 4f);
        close.OnClick.AddListener(puzzle.Close_OnClick);
        puzzle.closebtn = close.GameObject;

        var hint = UIFactory.Image("Hint", root.Transform, HudArt.Glossy("#4E342E", "#3E2723", 60f, 0f, "#FFFFFF", 0.1f), new Color(1f, 1f, 1f, 0.8f), 960f, 200f);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 180f));
        hint.RaycastTarget = false;
        var hintText = HudArt.Localized("HintText", root.Transform, 46f, 900f, 170f, Color.White, 4f);
        hintText.key = "luosiHint";
        hintText.Rect().Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 180f));
        // Plate and text are siblings at the same place, so hiding one leaves the other visible.
        // The array holds both so that they can be switched together.
        puzzle.hint = [hint.GameObject, hintText.GameObject];

        // Both messages are built at the same spot, so they would overlap if shown together.
        puzzle.taibangle = Message(root.Transform, "taibangle", "luosiGreat", "#C5E1A5");
        puzzle.meininghao = Message(root.Transform, "meininghao", "luosiLoose", "#FFAB91");
        puzzle.ChengGongWindow = SuccessPanel(root.Transform, puzzle);
        puzzle.ShiBaiWindow = FailurePanel(root.Transform, puzzle);
    });

    /// <summary>The values that play: a half-second window to let go in, a screwdriver that visibly spins, and each model's final view.</summary>
    private static void Tune(NingLuoSi puzzle)
    {
        // These three values rise in equal steps of 0.03, from 0.07 through 0.1 to 0.13; changing
        // one alone shifts its distance to the others.
        puzzle.MeiNingHao = 0.07f;
        puzzle.NingHaoLeColor = 0.1f;
        puzzle.NingHaoLe = 0.13f;
        puzzle.LuoSiDaoLuoSiMoveTime = 0.5f;
        puzzle.LuoSiDaoPosSpeed = 0.1f;
        puzzle.LuoSiDaoRotateSpeed = 540f;
        puzzle.CameraSpeed = 2.5f;
        puzzle.LinJianSpeed = 3f;
        // The eight vectors all have positive X and Y and negative Z, so the final views come from
        // the same side. Measured from the origin they differ in length, from about 5.9 for
        // LaJiTong to about 9 for streetli.
        puzzle.Car = new Vector3(3.6f, 3.4f, -5.4f);
        puzzle.FanMaiJi = new Vector3(3.2f, 3.6f, -5.6f);
        puzzle.HuaBan = new Vector3(3f, 3.2f, -5f);
        puzzle.LaJiTong = new Vector3(2.6f, 3f, -4.4f);
        puzzle.streetli = new Vector3(4f, 4.6f, -6.6f);
        puzzle.WuRenJi = new Vector3(3f, 3.4f, -5f);
        puzzle.ZiXingChe = new Vector3(3.2f, 3f, -5.2f);
        puzzle.chair = new Vector3(3f, 3f, -4.8f);
    }

    private static GameObject Message(Transform parent, string name, string key, string colour)
    {
        var label = HudArt.Localized(name, parent, 110f, 900f, 170f, Color.FromHex(colour), 9f);
        // Counted from the centre, 330 puts the text in the upper half, above the area the result
        // panels cover.
        label.Rect().AnchoredPosition = new Vector2(0f, 330f);
        label.key = key;
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    private static Image Panel(Transform parent, string name, string titleKey, string ribbonTop, string ribbonBottom)
    {
        var panel = UIFactory.Image(name, parent, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, 900f, 640f);
        // Anchored to the bottom edge: a centre at 480 and a height of 640 span 160 to 800. The
        // ribbon reaches 860, still below the middle of the 1920 reference at 960. A taller panel
        // or a higher centre would eat into the model's view.
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 480f));
        var ribbon = UIFactory.Image("Ribbon", panel.Transform, HudArt.Glossy(ribbonTop, ribbonBottom, 60f, 8f, "#FFFFFF", 0.3f), Color.White, 760f, 140f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f));
        ribbon.RaycastTarget = false;
        HudArt.Localized("Title", ribbon.Transform, 70f, 700f, 110f, Color.White, 6f).key = titleKey;
        // Switched off only after its ribbon and title are in place; callers go on adding children
        // to the inactive panel.
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The height and the y of -170 are fixed, so buttons of one panel line up in a row and callers
    /// choose only x and width. The label is 60 narrower than the face, which leaves 30 units on
    /// each side.
    /// </summary>
    private static Button PanelButton(Transform parent, string name, string key, string top, string bottom, float x, float width)
    {
        var face = UIFactory.Image(name, parent, HudArt.Glossy(top, bottom, 80f, 8f, "#FFFFFF", 0.4f), Color.White, width, 150f);
        face.RectTransform.AnchoredPosition = new Vector2(x, -170f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        face.GameObject.AddComponent<ButtonSoundPlay>();
        HudArt.Localized("Text", face.Transform, 58f, width - 60f, 110f, Color.White, 5f).key = key;
        return button;
    }

    private static GameObject SuccessPanel(Transform parent, NingLuoSi puzzle)
    {
        var panel = Panel(parent, "ChengGongWindow", "luosiWin", "#66BB6A", "#2E7D32");
        HudArt.Coin("Coin", panel.Transform, 130f).RectTransform.AnchoredPosition = new Vector2(-200f, 40f);
        // Kept on the puzzle because the amount is not known while the panel is being built.
        puzzle.goldtext = HudArt.Label("goldtext", panel.Transform, string.Empty, 92f, 520f, 130f, Color.FromHex("#FFD54F"), 8f);
        puzzle.goldtext.RectTransform.AnchoredPosition = new Vector2(90f, 40f);
        PanelButton(panel.Transform, "LinQu", "getNormal", "#FFCA28", "#EF6C00", 0f, 480f).OnClick.AddListener(puzzle.LinQu_OnClick);
        return panel.GameObject;
    }

    private static GameObject FailurePanel(Transform parent, NingLuoSi puzzle)
    {
        var panel = Panel(parent, "ShiBaiWindow", "luosiFail", "#EF5350", "#C62828");
        HudArt.Localized("Why", panel.Transform, 52f, 800f, 120f, Color.FromHex("#6D4C41"), 0f).key = "luosiFailHint";
        // With a width of 360 and centres at -200 and 200, the two buttons span -380 to -20 and 20
        // to 380. That leaves 40 units between them and 70 to each panel edge.
        PanelButton(panel.Transform, "ZaiLaiYiCi", "luosiRetry", "#FFCA28", "#EF6C00", -200f, 360f).OnClick.AddListener(puzzle.ZaiLaiYiCi_OnClick);
        var auto = PanelButton(panel.Transform, "ZiDongZuZhuang", "luosiAuto", "#9CCC65", "#33691E", 200f, 360f);
        auto.OnClick.AddListener(puzzle.ZiDongZuZhuang_OnClick);
        auto.GameObject.AddComponent<ButtonScaleEffect>();
        var mark = UIFactory.Rect("AdLogo", auto.Transform, 80f, 80f);
        // Centred close to the button's top left corner, so the 80-unit mark stands out 20 units
        // to the left and 30 above.
        mark.Place(new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(20f, -10f));
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 36f);
        return panel.GameObject;
    }
}
