using Game.Framework;

namespace Game.Data;

/// <summary>The day's temporary-worker state: the helicopter's seats, seated workers and flights.</summary>
public sealed class TemWkData : BaseData
{
    /// <summary>A day text that matches no day, so the next day check starts a new day.</summary>
    public const string NoDay = "xx";

    private const int BaseSeats = 15;
    private const int SeatsPerUpgrade = 5;
    private const int NewDaySeated = 9;

    public TemWkData()
    {
    }

    public TemWkData(string day)
    {
        DataDay = day;
        TemFinishWorkerCount = NewDaySeated;
    }

    [PrimaryKey]
    public int UserId { get; set; }

    /// <summary>The day the day counters belong to.</summary>
    public string? DataDay { get; set; }

    public bool DayEnable { get; set; }

    /// <summary>Workers seated in the helicopter.</summary>
    public int TemFinishWorkerCount { get; set; }

    public int TemFlightTimes { get; set; }

    /// <summary>Seat upgrades bought today.</summary>
    public int AddSeatTimes { get; set; }

    /// <summary>The helicopter's seats: 15, and 5 more for each seat upgrade.</summary>
    public int GetSeatCount() => (AddSeatTimes * SeatsPerUpgrade) + BaseSeats;

    public void ChangeTemFinishWorkerCount(int _count)
    {
        TemFinishWorkerCount = _count;
        SaveData();
    }

    public void ChangeFlightTimes(int _times)
    {
        TemFlightTimes = _times;
        SaveData();
    }

    public void ChangeAddSeatTimes(int _times)
    {
        AddSeatTimes = _times;
        SaveData();
    }

    public void ChangeDayEnable(bool _enable)
    {
        DayEnable = _enable;
        SaveData();
    }

    public void ChangeDataDay()
    {
        DataDay = NoDay;
        SaveData();
    }

    /// <summary>A new day: the counters start again; the day's game stays on only while the player is online.</summary>
    public void ChangeDay(bool _userOnline)
    {
        if (!_userOnline)
        {
            DayEnable = false;
        }

        DataDay = Utils.GetSystemDay();
        TemFinishWorkerCount = 0;
        TemFlightTimes = 0;
        AddSeatTimes = 0;
        SaveData();
    }
}
