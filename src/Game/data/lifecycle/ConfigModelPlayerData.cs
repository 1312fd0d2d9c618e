/*
 * Answers each configuration question by reading the static tables or the language adapter at the
 * moment of the call and keeps no copy, so the tables must be loaded before PlayerRecordsLoader or
 * OrnamentRecords asks.
 */
using Game.Framework;

namespace Game.Data;

/// <summary>The player data's configuration from the tables loaded at start-up.</summary>
internal sealed class ConfigModelPlayerData : IPlayerDataConfig
{
    public IReadOnlyList<WorldConfig> Worlds => ConfigModel.WorldConfig;

    /// <summary>
    /// PlayerRecordsLoader opens the first building listed under the lowest key here for a new
    /// player.
    /// </summary>
    public IReadOnlyDictionary<int, List<int>> BuildingsByWorld => ConfigModel.BuildingsID;

    public IReadOnlyList<BuildingConfigData> Buildings => ConfigModel.BuildingsConfig;

    public IReadOnlyList<ToolConfigData> Tools => ToolConfigModel.GetToolsConfigData();

    public IReadOnlyList<ShopItemConfig> ShopItems => ConfigModel.ShopItemConfigs;

    public string Language => LanguageAdapter.GetLanguage();

    public IReadOnlyList<OrnamentConfigData> Ornaments(int buildingId) => ConfigModel.GetOrnamentConfigDatas(buildingId);

    public void InitCityConfig(UserData user) => ConfigModel.InitCityConfig(user);
}
