using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Sidegames;

/// <summary>The more-seats hint: it spins once every 3 s and bobs a unit up and down, for ever.</summary>
public sealed class TWTishiTween : Component
{
    protected override void Start()
    {
        Transform.DOLocalRotateBy(new Vector3(0f, -360f, 0f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetLink(GameObject);
        Transform.DOMove(Transform.Position + new Vector3(0f, 1f, 0f), 1.5f).SetEase(Ease.InBack).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject);
    }
}
