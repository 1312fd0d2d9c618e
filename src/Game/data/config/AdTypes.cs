namespace Game.Data;

/// <summary>
/// One value per place that offers or shows an ad. The value keys the ad configuration row and the per-kind view
/// counter; the member name also appears in analytics event names.
/// </summary>
public enum AdTypes
{
    DoubleOutput = 0,
    SuperMan = 1,
    SpeedUp = 2,
    GoldBrick = 3,
    GoldReward = 4,
    FullScreenVideo = 5,
    DoubleOfflineReward = 6,
    ObsBox = 7,
    ObsTriangle = 8,
    Ornament = 9,
    MainScreenBanner = 10,
    DoubleSignin = 11,
    UnlockNewTool = 12,
    ToolBuildSpeedUp = 13,
    ToolBuildBGCoin = 14,
    WorkerADLvUp = 15,
    NewHandGift = 16,
    BrickCar = 17,
    TemWorkerSpeedup = 18,
    TemFreeGo = 19,
    TemAddSeat = 20,
    TemMulWorker = 21,
    ToolOfflineBuild = 22,
    RepairObj = 23,
    AutoRepair = 24,
    FreeDiamond = 25,

    /// <summary>No current offer; held by schedulers and views, never requested.</summary>
    EmptyAd = 100,
}
