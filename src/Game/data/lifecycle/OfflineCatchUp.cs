using Game.Framework;

namespace Game.Data;

/// <summary>What the player's time away changes when the game starts again.</summary>
internal static class OfflineCatchUp
{
    /// <summary>Seconds of absence per temporary worker who takes a seat (34.4 s), in tenths.</summary>
    private const int TenthsPerSeatedWorker = 344;

    private const int SecondDayFrom = 86_401;
    private const int SecondDayTo = 172_799;

    /// <summary>While the player was away, one temporary worker took a seat every 34.4 s, up to the helicopter's seats.</summary>
    public static void SeatTemporaryWorkers(TemWkData workers, int secondsAway)
    {
        var seats = workers.GetSeatCount();
        if (workers.TemFinishWorkerCount >= seats)
        {
            return;
        }

        var arrived = Math.Max(0L, secondsAway) * 10 / TenthsPerSeatedWorker;
        var seated = Math.Clamp(workers.TemFinishWorkerCount + arrived, 0, seats);
        workers.ChangeTemFinishWorkerCount((int)seated);
    }

    /// <summary>
    /// Whether this start falls on the player's second day (86 401 to 172 799 s after creation) with the second-day
    /// event not yet sent; if so, the event is marked sent. An unreadable creation time is never the second day.
    /// </summary>
    public static bool TakeSecondDay(UserData player, TrackData tracker)
    {
        if (tracker.ReportSecondDayEvent || !Utils.TryReadTime(player.UserCreatTime, out _))
        {
            return false;
        }

        var sinceCreation = Utils.GetTimeSpan(player.UserCreatTime!, Utils.GetSystemTime());
        if (sinceCreation is < SecondDayFrom or > SecondDayTo)
        {
            return false;
        }

        tracker.SendSecondDayEvent();
        return true;
    }
}
