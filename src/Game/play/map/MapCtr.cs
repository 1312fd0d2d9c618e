using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Play;

/// <summary>
/// The single model of the world map: each world's buildings in map order, their rows and saved records, where the
/// player stands, and the map gold of finished buildings. A user index is a position in the list of every mapped
/// building id, world after world; it is a different number from a building id.
/// </summary>
public sealed class MapCtr
{
    /// <summary>Seconds between two portions of a finished building's map gold.</summary>
    public const float GoldInterval = 600f;

    private const float GoldCheckInterval = 1f;

    /// <summary>
    /// Copies the rows and records of every mapped building, world by world in index order. A mapped id without a row
    /// or a record, or one mapped twice, is left off the map with a log line rather than breaking the start.
    /// </summary>
    public MapCtr(
        IReadOnlyDictionary<int, List<int>> mapBuildings,
        IReadOnlyList<WorldConfig> worldsConfig,
        IReadOnlyDictionary<int, BuildingConfigData> buildingsConfig,
        IReadOnlyList<WorldData> worlds,
        IReadOnlyDictionary<int, BuildingData> buildingDatas,
        UserData user)
    {
        WorldsConfig = worldsConfig;
        Worlds = worlds;
        User = user;
        foreach (var world in mapBuildings.Keys.Order())
        {
            var ids = new List<int>();
            foreach (var id in mapBuildings[world])
            {
                if (BuildingsConfig.ContainsKey(id) || !buildingsConfig.TryGetValue(id, out var row) || !buildingDatas.TryGetValue(id, out var record))
                {
                    Debug.LogError($"MapCtr: building {id} of world {world} is mapped twice or has no row or record; it is left off the map");
                    continue;
                }

                BuildingsConfig[id] = row;
                BuildingDatas[id] = record;
                ids.Add(id);
                TotalBuildingID.Add(id);
            }

            MapBuildings[world] = ids;
        }
    }

    public Dictionary<int, List<int>> MapBuildings { get; } = [];

    /// <summary>Every mapped building id, world after world; a user index is a position in it.</summary>
    public List<int> TotalBuildingID { get; } = [];

    public IReadOnlyList<WorldConfig> WorldsConfig { get; }

    public IReadOnlyList<WorldData> Worlds { get; }

    public Dictionary<int, BuildingConfigData> BuildingsConfig { get; } = [];

    public Dictionary<int, BuildingData> BuildingDatas { get; } = [];

    public UserData User { get; }

    /// <summary>The building under construction noted at home entry; -1 until then.</summary>
    public int BuildBuilding { get; private set; } = -1;

    /// <summary>Frame time gathered towards the next map-gold check.</summary>
    public float updatetimer { get; set; }

    /// <summary>Runs after every move of the player.</summary>
    public Action? OnBuildingChange { get; set; }

    /// <summary>The building id at a user index; -1 at or past the end.</summary>
    public int GetRealBuildingID(int userIndex) => userIndex >= 0 && userIndex < TotalBuildingID.Count ? TotalBuildingID[userIndex] : -1;

    /// <summary>The first user index of a building id; 0 for an id that is not mapped.</summary>
    public int GetUserIndex(int buildingId) => Math.Max(0, TotalBuildingID.IndexOf(buildingId));

    /// <summary>The world whose list holds the building at a user index; -1 when none does.</summary>
    public int GetWorldId(int userIndex)
    {
        var id = GetRealBuildingID(userIndex);
        foreach (var (world, ids) in MapBuildings)
        {
            if (ids.Contains(id))
            {
                return world;
            }
        }

        return -1;
    }

    public int GetUserAtRealBuildingID() => GetRealBuildingID(User.AtBuilding);

    /// <summary>The record of the player's current building.</summary>
    public BuildingData GetUserAtBuildingData() => BuildingDatas[GetUserAtRealBuildingID()];

    public BuildingConfigData GetUserAtBConfigData() => BuildingsConfig[GetUserAtRealBuildingID()];

    /// <summary>A world may be entered when it is mapped, opened for play and unlocked.</summary>
    public bool CheckCanSwithWorld(int worldid) =>
        MapBuildings.ContainsKey(worldid) && worldid < WorldsConfig.Count && WorldsConfig[worldid].Opened == 1
        && worldid < Worlds.Count && !Worlds[worldid].IsLock;

    public bool CheckCanSwitchBuilding(int userIndex) =>
        userIndex >= 0 && userIndex < TotalBuildingID.Count && !BuildingDatas[TotalBuildingID[userIndex]].Lock;

    public bool CheckCanSwitchBuildingMul(int mul) => CheckCanSwitchBuilding(User.AtBuilding + mul);

    /// <summary>Moves the player (saved at once) and tells whoever follows the moves.</summary>
    public void ChangeBuilding(int world, int userindex)
    {
        if (GetRealBuildingID(userindex) < 0 && TotalBuildingID.Count > 0)
        {
            // Only the unchecked move can aim off the map; a position there would leave the next loading no building.
            Debug.LogWarning($"MapCtr: position {userindex} is not on the map; moving to the furthest open building");
            userindex = FurthestUnlockedIndex();
            world = GetWorldId(userindex);
        }

        User.ChangeBuilding(userindex);
        User.ChangeWorld(world);
        OnBuildingChange?.Invoke();
    }

    public bool SwitchUserBuilding(int userIndex)
    {
        if (!CheckCanSwitchBuilding(userIndex))
        {
            return false;
        }

        ChangeBuilding(GetWorldId(userIndex), userIndex);
        return true;
    }

    public bool SwitchUserBuildingMul(int mul) => SwitchUserBuilding(User.AtBuilding + mul);

    /// <summary>Moves to the building at <paramref name="mapIndex"/> of the current world's list.</summary>
    public bool SwithUserBuildingMapindex(int mapIndex) =>
        MapBuildings.TryGetValue(User.AtWorld, out var ids) && mapIndex >= 0 && mapIndex < ids.Count && SwitchUserBuilding(GetUserIndex(ids[mapIndex]));

    /// <summary>
    /// Enters a world at its first building that is unlocked and unfinished, or at its last building when there is
    /// none (the loading state then opens it for review).
    /// </summary>
    public bool SwitchWorld(int worldid)
    {
        if (!CheckCanSwithWorld(worldid) || MapBuildings[worldid].Count == 0)
        {
            return false;
        }

        var ids = MapBuildings[worldid];
        var target = ids.FirstOrDefault(id => BuildingDatas[id] is { Lock: false, BuildingFinish: false }, ids[^1]);
        ChangeBuilding(worldid, GetUserIndex(target));
        return true;
    }

    /// <summary>Moves without any check; only the test scaffolding uses it.</summary>
    public void SwitchUserBuildingNoSaft(int userIndex) => ChangeBuilding(GetWorldId(userIndex), userIndex);

    /// <summary>
    /// The unlocks that follow the player's current building being finished: the next building on the map, and, when
    /// it was the second building of its world, the next world (when opened for play) with its first building.
    /// </summary>
    public void FinishBuilding()
    {
        var next = GetRealBuildingID(User.AtBuilding + 1);
        if (next >= 0)
        {
            BuildingDatas[next].UnlockBuilding();
        }

        var world = GetWorldId(User.AtBuilding);
        var nextWorld = User.AtWorld + 1;
        if (world < 0 || MapBuildings[world].IndexOf(GetUserAtRealBuildingID()) != 1
            || nextWorld >= WorldsConfig.Count || nextWorld >= Worlds.Count || !Worlds[nextWorld].IsLock
            || WorldsConfig[nextWorld].Opened != 1)
        {
            return;
        }

        Worlds[nextWorld].Unlock();
        if (MapBuildings.TryGetValue(nextWorld, out var ids) && ids.Count > 0)
        {
            BuildingDatas[ids[0]].UnlockBuilding();
        }

        GameData.Instance.NewHand.NewWorldUnlock();
    }

    /// <summary>
    /// Collects a building's map gold: the player's level-up gold times the building's share, added to the player;
    /// the building's gold clock starts again with nothing waiting. Returns the amount for display, zero when no gold
    /// waited.
    /// </summary>
    public BigNumber GetBuildingGlod(int userIndex)
    {
        var id = GetRealBuildingID(userIndex);
        if (id < 0 || !BuildingDatas[id].GoldCreated)
        {
            // Nothing waits (already collected, say by a second press in the same frame): nothing is paid twice.
            return new BigNumber();
        }

        var gold = ConfigModel.GetPlayerLevelUpGold(User);
        gold.Multiple((float)BuildingsConfig[id].GoldRewardFloat);
        User.AddGold(gold);
        BuildingDatas[id].GetGlodReward();
        UMManager.Instance.CallUm("Success_CollectGold");
        return gold;
    }

    public void EnterBuild(int realbid) => BuildBuilding = realbid;

    public void SetCurUseratBuildingBrickCount(int count) => GetUserAtBuildingData().SetTotalBrickCount(count);

    /// <summary>
    /// Seconds until a building's next map gold, within 0 to 600: past 600 s it waits for the next check rather than
    /// going negative, and a clock put back reads no more than a full interval. A record without a start time counts
    /// as none passed.
    /// </summary>
    public int GetGoldTime(int buildingId)
    {
        var start = BuildingDatas[buildingId].startGoldTime;
        var passed = Utils.TryReadTime(start, out _) ? Utils.GetTimeSpan(start!, Utils.GetSystemTime()) : 0;
        return Math.Clamp((int)GoldInterval - passed, 0, (int)GoldInterval);
    }

    /// <summary>The user index of the furthest building that is unlocked; 0 when none is.</summary>
    public int FurthestUnlockedIndex()
    {
        for (var i = TotalBuildingID.Count - 1; i >= 0; i--)
        {
            if (!BuildingDatas[TotalBuildingID[i]].Lock)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The map-gold clock, once a frame in every state.</summary>
    public void Update(float delay)
    {
        updatetimer += delay;
        if (updatetimer > GoldCheckInterval)
        {
            UpdateBuildingGold();
            updatetimer = 0f;
        }
    }

    /// <summary>Finished buildings with no gold waiting get a portion once 600 s have passed since the last one.</summary>
    public void UpdateBuildingGold()
    {
        foreach (var id in TotalBuildingID)
        {
            var record = BuildingDatas[id];
            if (record.BuildingFinish && !record.GoldCreated && record.CheckGoldReward(GoldInterval))
            {
                UMManager.Instance.CallUm("Success_ProduceGold");
            }
        }
    }
}
