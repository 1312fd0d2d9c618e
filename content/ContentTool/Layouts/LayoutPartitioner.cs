/*
 * Divides a flat list of bricks into layers, groups and sets, in that order, so that each brick
 * lands in just one set. Partition sorts by height, SliceByHeight cuts the layers, SplitIntoPoints
 * shares each layer among the creation points, and MakeSets divides each share by material and
 * size. Both of the later steps order bricks by SweepKey, so they must get the same centre and
 * direction flags, which are worked out once for the whole building.
 */
namespace ContentTool.Layouts;

/// <summary>
/// Cuts a building's bricks into the structure the game builds: layers bottom to top with about the same number
/// of bricks each, every layer split into one group per creation point (sectors round the centre, or bands along
/// a long building), every group into single-material brick sets of a bounded size. Within a set the bricks are laid
/// bottom row first.
/// </summary>
public static class LayoutPartitioner
{
    public const int MaxSetSize = 160;
    public const int BricksPerLayer = 250;
    public const int MinLayers = 3;
    public const int MaxLayers = 12;

    /// <summary>
    /// Needs at least one brick, because Elongation takes the maximum of the positions and that
    /// throws on an empty list.
    /// </summary>
    public static BuildingLayout Partition(int buildingId, string design, int points, IReadOnlyList<BrickPlacement> bricks, IReadOnlyList<System.Numerics.Vector3> ornamentSpots)
    {
        // 1000 bricks give 4 layers; 300 would give 2 and are raised to 3; 5000 would give 20 and
        // are held at 12.
        var layerCount = Math.Clamp((int)Math.Ceiling(bricks.Count / (double)BricksPerLayer), MinLayers, MaxLayers);
        var centre = Centre(bricks);
        var elongated = Elongation(bricks, out var alongX);
        // Rounding puts bricks of one row on the same key despite float noise, and the original
        // index then settles their order.
        var byHeight = bricks.Select((b, i) => (Brick: b, Order: i)).OrderBy(x => Math.Round(x.Brick.Position.Y, 3)).ThenBy(x => x.Order).Select(x => x.Brick).ToList();

        var layers = new List<BrickLayer>();
        foreach (var slice in SliceByHeight(byHeight, layerCount))
        {
            var layerId = layers.Count;
            var groups = new List<BrickGroup>();
            var sectors = SplitIntoPoints(slice, points, centre, elongated, alongX);
            for (var point = 0; point < sectors.Count; point++)
            {
                if (sectors[point].Count == 0)
                {
                    continue;
                }

                var groupName = $"L{layerId}G{groups.Count}";
                // The group number counts only groups that exist, while point keeps the sector's
                // own index. With 2 bricks and 4 points, sectors 1 and 3 are filled and become
                // groups 0 and 1.
                groups.Add(new BrickGroup(groupName, groups.Count, point, MakeSets(groupName, sectors[point], centre, elongated, alongX)));
            }

            layers.Add(new BrickLayer(layerId, groups));
        }

        return new BuildingLayout(buildingId, design, points, layers, ornamentSpots);
    }

    private static List<List<BrickPlacement>> SliceByHeight(List<BrickPlacement> byHeight, int layerCount)
    {
        var slices = new List<List<BrickPlacement>>();
        var start = 0;
        for (var layer = 0; layer < layerCount && start < byHeight.Count; layer++)
        {
            // Targets are shares of the whole count, so rounding does not add up: 10 bricks in 3
            // layers aim at 3, 7 and 10. The last layer takes all that is left.
            var end = layer == layerCount - 1 ? byHeight.Count : Math.Min(byHeight.Count, (int)Math.Round((layer + 1) * byHeight.Count / (double)layerCount));

            // Never cut a brick row in two: move the cut up to where the height changes.
            while (end < byHeight.Count && end > 0 && Math.Abs(byHeight[end].Position.Y - byHeight[end - 1].Position.Y) < 0.01f)
            {
                end++;
            }

            // A tall row may already have carried the previous cut past this target; then nothing
            // is left for this layer and fewer slices than layerCount come back.
            if (end > start)
            {
                slices.Add(byHeight.GetRange(start, end - start));
            }

            start = end;
        }

        return slices;
    }

    private static List<List<BrickPlacement>> SplitIntoPoints(List<BrickPlacement> slice, int points, System.Numerics.Vector3 centre, bool elongated, bool alongX)
    {
        var ordered = slice.OrderBy(b => SweepKey(b, centre, elongated, alongX)).ToList();
        var parts = new List<List<BrickPlacement>>();
        for (var p = 0; p < points; p++)
        {
            // Integer shares that meet without gap or overlap: 10 bricks at 4 points are cut at 0,
            // 2, 5, 7 and 10. With fewer bricks than points some parts are empty, and Partition
            // skips those.
            var from = p * ordered.Count / points;
            var to = (p + 1) * ordered.Count / points;
            parts.Add(ordered.GetRange(from, to - from));
        }

        return parts;
    }

    private static List<BrickSet> MakeSets(string groupName, List<BrickPlacement> bricks, System.Numerics.Vector3 centre, bool elongated, bool alongX)
    {
        var laid = bricks.OrderBy(b => Math.Round(b.Position.Y, 2)).ThenBy(b => SweepKey(b, centre, elongated, alongX)).ToList();
        var sets = new List<BrickSet>();
        foreach (var material in laid.Select(b => b.Material).Distinct())
        {
            var ofMaterial = laid.Where(b => b.Material == material).ToList();
            // Rounding up keeps each chunk within MaxSetSize and the even split avoids a tiny last
            // one: 400 bricks make 3 chunks of 133, 133 and 134.
            var chunks = (int)Math.Ceiling(ofMaterial.Count / (double)MaxSetSize);
            for (var c = 0; c < chunks; c++)
            {
                var from = c * ofMaterial.Count / chunks;
                var to = (c + 1) * ofMaterial.Count / chunks;
                sets.Add(new BrickSet($"{groupName}S{sets.Count}", sets.Count, material, ofMaterial.GetRange(from, to - from)));
            }
        }

        return sets;
    }

    private static double SweepKey(BrickPlacement b, System.Numerics.Vector3 centre, bool elongated, bool alongX)
    {
        if (elongated)
        {
            return alongX ? b.Position.X : b.Position.Z;
        }

        // Angle round the centre, starting at the front (-z) and going round.
        var angle = Math.Atan2(b.Position.X - centre.X, -(b.Position.Z - centre.Z));
        // Atan2 gives negative angles for the -x half; a full turn is added so that keys run from
        // 0 upwards without a jump at the back.
        return angle < 0 ? angle + 2 * Math.PI : angle;
    }

    /// <summary>
    /// The middle of the bounding box of the positions, not their average, so a densely built side
    /// does not pull it over.
    /// </summary>
    private static System.Numerics.Vector3 Centre(IReadOnlyList<BrickPlacement> bricks)
    {
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var b in bricks)
        {
            min = System.Numerics.Vector3.Min(min, b.Position);
            max = System.Numerics.Vector3.Max(max, b.Position);
        }

        return (min + max) / 2f;
    }

    private static bool Elongation(IReadOnlyList<BrickPlacement> bricks, out bool alongX)
    {
        var xs = bricks.Select(b => b.Position.X).ToList();
        var zs = bricks.Select(b => b.Position.Z).ToList();
        var width = xs.Max() - xs.Min();
        var depth = zs.Max() - zs.Min();
        alongX = width >= depth;
        // A 12 by 5 plan is elongated (12 > 11), a 10 by 5 plan is not. The floor of 0.5 on the
        // shorter side keeps a very short, thin row from counting as long.
        return Math.Max(width, depth) > 2.2f * Math.Max(Math.Min(width, depth), 0.5f);
    }
}
