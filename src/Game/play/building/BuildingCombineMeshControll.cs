using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>Replaces a full brick set's single bricks by one merged mesh when the set is announced full.</summary>
public sealed class BuildingCombineMeshControll : Component
{
    /// <summary>The node under which every set is found at "&lt;group name&gt;/&lt;set name&gt;".</summary>
    public Transform? bricksParent;

    /// <summary>Authoring value; nothing reads it.</summary>
    public Transform? combineParent;

    /// <summary>
    /// A set of at least this many bricks is baked off the frame thread while its single bricks stay in view: baking a
    /// large set takes longer than a frame may. Smaller sets cost less than a millisecond and are merged at once.
    /// </summary>
    public const int BakeOffFrameFrom = 16;

    private readonly Queue<(string Set, Brick[] Singles, UtilsMergeMesh.SetMerge Merge, Task Baking)> _baking = new();

    private bool _listening;

    /// <summary>Merged parts kept from earlier visits of this building, and filled by this one; null until <see cref="Init"/>.</summary>
    private Dictionary<string, IReadOnlyList<Mesh>>? _kept;

    /// <summary>Sets announced full while the building starts, merged together when it has started; null outside a start.</summary>
    private List<(string Layer, string Set)>? _batch;

    /// <summary>The merged objects made so far, by set name.</summary>
    public Dictionary<string, GameObject> Merged { get; } = new(StringComparer.Ordinal);

    public void Init()
    {
        if (BuildingHooks.Records is { } records)
        {
            _kept = MergedSetCache.For(records, BuildingHooks.Looks, GetComponent<Building>()?.BuildingID ?? -1);
        }

        if (_listening)
        {
            return;
        }

        EventCenter.AddListener<string, string>(EGameEvent.home_BrickBLGroupBricksFinish, OnMeshShow);
        _listening = true;
    }

    public void OnMeshShow(string lName, string gName)
    {
        if (_batch is not null)
        {
            _batch.Add((lName, gName));
            return;
        }

        var set = FindSet(lName, gName);
        if (set is null)
        {
            return;
        }

        var singles = set.GameObject.GetComponentsInChildren<Brick>();
        if (KeptMerge(lName, gName) is { } kept)
        {
            Finished(gName, kept, singles);
            return;
        }

        var merge = UtilsMergeMesh.PrepareSetMerge(BuildingHooks.RequireRecords().GetCombineGroupBricks(gName));
        if (merge is { Size: >= BakeOffFrameFrom })
        {
            // The bricks look the same merged or not, so they stand in for the merged mesh until it is baked.
            _baking.Enqueue((gName, singles, merge, Task.Run(merge.Combine)));
            return;
        }

        merge?.Combine();
        if (merge?.Failure is { } failure)
        {
            throw new InvalidOperationException($"Merging brick set '{gName}' failed", failure);
        }

        Finished(gName, Keep(gName, merge), singles);
    }

    /// <summary>Sets baked off the frame thread take their merged look, in the order they were announced full.</summary>
    protected override void Update()
    {
        while (_baking.TryPeek(out var baking) && baking.Baking.IsCompleted)
        {
            _baking.Dequeue();
            if (baking.Merge.Failure is { } failure)
            {
                Debug.LogException(failure);
                continue;
            }

            Finished(baking.Set, Keep(baking.Set, baking.Merge), baking.Singles);
        }
    }

    /// <summary>From here until <see cref="EndBatch"/>, full sets wait to be merged together (a building starting with many).</summary>
    public void BeginBatch() => _batch ??= new List<(string Layer, string Set)>();

    /// <summary>
    /// Merges the sets announced full since <see cref="BeginBatch"/>, in their order, as one at a time would: the
    /// placing and the objects on this thread, the costly baking of every set at once on the machine's other cores,
    /// so that opening a finished building costs little more than opening an empty one.
    /// </summary>
    public void EndBatch()
    {
        if (_batch is not { } batch)
        {
            return;
        }

        _batch = null;
        var merges = new List<(string Set, Brick[] Singles, UtilsMergeMesh.SetMerge? Merge)>(batch.Count);
        foreach (var (lName, gName) in batch)
        {
            if (FindSet(lName, gName) is not { } set)
            {
                continue;
            }

            var singles = set.GameObject.GetComponentsInChildren<Brick>();
            if (KeptMerge(lName, gName) is { } kept)
            {
                Finished(gName, kept, singles);
                continue;
            }

            merges.Add((gName, singles, UtilsMergeMesh.PrepareSetMerge(BuildingHooks.RequireRecords().GetCombineGroupBricks(gName))));
        }

        Parallel.ForEach(merges, static m => m.Merge?.Combine());
        foreach (var (gName, singles, merge) in merges)
        {
            if (merge?.Failure is { } failure)
            {
                // As a merge that fails on its own: the set keeps what it shows, and the others go on.
                Debug.LogException(failure);
                continue;
            }

            Finished(gName, Keep(gName, merge), singles);
        }
    }

    /// <summary>The set's object made from parts merged on an earlier visit, or null when none are kept.</summary>
    private GameObject? KeptMerge(string lName, string gName)
    {
        if (_kept is null || !_kept.TryGetValue(gName, out var parts))
        {
            return null;
        }

        var records = BuildingHooks.RequireRecords();
        var material = records.GetCombineGroupBrickCount(lName, gName) > 0 ? BuildingHooks.Looks?.BuildingMat(records.GetBrickData(lName, gName, 0).m) : null;
        return UtilsMergeMesh.MergedObject(parts, material);
    }

    /// <summary>The merged set's object; its parts are kept for the next visit.</summary>
    private GameObject? Keep(string gName, UtilsMergeMesh.SetMerge? merge)
    {
        if (merge?.Parts is { } parts && _kept is not null)
        {
            _kept[gName] = parts;
        }

        return merge?.Finish();
    }

    private Transform? FindSet(string lName, string gName)
    {
        var set = bricksParent?.Find(lName + "/" + gName);
        if (set is null)
        {
            Debug.LogWarning($"Merge: no brick set '{lName}/{gName}' under the building");
        }

        return set;
    }

    /// <summary>The merged object takes the set's place: the set's records are let go and its single bricks go back to the pool.</summary>
    private void Finished(string gName, GameObject? merged, Brick[] singles)
    {
        if (merged is not null)
        {
            Merged[gName] = merged;
        }

        BuildingHooks.RequireRecords().FinishCombineGroup(gName);
        for (var i = singles.Length - 1; i >= 0; i--)
        {
            singles[i].DestroyObj();
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventCenter.RemoveListener<string, string>(EGameEvent.home_BrickBLGroupBricksFinish, OnMeshShow);
            _listening = false;
        }
    }
}
