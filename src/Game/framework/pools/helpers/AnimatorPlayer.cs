using Engine;

namespace Game.Framework;

/// <summary>Plays named animations through an "Empty" state, so the same animation can be played again at once.</summary>
public sealed class AnimatorPlayer : Component
{
    public const string EmptyState = "Empty";
    public const string ToEmptyTrigger = "toEmpty";

    public Animator? animator;

    public void Play(string _name)
    {
        if (animator is null)
        {
            return;
        }

        if (animator.CurrentStateName != EmptyState)
        {
            animator.SetTrigger(ToEmptyTrigger);
        }

        animator.SetTrigger(_name);
    }

    /// <summary>Binds the controller again, back to its first state.</summary>
    public void Reset()
    {
        if (animator is not null)
        {
            animator.Controller = animator.Controller;
        }
    }

    public void Speed(float _speed)
    {
        if (animator is not null)
        {
            animator.Speed = _speed;
        }
    }
}
