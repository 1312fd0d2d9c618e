/*
 * Builds three windows, the no-ads offer and the success and failure notices, and hands their
 * parts to the matching window components. Texts that depend on the purchase are left empty or
 * without a key here, and the components fill them in OnOpen. ShopTemplates registers the three
 * methods under the windows' names.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The no-ads offer and the two purchase result windows.</summary>
public static class ShopResultTemplates
{
    public static GameObject BuildNoAds() => TemplateBuilder.Build("NoAdsWindow", root =>
    {
        var window = root.GameObject.AddComponent<NoAdsWindow>();
        // The backdrop is discarded because NoAdsWindow, unlike the two result windows, keeps no
        // reference to it for an opening animation.
        var panel = WindowChrome.Popup(root, 860f, 860f, "Shop.noAdsTitle", out _);
        window.m_btnClose = WindowChrome.CloseButton(panel.Transform);
        var icon = UIFactory.Rect("icon", panel.Transform, 260f, 260f);
        icon.AnchoredPosition = new Vector2(0f, 130f);
        // The size passed equals the holder's side, so the picture fills its 260 unit square;
        // change both together.
        ShopIcons.Draw(icon.Transform, "noAds", 260f);
        var tip = HudArt.Localized("Tip", panel.Transform, 48f, 760f, 170f, UIStyle.Ink, 0f);
        tip.key = "Shop.noAdsTip";
        tip.Rect().AnchoredPosition = new Vector2(0f, -100f);
        var face = UIFactory.Image("Buy", panel.Transform, HudArt.Glossy("#9CCC65", "#33691E", 80f, 8f, "#F1F8E9", 0.4f), Color.White, 460f, 150f);
        face.RectTransform.AnchoredPosition = new Vector2(0f, -300f);
        window.btn = face.GameObject.AddComponent<Button>();
        window.btn.TargetGraphic = face;
        face.GameObject.AddComponent<ButtonSoundPlay>();
        // Stays empty until NoAdsWindow finds the shop row and writes its price.
        window.btntext = HudArt.Label("Text", face.Transform, string.Empty, 64f, 420f, 120f, Color.White, 6f);
    });

    public static GameObject BuildSucceed() => TemplateBuilder.Build("ShopSucceedWindow", root =>
    {
        var window = root.GameObject.AddComponent<ShopSucceedWindow>();
        // The backdrop goes straight into the component's field, where OnOpen takes it for the
        // opening animation together with SucceedMask.
        var panel = WindowChrome.Popup(root, 820f, 700f, "Shop.successTitle", out window.SucceedBg);
        window.SucceedMask = panel.RectTransform;
        // The amount view and SucceedText below are centred on the same point of the panel.
        // ShopSucceedWindow shows one or the other, so they don't collide.
        var group = UIFactory.Rect("GoldDaimond", panel.Transform, 700f, 240f);
        group.AnchoredPosition = new Vector2(0f, 40f);
        var diamond = UIFactory.Rect("Diamond", group.Transform, 200f, 200f);
        // Diamond and gold take the same place, as the window activates at most one of them to
        // match the currency.
        diamond.AnchoredPosition = new Vector2(0f, 60f);
        ShopIcons.Draw(diamond.Transform, "diamond2", 200f);
        window.Diamond = diamond.GameObject;
        var gold = UIFactory.Rect("Gold", group.Transform, 200f, 200f);
        gold.AnchoredPosition = new Vector2(0f, 60f);
        ShopIcons.Draw(gold.Transform, "gold2", 200f);
        window.Gold = gold.GameObject;
        window.GoldDamText = HudArt.Label("GoldDamText", group.Transform, string.Empty, 90f, 680f, 120f, Color.FromHex("#FFD54F"), 8f);
        window.GoldDamText.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        // Holds both icons and the amount, so switching this one object hides the whole amount
        // view.
        window.GoldDaimond = group.GameObject;
        window.SucceedText = HudArt.Localized("SucceedText", panel.Transform, 58f, 700f, 200f, UIStyle.Ink, 0f);
        window.SucceedText.Rect().AnchoredPosition = new Vector2(0f, 40f);
        // No m_btnClose is set in this method, unlike in the no-ads offer; the OK button is what
        // ShopSucceedWindow wires to close.
        window.SucceedBtn = WindowChrome.WideButton("SucceedBtn", panel.Transform, "#FFCA28", "#EF6C00", "Shop.ok");
        window.SucceedBtn.Rect().AnchoredPosition = new Vector2(0f, -240f);
    });

    public static GameObject BuildFailed() => TemplateBuilder.Build("ShopFailedWindow", root =>
    {
        var window = root.GameObject.AddComponent<ShopFailedWindow>();
        var panel = WindowChrome.Popup(root, 820f, 640f, "Shop.failedTitle", out window.FailedBg);
        window.FailedMask = panel.RectTransform;
        // No key is set, because ShopFailedWindow.OnOpen supplies the reason each time.
        window.ReasonText = HudArt.Localized("Reason", panel.Transform, 54f, 720f, 240f, UIStyle.Ink, 0f);
        window.ReasonText.Rect().AnchoredPosition = new Vector2(0f, 20f);
        window.FailedBtn = WindowChrome.WideButton("FailedBtn", panel.Transform, "#FFCA28", "#EF6C00", "Shop.ok");
        window.FailedBtn.Rect().AnchoredPosition = new Vector2(0f, -210f);
    });
}
