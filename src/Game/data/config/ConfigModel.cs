using System.Text.Json.Nodes;
using Game.Framework;
using Game.Services;

namespace Game.Data;

/// <summary>
/// The configuration tables of the game, loaded once at start-up and then only read; the three upgrade tables are
/// reloaded on every entry into the home or review state so that the worker-cost factor applies to fresh rows.
/// Also the brick-layout cache of the building being started, and the shared rule constants.
/// </summary>
public static class ConfigModel
{
    public const string GameConfigFolder = "ConfigFile/GameConfig/";
    public const string BuildingsFolder = "ConfigFile/Buildings/";
    public const string WorldConfigPath = GameConfigFolder + "WorldConfig";
    public const string CityConfigPathPrefix = GameConfigFolder + "CityConfig-";
    public const string BuildingConfigPath = GameConfigFolder + "BuildingConfig";
    public const string BrickCountPath = BuildingsFolder + "Building";
    public const string AdConfigPath = GameConfigFolder + "AdConfig";
    public const string SigninConfigPath = GameConfigFolder + "SigninConfig";
    public const string ShopConfigPath = GameConfigFolder + "ShopConfig";
    public const string WorkerConfigPath = GameConfigFolder + "WorkerConfig";
    public const string SpeedConfigPath = GameConfigFolder + "SpeedConfig";
    public const string EarningConfigPath = GameConfigFolder + "EarningConfig";
    public const string OrnamentConfigPathPrefix = GameConfigFolder + "BuildingOrnament/";

    /// <summary>The walking speed every worker speed is a multiple of.</summary>
    public const float DefaultWorkerSpeed = 5f;
    public const int REPLAY_START_WORKERCOUNT = 3;
    public const int BASE_EARN_GOLD = 500;
    public const float USER_UPGRADE_TIME = 30.0f;
    public const float CLICK_BUFF_MUL = 1.0f;
    public const float CLICK_BUFF_TIME = 0.4f;
    public const float AD_SPEED_BUFF_MUL = 1.0f;
    public const int DOUBLEEARN_BUFF_RATIO = 2;
    public const int GOLDBRICK_BUFF_RATIO = 5;
    public const int FIRST_DOUBLEEARNING_TIME = 300;
    public const int SECOND_DOUBLEEARNING_TIME = 900;
    public const float TIME_SPECIAL_ADBUFF_OUT = 20.0f;
    public const float TIME_SPECIAL_ADBUFF_EXIT = 10.0f;
    public const float TIME_SUPERMAN_DURATION = 0.12f;
    public const float TIME_BRICKCAR_DURATION = 0.12f;
    public const int SIGNIN_AD_RATIO = 2;
    public const int NEW_HAND_STEPS = 3;
    public const int NEWHAND_GIFT_WORKER_COUNT = 2;
    public const int TEMWORKER_UNLOCK_ATBUILDING = 0;
    public const int TOOL_UNLOCK_ATBUILDING = 1;
    public const int USER_DEFAULT_ID = 0;
    public const int TASKWORKERCOUNT = 3;
    public const int WORKER_NEED_LEVEL = 1;
    public const int BuildingCount = 5;

    /// <summary>The level-up gold is this share of the next three upgrade costs.</summary>
    public const float LevelUpGoldShare = 0.18f;

    public static List<WorldConfig> WorldConfig { get; private set; } = [];

    public static CityConfig UserCityConfig { get; private set; } = new(new JsonArray());

    /// <summary>World index to the world's building ids in order.</summary>
    public static Dictionary<int, List<int>> BuildingsID { get; } = [];

    public static List<BuildingConfigData> BuildingsConfig { get; private set; } = [];

    public static Dictionary<string, int> m_buildingsBrickCount { get; private set; } = new(StringComparer.Ordinal);

    public static Dictionary<int, AdConfigData> AdConfigDic { get; } = [];

    public static Dictionary<int, SigninConfigData> m_signinConfigDic { get; } = [];

    public static List<ShopItemConfig> ShopItemConfigs { get; private set; } = [];

    public static List<WorkerConfigData> m_workerBuffConfig { get; private set; } = [];

    public static List<SpeedConfigData> m_speedBuffConfig { get; private set; } = [];

    public static List<EarnConfigData> m_earnBuffConfig { get; private set; } = [];

    /// <summary>The remote switch record: the built-in defaults until the start-up fetch installs the fetched one.</summary>
    public static BMSConfigData BMSConfig { get; private set; } = new(0);

    /// <summary>Folder name of the building whose layout is read: "Building" + id.</summary>
    public static string BUILD_BUILDING { get; private set; } = string.Empty;

    /// <summary>Brick sets read so far for the current building, by set name.</summary>
    public static Dictionary<string, JsonArray> Build_BuildBricksData { get; } = new(StringComparer.Ordinal);

    /// <summary>The start-up load of every table except the tool table and the upgrade tables.</summary>
    /// <exception cref="ConfigLoadException">A table is missing, cannot be decrypted or does not map.</exception>
    public static void Init()
    {
        Clear();
        WorldConfig = ConfigReader.ReadRows<WorldConfig>(WorldConfigPath);
        UserCityConfig = ReadCity(CityConfigPath);
        InitWorld();
        BuildingsConfig = ConfigReader.ReadRows<BuildingConfigData>(BuildingConfigPath);
        m_buildingsBrickCount = new Dictionary<string, int>(ConfigReader.ReadJsonData<Dictionary<string, int>>(BrickCountPath), StringComparer.Ordinal);
        foreach (var row in ConfigReader.ReadRows<AdConfigData>(AdConfigPath))
        {
            AddUnique(AdConfigDic, row.AdID, row, AdConfigPath, "AdID");
        }

        foreach (var row in ConfigReader.ReadRows<SigninConfigData>(SigninConfigPath))
        {
            AddUnique(m_signinConfigDic, row.Day, row, SigninConfigPath, "Day");
        }

        BMSConfig = new BMSConfigData(0);
        ShopItemConfigs = ConfigReader.ReadRows<ShopItemConfig>(ShopConfigPath);
    }

    /// <summary>The city file of this build's city type.</summary>
    public static string CityConfigPath => CityConfigPathPrefix + Configs.GameSwiths.CityType;

    /// <summary>Adds every world's building ids under its world index; a second run collides and fails.</summary>
    public static void InitWorld()
    {
        var worlds = ReadCityWorlds(CityConfigPath);
        for (var world = 0; world < worlds.Count; world++)
        {
            AddUnique(BuildingsID, world, worlds[world], CityConfigPath, "world index");
        }
    }

    /// <summary>Gives the city its player record (when the record is loaded or created).</summary>
    public static void InitCityConfig(UserData user) => UserCityConfig.SetUser(user);

    public static void InitBMSConfig(BMSConfigData config) => BMSConfig = config;

    /// <summary>Reads the worker, speed and earning tables afresh; unless <paramref name="mul"/> is 0 the worker costs are scaled by it.</summary>
    /// <exception cref="ConfigLoadException">A table is missing, unreadable or empty.</exception>
    public static void LoadUpgradeConfig(float mul)
    {
        m_workerBuffConfig = ReadUpgradeRows<WorkerConfigData>(WorkerConfigPath);
        m_speedBuffConfig = ReadUpgradeRows<SpeedConfigData>(SpeedConfigPath);
        m_earnBuffConfig = ReadUpgradeRows<EarnConfigData>(EarningConfigPath);
        if (mul != 0f)
        {
            foreach (var row in m_workerBuffConfig)
            {
                row.Multi(mul);
            }
        }
    }

    /// <summary>The worker row of the next upgrade after <paramref name="level"/>; the last row for any level past the table.</summary>
    public static WorkerConfigData GetWorkerConfig(int level) => NextRow(m_workerBuffConfig, level, WorkerConfigPath);

    public static SpeedConfigData GetSpeedConfig(int level) => NextRow(m_speedBuffConfig, level, SpeedConfigPath);

    public static EarnConfigData GetEarnConfig(int level) => NextRow(m_earnBuffConfig, level, EarningConfigPath);

    public static int TotalConfigBuildingCount() => BuildingsConfig.Count;

    /// <exception cref="KeyNotFoundException">The kind has no row.</exception>
    public static AdConfigData GetAdConfig(AdTypes adtype) => GetAdConfig((int)adtype);

    public static AdConfigData GetAdConfig(int adId) =>
        AdConfigDic.TryGetValue(adId, out var row) ? row : throw new KeyNotFoundException($"No ad configuration row for kind {adId}.");

    /// <exception cref="KeyNotFoundException">The day has no row.</exception>
    public static SigninConfigData GetSigninConfigData(int day) =>
        m_signinConfigDic.TryGetValue(day, out var row) ? row : throw new KeyNotFoundException($"No sign-in row for day {day}.");

    /// <summary>The ornament rows of a building, read afresh on every call.</summary>
    public static List<OrnamentConfigData> GetOrnamentConfigDatas(int buildId) => ConfigReader.ReadRows<OrnamentConfigData>(OrnamentConfigPathPrefix + buildId);

    /// <summary>A building's total bricks; 0 for a building the count table does not list.</summary>
    public static int GetBuildingBrickCount(int bID) => m_buildingsBrickCount.TryGetValue("Building" + bID, out var count) ? count : 0;

    /// <summary>Gold per brick at an earnings level, before buffs.</summary>
    public static int GetEarnGold(int level) => BASE_EARN_GOLD + 20 * level;

    /// <summary>Base worker speed at a speed level: 5.0 at level 0, 5.05 at level 1.</summary>
    public static float GetWorkerSpeed(int level) => (1f + 0.01f * level) * BASE_WORKER_SPEED;

    /// <summary>The level-up gold: the next speed, earnings and worker costs summed, times 0.18.</summary>
    public static BigNumber GetPlayerLevelUpGold(int speed, int earn, int worker)
    {
        var sum = NextCostsSum(speed, earn, worker);
        sum.Multiple(LevelUpGoldShare);
        return sum;
    }

    /// <summary>The level-up gold at the player's speed, earnings and worker levels.</summary>
    public static BigNumber GetPlayerLevelUpGold(UserData user) => GetPlayerLevelUpGold(user.SpeedBuffLevel, user.EarningBuffLevel, user.WorkerBuffLevel);

    /// <summary>An obstacle box's gold: the same sum times <paramref name="ratio"/> times 0.18, in one multiplication.</summary>
    public static BigNumber GetObsGold(int speed, int earn, int worker, int ratio)
    {
        var sum = NextCostsSum(speed, earn, worker);
        sum.Multiple(ratio * LevelUpGoldShare);
        return sum;
    }

    /// <summary>
    /// Prepares for reading a building's layout: empties the brick cache and the merge's placement nodes, names the
    /// building's folder and points the material and mesh caches at it.
    /// </summary>
    public static void ReadBuildingBrickData(int realID)
    {
        Build_BuildBricksData.Clear();
        Utils.ClearTransforms();
        BUILD_BUILDING = "Building" + realID;
        MatRes.InitBuildingRes(BUILD_BUILDING);
    }

    /// <summary>Number of records in a brick set of the current building; reads and caches the set when needed.</summary>
    /// <exception cref="ConfigLoadException">The set's file is missing or unreadable.</exception>
    public static int GetCombineGroupBrickCount(string groupName, string combineGroupName)
    {
        _ = groupName;
        return CachedSet(combineGroupName).Count;
    }

    /// <summary>Every record of a brick set, reading the set into the cache if it is not there.</summary>
    public static List<BrickData> GetCombineGroupBricks(string combineGroupName) => CachedSet(combineGroupName).Select(BrickData.FromJson).ToList();

    /// <summary>Record <paramref name="index"/> of a brick set.</summary>
    public static BrickData GetBrickData(string groupName, string combineGroupName, int index)
    {
        _ = groupName;
        return BrickData.FromJson(CachedSet(combineGroupName)[index]);
    }

    /// <summary>Drops a finished set from the cache.</summary>
    public static void FinishCombineGroup(string combineGroupName) => Build_BuildBricksData.Remove(combineGroupName);

    /// <summary>Empties every table (a fresh start in the same process, tests).</summary>
    /// <summary>The base worker speed; only the development panel changes it, and <see cref="Clear"/> puts it back.</summary>
    public static float BASE_WORKER_SPEED { get; set; } = DefaultWorkerSpeed;

    public static void Clear()
    {
        BASE_WORKER_SPEED = DefaultWorkerSpeed;
        WorldConfig = [];
        UserCityConfig = new CityConfig(new JsonArray());
        BuildingsID.Clear();
        BuildingsConfig = [];
        m_buildingsBrickCount = new Dictionary<string, int>(StringComparer.Ordinal);
        AdConfigDic.Clear();
        m_signinConfigDic.Clear();
        ShopItemConfigs = [];
        m_workerBuffConfig = [];
        m_speedBuffConfig = [];
        m_earnBuffConfig = [];
        BMSConfig = new BMSConfigData(0);
        BUILD_BUILDING = string.Empty;
        Build_BuildBricksData.Clear();
    }

    private static BigNumber NextCostsSum(int speed, int earn, int worker)
    {
        var sum = GetSpeedConfig(speed).SUpgradeNeedGold.Clone();
        sum.Add(GetEarnConfig(earn).EUpgradeNeedGold);
        sum.Add(GetWorkerConfig(worker).WUpgradeNeedGold);
        return sum;
    }

    private static JsonArray CachedSet(string setName)
    {
        if (Build_BuildBricksData.TryGetValue(setName, out var cached))
        {
            return cached;
        }

        var path = BuildingsFolder + BUILD_BUILDING + "/" + setName;
        if (ConfigReader.ReadJsonData(path) is not JsonArray records)
        {
            throw new ConfigLoadException(path, "is not a list of brick records.");
        }

        Build_BuildBricksData[setName] = records;
        return records;
    }

    private static T NextRow<T>(List<T> rows, int level, string path)
    {
        if (rows.Count == 0)
        {
            throw new InvalidOperationException($"The upgrade table '{path}' is not loaded.");
        }

        var position = level + 1;
        return position >= rows.Count - 1 ? rows[^1] : rows[Math.Max(position, 0)];
    }

    private static List<T> ReadUpgradeRows<T>(string path) where T : UpgradeConfigData
    {
        var rows = ConfigReader.ReadRows<T>(path);
        return rows.Count > 0 ? rows : throw new ConfigLoadException(path, "has no rows.");
    }

    private static CityConfig ReadCity(string path)
    {
        try
        {
            return new CityConfig(ConfigReader.ReadJsonData(path));
        }
        catch (FormatException e)
        {
            throw new ConfigLoadException(path, e.Message, e);
        }
    }

    private static List<List<int>> ReadCityWorlds(string path)
    {
        try
        {
            return CityConfig.ReadWorlds(ConfigReader.ReadJsonData(path));
        }
        catch (FormatException e)
        {
            throw new ConfigLoadException(path, e.Message, e);
        }
    }

    private static void AddUnique<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, TValue value, string path, string keyName) where TKey : notnull
    {
        if (!table.TryAdd(key, value))
        {
            throw new ConfigLoadException(path, $"has a second row with {keyName} {key}.");
        }
    }
}
