using Engine;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;

namespace Game.Data;

/// <summary>
/// The single owner of the player's saved records for the whole run, and of the long-lived models built over them:
/// the tool-building game, the temporary-worker game, the world map and the shop. Its first use loads every record,
/// creating a new player's where they are missing, after taking over the older release's save file when there is one.
/// Features share the record objects held here; nothing replaces a record after start-up.
/// </summary>
public sealed class GameData : Singleton<GameData>
{
    private OrnamentRecords m_ornamentDatas = null!;
    private DataService? m_DatabaseService;

    /// <summary>Where the records' configuration comes from; tests set their own before the first use.</summary>
    internal static IPlayerDataConfig ConfigSource { get; set; } = new ConfigModelPlayerData();

    /// <summary>The password of the older release's save file; a deployment setting, see <see cref="LegacySavePassword"/>.</summary>
    internal static Func<string?> LegacyPasswordSource { get; set; } = LegacySavePassword.Read;

    public UserData MainUserData { get; internal set; } = null!;

    public GameSetting UserGameSetting { get; internal set; } = null!;

    /// <summary>Ad records by ad kind; empty except in the run that takes over the old save.</summary>
    public Dictionary<int, AdData> ADSaveData { get; } = [];

    /// <summary>One per world row, in world-id order.</summary>
    public List<WorldData> WorldsData { get; } = [];

    /// <summary>One per building row, in row order.</summary>
    public List<BuildingData> BuildingsData { get; } = [];

    /// <summary>Tool records by tool id.</summary>
    public Dictionary<int, ToolData> UserToolsData { get; } = [];

    public UserTool UserToolData { get; internal set; } = null!;

    /// <summary>The page the loading state opens.</summary>
    public WindowData UserWindowData { get; internal set; } = null!;

    /// <summary>Empty, or the one task.</summary>
    public List<TaskData> TaskDatas { get; } = [];

    public TemWkData UserTemWkData { get; internal set; } = null!;

    public NewHandData NewHand { get; internal set; } = null!;

    public TrackData TrackerData { get; internal set; } = null!;

    /// <summary>One per shop row, in row order.</summary>
    public List<ShopItemData> ShopItemDatas { get; } = [];

    public BuffData Buff { get; internal set; } = null!;

    public ToolBuildGame ToolGame { get; private set; } = null!;

    public TemWorkerGame TemWkGame { get; private set; } = null!;

    public MapCtr MapCtr { get; private set; } = null!;

    public IAPCtr IAPCtr { get; private set; } = null!;

    /// <summary>The ornament records of a building, read or created on first use; a new list of the held records.</summary>
    public List<OrnamentData> OrnamentData(int buildId) => m_ornamentDatas.Of(buildId);

    /// <summary>
    /// Replay: the player, worlds, buildings, ornaments and tools start over (each saved at once); the city's first
    /// building is open again. The shop, ad, tutorial, task, analytics, settings and temporary-worker records stay.
    /// </summary>
    public void ResetAllUserData()
    {
        MainUserData.CleanAll();
        foreach (var world in WorldsData)
        {
            world.Reset();
        }

        foreach (var building in BuildingsData)
        {
            building.Reset();
        }

        var first = PlayerRecordsLoader.FirstCityBuilding(ConfigSource);
        BuildingsData.FirstOrDefault(b => b.BuildingID == first)?.UnlockBuilding();
        m_ornamentDatas.ResetAll();
        UserToolData.Reset();
        foreach (var tool in UserToolsData.Values)
        {
            tool.Reset();
        }
    }

    /// <summary>At quit: closes the older release's save file when this run read it.</summary>
    public void CloseDB()
    {
        m_DatabaseService?.DisposeDB();
        m_DatabaseService = null;
    }

    protected override void InitSingleton()
    {
        var config = ConfigSource;
        m_ornamentDatas = new OrnamentRecords(config);
        var import = TakeOverOldSave();
        var report = new PlayerRecordsLoader(config, import).Load(this);
        if (report.NewPlayer)
        {
            RuntimeConfig.ShowSplashAd = false;
            RuntimeConfig.FirstLoading = true;
        }

        if (report.SecondDay)
        {
            RuntimeConfig.SecondDayLog = true;
        }

        ToolGame = new ToolBuildGame(UserToolsData, UserToolData, config.Tools);
        TemWkGame = new TemWorkerGame(UserTemWkData);
        MapCtr = new MapCtr(
            config.BuildingsByWorld,
            config.Worlds,
            UniqueById(config.Buildings, b => b.ID, "building row"),
            WorldsData,
            UniqueById(BuildingsData, b => b.BuildingID, "building record"),
            MainUserData);
        IAPCtr = new IAPCtr(config.ShopItems, ShopItemDatas, Buff, MainUserData);
        KeepPlayerOnTheMap();
        base.InitSingleton();
    }

    /// <summary>A saved position outside the map (a damaged record, or a map made smaller) moves to the furthest open building.</summary>
    private void KeepPlayerOnTheMap()
    {
        if (MapCtr.GetRealBuildingID(MainUserData.AtBuilding) >= 0 || MapCtr.TotalBuildingID.Count == 0)
        {
            return;
        }

        var furthest = MapCtr.FurthestUnlockedIndex();
        Debug.LogWarning($"GameData: the saved building position {MainUserData.AtBuilding} is not on the map; the player goes on at the furthest open building ({furthest})");
        MainUserData.ChangeBuilding(furthest);
        MainUserData.ChangeWorld(MapCtr.GetWorldId(furthest));
    }

    private LegacyImport? TakeOverOldSave()
    {
        var path = LegacySaveMigration.DefaultPath;
        if (!LegacySaveMigration.IsNeeded(path))
        {
            Debug.Log("Loaddata from pf");
            return null;
        }

        var import = LegacySaveMigration.Run(path, LegacyPasswordSource());
        m_DatabaseService = import?.Database;
        Debug.Log(import is null ? "Loaddata from pf" : "Loaddata from db");
        return import;
    }

    private static Dictionary<int, T> UniqueById<T>(IEnumerable<T> items, Func<T, int> id, string what)
    {
        var byId = new Dictionary<int, T>();
        foreach (var item in items)
        {
            if (!byId.TryAdd(id(item), item))
            {
                Debug.LogError($"GameData: a second {what} has the id {id(item)}; the first one is used");
            }
        }

        return byId;
    }
}
