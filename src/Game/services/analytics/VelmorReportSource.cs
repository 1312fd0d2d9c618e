using Game.Data;

namespace Game.Services;

/// <summary>The player's figures a vendor data report carries, read at the moment of the report.</summary>
public sealed record VelmorReportSource(
    int AtWorld,
    int AtBuilding,
    int UserMaxToolId,
    int TemFlightTimes,
    int Level,
    string Gold,
    int EarningBuffLevel,
    int WorkerBuffLevel,
    int SpeedBuffLevel,
    int WatchedAd)
{
    /// <summary>No player loaded yet: every figure 0.</summary>
    public static VelmorReportSource None { get; } = new(0, 0, 0, 0, 0, "0", 0, 0, 0, 0);

    public static VelmorReportSource From(GameData data)
    {
        var user = data.MainUserData;
        return new VelmorReportSource(
            user.AtWorld,
            user.AtBuilding,
            data.UserToolData.UserMaxToolId,
            data.UserTemWkData.TemFlightTimes,
            user.Level,
            user.GetGold().ToStringWithoutUnit(),
            user.EarningBuffLevel,
            user.WorkerBuffLevel,
            user.SpeedBuffLevel,
            data.TrackerData.WatchedAd);
    }
}
