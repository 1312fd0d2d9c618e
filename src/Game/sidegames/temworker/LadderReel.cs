using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>Unrolls the helicopter's ladder while its animator is in the down state and rolls it up otherwise.</summary>
public sealed class LadderReel : Component
{
    /// <summary>Share of the ladder unrolled or rolled up per second.</summary>
    public const float ReelSpeed = 2.5f;

    public Animator animator = null!;

    protected override void Update()
    {
        var down = animator.IsInState(HelicopterModel.LadderDownState);
        var scale = Transform.LocalScale;
        var target = down ? 1f : 0.001f;
        var y = MathF.Abs(scale.Y - target) < 0.01f ? target : scale.Y + MathF.Sign(target - scale.Y) * ReelSpeed * Time.DeltaTime;
        Transform.LocalScale = new Vector3(scale.X, Math.Clamp(y, 0.001f, 1f), scale.Z);
    }
}
