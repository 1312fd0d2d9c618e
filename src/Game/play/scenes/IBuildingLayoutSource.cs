using Game.Data;

namespace Game.Play;

/// <summary>Where the scenes read a building's structure and its sets' records from (the content, or a test's own).</summary>
public interface IBuildingLayoutSource
{
    /// <summary>Building ids the content holds, in order.</summary>
    IReadOnlyList<int> BuildingIds { get; }

    /// <summary>The building's structure; null (with a log line) when it cannot be read.</summary>
    BuildingStructure? GetStructure(int buildingId);

    /// <summary>The records of one set of the building.</summary>
    IReadOnlyList<BrickData> GetRecords(int buildingId, string setName);

    /// <summary>Whether the set's records are there to be read, without reading them.</summary>
    bool HasSet(int buildingId, string setName) => true;
}
