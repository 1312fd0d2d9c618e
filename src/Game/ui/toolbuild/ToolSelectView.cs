using Engine;
using Game.Data;
using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The list of tools, one row per tool record; refilled when the selection changes or a tool is finished.</summary>
public sealed class ToolSelectView : Component
{
    public List<ToolBuildScrollItem> scrollView = new();

    private UserTool? m_userTool;

    public int RowCount { get; private set; }

    public void AddListener()
    {
        m_userTool = ToolBuildController.Instance.UserTool;
        RowCount = Math.Min(ToolBuildController.Instance.UserToolsData?.Count ?? 0, scrollView.Count);
        Refresh();
        EventCenter.AddListener<int>(EGameEvent.toolBuild_ViewChangeSelect, OnChangeSelect);
        EventCenter.AddListener(EGameEvent.toolBuild_FinishATool, OnFinishTool);
        Refresh();
    }

    public void RemoveListener()
    {
        m_userTool = null;
        EventCenter.RemoveListener<int>(EGameEvent.toolBuild_ViewChangeSelect, OnChangeSelect);
        EventCenter.RemoveListener(EGameEvent.toolBuild_FinishATool, OnFinishTool);
    }

    public void OnChangeSelect(int id) => Refresh();

    public void OnFinishTool() => Refresh();

    public void UpdateButton(int id) => _ = id;

    /// <summary>Gold rises while the smith works: the rows are refilled twice a second, so an unlock button comes alive once it is covered.</summary>
    protected override void Update()
    {
        if (m_userTool is not null && Time.FrameCount % 30 == 0)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        for (var i = 0; i < scrollView.Count; i++)
        {
            var shown = i < RowCount;
            scrollView[i].GameObject.SetActive(shown);
            if (shown)
            {
                scrollView[i].onUpdateItem(i);
            }
        }
    }
}
