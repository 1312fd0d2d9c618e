namespace Game.Play;

/// <summary>
/// The start-up look at the buildings' content: a building whose structure cannot be read, or that names a brick set
/// whose file is missing, would load as a site that never progresses, so it is named before the player gets there.
/// </summary>
public static class BuildingContentCheck
{
    /// <summary>What is missing or unreadable, naming the building and the file; null when every building is whole.</summary>
    public static string? FindProblem(IEnumerable<int> buildingIds)
    {
        if (BuildingScenes.Layouts is not { } layouts)
        {
            return null;
        }

        foreach (var id in buildingIds)
        {
            if (BuildingScenes.Structure(id) is not { } structure)
            {
                return $"building {id} has no readable structure";
            }

            foreach (var set in structure.Groups.SelectMany(static g => g.Sets))
            {
                if (!layouts.HasSet(id, set.Name))
                {
                    return $"building {id} misses its brick set '{set.Name}'";
                }
            }
        }

        return null;
    }
}
