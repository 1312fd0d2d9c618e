using Engine;
using Game.Framework;

namespace Game.Data;

/// <summary>What the load found out about this start.</summary>
internal readonly record struct PlayerLoadReport(bool NewPlayer, bool SecondDay);

/// <summary>
/// Loads every record into <see cref="GameData"/>, in the game's order, creating and storing a new player's defaults
/// where a record is missing. When this start took records over from the old save, the few rules that only apply to
/// records coming from there are applied as well.
/// </summary>
internal sealed class PlayerRecordsLoader(IPlayerDataConfig config, LegacyImport? import)
{
    /// <summary>The building open for a new player: the first building of the city's first world.</summary>
    public static int FirstCityBuilding(IPlayerDataConfig config) =>
        config.BuildingsByWorld.Count == 0 ? 0 : config.BuildingsByWorld[config.BuildingsByWorld.Keys.Min()].FirstOrDefault();

    public PlayerLoadReport Load(GameData data)
    {
        data.UserGameSetting = ReadOrCreate(RecordKeys.Of<GameSetting>(0), () => new GameSetting(config.Language));
        var newPlayer = LoadPlayer(data);
        foreach (var ad in import?.Ads ?? [])
        {
            data.ADSaveData.TryAdd(ad.AdID, ad);
        }

        for (var world = 0; world < config.Worlds.Count; world++)
        {
            var id = world;
            data.WorldsData.Add(ReadOrCreate(RecordKeys.Of<WorldData>(id), () => new WorldData(id, id != 0)));
        }

        LoadBuildings(data);
        foreach (var row in config.Tools)
        {
            var tool = ReadOrCreate(RecordKeys.Of<ToolData>(row.ID), () => new ToolData(row.ID));
            data.UserToolsData[tool.Id] = tool;
        }

        data.UserToolData = ReadOrCreate(RecordKeys.Of<UserTool>(0), () => new UserTool());
        if (import?.Imported<UserTool>() == true)
        {
            OfflineToolBuild.Apply(data.MainUserData, data.UserToolData, data.UserToolsData, config.Tools);
        }

        // Every start opens the building page, except the first after taking over an old save that was elsewhere.
        data.UserWindowData = import?.Page ?? new WindowData(0);
        if (PlayerprefsDataService.GetData<TaskData>(RecordKeys.Of<TaskData>(0)) is { } task)
        {
            data.TaskDatas.Add(task);
        }

        LoadTemporaryWorkers(data);
        data.NewHand = ReadOrCreate(RecordKeys.Of<NewHandData>(0), () => new NewHandData(0));
        var secondDay = LoadCounters(data);
        foreach (var row in config.ShopItems)
        {
            data.ShopItemDatas.Add(ReadOrCreate(RecordKeys.Of<ShopItemData>(row.ID), () => new ShopItemData(row.ID)));
        }

        data.Buff = ReadOrCreate(RecordKeys.Of<BuffData>("0"), () => new BuffData("0"));
        return new PlayerLoadReport(newPlayer, secondDay);
    }

    private static T ReadOrCreate<T>(string key, Func<T> create)
        where T : class => PlayerprefsDataService.ReadOrCreate(key, create);

    private static T Stored<T>(T created)
        where T : class
    {
        PlayerprefsDataService.InsertData(created);
        return created;
    }

    /// <summary>
    /// A player record that was never stored makes this a new player. One that is stored but cannot be read is kept
    /// aside by the store and replaced by a fresh record, but the player is not greeted as new.
    /// </summary>
    private bool LoadPlayer(GameData data)
    {
        var key = RecordKeys.Of<UserData>(0);
        var wasStored = PlayerprefsDataService.IsDataExit(key);
        data.MainUserData = ReadOrCreate(key, () => new UserData(Utils.GetSystemTime(), Application.Version, Utils.GetFloorHour(), Utils.GetSystemDay()));
        config.InitCityConfig(data.MainUserData);
        return !wasStored;
    }

    /// <summary>One record per building row; a second row with the same id is skipped, since records are keyed by id.</summary>
    private void LoadBuildings(GameData data)
    {
        var first = FirstCityBuilding(config);
        var seen = new HashSet<int>();
        foreach (var row in config.Buildings)
        {
            if (!seen.Add(row.ID))
            {
                Debug.LogError($"GameData: building row id {row.ID} appears twice; the later row gets no record of its own");
                continue;
            }

            data.BuildingsData.Add(ReadOrCreate(RecordKeys.Of<BuildingData>(row.ID), () => new BuildingData(row.ID, row.ID != first)));
        }
    }

    /// <summary>
    /// A stored day record seats the workers who arrived while the player was away; a day record taken over from the
    /// old save does so only when that day's game had been switched on.
    /// </summary>
    private void LoadTemporaryWorkers(GameData data)
    {
        var key = RecordKeys.Of<TemWkData>(0);
        var stored = PlayerprefsDataService.GetData<TemWkData>(key);
        if (stored is null)
        {
            data.UserTemWkData = Stored(new TemWkData(Utils.GetSystemDay()));
            return;
        }

        data.UserTemWkData = stored;
        if (import?.Imported<TemWkData>() != true || stored.DayEnable)
        {
            OfflineCatchUp.SeatTemporaryWorkers(stored, data.MainUserData.GetOfflineSeconds());
        }
    }

    /// <summary>A returning player's start is counted and checked for the second day; a new tracker counts this start.</summary>
    private static bool LoadCounters(GameData data)
    {
        var key = RecordKeys.Of<TrackData>(0);
        var stored = PlayerprefsDataService.GetData<TrackData>(key);
        if (stored is null)
        {
            data.TrackerData = Stored(new TrackData());
            data.MainUserData.BindTrackData(data.TrackerData);
            return false;
        }

        data.TrackerData = stored;
        data.MainUserData.BindTrackData(stored);
        stored.Log();
        return OfflineCatchUp.TakeSecondDay(data.MainUserData, stored);
    }
}
