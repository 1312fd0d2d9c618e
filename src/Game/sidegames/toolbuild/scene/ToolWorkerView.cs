using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>
/// A picture stage that follows the forge's announcements of which tool's worker to show (the tool in use, then the
/// tool under construction) and starts on the saved one.
/// </summary>
public abstract class ToolWorkerView : Component
{
    private ToolPicture? m_picture;

    public abstract void WorkerChange(int id);

    /// <summary>A still picture is drawn again after its model changed.</summary>
    protected void Redraw() => m_picture?.Redraw();

    protected override void Start()
    {
        m_picture = GetComponent<ToolPicture>();
        EventCenter.AddListener<int>(EGameEvent.toolBuild_UpdateBuildToolId, WorkerChange);
        if (GameData.HasInstance && GameData.Instance.UserToolData is { } state)
        {
            WorkerChange(state.BuildingToolId != 0 ? state.BuildingToolId : state.UserToolId);
        }
    }

    protected override void OnDestroy() => EventCenter.RemoveListener<int>(EGameEvent.toolBuild_UpdateBuildToolId, WorkerChange);

    protected static int PlayerSkin() => GameData.HasInstance ? GameData.Instance.MainUserData?.Skin ?? 0 : 0;
}
