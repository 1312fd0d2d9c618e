/*
 * Builds the object tree of the level-up reward window in code and hands its parts to the
 * UpgradeWindow component on the root. The component is added first, and each part it must control
 * is stored in one of its fields as it is made. The tree only sets the starting look: when the
 * window opens, ShowWidget writes the gold and ratio, picks one of the two claim groups and
 * chooses between hand and video logo, while UpdateMask keeps the grey cover up to date.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>The level-up reward: a dimmed screen, a panel with the gold to collect, the video claim or the plain one, and a close button.</summary>
public static class UpgradeWindowTemplate
{
    public static GameObject Build() => TemplateBuilder.Build("UpgradePopupWindow", root =>
    {
        var window = root.GameObject.AddComponent<UpgradeWindow>();
        window.bgImage = root.GameObject.AddComponent<Image>();
        window.bgImage.Color = UIStyle.Dim;

        var panel = UIFactory.Image("Center", root.Transform, HudArt.Glossy("#FFF8E7", "#FFE0A8", 64f, 12f, "#C98B4A", 0.12f), Color.White, 900f, 900f);
        // OnOpen animates this rectangle, so everything that should move in with the popup hangs
        // below the panel.
        window.popupCenterRect = panel.RectTransform;
        var ribbon = UIFactory.Image("Ribbon", panel.Transform, HudArt.Glossy("#EF5350", "#C62828", 60f, 8f, "#FFEBEE", 0.3f), Color.White, 760f, 150f);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f));
        ribbon.RaycastTarget = false;
        HudArt.Localized("Title", ribbon.Transform, 76f, 700f, 120f, Color.White, 6f).key = "lvUpReward";

        var glow = UIFactory.Image("Glow", panel.Transform, BuiltinSprites.Circle, new Color(1f, 0.9f, 0.4f, 0.45f), 420f, 420f);
        glow.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        glow.RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // Three coins in a small arch: x runs -70, 0, 70 and y is 90, 140, 90, as only the
            // middle one is lifted by 50.
            HudArt.Coin("Coin", panel.Transform, 170f).RectTransform.AnchoredPosition = new Vector2(-70f + i * 70f, 90f + (i == 1 ? 50f : 0f));
        }

        window.goldNumText = HudArt.Label("GoldNum", panel.Transform, "+0", 96f, 760f, 130f, Color.FromHex("#FFD54F"), 8f);
        window.goldNumText.RectTransform.AnchoredPosition = new Vector2(0f, -110f);

        // The button needs a group of its own because ShowWidget switches the button's direct
        // parent. Placed straight on the panel, it would take the whole panel away when ads are
        // off.
        var videoGroup = UIFactory.Rect("AdGroup", panel.Transform, 520f, 170f);
        videoGroup.AnchoredPosition = new Vector2(0f, -300f);
        var video = UIFactory.Image("AdButton", videoGroup.Transform, HudArt.Glossy("#9CCC65", "#33691E", 80f, 8f, "#F1F8E9", 0.4f), Color.White, 520f, 160f);
        window.adButton = video.GameObject.AddComponent<Button>();
        video.GameObject.AddComponent<ButtonSoundPlay>();
        window.adButton.TargetGraphic = video;
        window.rewardRatioText = HudArt.Localized("Ratio", video.Transform, 70f, 300f, 120f, Color.White, 6f);
        window.rewardRatioText.key = "rewardRatio";
        window.rewardRatioText.Rect().AnchoredPosition = new Vector2(40f, 0f);
        var mark = UIFactory.Rect("AdLogo", video.Transform, 90f, 90f);
        // The logo shares its spot with the hand below; ShowWidget shows the hand for the free
        // claim and the logo otherwise.
        mark.AnchoredPosition = new Vector2(-150f, 0f);
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 40f);
        window.adLogoImage = mark.GameObject;
        var hand = UIFactory.Image("Hand", video.Transform, HudArt.Disc("#FFE0B2", "#FFB74D", 5f, "#FFFFFF"), Color.White, 80f, 80f);
        hand.RectTransform.AnchoredPosition = new Vector2(-150f, 0f);
        // The hand lies over the button, so it is kept out of hit testing, as is its finger.
        hand.RaycastTarget = false;
        var tip = UIFactory.Image("Tip", hand.Transform, HudArt.Glossy("#FFE0B2", "#FFCC80", 16f, 5f, "#FFFFFF", 0.2f), Color.White, 32f, 70f);
        tip.RaycastTarget = false;
        tip.RectTransform.AnchoredPosition = new Vector2(-22f, 44f);
        tip.RectTransform.RotationZ = 30f;
        hand.GameObject.SetActive(false);
        window.handObj = hand.GameObject;
        window.adButtonScale = video.GameObject.AddComponent<ButtonScaleEffect>();
        // Created after the button's other children and at the size of its group's width, so it
        // greys the label and logo too. UpdateMask shows it while no video is loaded and the claim
        // is not free.
        var cover = UIFactory.Image("AdMask", video.Transform, HudArt.Glossy("#BDBDBD", "#757575", 80f, 0f, "#FFFFFF", 0f), new Color(1f, 1f, 1f, 0.6f), 520f, 160f);
        cover.GameObject.SetActive(false);
        window.adMask = cover.GameObject;

        var plainGroup = UIFactory.Rect("PlainGroup", panel.Transform, 460f, 160f);
        // The same place as the video group, which works because ShowWidget activates exactly one
        // of the two.
        plainGroup.AnchoredPosition = new Vector2(0f, -300f);
        var plain = UIFactory.Image("Claim", plainGroup.Transform, HudArt.Glossy("#FFCA28", "#EF6C00", 80f, 8f, "#FFF8E1", 0.4f), Color.White, 460f, 150f);
        // ClaimPlain hangs on this button: it pays the single reward and closes the window.
        window.adFailbutton = plain.GameObject.AddComponent<Button>();
        plain.GameObject.AddComponent<ButtonSoundPlay>();
        window.adFailbutton.TargetGraphic = plain;
        HudArt.Localized("Text", plain.Transform, 66f, 420f, 120f, Color.White, 6f).key = "getNormal";

        // Has no click sound of its own; closing the window plays UpgradeSound.
        var close = HudArt.RoundButton("Close", panel.Transform, HudArt.Disc("#EF5350", "#B71C1C", 7f, "#FFFFFF"), 110f, clickSound: false);
        close.Rect().Place(Vector2.One, new Vector2(0.5f), new Vector2(-30f, -30f));
        HudArt.Label("X", close.Transform, "X", 60f, 90f, 90f, Color.White, 4f);
        window.m_btnClose = close;
    });
}
