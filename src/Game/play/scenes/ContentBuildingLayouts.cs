/*
 * Serves building ids, structures and brick records from JSON resources, whose paths Path forms
 * from the building id and a file name. Failed reads are logged and turned into null or an empty
 * list, so callers check the result instead of catching.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Game.Data;

namespace Game.Play;

/// <summary>The buildings of the shipped content: each one's structure file and set files under "ConfigFile/Buildings/".</summary>
public sealed class ContentBuildingLayouts : IBuildingLayoutSource
{
    public const string Folder = "ConfigFile/Buildings/Building";
    public const int MaxProbedId = 99;

    /// <summary>
    /// Filled at the first request and kept, even when empty; city data loaded after that does not
    /// change the list.
    /// </summary>
    private IReadOnlyList<int>? _ids;

    /// <summary>The ids of the city file when it is loaded, else every id whose structure file exists.</summary>
    public IReadOnlyList<int> BuildingIds => _ids ??= FindIds();

    /// <summary>
    /// Only the three listed exception kinds become null; others reach the caller.
    /// </summary>
    public BuildingStructure? GetStructure(int buildingId)
    {
        var path = Path(buildingId, "Structure");
        try
        {
            return BuildingStructure.FromJson(ConfigReader.ReadJsonData(path));
        }
        catch (Exception e) when (e is ConfigLoadException or FormatException or InvalidOperationException)
        {
            Debug.LogError($"Building {buildingId}: its structure '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    public IReadOnlyList<BrickData> GetRecords(int buildingId, string setName)
    {
        var path = Path(buildingId, setName);
        try
        {
            // ToList parses every record inside the try, so a malformed one is caught here and the
            // whole set comes back empty. JSON that is not an array gives an empty list without a
            // log line.
            return ConfigReader.ReadJsonData(path) is JsonArray array ? array.Select(BrickData.FromJson).ToList() : [];
        }
        catch (Exception e) when (e is ConfigLoadException or FormatException or InvalidOperationException)
        {
            Debug.LogError($"Building {buildingId}: brick set '{path}' cannot be read: {e.Message}");
            return [];
        }
    }

    public bool HasSet(int buildingId, string setName) => Resources.Exists(Path(buildingId, setName));

    private static string Path(int buildingId, string name) => Folder + buildingId.ToString(CultureInfo.InvariantCulture) + "/" + name;

    private static List<int> FindIds()
    {
        var fromCity = ConfigModel.UserCityConfig.TotalBuildingID;
        if (fromCity.Count > 0)
        {
            return fromCity.ToList();
        }

        // Every id from 1 to 99 is probed, so gaps in the numbering do not end the search.
        return Enumerable.Range(1, MaxProbedId).Where(id => Resources.Exists(Path(id, "Structure"))).ToList();
    }
}
