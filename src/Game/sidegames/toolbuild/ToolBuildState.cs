using Game.Framework;

namespace Game.Sidegames;

/// <summary>The forge's game state; goes back through loading when the forge is left.</summary>
public sealed class ToolBuildState : GameStateBase
{
    /// <summary>Whether the forge can be shown (its scene and window came up); without it the state would have no way out.</summary>
    public static Func<bool> SceneShowing { get; set; } = static () => true;

    public override GameStateType GetStateType() => GameStateType.GS_ToolBuild;

    public void OnToLoading() => GoToLoading();

    protected override void OnEnter()
    {
        EventCenter.AddListener(EGameEvent.toolBuild_Finish, OnToLoading);
        ToolBuildController.Instance.Enter();
        if (!SceneShowing())
        {
            Engine.Debug.LogError("The forge cannot be shown; back to the home game");
            ToolBuildController.Instance.ChangeToPage0();
        }
    }

    protected override void OnUpdate(float fDeltaTime) => ToolBuildController.Instance.OnUpdate(fDeltaTime);

    protected override void OnExit()
    {
        EventCenter.RemoveListener(EGameEvent.toolBuild_Finish, OnToLoading);
        ToolBuildController.Instance.Exit();
    }
}
