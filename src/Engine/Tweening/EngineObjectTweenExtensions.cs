namespace Engine.Tweening;

/// <summary>Acting on the tweens whose target is a scene object or component (images, texts and groups tween with themselves as target).</summary>
public static class EngineObjectTweenExtensions
{
    /// <summary>Kills the object's tweens, completing them first when asked; returns how many.</summary>
    public static int DOKill(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);

    public static int DOComplete(this EngineObject target) => Tweens.Complete(target);
}
