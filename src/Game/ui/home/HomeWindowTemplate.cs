/*
 * Builds the home window's object tree as nested, named layers whose paths have to match
 * HudLayout, because HomeWindow finds its widgets by those paths. Widgets known here come from
 * their own templates or the private helpers, while Slot gives empty nodes to HudSlots to fill.
 * Sibling order decides what covers what, so the main root comes first, the tem root after it and
 * the shared popup layer last. The confetti and burst effects are created switched off beneath
 * holders that stay active and carry the component that starts them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The home HUD in the 1080 x 1920 portrait reference: gold and level at the top with the building's progress, the
/// three round upgrades at the bottom, floating gold over the site, and the finish and reward effects. The root
/// takes no touches, so taps between the widgets reach the building site.
/// </summary>
public static class HomeWindowTemplate
{
    public const string NumTweenTemplate = "UI/Home/NumTween";

    public static GameObject Build() => TemplateBuilder.Build(UIConstDefine.HomeWindow, root =>
    {
        var main = UIFactory.Stretched(HudLayout.MainRoot, root.Transform);
        var baseUi = UIFactory.Stretched("BaseUI", main.Transform);

        // A swipe that starts on a widget over the site still turns the camera (and clicks nothing): the layers that
        // hold the widgets take drags alone; taps stay the widgets' own.
        baseUi.GameObject.AddComponent<SceneDrawInputReceiver>();
        Slot(UIFactory.Stretched("InputReceiver", baseUi.Transform), HudLayout.SceneInput);
        var full = UIFactory.Stretched("Full", baseUi.Transform);
        AddNumTweens(full.Transform);
        var repair = PuzzleHudTemplates.AddRepairButton(full.Transform);
        var top = UIFactory.Stretched("Top", baseUi.Transform);
        var staticTop = UIFactory.Stretched("Static", top.Transform);
        HudTopBarTemplate.Add(staticTop.Transform);
        // The repair button is made before the top bar exists, so keepClearOf is filled in here,
        // once TopBar/RightBar can be found; if that path is missing, the value is null.
        repair.keepClearOf = staticTop.Transform.Find("TopBar/RightBar")?.GameObject.GetComponent<RectTransform>();
        HudBottomBarTemplate.Add(baseUi.Transform);

        var fullView = UIFactory.Stretched("FullView", main.Transform);
        fullView.GameObject.AddComponent<SceneDrawInputReceiver>();
        Slot(UIFactory.Stretched("ObsNum", fullView.Transform), HudLayout.ObsNum);
        Slot(UIFactory.Stretched("AdBrickCarUI", fullView.Transform), HudLayout.AdBrickCarUI);
        DoubleEarningTemplate.Add(fullView.Transform);

        // The two side-game doors stand just above the bottom bar, one on each side.
        Slot(UIFactory.Rect("ToolBuild", fullView.Transform, 200f, 200f).Place(Vector2.Zero, new Vector2(0f, 0f), new Vector2(24f, 470f)), HudLayout.ToolBuildButton);
        Slot(UIFactory.Rect("TemWorker", fullView.Transform, 200f, 200f).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 470f)), HudLayout.TemWorkerButton);

        var mainPopup = UIFactory.Stretched("Popup", main.Transform);
        AddOfflineWidget(mainPopup.Transform);
        AddConfetti(mainPopup.Transform);
        SettingPanelTemplate.Add(mainPopup.Transform);
        // Added in array order between the settings panel and the comment widget, so these popups
        // lie above the settings and below the comment, gift and tutorial layers.
        foreach (var (name, path) in FeaturePopups)
        {
            Slot(UIFactory.Stretched(name, mainPopup.Transform), path);
        }

        CommentTemplate.Add(mainPopup.Transform);
        NewHandGiftTemplate.Add(mainPopup.Transform);
        NewHandHintTemplate.AddMainLine(mainPopup.Transform);

        var tem = UIFactory.Stretched(HudLayout.TemRoot, root.Transform);
        var temBase = UIFactory.Stretched("BaseUI", tem.Transform);
        var temTop = UIFactory.Stretched("Top", temBase.Transform);
        var temStatic = UIFactory.Stretched("Static", temTop.Transform);
        Slot(UIFactory.Stretched("TopBar", temStatic.Transform), HudLayout.TemTopBar);
        // The tem root is itself a slot: its filler gets a node that already holds the top bar
        // slot. It is switched off only afterwards, and HomeWindow turns it on when the tem worker
        // view is entered.
        Slot(tem, HudLayout.TemWorkerView);
        tem.GameObject.SetActive(false);

        // Lies outside both roots, so the bursts, the side-line hints and the ad message do not
        // depend on whether the main or the tem root is showing.
        var popup = UIFactory.Stretched(HudLayout.Popup, root.Transform);
        AddBurst<GoldBigEffectView>(popup.Transform, "GetGoldBigEffect", (view, effect) => view.goldEffect = effect);
        AddBurst<DiamondBigEffectView>(popup.Transform, "GetDiamonBigEffect", (view, effect) => view.DiamondEffect = effect);
        NewHandHintTemplate.AddSideLine(popup.Transform);
        Slot(UIFactory.Stretched("AdMsgView", popup.Transform), HudLayout.AdMsg);
    });

    /// <summary>The popups of other features, bottom first: a later one covers an earlier one.</summary>
    private static readonly (string Name, string Path)[] FeaturePopups =
    [
        ("BuildingSelectWidget", HudLayout.BuildingSelectWidget),
        ("OrnamentWidget", HudLayout.OrnamentWidget),
        ("OrnamentPopupWidget", HudLayout.OrnamentPopupWidget),
        ("WorldMapWidget", HudLayout.WorldMapWidget),
        ("NewWorldWelcomeWidget", HudLayout.NewWorldWelcomeWidget),
        ("ReplayWidget", HudLayout.ReplayWidget),
        ("TaskWidget", HudLayout.TaskWidget),
        ("GetToolPsWidget", HudLayout.GetToolPsWidget),
        ("ObsAdWidget", HudLayout.ObsAdWidget),
        ("MulTemworkerWidget", HudLayout.TemOfflineWidget),
    ];

    /// <summary>The node of another feature's widget: built empty, then handed to that feature's filler.</summary>
    internal static RectTransform Slot(RectTransform node, string path)
    {
        // The path is the slot's key and the node its place in the tree; the two must agree,
        // because HomeWindow.WireSlot looks the node up again by that path.
        HudSlots.Build(path, node);
        return node;
    }

    private static void AddNumTweens(Transform parent)
    {
        var container = UIFactory.Stretched("Numtweens", parent);
        var tweens = container.GameObject.AddComponent<NumTweens>();
        // Hands over the build method instead of a finished object, so amounts can be created when
        // NumTweens needs them.
        tweens.numPrefab = new Template(NumTweenTemplate, BuildNumTween);
    }

    /// <summary>One floating amount, as every window that shows earned gold uses it.</summary>
    public static GameObject BuildNumTween()
    {
        var label = HudArt.Label("Num", null, string.Empty, 58f, 420f, 80f, Color.White, 6f);
        label.BestFit = false;
        var num = label.GameObject.AddComponent<NumTween>();
        num.text = label;
        num.rect = label.RectTransform;
        return label.GameObject;
    }

    private static void AddOfflineWidget(Transform parent)
    {
        var rect = UIFactory.Stretched("OfflineCoinWidget", parent);
        var widget = rect.GameObject.AddComponent<OfflineCoinPopupWidget>();
        // The backdrop sits on the same stretched object as the widget, so switching that object
        // off hides backdrop and panel together.
        widget.bgImage = rect.GameObject.AddComponent<Image>();
        widget.bgImage.Color = UIStyle.Dim;
        var panel = UIFactory.Image("Center", rect.Transform, HudArt.Glossy("#FFF8E7", "#FFE9C2", 56f, 10f, "#C98B4A", 0.1f), Color.White, 860f, 620f);
        widget.popupCenterRect = panel.RectTransform;
        HudArt.Coin("Coin", panel.Transform, 160f).RectTransform.AnchoredPosition = new Vector2(0f, 130f);
        widget.coinNum = HudArt.Label("CoinNum", panel.Transform, string.Empty, 80f, 700f, 110f, Color.FromHex("#FFD54F"));
        widget.returnButton = UIFactory.Button("Return", panel.Transform, null, Color.FromHex("#8BC34A"), 360f, 130f);
        widget.returnButton.Rect().AnchoredPosition = new Vector2(0f, -200f);
        // Both fields point at the one button, so a change made through either affects the same
        // control.
        widget.adButton = widget.returnButton;
        rect.GameObject.SetActive(false);
    }

    /// <summary>Confetti that rains over the finished building once switched on.</summary>
    private static void AddConfetti(Transform parent)
    {
        var holder = UIFactory.Stretched("BuildingFinishEffect", parent);
        var view = holder.GameObject.AddComponent<CaiDaiEffect>();
        var effect = UIFactory.Stretched("Confetti", holder.Transform);
        effect.GameObject.AddComponent<ConfettiRain>();
        string[] colours = ["#EF5350", "#FFCA28", "#66BB6A", "#42A5F5", "#AB47BC", "#FF7043"];
        // A fixed seed gives the same sizes, positions and angles on each build.
        var random = new Random(7);
        for (var i = 0; i < 60; i++)
        {
            // Colours repeat every six pieces, ten of each over the 60. The upper bound of Next is
            // exclusive, so widths run from 22 to 35 and heights from 34 to 53.
            var piece = UIFactory.Image("Piece", effect.Transform, BuiltinSprites.RoundedRect(4f), Color.FromHex(colours[i % colours.Length]), 22f + random.Next(14), 34f + random.Next(20));
            piece.RaycastTarget = false;
            // Pieces start 60 to 559 units above the top edge and up to 520 to either side of the
            // centre, which spreads them out before they fall.
            piece.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(random.Next(-520, 520), 60f + random.Next(0, 500)));
            piece.RectTransform.RotationZ = random.Next(0, 360);
        }

        effect.GameObject.SetActive(false);
        view.effect = effect.GameObject;
    }

    private static void AddBurst<T>(Transform parent, string name, Action<T, ParticlePlayControll> bind) where T : Component, new()
    {
        var holder = UIFactory.Stretched(name, parent);
        var view = holder.GameObject.AddComponent<T>();
        var effect = UIFactory.Stretched("Effect", holder.Transform);
        var control = effect.GameObject.AddComponent<ParticlePlayControll>();
        effect.GameObject.SetActive(false);
        // The caller's bind stores the control, since the two view types name their field
        // differently and share no member for it.
        bind(view, control);
    }

}
