using Game.Framework;

namespace Game.Sidegames;

/// <summary>The run-long controller of the tool-building side game; a visit enters and exits it.</summary>
public sealed class ToolBuildController : Singleton<ToolBuildController>
{
    public bool Active { get; private set; }

    public void Enter()
    {
        Active = true;
        EventCenter.Broadcast(EGameEvent.toolBuild_Enter);
    }

    public void Exit()
    {
        Active = false;
        EventCenter.Broadcast(EGameEvent.toolBuild_Exit);
    }
}
