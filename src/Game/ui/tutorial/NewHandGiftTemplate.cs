/*
 * Builds the gift popup in code and hands its parts to a NewHandGiftWidget on the root. Add
 * creates the panel, the two workers, the text and both buttons, then leaves the root inactive
 * until the widget shows it. The widget's fields are only filled here; its click handlers are
 * attached later, when it is wired.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The new player's gift: two workers in hard hats on a cream panel, a video button to take them and a cross to decline.</summary>
public static class NewHandGiftTemplate
{
    public static void Add(Transform parent)
    {
        var rect = UIFactory.Stretched("NewHandGiftWidget", parent);
        var widget = rect.GameObject.AddComponent<NewHandGiftWidget>();
        var (dim, panel) = HudPopupArt.Panel(rect, "giftTitle", 900f, 880f);
        widget.bgImage = dim;
        widget.popupCenterRect = panel.RectTransform;
        // Centres the pair on the panel: x is -120 for the first worker and -120 + 240 = 120 for
        // the second.
        for (var i = 0; i < 2; i++)
        {
            AddWorker(panel.Transform, new Vector2(-120f + i * 240f, 120f));
        }

        HudPopupArt.Paragraph(panel.Transform, "giftText", 760f, 120f, new Vector2(0f, -110f));
        widget.adButton = HudPopupArt.Wide("AdButton", panel.Transform, "giftTake", "#9CCC65", "#33691E", 520f, 160f, new Vector2(0f, -290f));
        // The cast needs the button's target graphic to be an Image; another graphic type would
        // throw here.
        ButtonFlashEffect.Add((Image)widget.adButton.TargetGraphic!);
        var mark = UIFactory.Rect("AdLogo", widget.adButton.Transform, 90f, 90f);
        mark.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(70f, 0f));
        HudBottomBarTemplate.AddPlayMark(mark.Transform, 36f);
        widget.returnButton = HudPopupArt.Close(panel.Transform);
        rect.GameObject.SetActive(false);
    }

    private static void AddWorker(Transform panel, Vector2 at)
    {
        // The glow is the parent of the body, head and hat, so placing it moves the whole worker
        // and their offsets are relative to it.
        var glow = UIFactory.Image("Glow", panel, BuiltinSprites.Circle, new Color(1f, 0.9f, 0.4f, 0.45f), 230f, 230f);
        glow.RectTransform.AnchoredPosition = at;
        glow.RaycastTarget = false;
        var body = UIFactory.Image("Body", glow.Transform, BuiltinSprites.RoundedRect(40f), Color.FromHex("#FB8C00"), 130f, 90f);
        body.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        body.RaycastTarget = false;
        var head = UIFactory.Image("Head", glow.Transform, HudArt.Disc("#FFE0B2", "#FFCC80", 0f), Color.White, 96f, 96f);
        head.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        head.RaycastTarget = false;
        // Created last so that it draws over the head, 44 units above the head's own position.
        var hat = UIFactory.Image("Hat", glow.Transform, HudArt.Glossy("#FFEB3B", "#FBC02D", 30f, 0f, "#FFFFFF", 0.4f), Color.White, 116f, 44f);
        hat.RectTransform.AnchoredPosition = new Vector2(0f, 74f);
        hat.RaycastTarget = false;
    }
}
