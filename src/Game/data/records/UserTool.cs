namespace Game.Data;

/// <summary>The player's tool-building state: the tools in use, selected and being forged, and its time banks.</summary>
public sealed class UserTool : BaseData
{
    [PrimaryKey]
    public int UserId { get; set; }

    /// <summary>The tool the workers use.</summary>
    public int UserToolId { get; set; }

    public int SelectedToolId { get; set; }

    /// <summary>The tool being forged.</summary>
    public int BuildingToolId { get; set; }

    /// <summary>Kept with the state; no rule changes it.</summary>
    public int BgPieceCreat { get; set; }

    /// <summary>Time of the last save of the tool-building progress; kept, not read.</summary>
    public string? ExitToolBuildTime { get; set; }

    public int ADSpeedUpBuffLeftTime { get; set; }

    /// <summary>Written when the tool-building screen opens; kept, not read.</summary>
    public int Timer_BackgroundRun { get; set; }

    /// <summary>Reward pieces granted and not yet applied to the tool being forged.</summary>
    public int RewardPiece { get; set; }

    /// <summary>The offline auto-forge time bank, in seconds, never below 0.</summary>
    public int AdOfflineBuildLeftTime { get; set; }

    /// <summary>The highest tool id the workers have used.</summary>
    public int UserMaxToolId { get; set; }

    public void ChangeTool(int _id)
    {
        UserToolId = _id;
        SelectedToolId = _id;
        UserMaxToolId = Math.Max(UserMaxToolId, _id);
        SaveData();
    }

    public void ViewChangeSelect(int _id)
    {
        SelectedToolId = _id;
        SaveData();
    }

    public void ChangeBuildingTool(int _id)
    {
        BuildingToolId = _id;
        SaveData();
    }

    public void UpdateToolBuildTime(string _time, int _speedBuffTime)
    {
        ExitToolBuildTime = _time;
        ADSpeedUpBuffLeftTime = _speedBuffTime;
        SaveData();
    }

    public void UpdateOfflineAdTimer(int _time)
    {
        AdOfflineBuildLeftTime = Math.Max(_time, 0);
        SaveData();
    }

    public void SetRewardPiece(int _count)
    {
        RewardPiece = _count;
        SaveData();
    }

    public void UpdateTimer_Bg(int _time)
    {
        Timer_BackgroundRun = _time;
        SaveData();
    }

    /// <summary>Background pieces are not kept: this changes nothing and saves nothing.</summary>
    public void UpdateBgPiece(int _count) => _ = _count;

    /// <summary>Replay: no tool in use, none forged, no time banks; the other members stay.</summary>
    public void Reset()
    {
        ADSpeedUpBuffLeftTime = 0;
        AdOfflineBuildLeftTime = 0;
        UserMaxToolId = 0;
        UserToolId = 0;
        SelectedToolId = 0;
        BuildingToolId = 0;
        BgPieceCreat = 0;
        SaveData();
    }
}
