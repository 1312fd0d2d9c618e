using Engine;

namespace Game.Framework;

/// <summary>Leaves footstep effects at alternate feet while walking; strong devices only.</summary>
public sealed class StepParEffect : Component
{
    public const string LeftEffect = "LeftStepEffect";
    public const string RightEffect = "RightStepEffect";

    public Transform? leftStep;
    public Transform? rightStep;
    public float creatTime = 0.2f;
    public float creatTimer;
    public bool left = true;

    protected override void Update()
    {
        if (Utils.PhoneType != Utils.PhoneTypes.high)
        {
            return;
        }

        // One step a frame at most: a long frame leaves the rest in the timer.
        creatTimer += Time.DeltaTime;
        if (creatTimer < creatTime)
        {
            return;
        }

        creatTimer -= creatTime;
        var foot = left ? leftStep : rightStep;
        var effect = ObjRes.CreatObj<PooledObj>(left ? LeftEffect : RightEffect);
        if (effect is not null && foot is not null)
        {
            effect.Transform.SetPositionAndRotation(foot.Position, foot.Rotation);
        }

        left = !left;
    }
}
