/*
 * Builds one fixed player's records for the save-migration tests and queues them as tables of an
 * OldSaveFile. AllRecords and Write draw on the same sample methods, the first for the expected
 * result and the second for the input, so a new record kind must be added to both. The methods
 * create new objects on every call, so a test may change what it gets without touching another's
 * copy. Write only queues SQL; nothing reaches the disk until the caller runs one of the file's
 * own write methods.
 */
using Game.Data;

namespace Game.Tests.Migration;

/// <summary>A returning player of the older release: a few records of every kind, with values no default has.</summary>
public static class OldSaveSamples
{
    /// <summary>
    /// Write does not pass this on: the caller gives it to the OldSaveFile constructor. The key
    /// statement puts it between single quotes as it stands, so a value here must not contain one.
    /// </summary>
    public const string Password = "qwertyui";

    /// <summary>
    /// The fractions in Gold repeat the group below, so the entries overlap: 1.23 million, 234.57
    /// thousand and 567 together mean 1,234,567, not their sum. Exp has the other saved form, a
    /// single entry without the square brackets.
    /// </summary>
    public static UserData Player() => new()
    {
        ID = 0, Name = "defaultName", UserCreatTime = "2023-05-01 10:00:00", UserCreatDay = "2023-05-01",
        LogOutTime = "2023-06-01 08:30:00", LogVersion = "1.1.0", SigninDay = "2023-05-31", SigninDays = 6,
        NewHandIndex = 4, Level = 17, Gold = "[{tM,1.23},{tK,234.57},{0,567}]", Exp = "{0,7}", UpgradeTimer = 12, SpeedBuffLevel = 9,
        EarningBuffLevel = 8, WorkerBuffLevel = 5, TotalWorkerCount = 6, AtWorld = 1, AtBuilding = 4,
        TaskRedPointClick = true, IOSCommentTime = 2, Skin = 1,
    };

    public static GameSetting Settings() => new() { ID = 0, Sound = false, Vibrate = true, Language = "fr" };

    public static AdData[] Ads() => [new() { AdID = 3, WatchTime = 2 }, new() { AdID = 13, WatchTime = 1 }];

    public static WorldData[] Worlds() =>
        [new() { WorldID = 0, IsLock = false, ShowedWelcome = true }, new() { WorldID = 1, IsLock = false, ShowedWelcome = false }];

    /// <summary>
    /// Three stages of building: finished with 900 of 900 bricks, under way with 410 of 1200, and
    /// locked with its counts unset. Unset properties still get a column and are written with
    /// whatever value the new object holds.
    /// </summary>
    public static BuildingData[] Buildings() =>
    [
        new() { BuildingID = 10, FinishBrickCount = 900, TotalBrickCount = 900, Lock = false, BuildingFinish = true, startGoldTime = "2023-06-01 08:00:00", GoldCreated = true },
        new() { BuildingID = 11, FinishBrickCount = 410, TotalBrickCount = 1200, Lock = false, startGoldTime = "2023-05-20 09:00:00" },
        new() { BuildingID = 12, Lock = true, startGoldTime = "2023-05-01 10:00:00" },
    ];

    /// <summary>
    /// Key joins the building id and the index with an underscore, so building 10 at index 1 gives
    /// "10_1"; keep the three values in step when adding a row.
    /// </summary>
    public static OrnamentData[] Ornaments() =>
    [
        new() { Key = "10_0", BuildingId = 10, Index = 0, Active = true, Popup = true, Unlock = true },
        new() { Key = "10_1", BuildingId = 10, Index = 1, Active = false, Popup = true, Unlock = false },
    ];

    public static ToolData[] Tools() =>
    [
        new() { Id = 0, CanUnlock = true, Locked = false, BuildFinish = true },
        new() { Id = 1, CanUnlock = true, Locked = false, ToolPieceCounter = 14, ToolBuildTimer = 3 },
    ];

    /// <summary>
    /// The tool ids match the rows of Tools: 0 is the finished one and 1 the one still being built,
    /// with 14 pieces counted.
    /// </summary>
    public static UserTool ToolState() => new()
    {
        UserId = 0, UserToolId = 0, SelectedToolId = 0, BuildingToolId = 1, ExitToolBuildTime = "2023-06-01 08:29:00",
        ADSpeedUpBuffLeftTime = 0, Timer_BackgroundRun = 0, RewardPiece = 2, AdOfflineBuildLeftTime = 0, UserMaxToolId = 0,
    };

    public static WindowData Page() => new() { name = "windowData", AtPage = 1 };

    public static TaskData Task() => new() { TaskID = 0, StartTime = "2023-05-25 12:00:00", Counter = 0, TaskFinish = true };

    public static TemWkData TemporaryWorkers() => new()
    {
        UserId = 0, DataDay = "2023-06-01", DayEnable = true, TemFinishWorkerCount = 11, TemFlightTimes = 2, AddSeatTimes = 1,
    };

    public static NewHandData Tutorial() => new() { ID = 0, NhUgradeFree = 1, NhToolWelcome = 1, FreeAd_Obs = 3, ClickTaskButton = true };

    public static TrackData Counters() => new() { ID = 0, UsedGold = "{0,500}", WatchedAd = 7, LogTimes = 30, ReportSecondDayEvent = true };

    /// <summary>
    /// The ids are strings, so their column is varchar and the leading zeros survive; in an integer
    /// column "001" would be stored as 1.
    /// </summary>
    public static ShopItemData[] ShopItems() =>
        [new() { ID = "001", CD = 0, WatchAdTimes = 2 }, new() { ID = "002", CD = 0, WatchAdTimes = 0 }];

    public static BuffData Purchases() => new()
    {
        ID = "0", QuiteTime = "2023-06-01 08:30:00", Diamond = 140, NoAds = true, mulBuff2 = 60, mulBuff3 = 0, mulBuff4 = 0, mulBuff5 = 30,
    };

    /// <summary>Every record of the sample, as the game should hold it after taking the old save over.</summary>
    public static object[] AllRecords() =>
    [
        Settings(), Player(), .. Ads(), .. Worlds(), .. Buildings(), .. Ornaments(), .. Tools(), ToolState(), Page(), Task(),
        TemporaryWorkers(), Tutorial(), Counters(), .. ShopItems(), Purchases(),
    ];

    /// <summary>The whole sample as an old save file, leaving out the tables named in <paramref name="without"/>.</summary>
    public static OldSaveFile Write(OldSaveFile file, params string[] without)
    {
        // The table is named after T, which comes from the argument: a single record becomes a
        // one-row table, while an array supplies the rows themselves.
        void Add<T>(params T[] rows)
        {
            // The match is exact and case-sensitive, and a name that fits no type is ignored, so a
            // misspelt one leaves the table in.
            if (!without.Contains(typeof(T).Name))
            {
                file.Table(rows);
            }
        }

        Add(Settings());
        Add(Player());
        Add(Ads());
        Add(Worlds());
        Add(Buildings());
        Add(Ornaments());
        Add(Tools());
        Add(ToolState());
        Add(Page());
        Add(Task());
        Add(TemporaryWorkers());
        Add(Tutorial());
        Add(Counters());
        Add(ShopItems());
        Add(Purchases());
        return file;
    }
}
