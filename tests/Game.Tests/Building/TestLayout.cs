/*
 * Supplies a made-up building through the three interfaces that the building code asks for
 * structure, records and looks. The constructor works out all records and materials from the
 * nested counts, and Install resets the static state and registers the new layout in the hooks.
 * Start then builds the template and lays the saved bricks. Records can be read in two ways, each
 * with its own counter: GetRecords goes straight to the files, while the record source goes
 * through a cache.
 */
using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.Tests.Building;

/// <summary>
/// A small building kept in memory: its structure, its sets' records (bricks in rows), the brick looks, and a
/// record cache that counts file reads as the content reader would. Installing it resets the engine and the pools.
/// </summary>
internal sealed class TestLayout : IBuildingLayoutSource, IBrickRecordSource, IBrickLooks
{
    public const int Id = 1;

    /// <summary>
    /// Plays the part of the files on disk: filled in the constructor and not changed afterwards.
    /// </summary>
    private readonly Dictionary<string, List<BrickData>> _files = new(StringComparer.Ordinal);
    /// <summary>
    /// Shares its lists with _files; removing an entry only makes the next Load count as a new
    /// read.
    /// </summary>
    private readonly Dictionary<string, List<BrickData>> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly Mesh _brickMesh;

    /// <param name="sets">Per layer, per group, the record count of each set (the first point builds every group).</param>
    public TestLayout(int[][][] sets, int points = 1)
    {
        var layers = new List<StructureLayer>();
        // Runs on across layers and groups, so set names are unique in the whole building.
        var setIndex = 0;
        for (var l = 0; l < sets.Length; l++)
        {
            var groups = new List<StructureGroup>();
            for (var g = 0; g < sets[l].Length; g++)
            {
                var groupSets = new List<StructureSet>();
                foreach (var count in sets[l][g])
                {
                    var name = $"S{setIndex}";
                    var material = setIndex % 2 == 0 ? "Red" : "Sand";
                    // Bricks lie four to a row, each row 0.5 higher, and every second one is
                    // turned by 90. In set 1 of layer 0, brick 5 has X = 3 + 1 = 4 and Y = 0.25 +
                    // 0.5 = 0.75, as 5 / 4 is 1 in whole numbers.
                    _files[name] = Enumerable.Range(0, count)
                        .Select(i => new BrickData(new Vector3(setIndex * 3f + i % 4, 0.25f + l * 0.5f + i / 4 * 0.5f, g * 2f), new Vector3(0f, i % 2 * 90f, 0f), Vector3.One, material, "Brick"))
                        .ToList();
                    groupSets.Add(new StructureSet(setIndex, name, material, count));
                    setIndex++;
                }

                // Groups go to the points in turn: with two points, groups 0, 1 and 2 get points
                // 0, 1 and 0.
                groups.Add(new StructureGroup(g, $"L{l}G{g}", g % points, groupSets));
            }

            layers.Add(new StructureLayer(l, groups));
        }

        // After the loops setIndex is the number of sets, so the bounds grow with it: a single set
        // gives a maximum of (7, 2.5, 6).
        Structure = new BuildingStructure(Id, "test", points, new Vector3(-1f, 0f, -1f), new Vector3(setIndex * 3f + 4f, sets.Length * 0.5f + 2f, 6f), layers,
            [new StructureMaterial("Red", new Color(0.7f, 0.3f, 0.2f)), new StructureMaterial("Sand", new Color(0.9f, 0.8f, 0.6f))],
            [new StructureMesh("Brick", "Box", new Vector3(1f, 0.5f, 0.5f))],
            []);
        _brickMesh = BrickShapes.Create(Structure.Meshes[0]);
        foreach (var m in Structure.Materials)
        {
            _materials[m.Name] = BrickMaterials.Create(m);
        }

        GoldBrickMaterial = BrickMaterials.CreateGold();
    }

    public BuildingStructure Structure { get; }

    /// <summary>
    /// Counts the loads that missed the cache, per set; a set that was never loaded has no entry.
    /// </summary>
    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each set's records were read from the layouts, as the template builder reads them.</summary>
    public Dictionary<string, int> LayoutReads { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Nothing in this class reads the flag; a test connects it to the landing handler it installs.
    /// </summary>
    public bool GoldBuff { get; set; }

    public IReadOnlyList<int> BuildingIds => [Id];

    public Material? GoldBrickMaterial { get; }

    public Mesh BrickMesh => _brickMesh;

    /// <summary>
    /// Landing is set to null here, so a test that needs a handler assigns it after this call.
    /// </summary>
    public static TestLayout Install(int[][][] sets, out HeadlessHost host, int points = 1)
    {
        host = HeadlessHost.Create();
        EventCenter.ResetForTests();
        ObjRes.CleanPool();
        Utils.ClearTransforms();
        var layout = new TestLayout(sets, points);
        BuildingHooks.Records = layout;
        BuildingHooks.Looks = layout;
        BuildingHooks.Landing = null;
        BuildingScenes.Register(layout);
        return layout;
    }

    /// <summary>The building template built and started with <paramref name="finishCount"/> bricks laid.</summary>
    public BuildingSiteLayout Start(int finishCount)
    {
        var site = Resources.Instantiate(BuildingScenes.TemplateName(Id))!.GetComponent<BuildingSiteLayout>()!;
        site.Building.Init(finishCount);
        return site;
    }

    /// <summary>
    /// Reads the files directly and touches neither counter, so tests can look up expected values
    /// freely.
    /// </summary>
    public BrickData Record(string set, int index) => _files[set][index];

    /// <summary>
    /// Null for a foreign id is how the callers learn that a building does not exist.
    /// </summary>
    public BuildingStructure? GetStructure(int buildingId) => buildingId == Id ? Structure : null;

    /// <summary>Sets whose files the content check is told are missing.</summary>
    public HashSet<string> MissingSets { get; } = new(StringComparer.Ordinal);

    public bool HasSet(int buildingId, string setName) => buildingId == Id && !MissingSets.Contains(setName);

    public IReadOnlyList<BrickData> GetRecords(int buildingId, string setName)
    {
        LayoutReads[setName] = LayoutReads.GetValueOrDefault(setName) + 1;
        return _files[setName];
    }

    /// <summary>
    /// Empties the cache but keeps the counters, so reads made after this add to the earlier ones.
    /// </summary>
    public void PrepareBuilding(int buildingId) => _cache.Clear();

    public int GetCombineGroupBrickCount(string groupName, string combineGroupName) => Load(combineGroupName).Count;

    /// <summary>
    /// Looks only in the cache: the set must have been loaded by one of the calls that use Load,
    /// and not finished since, or the lookup throws.
    /// </summary>
    public BrickData GetBrickData(string groupName, string combineGroupName, int index) => _cache[combineGroupName][index];

    public IReadOnlyList<BrickData> GetCombineGroupBricks(string combineGroupName) => Load(combineGroupName);

    public void FinishCombineGroup(string combineGroupName) => _cache.Remove(combineGroupName);

    public Material? BuildingMat(string matName) => _materials.GetValueOrDefault(matName);

    public Mesh? BuildingMesh(string meshName) => meshName == "Brick" ? _brickMesh : null;

    /// <summary>
    /// Counts and stores a set on its first use; later calls return the cached list until
    /// FinishCombineGroup or PrepareBuilding drops it.
    /// </summary>
    private List<BrickData> Load(string set)
    {
        if (!_cache.TryGetValue(set, out var records))
        {
            Reads[set] = Reads.GetValueOrDefault(set) + 1;
            records = _files[set];
            _cache[set] = records;
        }

        return records;
    }
}
