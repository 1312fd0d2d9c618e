using Game.Data;

namespace Game.Play;

/// <summary>The brick records of the building being built, read per set and cached until the set is merged.</summary>
public interface IBrickRecordSource
{
    /// <summary>Forgets what was read for the previous building and points the reading at this one.</summary>
    void PrepareBuilding(int buildingId);

    /// <summary>Number of records in the set's file; reads and caches the file on first use.</summary>
    int GetCombineGroupBrickCount(string groupName, string combineGroupName);

    /// <summary>Record <paramref name="index"/> of a set already read.</summary>
    BrickData GetBrickData(string groupName, string combineGroupName, int index);

    /// <summary>All records of a set, reading it when it is not cached.</summary>
    IReadOnlyList<BrickData> GetCombineGroupBricks(string combineGroupName);

    /// <summary>Drops a set from the cache.</summary>
    void FinishCombineGroup(string combineGroupName);
}
