using Game.Framework;

namespace Game.Play;

/// <summary>Review mode: a finished building is visited; leaves for loading when the building changes.</summary>
public sealed class ReviewState : GameStateBase
{
    public override GameStateType GetStateType() => GameStateType.GS_Review;

    protected override void OnEnter()
    {
        ReviewController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.home_ChangeBuilding, GoToLoading);
    }

    protected override void OnExit()
    {
        EventCenter.RemoveListener(EGameEvent.home_ChangeBuilding, GoToLoading);
        ReviewController.Instance.Exit();
    }
}
