/*
 * Fakes a spin by scaling the marker's width with the cosine of an angle that Update advances,
 * while an endless yoyo tween started in OnEnable moves it vertically.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI;

/// <summary>The marker over the player's building on the map: it turns about its upright axis and bobs up and down.</summary>
public sealed class NewMapTip : Component
{
    public const float TurnSeconds = 3f;
    public const float BobHeight = 60f;
    public const float BobSeconds = 1.5f;

    private Vector3 rest;
    private bool hasRest;
    private float turned;

    protected override void OnEnable()
    {
        // Captured on the first enable only: a later one can find the marker mid-bob, and resting
        // there would shift its path.
        if (!hasRest)
        {
            rest = Transform.LocalPosition;
            hasRest = true;
        }

        Transform.DOKill();
        Transform.LocalPosition = rest;
        Transform.DOLocalMoveY(rest.Y + BobHeight, BobSeconds).SetEase(Ease.InBack).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        turned = (turned + 360f / TurnSeconds * Time.DeltaTime) % 360f;
        var width = MathF.Max(0.35f, MathF.Abs(MathF.Cos(turned * Mathf.Deg2Rad)));
        Transform.LocalScale = new Vector3(width, 1f, 1f);
    }

    protected override void OnDestroy() => Transform.DOKill();
}
