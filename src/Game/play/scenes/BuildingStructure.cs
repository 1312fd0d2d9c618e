using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Data;

namespace Game.Play;

/// <summary>One brick set of a building's structure file: its name (also its layout file's name) and size.</summary>
public sealed record StructureSet(int BricksID, string Name, string Material, int Count);

/// <summary>One group: its name, the creation point meant to build it, and its sets in order.</summary>
public sealed record StructureGroup(int GroupID, string Name, int Point, IReadOnlyList<StructureSet> Sets);

public sealed record StructureLayer(int LayerID, IReadOnlyList<StructureGroup> Groups);

/// <summary>A brick material: a plain colour.</summary>
public sealed record StructureMaterial(string Name, Engine.Color Color);

/// <summary>A brick mesh: a basic shape ("Box", "Wedge", "Cylinder", "Cone") at a size.</summary>
public sealed record StructureMesh(string Name, string Shape, Vector3 Size);

/// <summary>
/// What the content says about one building: its layers, groups and sets in build order, its creation points,
/// its extent, its brick materials and meshes, and the ornament spots.
/// </summary>
public sealed record BuildingStructure(
    int BuildingID,
    string Design,
    int Points,
    Vector3 BoundsMin,
    Vector3 BoundsMax,
    IReadOnlyList<StructureLayer> Layers,
    IReadOnlyList<StructureMaterial> Materials,
    IReadOnlyList<StructureMesh> Meshes,
    IReadOnlyList<Vector3> Ornaments)
{
    public string Folder => "Building" + BuildingID.ToString(CultureInfo.InvariantCulture);

    public int BrickCount => Layers.Sum(static l => l.Groups.Sum(static g => g.Sets.Sum(static s => s.Count)));

    public IEnumerable<StructureGroup> Groups => Layers.SelectMany(static l => l.Groups);

    public Vector3 Center => (BoundsMin + BoundsMax) * 0.5f;

    public Vector3 Size => BoundsMax - BoundsMin;

    /// <summary>Reads the structure file's JSON; a missing member is a broken installation and throws.</summary>
    public static BuildingStructure FromJson(JsonNode node)
    {
        var layers = Array(node, "Layers").Select(l => new StructureLayer(
            Int(l, "LayerID"),
            Array(l, "Groups").Select(g => new StructureGroup(
                Int(g, "GroupID"),
                Text(g, "Name"),
                Int(g, "Point"),
                Array(g, "Sets").Select(s => new StructureSet(Int(s, "BricksID"), Text(s, "Name"), Text(s, "Material"), Int(s, "Count"))).ToArray())).ToArray())).ToArray();
        var materials = Array(node, "Materials").Select(m => new StructureMaterial(Text(m, "Name"), Engine.Color.FromHex(Text(m, "Color")))).ToArray();
        var meshes = Array(node, "Meshes").Select(m => new StructureMesh(Text(m, "Name"), Text(m, "Shape"), BrickData.Parse(Text(m, "Size")))).ToArray();
        var ornaments = node["Ornaments"] is JsonArray spots
            ? spots.Select(o => BrickData.Parse(Text(o, "Position"))).ToArray()
            : [];
        return new BuildingStructure(
            Int(node, "BuildingID"),
            node["Design"]?.GetValue<string>() ?? string.Empty,
            Math.Max(1, Int(node, "Points")),
            BrickData.Parse(Text(node, "BoundsMin")),
            BrickData.Parse(Text(node, "BoundsMax")),
            layers,
            materials,
            meshes,
            ornaments);
    }

    private static JsonArray Array(JsonNode? node, string name) =>
        node?[name] as JsonArray ?? throw new FormatException($"Building structure: '{name}' is missing");

    private static string Text(JsonNode? node, string name) =>
        node?[name]?.GetValue<string>() ?? throw new FormatException($"Building structure: '{name}' is missing");

    private static int Int(JsonNode? node, string name) =>
        node?[name] is JsonValue v && v.TryGetValue<int>(out var i) ? i : throw new FormatException($"Building structure: '{name}' is missing");
}
