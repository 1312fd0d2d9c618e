/*
 * Links the shop windows' names to the methods that build them, and builds the HUD's bought-buff
 * countdown. Register has to run before one of these windows is loaded by name.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>Makes the shop's windows loadable by their names.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        // The builders are passed as delegates, not called, and each path is the window root plus
        // the name that UIManager.OpenWindow is given.
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.ShopWindow, ShopWindowTemplate.Build);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.NoAdsWindow, ShopResultTemplates.BuildNoAds);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.ShopSucceedWindow, ShopResultTemplates.BuildSucceed);
        Resources.RegisterTemplate(UIRes.UIWindowRoot + UIConstDefine.ShopFailedWindow, ShopResultTemplates.BuildFailed);
    }

    /// <summary>The bought-buff countdown: a pill with a bolt and the minutes left, hidden until a bought buff runs.</summary>
    public static IAPBuffTimer AddBuffTimer(Transform parent)
    {
        var holder = UIFactory.Rect("IAPBuffTimer", parent, 300f, 90f);
        var component = holder.GameObject.AddComponent<IAPBuffTimer>();
        var pill = HudArt.Pill("Child", holder.Transform, 300f, 90f);
        var bolt = UIFactory.Rect("Bolt", pill.Transform, 80f, 80f);
        bolt.AnchoredPosition = new Vector2(-105f, 0f);
        ShopIcons.Draw(bolt.Transform, "speedUp", 80f);
        component.timer = HudArt.Label("Timer", pill.Transform, string.Empty, 50f, 190f, 76f, Color.FromHex("#FFF59D"), 5f);
        component.timer.RectTransform.AnchoredPosition = new Vector2(35f, 0f);
        // The component sits on the holder and switches only the pill, so hiding the countdown
        // leaves the component's own object active to show it again.
        component.child = pill.GameObject;
        pill.GameObject.SetActive(false);
        return component;
    }
}
