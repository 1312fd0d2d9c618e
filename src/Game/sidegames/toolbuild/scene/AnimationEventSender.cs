/*
 * Matches an animation event's function name exactly against three constants and calls the method
 * of that name on receiver, so the names in the animation must equal these strings.
 */
using Engine;

namespace Game.Sidegames;

/// <summary>Sits on the animated smith and hands the animation's events to its <see cref="ToolWorkerObj"/>.</summary>
public sealed class AnimationEventSender : Component, IAnimationEventReceiver
{
    public const string CircleStartEvent = "CircleStart";
    public const string FinishCircleEvent = "FinishCircle";
    public const string EffectPlayEvent = "EffectPlay";

    public ToolWorkerObj? receiver;

    public void FinishCircle() => receiver?.FinishCircle();

    public void CircleStart() => receiver?.CircleStart();

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        // Any other name is ignored, and while receiver is unset the known ones do nothing either.
        switch (animationEvent.FunctionName)
        {
            case CircleStartEvent:
                CircleStart();
                break;
            case FinishCircleEvent:
                FinishCircle();
                break;
            case EffectPlayEvent:
                receiver?.EffectPlay();
                break;
        }
    }
}
