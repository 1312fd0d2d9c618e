/*
 * Forwards every IBrickRecordSource call unchanged to the static ConfigModel, so instances of this
 * class hold no state and all work on the same records.
 */
using Game.Data;

namespace Game.Play;

/// <summary>The brick records of the game: the configuration's per-building set cache.</summary>
public sealed class ConfigBrickRecords : IBrickRecordSource
{
    /// <summary>
    /// BuildingShowcase calls this before it instantiates the template and starts the building.
    /// </summary>
    public void PrepareBuilding(int buildingId) => ConfigModel.ReadBuildingBrickData(buildingId);

    public int GetCombineGroupBrickCount(string groupName, string combineGroupName) => ConfigModel.GetCombineGroupBrickCount(groupName, combineGroupName);

    public BrickData GetBrickData(string groupName, string combineGroupName, int index) => ConfigModel.GetBrickData(groupName, combineGroupName, index);

    public IReadOnlyList<BrickData> GetCombineGroupBricks(string combineGroupName) => ConfigModel.GetCombineGroupBricks(combineGroupName);

    public void FinishCombineGroup(string combineGroupName) => ConfigModel.FinishCombineGroup(combineGroupName);
}
