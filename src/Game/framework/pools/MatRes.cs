using Engine;

namespace Game.Framework;

/// <summary>
/// The materials and meshes of the current building's bricks, loaded once per name and kept until the building
/// changes; the gold and grey materials for the whole run.
/// </summary>
public static class MatRes
{
    public const string BuildingMatFolder = "Mat/Building/";
    public const string BuildingMeshFolder = "Mesh/Building/";

    public static readonly Material? GoldBrickMaterial = Resources.Load<Material>("Mat/Gold");

    /// <summary>Greyed-out buttons and icons.</summary>
    public static readonly Material? GrayUIMaterial = Resources.Load<Material>("Mat/Gray");

    /// <summary>Material by name, a missing one kept as null so it is looked for once.</summary>
    public static readonly Dictionary<string, Material?> loadedMat = new(StringComparer.Ordinal);

    public static readonly Dictionary<string, Mesh?> loadedMesh = new(StringComparer.Ordinal);

    /// <summary>The building whose brick resources are cached.</summary>
    public static string curBuilding { get; private set; } = string.Empty;

    /// <summary>Switches the caches to a building; the same building keeps them.</summary>
    public static void InitBuildingRes(string _buildingName)
    {
        if (_buildingName != curBuilding)
        {
            loadedMat.Clear();
            loadedMesh.Clear();
        }

        curBuilding = _buildingName;
    }

    public static Material? BuildingMat(string _matName)
    {
        if (!loadedMat.TryGetValue(_matName, out var material))
        {
            material = Resources.Load<Material>(BuildingMatFolder + curBuilding + "/" + _matName);
            loadedMat[_matName] = material;
        }

        return material;
    }

    /// <summary>The shared mesh of the mesh object "Mesh/Building/" + building + "/" + name.</summary>
    public static Mesh? BuildingMesh(string _meshName)
    {
        if (!loadedMesh.TryGetValue(_meshName, out var mesh))
        {
            mesh = LoadMesh(BuildingMeshFolder + curBuilding + "/" + _meshName);
            loadedMesh[_meshName] = mesh;
        }

        return mesh;
    }

    private static Mesh? LoadMesh(string path)
    {
        if (!Resources.HasTemplate(path))
        {
            return Resources.Load<Mesh>(path);
        }

        // The mesh object is only read for its mesh: built switched off and gone at the end of the frame.
        var holder = Resources.Instantiate(path);
        if (holder is null)
        {
            return null;
        }

        holder.SetActive(false);
        var mesh = holder.GetComponentInChildren<MeshFilter>(true)?.SharedMesh;
        EngineObject.Destroy(holder);
        if (mesh is null)
        {
            Debug.LogWarning($"MatRes: '{path}' holds no mesh");
        }

        return mesh;
    }
}
