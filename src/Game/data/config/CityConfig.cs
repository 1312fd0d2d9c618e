using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Data;

/// <summary>
/// The worlds of this build and their building ids, from the city file. A position in <see cref="TotalBuildingID"/>
/// is a user building index; within a world the ids are consecutive numbers.
/// </summary>
public sealed class CityConfig
{
    /// <summary>Reads the parsed city file: one object per world, in world order, each with "info", its building ids.</summary>
    /// <exception cref="FormatException">The tree is not a list of worlds with id lists.</exception>
    public CityConfig(JsonNode buildings)
    {
        foreach (var (world, ids) in ReadWorlds(buildings).Select((ids, i) => (i, ids)))
        {
            BuildingsID.Add(world, ids);
            TotalBuildingID.AddRange(ids);
        }
    }

    /// <summary>Every building id of every world, world after world.</summary>
    public List<int> TotalBuildingID { get; } = [];

    /// <summary>World index to the world's building ids in order.</summary>
    public Dictionary<int, List<int>> BuildingsID { get; } = [];

    public int WorldCount => BuildingsID.Count;

    /// <summary>The player record, set once it is loaded or created.</summary>
    public UserData? m_user { get; private set; }

    public void SetUser(UserData user) => m_user = user;

    /// <summary>The id of the player's current building.</summary>
    /// <exception cref="InvalidOperationException">No player record is set yet.</exception>
    public int GetUserAtBuildingID() =>
        TotalBuildingID[CheckIndex((m_user ?? throw new InvalidOperationException("The city has no player record yet.")).AtBuilding)];

    /// <summary>Number of buildings of a world; 1 for a world that does not exist.</summary>
    public int WorldTotalBuildingCount(int world) => BuildingsID.TryGetValue(world, out var ids) ? ids.Count : 1;

    public bool IsLastWorld(int worldId) => worldId + 1 >= BuildingsID.Count;

    /// <summary>
    /// Buildings of <paramref name="world"/> finished when the player's furthest user index is <paramref name="maxIndex"/>:
    /// the world's ids below the id at that index. 1 for a world that does not exist.
    /// </summary>
    public int WorldFinsihBuildingCount(int world, int maxIndex)
    {
        if (!BuildingsID.TryGetValue(world, out var ids) || ids.Count == 0)
        {
            return 1;
        }

        var reached = TotalBuildingID[CheckIndex(maxIndex)];
        var last = ids[^1];
        var count = ids.Count;
        return last < reached ? count : reached + count - last - 1;
    }

    /// <summary>The id at a user index.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is past the last building.</exception>
    public int IndexToBuildingId(int index)
    {
        CheckIndex(index);
        var rest = index;
        for (var world = 0; world < BuildingsID.Count; world++)
        {
            var ids = BuildingsID[world];
            if (rest < ids.Count)
            {
                return ids[rest];
            }

            rest -= ids.Count;
        }

        throw new ArgumentOutOfRangeException(nameof(index), index, "No building at this user index.");
    }

    /// <summary>The id at a position of a world; 0 when the world or the position does not exist.</summary>
    public int IndexToBuildingId(int world, int index) =>
        BuildingsID.TryGetValue(world, out var ids) && index >= 0 && index < ids.Count ? ids[index] : 0;

    public int TotalVisualBuildingCount() => TotalBuildingID.Count;

    /// <summary>The world that holds a user index.</summary>
    public int IndexToWorldID(int index)
    {
        CheckIndex(index);
        var rest = index;
        for (var world = 0; world < BuildingsID.Count; world++)
        {
            if (rest < BuildingsID[world].Count)
            {
                return world;
            }

            rest -= BuildingsID[world].Count;
        }

        throw new ArgumentOutOfRangeException(nameof(index), index, "No building at this user index.");
    }

    /// <summary>Buildings of all worlds before <paramref name="world"/>.</summary>
    public int TotalBuildingCountBeforWorld(int world) =>
        Enumerable.Range(0, Math.Clamp(world, 0, BuildingsID.Count)).Sum(w => BuildingsID[w].Count);

    /// <summary>A building id as a user index, counted from the first id of world 0.</summary>
    public int BuildingIDToIndex(int id) => id - (TotalBuildingID.Count > 0 ? TotalBuildingID[0] : 0);

    /// <summary>True when the building after user index <paramref name="index"/> belongs to the same world.</summary>
    public bool IsNextBuildingAtWorld(int index) =>
        index >= 0 && index + 1 < TotalBuildingID.Count && IndexToWorldID(index) == IndexToWorldID(index + 1);

    private int CheckIndex(int index) =>
        index >= 0 && index < TotalBuildingID.Count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"User building index outside 0..{TotalBuildingID.Count - 1}.");

    /// <summary>The worlds' id lists of a city file tree.</summary>
    internal static List<List<int>> ReadWorlds(JsonNode buildings)
    {
        if (buildings is not JsonArray worlds)
        {
            throw new FormatException("The city file is not a list of worlds.");
        }

        var result = new List<List<int>>();
        foreach (var world in worlds)
        {
            if (world?["info"] is not JsonArray info)
            {
                throw new FormatException($"World {result.Count} of the city file has no \"info\" list.");
            }

            result.Add(info.Select(id => ReadId(id, result.Count)).ToList());
        }

        return result;
    }

    private static int ReadId(JsonNode? id, int world)
    {
        if (id is JsonValue value)
        {
            if (value.TryGetValue<int>(out var number))
            {
                return number;
            }

            if (value.TryGetValue<string>(out var text) && int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out number))
            {
                return number;
            }
        }

        throw new FormatException($"World {world} of the city file lists '{id?.ToJsonString()}', which is not a building id.");
    }
}
