/*
 * Builds the rating prompt under a parent and leaves it inactive until NewCommentWidget shows it.
 * Two content blocks share one place in the panel: Step0 with the stars and the request, Step1
 * with the thanks. The widget picks one of them by its submitStep. Only fields are filled here;
 * the clicks are bound by the widget's AddListening, which must run before the buttons do
 * anything.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>The rating prompt: five gold stars over a short request, a green "rate" button and a quiet "not now".</summary>
public static class CommentTemplate
{
    /// <summary>The "+1" over the stars rises this fast (units a second) each time the prompt comes up.</summary>
    public const float LikeRiseSpeed = 200f;

    public static void Add(Transform parent)
    {
        var rect = UIFactory.Stretched("CommentWidget", parent);
        HomeForeground.AddPump(parent);
        var widget = rect.GameObject.AddComponent<NewCommentWidget>();
        var (dim, panel) = HudPopupArt.Panel(rect, "rateTitle", 900f, 820f);
        widget.bgImage = dim;
        widget.popupCenterRect = panel.RectTransform;

        var ask = UIFactory.Rect("Step0", panel.Transform, 900f, 500f);
        ask.AnchoredPosition = new Vector2(0f, 60f);
        // Steps of 130 from -260 give x = -260, -130, 0, 130 and 260, which centres the row.
        for (var i = 0; i < 5; i++)
        {
            AddStar(ask.Transform, new Vector2(-260f + i * 130f, 120f));
        }

        HudPopupArt.Paragraph(ask.Transform, "rateText", 760f, 160f, new Vector2(0f, -60f));
        var like = UIFactory.Image("Like", ask.Transform, HudArt.Disc("#FF8A80", "#E53935", 4f, "#FFFFFF"), Color.White, 80f, 80f);
        like.RectTransform.AnchoredPosition = new Vector2(330f, 190f);
        like.RaycastTarget = false;
        HudArt.Label("Plus", like.Transform, "+1", 34f, 70f, 50f, Color.White, 2f).RectTransform.AnchoredPosition = Vector2.Zero;
        like.GameObject.AddComponent<DianZanAnim>().speed = LikeRiseSpeed;
        widget.step0 = ask.GameObject;
        var thanks = UIFactory.Rect("Step1", panel.Transform, 900f, 500f);
        thanks.AnchoredPosition = new Vector2(0f, 60f);
        HudPopupArt.Paragraph(thanks.Transform, "rateThanks", 760f, 200f, Vector2.Zero);
        // Matches the widget's starting submitStep of 0, which shows Step0.
        thanks.GameObject.SetActive(false);
        widget.step1 = thanks.GameObject;

        var submit = HudPopupArt.Wide("Submit", panel.Transform, "rateSubmit", "#9CCC65", "#33691E", 520f, 150f, new Vector2(0f, -200f));
        var later = HudPopupArt.Wide("Later", panel.Transform, "rateLater", "#B0BEC5", "#607D8B", 360f, 100f, new Vector2(0f, -345f));
        widget.submitButton = [submit];
        // The "later" button and the corner cross share the cancel array, so both are reported and
        // hidden alike.
        widget.cancelButton = [later, HudPopupArt.Close(panel.Transform)];
        rect.GameObject.SetActive(false);
    }

    /// <summary>
    /// A turned 80-unit square is about 113 wide, so stars 130 apart keep a gap of about 17. They
    /// take no touches: they are a picture, not a choice of rating.
    /// </summary>
    private static void AddStar(Transform parent, Vector2 at)
    {
        var star = UIFactory.Image("Star", parent, HudArt.Glossy("#FFE082", "#FFA000", 6f, 0f, "#FFF8E1", 0.4f), Color.White, 80f, 80f);
        star.RectTransform.AnchoredPosition = at;
        star.RectTransform.RotationZ = 45f;
        star.RaycastTarget = false;
        var inner = UIFactory.Image("Inner", star.Transform, HudArt.Glossy("#FFE082", "#FFA000", 6f, 0f, "#FFF8E1", 0.4f), Color.White, 80f, 80f);
        // Square on square, a quarter turn apart: an eight-pointed star (the inner one undoes its parent's turn).
        inner.RectTransform.RotationZ = -45f;
        inner.RaycastTarget = false;
    }
}
