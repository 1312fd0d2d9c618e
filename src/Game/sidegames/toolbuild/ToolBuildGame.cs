using Game.Data;
using Game.Framework;
using Game.Services;
using Debug = Engine.Debug;

namespace Game.Sidegames;

/// <summary>
/// The tool-building model for the whole run. In the foreground (the forge scene is open) pieces come from the
/// worker's work cycles and from reward pieces; in the background (every other state) they come from a timer, but
/// only while the ad-bought time bank lasts. About once a second it saves its time and spends a second of the bank.
/// </summary>
public sealed class ToolBuildGame
{
    private const float ClickBuffAddLimit = 0.2f;
    private const float ClickBuffStep = 0.4f;
    private const float SaveInterval = 1f;

    private readonly Dictionary<int, ToolData> m_tools;
    private readonly UserTool m_user;
    private readonly IReadOnlyList<ToolConfigData> m_toolRows;
    private bool inBackground = true;
    private ToolConfigData? m_buildingToolConfig;
    private float time_clickBuff;
    private float time_adSpeedBuff;
    private float m_updateTimeTimer;
    private float pieceTimer;

    /// <param name="tools">every tool record by tool id</param>
    /// <param name="userTool">the player's tool-building state</param>
    /// <param name="toolRows">the tool table; the position of a row is its tool id</param>
    public ToolBuildGame(Dictionary<int, ToolData> tools, UserTool userTool, IReadOnlyList<ToolConfigData> toolRows)
    {
        m_tools = tools;
        m_user = userTool;
        m_toolRows = toolRows;
    }

    /// <summary>The tool under construction, or null.</summary>
    public ToolData? BuildingTool { get; private set; }

    public bool InBackground => inBackground;

    /// <summary>The tool table; the position of a row is its tool id.</summary>
    public IReadOnlyList<ToolConfigData> ToolRows => m_toolRows;

    /// <summary>Every tool record by id.</summary>
    public IReadOnlyDictionary<int, ToolData> Tools => m_tools;

    /// <summary>The row of the tool under construction, or null.</summary>
    public ToolConfigData? BuildingToolConfig => BuildingTool is null ? null : m_buildingToolConfig;

    public bool ClickBuff { get; private set; }

    public bool AdSpeedBuff { get; private set; }

    public float Time_adSpeedBuff => time_adSpeedBuff;

    /// <summary>
    /// Background mode over the tool being built; the start-up resumes it with the saved tool, or null. A saved ad
    /// speed-up resumes with it, as on entering the forge: the save tick would otherwise write it off a second later.
    /// </summary>
    public void ToolBuildGameBgEnter(ToolData? buildingTool)
    {
        inBackground = true;
        SetBuildTool(buildingTool);
        if (BuildingTool is not null && m_user.ADSpeedUpBuffLeftTime > 0)
        {
            StartAdSpeedUp(m_user.ADSpeedUpBuffLeftTime);
        }
    }

    /// <summary>Foreground mode: the saved ad speed-up resumes, and the workers of the tool in use and of the tool built are shown.</summary>
    public void ToolBuildGameEnter(ToolData? buildingTool)
    {
        if (m_user.ADSpeedUpBuffLeftTime > 0)
        {
            StartAdSpeedUp(m_user.ADSpeedUpBuffLeftTime);
        }

        inBackground = false;
        EventCenter.Broadcast(EGameEvent.toolBuild_UpdateBuildToolId, m_user.UserToolId);
        SetBuildTool(buildingTool);
    }

    /// <summary>The tool to build, or null for none. A tool without a row in the tool table cannot be built: it counts as none.</summary>
    public void SetBuildTool(ToolData? tool)
    {
        var row = tool is null ? null : RowOf(tool.Id);
        if (tool is not null && row is null)
        {
            Debug.LogError($"Tool {tool.Id} has no row in the tool table; nothing is forged");
            tool = null;
        }

        BuildingTool = tool;
        if (tool is null)
        {
            return;
        }

        EventCenter.Broadcast(EGameEvent.toolBuild_UpdateBuildToolId, tool.Id);
        m_buildingToolConfig = row;
    }

    public void ChangeBuildTool(ToolData? tool) => SetBuildTool(tool);

    public void Release() => inBackground = true;

    /// <summary>The per-frame tick, in every game state.</summary>
    public void UpdateToolBuild(float delay)
    {
        UpdateADSpecialBuff(delay);
        UpdateClickBuff(delay);
        UpdateInBackGround(delay);
        UpdateTimeToDB(delay);
    }

    /// <summary>The ad speed-up for <paramref name="time"/> seconds: ten times the background pace and a faster worker.</summary>
    public void AdSpecialBuffOn(AdTypes adType, float time)
    {
        if (adType == AdTypes.ToolBuildSpeedUp)
        {
            StartAdSpeedUp(time);
        }
    }

    /// <summary>One tap: while less than 0.2 s of the tap buff is left it gains 0.4 s, so it never exceeds 0.6 s.</summary>
    public void ClickBuffOn()
    {
        if (time_clickBuff < ClickBuffAddLimit)
        {
            ClickBuff = true;
            time_clickBuff += ClickBuffStep;
        }
    }

    /// <summary>Seconds still needed at background pace to finish the tool under construction; 0 without one.</summary>
    public float GetProcess() => BuildingTool is null || m_buildingToolConfig is null
        ? 0f
        : MathF.Max(0f, (float)(m_buildingToolConfig.PieceTime * (m_buildingToolConfig.ToolTPiece - BuildingTool.ToolPieceCounter)) - pieceTimer);

    public void UpdateADSpecialBuff(float delay)
    {
        if (!AdSpeedBuff)
        {
            return;
        }

        time_adSpeedBuff -= delay;
        if (time_adSpeedBuff <= 0f || BuildingTool is null)
        {
            AdSpeedBuff = false;
            time_adSpeedBuff = 0f;
        }
    }

    public void UpdateClickBuff(float delay)
    {
        if (!ClickBuff)
        {
            return;
        }

        time_clickBuff -= delay;
        if (time_clickBuff <= 0f)
        {
            ClickBuff = false;
            time_clickBuff = 0f;
        }
    }

    /// <summary>Production: one reward piece a frame in the foreground; in the background at most one timed piece a frame.</summary>
    public void UpdateInBackGround(float delay)
    {
        if (BuildingTool is null)
        {
            return;
        }

        if (!inBackground)
        {
            if (m_user.RewardPiece > 0)
            {
                m_user.SetRewardPiece(m_user.RewardPiece - 1);
                AddPiece();
            }

            return;
        }

        if (m_user.AdOfflineBuildLeftTime <= 0 || m_buildingToolConfig is null)
        {
            return;
        }

        pieceTimer += AdSpeedBuff ? delay * ToolConfigModel.AD_SPEEDUP_MUL : delay;
        var pieceTime = (float)m_buildingToolConfig.PieceTime;
        if (pieceTime <= pieceTimer)
        {
            pieceTimer -= pieceTime;
            AddPiece();
        }
    }

    /// <summary>About once a second: the time and the speed-up left are saved, and the time bank loses a second.</summary>
    public void UpdateTimeToDB(float delay)
    {
        m_updateTimeTimer += delay;
        if (m_updateTimeTimer <= SaveInterval)
        {
            return;
        }

        m_updateTimeTimer = 0f;
        m_user.UpdateToolBuildTime(Utils.GetSystemTime(), (int)time_adSpeedBuff);
        m_user.UpdateOfflineAdTimer(m_user.AdOfflineBuildLeftTime - 1);
    }

    public void AddPiece()
    {
        if (BuildingTool is null || m_buildingToolConfig is null)
        {
            return;
        }

        if (inBackground)
        {
            m_user.UpdateBgPiece(m_user.BgPieceCreat + 1);
        }

        BuildingTool.PieceCounterUpdate(Math.Min(BuildingTool.ToolPieceCounter + 1, m_buildingToolConfig.ToolTPiece));
        CheckToolFinish();
    }

    /// <summary>
    /// A tool whose pieces are all made is finished. In the background it stays under construction until the forge is
    /// next opened; in the foreground it is put in use at once and the new-tool popup is asked for.
    /// </summary>
    public void CheckToolFinish()
    {
        if (BuildingTool is null || m_buildingToolConfig is null || BuildingTool.ToolPieceCounter < m_buildingToolConfig.ToolTPiece)
        {
            return;
        }

        if (!BuildingTool.BuildFinish)
        {
            AToolBuildFinish();
        }

        if (inBackground)
        {
            return;
        }

        m_user.ChangeTool(BuildingTool.Id);
        BuildingTool = null;
        m_user.ChangeBuildingTool(0);
        EventCenter.Broadcast(EGameEvent.toolBuild_FinishATool);
    }

    /// <summary>A finished tool ends background production, drops unused reward pieces and lets the next tool be unlocked.</summary>
    public void AToolBuildFinish()
    {
        var tool = BuildingTool!;
        m_user.UpdateOfflineAdTimer(0);
        m_user.SetRewardPiece(0);
        tool.SetFinish();
        UMManager.Instance.CallUm("FinishBuildTool" + tool.Id);
        if (m_tools.TryGetValue(tool.Id + 1, out var next))
        {
            next.SetCanUnlock();
        }
    }

    private void StartAdSpeedUp(float time)
    {
        AdSpeedBuff = true;
        time_adSpeedBuff = time;
    }

    /// <summary>The table row of a tool id, or null past the table.</summary>
    public ToolConfigData? RowOf(int toolId) => toolId >= 0 && toolId < m_toolRows.Count ? m_toolRows[toolId] : null;

    /// <summary>The record of a tool id, or null (with a log line) when the save has none.</summary>
    public ToolData? ToolOf(int toolId)
    {
        if (m_tools.TryGetValue(toolId, out var tool))
        {
            return tool;
        }

        Debug.LogWarning($"No saved record for tool {toolId}");
        return null;
    }
}
