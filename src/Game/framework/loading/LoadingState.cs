namespace Game.Framework;

/// <summary>The loading state: shows the loading screen, which loads the next page's scene, then hands over by page.</summary>
public sealed class LoadingState : GameStateBase
{
    public override GameStateType GetStateType() => GameStateType.GS_Loading;

    public void OnLoadingFinish(int _atPage, bool _buildingFinish)
    {
        if (_atPage == LoadingPage.ToolBuildPage)
        {
            m_StateTo = GameStateType.GS_ToolBuild;
            return;
        }

        m_StateTo = _buildingFinish ? GameStateType.GS_Review : GameStateType.GS_Home;
    }

    protected override void OnEnter()
    {
        LoadingController.Instance.Enter();
        EventCenter.AddListener<int, bool>(EGameEvent.loading_Finish, OnLoadingFinish);
    }

    protected override void OnExit()
    {
        EventCenter.RemoveListener<int, bool>(EGameEvent.loading_Finish, OnLoadingFinish);
        LoadingController.Instance.Exit();
    }
}
