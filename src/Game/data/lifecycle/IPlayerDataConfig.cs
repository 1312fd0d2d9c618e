namespace Game.Data;

/// <summary>What the player's records are made from: the configuration rows a new player's records follow, and the
/// language a new player's settings start in. The game reads them from the loaded tables; tests give their own.</summary>
public interface IPlayerDataConfig
{
    /// <summary>World rows; the list position is the world index.</summary>
    IReadOnlyList<WorldConfig> Worlds { get; }

    /// <summary>Each world's building ids in map order, by world index.</summary>
    IReadOnlyDictionary<int, List<int>> BuildingsByWorld { get; }

    /// <summary>Building rows in file order.</summary>
    IReadOnlyList<BuildingConfigData> Buildings { get; }

    /// <summary>Tool rows; the list position is the tool id.</summary>
    IReadOnlyList<ToolConfigData> Tools { get; }

    IReadOnlyList<ShopItemConfig> ShopItems { get; }

    /// <summary>The language code of this start, kept in a new player's settings.</summary>
    string Language { get; }

    /// <summary>The ornament rows of a building; an empty list when it has none.</summary>
    IReadOnlyList<OrnamentConfigData> Ornaments(int buildingId);

    /// <summary>Hands the player record to the city's configuration once it is loaded or created.</summary>
    void InitCityConfig(UserData user);
}
