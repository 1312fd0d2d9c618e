using Engine;

namespace Game.Play;

/// <summary>
/// The merged meshes of the buildings visited last, by set, so that coming back to a finished building (home after a
/// visit on the map, review) does not bake its sets again. They depend only on the layout's records and the building's
/// brick meshes, so they are kept per record source, looks and building; the oldest building is let go past
/// <see cref="BuildingsKept"/>.
/// </summary>
internal static class MergedSetCache
{
    private const int BuildingsKept = 2;

    private static readonly List<Building> Buildings = new();

    /// <summary>The merged parts kept for the building's sets, by set name, to read and to fill.</summary>
    public static Dictionary<string, IReadOnlyList<Mesh>> For(IBrickRecordSource records, IBrickLooks? looks, int buildingId)
    {
        var at = Buildings.FindIndex(b => ReferenceEquals(b.Records, records) && ReferenceEquals(b.Looks, looks) && b.Id == buildingId);
        var building = at >= 0 ? Buildings[at] : new Building(records, looks, buildingId, new Dictionary<string, IReadOnlyList<Mesh>>(StringComparer.Ordinal));
        if (at >= 0)
        {
            Buildings.RemoveAt(at);
        }

        Buildings.Insert(0, building);
        if (Buildings.Count > BuildingsKept)
        {
            Buildings.RemoveRange(BuildingsKept, Buildings.Count - BuildingsKept);
        }

        return building.Sets;
    }

    private sealed record Building(IBrickRecordSource Records, IBrickLooks? Looks, int Id, Dictionary<string, IReadOnlyList<Mesh>> Sets);
}
