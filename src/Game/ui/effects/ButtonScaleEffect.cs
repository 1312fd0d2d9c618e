using Engine;
using Engine.Tweening;

namespace Game.UI;

/// <summary>A gentle pulse on a button that wants attention; its holder switches the component on and off.</summary>
public sealed class ButtonScaleEffect : Component
{
    public float tweenTime = 0.35f;
    public float delayTime;
    public float toScale = 1.05f;
    public Tween? moveTween;

    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        moveTween = Transform.DOScale(toScale, tweenTime)
            .SetDelay(delayTime)
            .SetEase(Ease.OutQuad)
            .SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        moveTween?.Kill();
        moveTween = null;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
