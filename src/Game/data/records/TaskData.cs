namespace Game.Data;

/// <summary>The one task: when it was handed out and whether it is done.</summary>
public sealed class TaskData : BaseData
{
    public TaskData()
    {
    }

    public TaskData(int _taskId, string _startTime)
    {
        TaskID = _taskId;
        StartTime = _startTime;
    }

    [PrimaryKey]
    public int TaskID { get; set; }

    public string? StartTime { get; set; }

    /// <summary>Kept with the task; no rule reads or changes it.</summary>
    public int Counter { get; set; }

    public bool TaskFinish { get; set; }

    public void SetFinish()
    {
        TaskFinish = true;
        SaveData();
    }
}
