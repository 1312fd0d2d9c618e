using System.Numerics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tween shortcuts for UI objects. Moves of a rectangle target its transform, so that killing either the rectangle's
/// or the transform's tweens stops them; fades and fills target their component. All die with their object.
/// </summary>
public static class UITweenExtensions
{
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect.Transform);

    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect.Transform);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect.Transform);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect.Transform);

    /// <summary>Kills the tweens of the rectangle and of its transform, completing them first when asked; returns how many.</summary>
    public static int DOKill(this RectTransform rect, bool complete = false) =>
        Tweens.Kill(rect.Transform, complete) + Tweens.Kill(rect, complete);

    /// <summary>Fades the alpha; red, green and blue are read fresh at each step and kept.</summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, endAlpha, duration).SetTarget(graphic);

    public static Tweener<float> DOFade(this Image image, float endAlpha, float duration) => ((Graphic)image).DOFade(endAlpha, duration);

    public static Tweener<float> DOFade(this Text text, float endAlpha, float duration) => ((Graphic)text).DOFade(endAlpha, duration);

    public static Tweener<float> DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    public static Tweener<Color> DOColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, Mathf.Clamp01(end), duration).SetTarget(image);
}
