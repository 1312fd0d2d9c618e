using Engine;

namespace Game.Play;

/// <summary>A building under construction: its layers in build order, started from a saved count of laid bricks.</summary>
public sealed class Building : Component
{
    public int BuildingID;

    public BuildingLayer[] layers = [];

    public BuildingCombineMeshControll? combineMesh;

    /// <summary>Every brick of every set, known once <see cref="Init"/> has read the sets.</summary>
    public int TotalBrickCount
    {
        get
        {
            var sum = 0;
            foreach (var layer in layers)
            {
                sum += layer.GetLayerBrickCount();
            }

            return sum;
        }
    }

    /// <summary>Every brick set in layout order: layers, their groups, the groups' sets.</summary>
    public IEnumerable<BLGroupBricks> Sets => layers.SelectMany(static l => l.groups).SelectMany(static g => g.bricks);

    /// <summary>Bricks landed in each set, in the order of <see cref="Sets"/>.</summary>
    public int[] LaidBySet() => Sets.Select(static s => s.finishBrickCount).ToArray();

    /// <summary>
    /// Binds the merge and starts every set so that exactly <paramref name="finishCount"/> bricks show as laid. With
    /// the landed bricks of each set as saved (<paramref name="laidBySet"/>), every set starts where it was, so a
    /// building built from several points looks after a restart as it did before; without them, or when they do not
    /// fit this layout or the count, the count fills the layout in order.
    /// </summary>
    public void Init(int finishCount, IReadOnlyList<int>? laidBySet = null)
    {
        combineMesh = GetComponent<BuildingCombineMeshControll>();
        combineMesh?.Init();

        // The sets that start full are merged together once all have started, rather than one after another.
        combineMesh?.BeginBatch();
        try
        {
            StartSets(finishCount, laidBySet);
        }
        finally
        {
            combineMesh?.EndBatch();
        }
    }

    private void StartSets(int finishCount, IReadOnlyList<int>? laidBySet)
    {
        var index = 0;
        foreach (var layer in layers)
        {
            foreach (var group in layer.groups)
            {
                foreach (var set in group.bricks)
                {
                    set.Init(group.Name);
                    set.SetIndex = index++;
                }
            }
        }

        var total = TotalBrickCount;
        if (finishCount > total || finishCount < 0)
        {
            // A saved count the layouts cannot hold: show what the layouts have rather than an empty site.
            Debug.LogWarning($"Building {BuildingID}: saved count {finishCount} does not fit its {total} bricks; using {Math.Clamp(finishCount, 0, total)}");
            finishCount = Math.Clamp(finishCount, 0, total);
        }

        if (laidBySet is not null && FitsLayout(laidBySet, finishCount))
        {
            var i = 0;
            foreach (var set in Sets)
            {
                set.BricksStart(laidBySet[i++]);
            }

            return;
        }

        var start = 0;
        var sum = 0;
        for (var i = 0; i < layers.Length; i++)
        {
            var count = layers[i].GetLayerBrickCount();
            if (sum + count >= finishCount)
            {
                start = i;
                break;
            }

            sum += count;
        }

        for (var i = 0; i < layers.Length; i++)
        {
            layers[i].LayerStart(i < start ? layers[i].GetLayerBrickCount() : i == start ? finishCount - sum : 0);
        }
    }

    private bool FitsLayout(IReadOnlyList<int> laidBySet, int finishCount)
    {
        var sets = Sets.ToArray();
        if (laidBySet.Count != sets.Length)
        {
            Debug.LogWarning($"Building {BuildingID}: the saved bricks of {laidBySet.Count} sets do not fit its {sets.Length} sets; the count fills it in order");
            return false;
        }

        var sum = 0L;
        for (var i = 0; i < sets.Length; i++)
        {
            if (laidBySet[i] < 0 || laidBySet[i] > sets[i].BrickCount)
            {
                Debug.LogWarning($"Building {BuildingID}: {laidBySet[i]} saved bricks do not fit set {sets[i].Name}; the count fills it in order");
                return false;
            }

            sum += laidBySet[i];
        }

        if (sum != finishCount)
        {
            Debug.LogWarning($"Building {BuildingID}: the sets' saved bricks add up to {sum}, not the saved count {finishCount}; the count fills it in order");
            return false;
        }

        return true;
    }
}
