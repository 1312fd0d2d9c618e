/*
 * Builds the bar's node tree in code and hands the finished parts to the UIButtomBar component on
 * its root. Add is the entry: it makes the root, then calls AddUpgrade three times with a
 * position, two colours and a drawing method for the icon. The worker button then gets two extras,
 * a fill and a video button, so it must exist before they are built. AddNextButtons comes last and
 * adds the two wide buttons directly to the bar. Children are created back to front, so the order
 * of the calls decides what covers what.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The bottom bar: three round upgrade buttons, each with its name, the level a press buys and its cost under a coin,
/// greyed while the gold falls short; and, hidden until the building is finished, the next-building and new-land buttons.
/// </summary>
public static class HudBottomBarTemplate
{
    /// <summary>
    /// Serves as both anchor and pivot, so a node placed with it stands on its parent's bottom
    /// edge, centred.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Add(Transform parent)
    {
        // The name is part of HudLayout.ButtomBar, the path by which the bar is found; keep the
        // two in step.
        var rect = UIFactory.Rect("Buttom", parent, 1080f, 440f).Place(Bottom, Bottom, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        // With the anchors spread from left to right, the width here is an addition to the
        // parent's width. Zero makes the bar exactly as wide as the parent; leaving 1080 would add
        // that much to it. The height stays a fixed 440.
        rect.SizeDelta = new Vector2(0f, 440f);
        var bar = rect.GameObject.AddComponent<UIButtomBar>();
        rect.GameObject.AddComponent<AboveBanner>();

        var buttons = UIFactory.Stretched("Buttons", rect.Transform);
        bar.buttons = buttons;
        // Slots are 300 wide and 330 apart, which leaves gaps of 30. The outer edges lie 480 from
        // the middle, inside the 540 of a 1080 wide bar.
        bar.speedButton = AddUpgrade(buttons.Transform, "Speed", -330f, "#4FC3F7", "#0277BD", DrawSpeed, out var speedTitle);
        speedTitle.key = "upSpeed";
        bar.earnButton = AddUpgrade(buttons.Transform, "Earn", 0f, "#FFD54F", "#EF6C00", DrawEarn, out var earnTitle);
        earnTitle.key = "upEarn";
        bar.workerButton = AddUpgrade(buttons.Transform, "Worker", 330f, "#AED581", "#2E7D32", DrawWorker, out var workerTitle);
        workerTitle.key = "upWorker";
        bar.workFillImage = AddWorkerFill(bar.workerButton);
        // The UpgradeButton sits on the round face, so its parent is the slot. Hanging the video
        // button there makes it a sibling of the face, outside the icon, mask and fill.
        bar.workerAdLvUpButton = AddWorkerVideo(bar.workerButton.Transform.Parent!);
        AddNextButtons(rect.Transform, bar);
    }

    /// <summary>
    /// Builds one slot and returns the component on its round face. The title goes out separately
    /// because the caller still has to set its language key.
    /// </summary>
    private static UpgradeButton AddUpgrade(Transform parent, string name, float x, string top, string bottom, Action<Transform> draw, out TMPLocalize title)
    {
        var slot = UIFactory.Rect(name, parent, 300f, 400f).Place(Bottom, Bottom, new Vector2(x, 28f));
        title = HudArt.Localized("Title", slot.Transform, 44f, 290f, 60f, Color.White, 5f);
        title.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);

        var face = HudArt.RoundButton("Button", slot.Transform, HudArt.Disc(top, bottom, 12f, "#FFFFFF", 0.4f), 236f);
        // Measured from the slot's top, the face runs from 58 to 294, which leaves 106 below it
        // for the level ribbon's overhang and the cost pill.
        face.Rect().Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -58f));
        var upgrade = face.GameObject.AddComponent<UpgradeButton>();
        upgrade.button = face;
        upgrade.buttonImage = face.TargetGraphic as Image;
        // The icon is drawn before the ribbon and the mask, so both lie over it.
        draw(face.Transform);

        var ribbon = UIFactory.Image("Level", face.Transform, HudArt.Glossy("#7E57C2", "#4527A0", 999f, 4f, "#EDE7F6", 0.3f), Color.White, 150f, 54f);
        // The ribbon's centre is 104 below the face's centre, so with a height of 54 it hangs 13
        // past the rim and ends 15 above the cost pill.
        ribbon.RectTransform.AnchoredPosition = new Vector2(0f, -104f);
        ribbon.RaycastTarget = false;
        upgrade.lvText = HudArt.Label("LvText", ribbon.Transform, "LV.1", 36f, 140f, 48f, Color.White, 3f);

        var cost = HudArt.Pill("Cost", slot.Transform, 260f, 78f);
        cost.RectTransform.Place(Bottom, Bottom, Vector2.Zero);
        // The coin's centre is 30 in from the pill's left end, so it covers -2 to 62. The amount's
        // box, 180 wide and shifted by 26, starts at 66 and clears it.
        HudArt.Coin("Coin", cost.Transform, 64f).RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(30f, 0f));
        upgrade.goldText = HudArt.Label("GoldText", cost.Transform, "0", 46f, 180f, 64f, Color.FromHex("#FFE082"), 4f);
        upgrade.goldText.RectTransform.AnchoredPosition = new Vector2(26f, 0f);

        // Added last so that it greys the icon and ribbon together; it is partly transparent, so
        // they still show through. It takes no raycasts, which leaves presses to the button below,
        // and it starts switched off.
        var mask = UIFactory.Image("Mask", face.Transform, HudArt.Disc("#9E9E9E", "#616161", 12f, "#E0E0E0", 0f), new Color(1f, 1f, 1f, 0.72f), 236f, 236f);
        mask.RaycastTarget = false;
        mask.RectTransform.AnchoredPosition = Vector2.Zero;
        mask.GameObject.SetActive(false);
        upgrade.imageMask = mask;
        return upgrade;
    }

    /// <summary>
    /// A translucent white disc as large as the face, revealed from the bottom up by FillAmount: 0
    /// shows nothing, 0.5 covers the lower half. It is added after the mask and so lies over it.
    /// </summary>
    private static Image AddWorkerFill(UpgradeButton worker)
    {
        var fill = UIFactory.Image("Fill", worker.Transform, HudArt.Disc("#FFFFFF", "#FFFFFF", 0f, "#FFFFFF", 0f), new Color(1f, 1f, 1f, 0.45f), 236f, 236f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        fill.RectTransform.AnchoredPosition = Vector2.Zero;
        return fill;
    }

    private static WorkerAdLvUpButton AddWorkerVideo(Transform slot)
    {
        var button = HudArt.RoundButton("WorkerAdLvUp", slot, HudArt.Disc("#FF8A65", "#D84315", 6f, "#FFFFFF"), 96f);
        // The centre is 30 in from the slot's right edge and 80 down, so the button, 96 wide,
        // overlaps the face's upper right and sticks out 18 past the slot.
        button.Rect().Place(new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-30f, -80f));
        AddPlayMark(button.Transform, 40f);
        var video = button.GameObject.AddComponent<WorkerAdLvUpButton>();
        video.button = button;
        button.GameObject.SetActive(false);
        return video;
    }

    /// <summary>
    /// The two buttons are hidden in different ways: the next-building button stays active but
    /// waits off to the side, while the new-land button is an inactive object.
    /// </summary>
    private static void AddNextButtons(Transform bar, UIButtomBar owner)
    {
        var holder = UIFactory.Rect("NextHolder", bar, 10f, 10f).Place(Bottom, Bottom, new Vector2(-300f, 170f));
        var slide = UIFactory.Rect("NextButtonTrans", holder.Transform, 560f, 170f);
        // The holder is the fixed origin and this node is the part that moves. At 1500 its centre
        // is 1200 right of the bar's middle and its left edge 920, well past the 540 of a 1080
        // wide bar.
        slide.AnchoredPosition = new Vector2(1500f, 0f);
        var next = UIFactory.Image("NextButton", slide.Transform, HudArt.Glossy("#9CCC65", "#33691E", 80f, 8f, "#F1F8E9", 0.4f), Color.White, 560f, 170f);
        var nextButton = next.GameObject.AddComponent<Button>();
        next.GameObject.AddComponent<ButtonSoundPlay>();
        nextButton.TargetGraphic = next;
        ButtonFlashEffect.Add(next);
        HudArt.Localized("Text", next.Transform, 64f, 520f, 130f, Color.White, 6f).key = "nextBuilding";
        // The pulse is on the button and the slide on its parent, so scaling and moving do not
        // write to the same transform.
        var pulse = next.GameObject.AddComponent<ButtonScaleEffect>();
        pulse.toScale = 1.06f;
        owner.nextButton = nextButton;
        owner.nextButtonTrans = slide;
        owner.nextButtonPulse = pulse;

        var jump = UIFactory.Image("JumpNewSection", bar, HudArt.Glossy("#4FC3F7", "#01579B", 80f, 8f, "#E1F5FE", 0.4f), Color.White, 460f, 150f);
        // Standing at 360 with a height of 150, it reaches 510, which is 70 above the bar's own
        // top.
        jump.RectTransform.Place(Bottom, Bottom, new Vector2(0f, 360f));
        var jumpButton = jump.GameObject.AddComponent<Button>();
        jump.GameObject.AddComponent<ButtonSoundPlay>();
        jumpButton.TargetGraphic = jump;
        HudArt.Localized("Text", jump.Transform, 58f, 420f, 120f, Color.White, 6f).key = "nextWorld";
        jump.GameObject.SetActive(false);
        owner.JumpNewSection = jumpButton;
    }

    /// <summary>The mark of a video offer.</summary>
    public static void AddPlayMark(Transform parent, float size) => HudArt.Label("Play", parent, "AD", size, size * 2f, size * 1.4f, Color.White, 4f);

    /// <summary>Two chevrons: faster workers.</summary>
    private static void DrawSpeed(Transform face)
    {
        for (var i = 0; i < 2; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Each chevron is two strokes, centred at heights 42 and -2 and tilted by 40 and
                // -40 degrees, so that their inner ends meet on the right and form a ">". The
                // second chevron is 50 further right.
                var stroke = UIFactory.Image("Chevron", face, BuiltinSprites.RoundedRect(10f), Color.White, 24f, 70f);
                stroke.RectTransform.AnchoredPosition = new Vector2(-30f + i * 50f, 20f + side * 22f);
                stroke.RectTransform.RotationZ = side * 40f;
                stroke.RaycastTarget = false;
            }
        }
    }

    /// <summary>A stack of coins: more gold per brick.</summary>
    private static void DrawEarn(Transform face)
    {
        for (var i = 0; i < 3; i++)
        {
            var coin = HudArt.Coin("Coin", face, 88f);
            // Centres climb from (-22, -8) through (0, 18) to (22, 44); each later coin covers
            // part of the one before.
            coin.RectTransform.AnchoredPosition = new Vector2(-22f + i * 22f, -8f + i * 26f);
        }
    }

    /// <summary>A worker in a hard hat: one more worker.</summary>
    private static void DrawWorker(Transform face)
    {
        // Body, head and hat are added in that order because they overlap: the head covers the top
        // 10 of the body, and the hat the top 20 of the head.
        var body = UIFactory.Image("Body", face, BuiltinSprites.RoundedRect(30f), Color.FromHex("#1565C0"), 100f, 70f);
        body.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        body.RaycastTarget = false;
        var head = UIFactory.Image("Head", face, HudArt.Disc("#FFE0B2", "#FFCC80", 0f), Color.White, 70f, 70f);
        head.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        head.RaycastTarget = false;
        var hat = UIFactory.Image("Hat", face, HudArt.Glossy("#FFEB3B", "#FBC02D", 30f, 0f, "#FFFFFF", 0.4f), Color.White, 86f, 34f);
        hat.RectTransform.AnchoredPosition = new Vector2(0f, 62f);
        hat.RaycastTarget = false;
    }
}
