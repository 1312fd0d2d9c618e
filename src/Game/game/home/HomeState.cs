/*
 * Runs HomeController for one visit and turns two events into a request to leave. The listeners
 * only store the next state in m_StateTo, and Update hands it to the caller, so the state never
 * switches by itself. Enter and Exit must be paired, since Exit removes the listeners that Enter
 * adds.
 */
using Game.Framework;

namespace Game.Game;

/// <summary>The home state: one visit of the building site; leaves for loading when the building changes or tool building opens.</summary>
public sealed class HomeState : IGameState
{
    private GameStateType m_StateTo = GameStateType.GS_Continue;

    public GameStateType GetStateType() => GameStateType.GS_Home;

    public void SetStateTo(GameStateType gsType) => m_StateTo = gsType;

    public void Enter()
    {
        // Clears the request left by an earlier visit; otherwise re-entering this instance would
        // ask for loading on its first Update.
        m_StateTo = GameStateType.GS_Continue;
        HomeController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.home_ChangeBuilding, OnChangeBuilding);
        EventCenter.AddListener(EGameEvent.home_OpenToolBuild, OnOpenToolBuild);
    }

    public GameStateType Update(float fDeltaTime)
    {
        HomeController.Instance.MUpdate(fDeltaTime);
        // Read after the controller's update, so a request raised during it is returned in the
        // same frame.
        return m_StateTo;
    }

    public void FixedUpdate(float fixedDeltaTime) => HomeController.Instance.MFixedUpdate(fixedDeltaTime);

    public void Exit()
    {
        EventCenter.RemoveListener(EGameEvent.home_ChangeBuilding, OnChangeBuilding);
        EventCenter.RemoveListener(EGameEvent.home_OpenToolBuild, OnOpenToolBuild);
        HomeController.Instance.Exit();
    }

    private void OnChangeBuilding() => m_StateTo = GameStateType.GS_Loading;

    private void OnOpenToolBuild() => m_StateTo = GameStateType.GS_Loading;
}
