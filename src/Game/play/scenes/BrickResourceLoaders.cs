using System.Globalization;
using Engine;

namespace Game.Play;

/// <summary>
/// Makes the brick materials ("Mat/Building/Building&lt;id&gt;/&lt;name&gt;", "Mat/Gold", "Mat/Gray") and meshes
/// ("Mesh/Building/Building&lt;id&gt;/&lt;name&gt;") loadable by path, from the colours and shapes each building's
/// structure names. Loaded once per path by the resource cache.
/// </summary>
public static class BrickResourceLoaders
{
    private const string MatPrefix = "Mat/Building/Building";
    private const string MeshPrefix = "Mesh/Building/Building";

    public static void Register()
    {
        Resources.RegisterLoader<Material>(LoadMaterial);
        Resources.RegisterLoader<Mesh>(LoadMesh);
    }

    private static Material? LoadMaterial(string path)
    {
        if (path == "Mat/Gold")
        {
            return BrickMaterials.CreateGold();
        }

        if (path == "Mat/Gray")
        {
            return BrickMaterials.CreateGray();
        }

        return Split(path, MatPrefix) is var (id, name) && BuildingScenes.Structure(id) is { } structure
            ? structure.Materials.FirstOrDefault(m => m.Name == name) is { } m ? BrickMaterials.Create(m) : null
            : null;
    }

    private static Mesh? LoadMesh(string path) =>
        Split(path, MeshPrefix) is var (id, name) && BuildingScenes.Structure(id) is { } structure
            ? structure.Meshes.FirstOrDefault(m => m.Name == name) is { } m ? BrickShapes.Create(m) : null
            : null;

    /// <summary>The building id and the resource name of "&lt;prefix&gt;&lt;id&gt;/&lt;name&gt;", or null.</summary>
    private static (int Id, string Name)? Split(string path, string prefix)
    {
        if (!path.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }

        var rest = path[prefix.Length..];
        var slash = rest.IndexOf('/');
        return slash > 0 && int.TryParse(rest[..slash], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? (id, rest[(slash + 1)..])
            : null;
    }
}
