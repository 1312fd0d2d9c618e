using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>
/// The helicopter parked by the canteen: on the trigger "left" it lifts off and flies away, and once out of sight its
/// model hides; reset puts it back on the pad, parked.
/// </summary>
public sealed class CanteenHelicopter : Component
{
    public const string ParkedState = "Parked";
    public const string LeftState = "Left";
    public const string LeftTrigger = "left";
    public const float FlightSeconds = 2.6f;

    public Animator animator = null!;
    public GameObject model = null!;

    private Vector3 m_pad;
    private float m_flown;

    public bool ModelShown => model.ActiveSelf;

    public void Reset()
    {
        animator.Play(ParkedState);
        model.SetActive(true);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        m_flown = 0f;
    }

    public static AnimatorController BuildController()
    {
        var controller = new AnimatorController("CanteenHelicopter")
            .AddState(ParkedState, new AnimationClip(ParkedState, 1f))
            .AddState(LeftState, new AnimationClip(LeftState, FlightSeconds, loop: false));
        controller.AddTriggerFromAny(LeftTrigger, LeftState);
        return controller;
    }

    protected override void Start() => m_pad = model.Transform.LocalPosition;

    protected override void Update()
    {
        if (!animator.IsInState(LeftState) || !model.ActiveSelf)
        {
            return;
        }

        // Straight up first, then away over the roof with the nose down, faster and faster.
        m_flown += Time.DeltaTime;
        var t = m_flown / FlightSeconds;
        var rise = MathF.Min(t * 2.2f, 1f) * 7f;
        var away = MathF.Max(0f, t - 0.35f);
        model.Transform.LocalPosition = m_pad + new Vector3(0f, rise + away * 10f, away * away * 90f);
        model.Transform.LocalRotation = Mathf.Euler(MathF.Min(away * 40f, 14f), 0f, 0f);
        if (t >= 1f)
        {
            model.SetActive(false);
        }
    }
}
