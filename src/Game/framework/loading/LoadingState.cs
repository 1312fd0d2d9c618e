namespace Game.Framework;

/// <summary>The loading state: shows the loading screen, loads the next page's scene, then says where to go.</summary>
public sealed class LoadingState : IGameState
{
    private GameStateType m_StateTo = GameStateType.GS_Continue;

    public GameStateType GetStateType() => GameStateType.GS_Loading;

    public void SetStateTo(GameStateType gsType) => m_StateTo = gsType;

    public void Enter()
    {
        m_StateTo = GameStateType.GS_Continue;
        LoadingController.Instance.Enter();
        EventCenter.AddListener<int, bool>(EGameEvent.loading_Finish, OnLoadingFinish);
    }

    public GameStateType Update(float fDeltaTime)
    {
        LoadingController.Instance.MUpdate(fDeltaTime);
        return m_StateTo;
    }

    public void FixedUpdate(float fixedDeltaTime)
    {
    }

    public void Exit()
    {
        EventCenter.RemoveListener<int, bool>(EGameEvent.loading_Finish, OnLoadingFinish);
        LoadingController.Instance.Exit();
    }

    public void OnLoadingFinish(int _atPage, bool _buildingFinish)
    {
        if (_atPage == 1)
        {
            m_StateTo = GameStateType.GS_ToolBuild;
            return;
        }

        m_StateTo = _buildingFinish ? GameStateType.GS_Review : GameStateType.GS_Home;
    }
}
