using Game.Framework;

namespace Game.Play;

/// <summary>Review mode: a finished building is visited; nothing is built, and it leaves for loading when the building changes.</summary>
public sealed class ReviewState : GameStateBase
{
    public override GameStateType GetStateType() => GameStateType.GS_Review;

    public override void FixedUpdate(float fixedDeltaTime) => ReviewController.Instance.OnFixedUpdate(fixedDeltaTime);

    protected override void OnEnter()
    {
        ReviewController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.home_ChangeBuilding, GoToLoading);
    }

    protected override void OnUpdate(float fDeltaTime) => ReviewController.Instance.OnUpdate(fDeltaTime);

    protected override void OnExit()
    {
        EventCenter.RemoveListener(EGameEvent.home_ChangeBuilding, GoToLoading);
        ReviewController.Instance.Exit();
    }
}
