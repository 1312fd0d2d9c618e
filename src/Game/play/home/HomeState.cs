using Game.Framework;

namespace Game.Play;

/// <summary>The home state: one visit of the building site; leaves for loading when the building changes or tool building opens.</summary>
public sealed class HomeState : GameStateBase
{
    public override GameStateType GetStateType() => GameStateType.GS_Home;

    public override void FixedUpdate(float fixedDeltaTime) => HomeController.Instance.OnFixedUpdate(fixedDeltaTime);

    protected override void OnEnter()
    {
        HomeController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.home_ChangeBuilding, GoToLoading);
        EventCenter.AddListener(EGameEvent.home_OpenToolBuild, GoToLoading);
    }

    protected override void OnUpdate(float fDeltaTime) => HomeController.Instance.OnUpdate(fDeltaTime);

    protected override void OnExit()
    {
        EventCenter.RemoveListener(EGameEvent.home_ChangeBuilding, GoToLoading);
        EventCenter.RemoveListener(EGameEvent.home_OpenToolBuild, GoToLoading);
        HomeController.Instance.Exit();
    }
}
