/*
 * Serves the player data's content tables from memory, in place of real content. The fixture hands
 * one instance to GameData before each start, restarts included. The interface properties return
 * the very collections held here, so a row a test changes is seen by later reads.
 */
using Game.Data;

namespace Game.Tests.PlayerData;

/// <summary>A small city for the player-data tests: worlds [[10, 11, 12], [13, 14]], four tools, two shop items.</summary>
public sealed class TestPlayerDataConfig : IPlayerDataConfig
{
    public List<WorldConfig> WorldRows { get; } = [new() { ID = 0, Opened = 1 }, new() { ID = 1, Opened = 1 }];

    /// <summary>
    /// Ids here must match BuildingRows, which lists the same five separately.
    /// </summary>
    public Dictionary<int, List<int>> Map { get; } = new() { [0] = [10, 11, 12], [1] = [13, 14] };

    public List<BuildingConfigData> BuildingRows { get; } = [.. new[] { 10, 11, 12, 13, 14 }.Select(id => new BuildingConfigData { ID = id })];

    /// <summary>
    /// Forge tests count on these numbers: 99 pieces leave one to go, and a 31-second frame is long
    /// enough for one.
    /// </summary>
    public List<ToolConfigData> ToolRows { get; } =
        [.. Enumerable.Range(0, 4).Select(id => new ToolConfigData { ID = id, ToolTPiece = 100, PieceTime = 30 })];

    public List<ShopItemConfig> ShopRows { get; } = [new() { ID = "001" }, new() { ID = "002" }];

    /// <summary>Unlock types of each building's ornament rows; buildings not named have none.</summary>
    public Dictionary<int, string[]> OrnamentRows { get; } = new()
    {
        [10] = ["AD", "Free", "AD", "AD"],
        [11] = ["Free", "Free", "AD", "AD"],
    };

    public List<UserData> CityPlayers { get; } = [];

    public IReadOnlyList<WorldConfig> Worlds => WorldRows;

    public IReadOnlyDictionary<int, List<int>> BuildingsByWorld => Map;

    public IReadOnlyList<BuildingConfigData> Buildings => BuildingRows;

    public IReadOnlyList<ToolConfigData> Tools => ToolRows;

    public IReadOnlyList<ShopItemConfig> ShopItems => ShopRows;

    public string Language => "de";

    /// <summary>
    /// The index is the position in the type array, and a building without an entry, such as 12,
    /// gives an empty list.
    /// </summary>
    public IReadOnlyList<OrnamentConfigData> Ornaments(int buildingId) =>
        OrnamentRows.TryGetValue(buildingId, out var types)
            ? types.Select((t, i) => new OrnamentConfigData { BuildingId = buildingId, Index = i, UnlockType = t }).ToList()
            : [];

    /// <summary>
    /// Just records the call, so a repeated one adds another entry.
    /// </summary>
    public void InitCityConfig(UserData user) => CityPlayers.Add(user);
}
