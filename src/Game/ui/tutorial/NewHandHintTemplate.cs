/*
 * Builds the same hint tree for both tutorial lines, differing only in the widget type on the
 * root. Build adds the cover, message, hand and skip button and stores each in the field that
 * NewHandHintWidget drives. These four parts start inactive, and OnShow turns on the ones a step
 * needs. The root itself is left active, so the main line's Update can run before any hint has
 * been shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The tutorial hints: a dimmed cover with a hole over the control to use, a white pointing hand that bobs at it, the
/// message on a cream card in the middle of the screen, and a small skip button.
/// </summary>
public static class NewHandHintTemplate
{
    public static readonly Color CoverColour = new(0f, 0f, 0f, 0.55f);

    public static void AddMainLine(Transform parent) => Build<NewHandHelpWidget>(parent, "NewHandHelpWindow");

    public static void AddSideLine(Transform parent) => Build<NormalNewHandWidget>(parent, "NormalNewHandWidget");

    private static void Build<T>(Transform parent, string name) where T : NewHandHintWidget, new()
    {
        var rect = UIFactory.Stretched(name, parent);
        var widget = rect.GameObject.AddComponent<T>();
        // The order of these four calls is the drawing order: later siblings lie on top, so the
        // cover neither dims nor blocks the message, the hand and the skip button.
        widget.mask = AddMask(rect.Transform);
        widget.childView = AddMessage(rect.Transform);
        widget.hand = AddHand(rect.Transform);
        widget.skinButton = AddSkip(rect.Transform);
    }

    private static HighLightMask AddMask(Transform parent)
    {
        var cover = UIFactory.Stretched("Mask", parent);
        var mask = cover.GameObject.AddComponent<HighLightMask>();
        // OnShow looks for this component on the mask and, when it is there, shows the cover
        // through it instead of just activating the object.
        cover.GameObject.AddComponent<FadeOutWidget>();
        Image Strip(string name)
        {
            // Created with no size because HighLightMask lays the strips out around the target.
            // RaycastTarget is not switched off as it is on the other art, since the strips have
            // to catch touches outside the hole.
            var strip = UIFactory.Image(name, cover.Transform, null, CoverColour, 0f, 0f);
            // Must start hidden: the mask switches its strips off only when it goes from a valid
            // target to none, so strips left on here would stay on without a target.
            strip.GameObject.SetActive(false);
            return strip;
        }

        mask.left = Strip("Left");
        mask.top = Strip("Top");
        mask.right = Strip("Right");
        mask.bottom = Strip("Bottom");
        cover.GameObject.SetActive(false);
        return mask;
    }

    private static NewHandChildView AddMessage(Transform parent)
    {
        var holder = UIFactory.Rect("Message", parent, 900f, 260f);
        // KeepClearOf remembers this as the message's home and returns to it before each check
        // against the control.
        holder.AnchoredPosition = new Vector2(0f, 180f);
        var view = holder.GameObject.AddComponent<NewHandChildView>();
        var card = UIFactory.Image("Card", holder.Transform, HudArt.Glossy("#FFF8E7", "#FFE9C2", 48f, 8f, "#C98B4A", 0.1f), Color.White, 900f, 230f);
        card.RaycastTarget = false;
        var foreman = UIFactory.Image("Foreman", card.Transform, HudArt.Disc("#FFE0B2", "#FFCC80", 6f, "#8D6E63"), Color.White, 150f, 150f);
        foreman.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(100f, 0f));
        foreman.RaycastTarget = false;
        var hat = UIFactory.Image("Hat", foreman.Transform, HudArt.Glossy("#FFEB3B", "#FBC02D", 30f, 0f, "#FFFFFF", 0.4f), Color.White, 150f, 56f);
        hat.RectTransform.AnchoredPosition = new Vector2(0f, 62f);
        hat.RaycastTarget = false;
        foreach (var x in new[] { -24f, 24f })
        {
            var eye = UIFactory.Image("Eye", foreman.Transform, BuiltinSprites.Circle, Color.FromHex("#4E342E"), 16f, 20f);
            eye.RectTransform.AnchoredPosition = new Vector2(x, 4f);
            eye.RaycastTarget = false;
        }

        var smile = UIFactory.Image("Smile", foreman.Transform, BuiltinSprites.RoundedRect(6f), Color.FromHex("#BF360C"), 44f, 10f);
        smile.RectTransform.AnchoredPosition = new Vector2(0f, -30f);
        smile.RaycastTarget = false;
        var text = HudArt.Localized("Text", card.Transform, 46f, 650f, 190f, Framework.UIStyle.Ink, 0f);
        // The 650-wide text is shifted 80 right, so on the 900-wide card it runs from -245 to 405
        // and leaves the left end to the foreman.
        text.Rect().AnchoredPosition = new Vector2(80f, 0f);
        // The card unrolls, not the holder. KeepClearOf runs right after the card's x scale is set
        // to 0 and measures the holder, which still has its full width.
        view.message = card.RectTransform;
        view.messageText = text;
        holder.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A white glove pointing up; its fingertip is the hand's position.</summary>
    private static RectTransform AddHand(Transform parent)
    {
        var hand = UIFactory.Rect("Hand", parent, 120f, 170f);
        // The pivot lies 0.35 × 120 = 42 units from the left on the top edge, and the finger's top
        // centre is anchored to the same point. Change one without the other and the hand points
        // beside its target.
        hand.Pivot = new Vector2(0.35f, 1f);
        var art = UIFactory.Rect("Art", hand.Transform, 120f, 170f);
        art.AnchoredPosition = Vector2.Zero;
        var finger = UIFactory.Image("Finger", art.Transform, BuiltinSprites.RoundedRect(20f), Color.White, 40f, 100f);
        finger.RectTransform.Place(new Vector2(0.35f, 1f), new Vector2(0.5f, 1f), Vector2.Zero);
        var palm = UIFactory.Image("Palm", art.Transform, BuiltinSprites.RoundedRect(36f), Color.White, 100f, 90f);
        palm.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(8f, 0f));
        var cuff = UIFactory.Image("Cuff", art.Transform, BuiltinSprites.RoundedRect(10f), Color.FromHex("#42A5F5"), 100f, 26f);
        cuff.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(8f, -14f));
        // The hand lies over the control it points at, so none of its images may take the touch
        // meant for that control.
        foreach (var graphic in art.GameObject.GetComponentsInChildren<Image>(true))
        {
            graphic.RaycastTarget = false;
        }

        // The effect sits on the inner Art, so its scaling leaves alone the outer transform that
        // OnShow places and KeepOnScreen measures.
        var bob = art.GameObject.AddComponent<ButtonScaleEffect>();
        bob.toScale = 0.86f;
        bob.tweenTime = 0.45f;
        hand.GameObject.SetActive(false);
        return hand;
    }

    private static Button AddSkip(Transform parent)
    {
        var face = UIFactory.Image("Skip", parent, HudArt.Glossy("#78909C", "#37474F", 999f, 5f, "#ECEFF1", 0.3f), Color.White, 220f, 90f);
        face.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30f, 480f));
        var button = face.GameObject.AddComponent<Button>();
        face.GameObject.AddComponent<ButtonSoundPlay>();
        button.TargetGraphic = face;
        var text = HudArt.Localized("Text", face.Transform, 44f, 200f, 70f, Color.White, 4f);
        text.key = "nhSkip";
        text.Rect().AnchoredPosition = Vector2.Zero;
        // OnClick takes an active skip button as one offered and passed by, and then never offers
        // it again, so it stays inactive until OnShow decides.
        face.GameObject.SetActive(false);
        return button;
    }
}
