using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI;

/// <summary>The gold piece over a building whose map gold waits: it turns about its upright axis and sparkles when shown.</summary>
public sealed class NewMapGoldAnim : Component
{
    public const float DegreesPerSecond = 110f;

    /// <summary>The sparkle played each time the piece shows.</summary>
    public GameObject? Star;

    private float angle;

    protected override void OnEnable()
    {
        if (Star is null)
        {
            return;
        }

        Star.SetActive(true);
        Star.Transform.DOKill();
        Star.Transform.LocalScale = Vector3.One * 0.4f;
        Star.Transform.DOScale(1.1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>A flat piece seen turning: its width follows the cosine of the angle.</summary>
    protected override void Update()
    {
        angle = (angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        var width = MathF.Max(0.08f, MathF.Abs(MathF.Cos(angle * Mathf.Deg2Rad)));
        Transform.LocalScale = new Vector3(width, 1f, 1f);
    }

    protected override void OnDestroy()
    {
        Transform.DOKill();
        Star?.Transform.DOKill();
    }
}
