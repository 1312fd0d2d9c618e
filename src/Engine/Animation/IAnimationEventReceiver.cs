namespace Engine;

/// <summary>A component that wants the animation events of the animator on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
