using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.UI;

/// <summary>Creates the come-back-tomorrow task when the worker upgrade first reaches level 9.</summary>
public static class TaskCreater
{
    public const int TaskLevel = 9;
    public const int TaskId = 0;

    private static bool s_unreadableLogged;

    public static void UpgradeWorker(int _level)
    {
        if (_level != TaskLevel || !GameData.HasInstance || GameData.Instance.TaskDatas.Count != 0)
        {
            return;
        }

        UMManager.Instance.CallUm("PopupTask1");
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "12", "02");
        var task = new TaskData(TaskId, Utils.GetSystemTime());
        GameData.Instance.TaskDatas.Add(task);
        PlayerprefsDataService.InsertData(task);
        EventCenter.Broadcast(EGameEvent.home_TaskShow);
        RuntimeConfig.TaskHaveAutoPopup = true;
    }

    /// <summary>Task 0 while it is open; null when there is none or it is finished.</summary>
    public static TaskData? OpenTask() =>
        GameData.HasInstance ? GameData.Instance.TaskDatas.FirstOrDefault(t => t.TaskID == TaskId && !t.TaskFinish) : null;

    /// <summary>
    /// Whether today is another calendar day than the task's start. A start time that cannot be read counts as
    /// another day, so the task can still be claimed; it is logged once per run.
    /// </summary>
    public static bool IsAnotherDay(TaskData task)
    {
        if (!Utils.TryReadTime(task.StartTime, out var start))
        {
            if (!s_unreadableLogged)
            {
                s_unreadableLogged = true;
                Debug.LogWarning($"Task: the start time '{task.StartTime}' of task {task.TaskID} cannot be read; it counts as another day");
            }

            return true;
        }

        return start.ToString(Utils.DayFormat, System.Globalization.CultureInfo.InvariantCulture) != Utils.GetSystemDay();
    }

}
