using System.Numerics;

namespace Engine;

/// <summary>
/// Poses a simple jointed figure from the state of the <see cref="Animator"/> on its object: legs and arms swing
/// while walking, arms reach forward while carrying, swing up in a throw, and so on. Each animator state is mapped
/// to a motion; the clip's playback time drives the cycle, so the animator's speed factor speeds the figure up.
/// </summary>
public sealed class FigurePose : Component
{
    private readonly Dictionary<string, FigureMotion> _motions = new(StringComparer.Ordinal);
    private Animator? _animator;
    private Vector3 _bodyRest;
    private bool _rested;

    public Transform? Body { get; set; }

    public Transform? LeftArm { get; set; }

    public Transform? RightArm { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    /// <summary>Degrees a limb swings to each side in a walking step.</summary>
    public float SwingDegrees { get; set; } = 32f;

    public FigureMotion CurrentMotion { get; private set; }

    public void MapState(string stateName, FigureMotion motion) => _motions[stateName] = motion;

    protected override void LateUpdate()
    {
        _animator ??= GetComponent<Animator>();
        if (_animator?.CurrentState is null)
        {
            return;
        }

        if (!_rested && Body is not null)
        {
            _bodyRest = Body.LocalPosition;
            _rested = true;
        }

        CurrentMotion = _motions.GetValueOrDefault(_animator.CurrentStateName, FigureMotion.Idle);
        var phase = _animator.NormalizedTime;
        var cycle = MathF.Sin(phase * MathF.Tau);
        var once = Mathf.Clamp01(phase);
        float leftArm;
        float rightArm;
        float leftLeg;
        float rightLeg;
        var bob = 0f;
        switch (CurrentMotion)
        {
            case FigureMotion.Walk:
                leftLeg = cycle * SwingDegrees;
                rightLeg = -leftLeg;
                leftArm = -leftLeg * 0.8f;
                rightArm = leftLeg * 0.8f;
                bob = MathF.Abs(cycle) * 0.05f;
                break;
            case FigureMotion.Carry:
                leftLeg = cycle * SwingDegrees;
                rightLeg = -leftLeg;
                leftArm = -75f;
                rightArm = -75f;
                bob = MathF.Abs(cycle) * 0.04f;
                break;
            case FigureMotion.Throw:
                // Arms go from low in front to high over the head, then settle.
                var lift = once < 0.6f ? once / 0.6f : 1f - (once - 0.6f) / 0.4f * 0.4f;
                leftArm = rightArm = -40f - 120f * lift;
                leftLeg = 10f;
                rightLeg = -10f;
                break;
            case FigureMotion.Fly:
                leftArm = rightArm = -160f;
                leftLeg = rightLeg = 20f + cycle * 6f;
                bob = cycle * 0.08f;
                break;
            case FigureMotion.Work:
                leftArm = rightArm = -60f + cycle * 45f;
                leftLeg = rightLeg = 0f;
                break;
            case FigureMotion.Hammer:
                // Slow wind-up for most of the cycle, a quick blow, then a short rebound; every lap the same.
                once = phase - MathF.Floor(phase);
                leftArm = -55f;
                rightArm = once < 0.55f ? -60f - 105f * MathF.Sin(once / 0.55f * MathF.PI * 0.5f)
                    : once < 0.65f ? -165f + 115f * ((once - 0.55f) / 0.1f)
                    : -50f - 15f * MathF.Sin((once - 0.65f) / 0.35f * MathF.PI);
                leftLeg = 8f;
                rightLeg = -8f;
                bob = once is > 0.6f and < 0.75f ? -0.04f : 0f;
                break;
            default:
                leftArm = cycle * 3f;
                rightArm = -cycle * 3f;
                leftLeg = rightLeg = 0f;
                bob = cycle * 0.01f;
                break;
        }

        SetPitch(LeftArm, leftArm);
        SetPitch(RightArm, rightArm);
        SetPitch(LeftLeg, leftLeg);
        SetPitch(RightLeg, rightLeg);
        if (Body is not null)
        {
            Body.LocalPosition = _bodyRest + new Vector3(0f, bob, 0f);
        }
    }

    private static void SetPitch(Transform? limb, float degrees)
    {
        if (limb is not null)
        {
            limb.LocalRotation = Mathf.Euler(degrees, 0f, 0f);
        }
    }
}
