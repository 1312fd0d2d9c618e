using Engine;

namespace Game.UI;

/// <summary>A building's ornament rows read defensively: an unreadable table gives none.</summary>
public static class OrnamentRows
{
    public static List<OrnamentConfigData> Of(int buildingId)
    {
        try
        {
            return ConfigModel.GetOrnamentConfigDatas(buildingId);
        }
        catch (ConfigLoadException e)
        {
            Debug.LogError($"Building {buildingId} has no readable ornament table, so it shows no ornaments: {e.Message}");
            return [];
        }
    }
}
