/*
 * Runs one endless coroutine, started once in Start, in which each tween is launched without being
 * awaited and a separate wait sets the pace. Changing a tween's length therefore means checking
 * the wait that follows it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI;

/// <summary>The "new" mark's call for attention: it pops in, wiggles for a while, rests, vanishes, and starts again.</summary>
public sealed class NewIconTween : Component
{
    public const float PopSeconds = 0.5f;
    public const float WiggleSeconds = 1.2f;
    public const int Wiggles = 10;
    public const float RestSeconds = 12f;
    public const float HiddenSeconds = 3f;

    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            Transform.LocalScale = Vector3.Zero;
            yield return new WaitForEndOfFrame();
            Transform.DOScale(1f, PopSeconds);
            yield return new WaitForSeconds(PopSeconds);
            // Ten swings of 1.2 seconds fill the 12 second rest exactly, and the even count brings
            // the mark back to its starting angle.
            Transform.DOLocalRotate(new Vector3(0f, 0f, 15f), WiggleSeconds).SetEase(Ease.InElastic).SetLoops(Wiggles, LoopType.Yoyo);
            yield return new WaitForSeconds(RestSeconds);
            // The shrink runs inside the hidden wait: 0.5 of the 3 seconds.
            Transform.DOScale(0f, PopSeconds);
            yield return new WaitForSeconds(HiddenSeconds);
        }
    }
}
