/*
 * Turns a finished BuildingLayout into JSON texts paired with their paths, leaving the writing to
 * the caller. Emit walks the layout's sets and yields one text per set through SetJson, then a
 * last one from StructureJson, which describes the whole building. The set name ties the two
 * together: it ends the set's path and stands again in the structure's list of sets. CountTable
 * stands apart and covers several buildings in one table.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data;

namespace ContentTool.Layouts;

/// <summary>
/// The clear JSON texts of a building: one array of brick records per set ("ConfigFile/Buildings/Building&lt;id&gt;/&lt;set&gt;")
/// and the structure file that names the layers, groups and sets, the materials, meshes and ornament spots.
/// </summary>
public static class LayoutFiles
{
    public const string BuildingsFolder = "ConfigFile/Buildings";
    public const string StructureName = "Structure";

    /// <summary>
    /// Runs lazily: a text is built only when the caller asks for the next pair, so an error in the
    /// structure shows up after all sets have been handed out.
    /// </summary>
    public static IEnumerable<(string Path, string Json)> Emit(BuildingLayout layout)
    {
        foreach (var set in layout.Sets)
        {
            yield return ($"{BuildingsFolder}/{layout.Folder}/{set.Name}", SetJson(set));
        }

        yield return ($"{BuildingsFolder}/{layout.Folder}/{StructureName}", StructureJson(layout));
    }

    /// <summary>The brick-count table: "Building" + id to the building's total number of bricks.</summary>
    public static string CountTable(IEnumerable<BuildingLayout> layouts)
    {
        var table = new JsonObject();
        foreach (var layout in layouts)
        {
            // The indexer replaces an earlier entry, so two layouts with the same folder leave one
            // count, the later one.
            table[layout.Folder] = layout.BrickCount;
        }

        return table.ToJsonString();
    }

    /// <summary>
    /// Bricks are written in the order of the set, which the partitioner made bottom row first;
    /// sorting here would lose that. An empty set gives an empty array.
    /// </summary>
    public static string SetJson(BrickSet set)
    {
        var array = new JsonArray();
        foreach (var brick in set.Bricks)
        {
            var record = new BrickData(brick.Position, brick.Angles, brick.Scale, brick.Material, brick.Mesh);
            array.Add(new JsonObject { ["p"] = record.p, ["a"] = record.a, ["s"] = record.s, ["m"] = record.m, ["me"] = record.me });
        }

        return array.ToJsonString();
    }

    public static string StructureJson(BuildingLayout layout)
    {
        var (min, max) = layout.Bounds;
        // Ordinal sorting keeps these lists the same whatever the order of the bricks or the
        // culture of the machine. A material without an entry in Palette.Colours, or a mesh that
        // MeshCatalog lacks, makes the call throw.
        var materials = layout.Sets.Select(s => s.Material).Distinct().Order(StringComparer.Ordinal);
        var meshes = layout.Sets.SelectMany(s => s.Bricks).Select(b => b.Mesh).Distinct().Order(StringComparer.Ordinal);
        var structure = new JsonObject
        {
            ["BuildingID"] = layout.BuildingId,
            ["Design"] = layout.Design,
            ["Folder"] = layout.Folder,
            ["BrickCount"] = layout.BrickCount,
            ["Points"] = layout.Points,
            ["BoundsMin"] = BrickData.FormatVector(min, 3),
            ["BoundsMax"] = BrickData.FormatVector(max, 3),
            ["Materials"] = new JsonArray(materials.Select(m => (JsonNode)new JsonObject { ["Name"] = m, ["Color"] = Palette.Colours[m] }).ToArray()),
            ["Meshes"] = new JsonArray(meshes.Select(MeshCatalog.Get).Select(m => (JsonNode)new JsonObject { ["Name"] = m.Name, ["Shape"] = m.Shape, ["Size"] = BrickData.FormatVector(m.Size, 3) }).ToArray()),
            ["Layers"] = new JsonArray(layout.Layers.Select(l => (JsonNode)new JsonObject
            {
                ["LayerID"] = l.LayerID,
                ["Groups"] = new JsonArray(l.Groups.Select(g => (JsonNode)new JsonObject
                {
                    ["GroupID"] = g.GroupID,
                    ["Name"] = g.Name,
                    ["Point"] = g.Point,
                    ["Sets"] = new JsonArray(g.Sets.Select(s => (JsonNode)new JsonObject
                    {
                        ["BricksID"] = s.BricksID,
                        ["Name"] = s.Name,
                        ["Material"] = s.Material,
                        ["Count"] = s.Bricks.Count,
                    }).ToArray()),
                }).ToArray()),
            }).ToArray()),
            ["Ornaments"] = new JsonArray(layout.OrnamentSpots.Select((p, i) => (JsonNode)new JsonObject { ["Index"] = i, ["Position"] = BrickData.FormatVector(p, 3) }).ToArray()),
        };
        return structure.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }
}
