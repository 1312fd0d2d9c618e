/*
 * Plays a single flight per call to Play and reports its end through a flag. NumTweens polls
 * Finish each update and pools the label once it is true, so Play must clear the flag on reuse.
 * The fade's 0.8 delay plus 0.2 seconds ends together with the one-second rise.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>One floating amount: it rises from where it appears and fades out near the end of its flight.</summary>
public sealed class NumTween : Component
{
    public const float Rise = 100f;
    public const float RiseSeconds = 1f;
    public const float FadeDelay = 0.8f;
    public const float FadeSeconds = 0.2f;

    public Text? text;
    public RectTransform? rect;
    public bool tweenFinish;

    public void Play(string _text, Vector2 _pos, Color _color)
    {
        rect ??= RectTransform.Of(GameObject);
        tweenFinish = false;
        // Tweens left from an earlier flight would keep moving the reused label, so they are
        // stopped before the position is set.
        rect.DOKill();
        rect.AnchoredPosition = _pos;
        if (text is not null)
        {
            text.DOKill();
            text.Value = _text;
            text.Color = _color;
            text.DOFade(0f, FadeSeconds).SetDelay(FadeDelay);
        }

        rect.DOAnchorPosY(_pos.Y + Rise, RiseSeconds).SetEase(Ease.OutQuad).OnComplete(() => tweenFinish = true);
    }

    public bool Finish() => tweenFinish;
}
