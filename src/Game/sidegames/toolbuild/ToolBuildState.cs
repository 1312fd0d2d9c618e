using Game.Framework;

namespace Game.Sidegames;

/// <summary>The tool-building state; leaves for loading when the side game finishes.</summary>
public sealed class ToolBuildState : IGameState
{
    private GameStateType m_StateTo = GameStateType.GS_Continue;

    public GameStateType GetStateType() => GameStateType.GS_ToolBuild;

    public void SetStateTo(GameStateType gsType) => m_StateTo = gsType;

    public void Enter()
    {
        m_StateTo = GameStateType.GS_Continue;
        ToolBuildController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.toolBuild_Finish, OnToolBuildFinish);
    }

    public GameStateType Update(float fDeltaTime) => m_StateTo;

    public void FixedUpdate(float fixedDeltaTime)
    {
    }

    public void Exit()
    {
        EventCenter.RemoveListener(EGameEvent.toolBuild_Finish, OnToolBuildFinish);
        ToolBuildController.Instance.Exit();
    }

    private void OnToolBuildFinish() => m_StateTo = GameStateType.GS_Loading;
}
