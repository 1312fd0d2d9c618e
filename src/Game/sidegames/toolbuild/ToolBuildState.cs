using Game.Framework;

namespace Game.Sidegames;

/// <summary>The tool-building state; leaves for loading when the side game finishes.</summary>
public sealed class ToolBuildState : GameStateBase
{
    public override GameStateType GetStateType() => GameStateType.GS_ToolBuild;

    protected override void OnEnter()
    {
        ToolBuildController.Instance.Enter();
        EventCenter.AddListener(EGameEvent.toolBuild_Finish, GoToLoading);
    }

    protected override void OnExit()
    {
        EventCenter.RemoveListener(EGameEvent.toolBuild_Finish, GoToLoading);
        ToolBuildController.Instance.Exit();
    }
}
