/*
 * Builds the double-earnings widget under a given parent: a tappable offer panel with a countdown
 * pill below it, both hung from one DoubleEarningView. Add creates the objects, hands the view
 * references to the parts it will drive, and leaves both parts inactive, so the view's own logic
 * decides when either appears. The click handler is not attached here; the view does that when it
 * starts listening.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The double-earnings offer on the left edge, and the countdown of a running buff beneath it.</summary>
public static class DoubleEarningTemplate
{
    public static void Add(Transform parent)
    {
        var rect = UIFactory.Rect("DoubleEarningView", parent, 220f, 420f).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -360f));
        var view = rect.GameObject.AddComponent<DoubleEarningView>();

        var panel = UIFactory.Image("ClickView", rect.Transform, HudArt.Glossy("#FFCA28", "#F57F17", 40f, 7f, "#FFF8E1", 0.4f), Color.White, 200f, 220f);
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        var button = panel.GameObject.AddComponent<Button>();
        panel.GameObject.AddComponent<ButtonSoundPlay>();
        button.TargetGraphic = panel;
        HudArt.Coin("Coin", panel.Transform, 90f).RectTransform.AnchoredPosition = new Vector2(-30f, 40f);
        HudArt.Coin("Coin2", panel.Transform, 90f).RectTransform.AnchoredPosition = new Vector2(20f, 56f);
        var ratio = HudArt.Localized("Ratio", panel.Transform, 40f, 190f, 50f, Color.White, 4f);
        // Only the key is set here; the view passes the argument for it, the text "2", when it
        // starts listening.
        ratio.key = "doubleEarn";
        ratio.Rect().AnchoredPosition = new Vector2(0f, -30f);
        var time = HudArt.Localized("Time", panel.Transform, 34f, 190f, 46f, Color.FromHex("#FFF9C4"), 4f);
        time.key = "doubleTime";
        time.Rect().AnchoredPosition = new Vector2(0f, -78f);
        var mark = UIFactory.Rect("AdMark", panel.Transform, 60f, 40f);
        mark.AnchoredPosition = new Vector2(66f, 88f);
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 30f);
        // The view sits on the parent object, which stays active; its Update turns this panel on
        // when the offer is due.
        panel.GameObject.SetActive(false);
        view.clickView = panel.GameObject;
        view.button = button;
        view.ratioText = ratio;
        view.timeText = time;

        var back = HudArt.Pill("BackTime", rect.Transform, 200f, 70f);
        // The pill starts 236 units below the top, which leaves a gap of 16 under the 220 high
        // offer panel.
        back.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -236f));
        var countdown = back.GameObject.AddComponent<BoostBackTime>();
        countdown.logo = HudArt.Coin("Logo", back.Transform, 56f);
        countdown.logo.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(20f, 0f));
        countdown.text = HudArt.Label("Text", back.Transform, "00:00", 40f, 140f, 60f, Color.White, 4f);
        countdown.text.RectTransform.AnchoredPosition = new Vector2(20f, 0f);
        back.GameObject.SetActive(false);
        view.backtime = countdown;
    }
}
