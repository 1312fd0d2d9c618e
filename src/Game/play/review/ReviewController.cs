using Game.Framework;

namespace Game.Play;

/// <summary>The run-long controller of review mode; a visit enters and exits it.</summary>
public sealed class ReviewController : Singleton<ReviewController>
{
    public bool InReview { get; private set; }

    public void Enter()
    {
        InReview = true;
        EventCenter.Broadcast(EGameEvent.review_Enter);
    }

    public void Exit()
    {
        InReview = false;
        EventCenter.Broadcast(EGameEvent.review_Exit);
    }
}
