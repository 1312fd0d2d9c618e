/*
 * Brackets a visit with ReviewController's Enter and Exit and does no per-frame work of its own. A
 * building change is only noted in m_StateTo, which the next Update returns to the caller.
 */
using Game.Framework;

namespace Game.Game;

/// <summary>Review mode: a finished building is visited; leaves for loading when the building changes.</summary>
public sealed class ReviewState : IGameState
{
    private GameStateType m_StateTo = GameStateType.GS_Continue;

    public GameStateType GetStateType() => GameStateType.GS_Review;

    public void SetStateTo(GameStateType gsType) => m_StateTo = gsType;

    public void Enter()
    {
        // A reused instance still holds the loading request that ended its last visit, so it is
        // reset before anything else.
        m_StateTo = GameStateType.GS_Continue;
        ReviewController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.home_ChangeBuilding, OnChangeBuilding);
    }

    public GameStateType Update(float fDeltaTime) => m_StateTo;

    public void FixedUpdate(float fixedDeltaTime)
    {
    }

    public void Exit()
    {
        // Must name the same event and method as in Enter, or the state would keep reacting after
        // its visit.
        EventCenter.RemoveListener(EGameEvent.home_ChangeBuilding, OnChangeBuilding);
        ReviewController.Instance.Exit();
    }

    private void OnChangeBuilding() => m_StateTo = GameStateType.GS_Loading;
}
