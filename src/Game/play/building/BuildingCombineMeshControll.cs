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

    private bool _listening;

    /// <summary>The merged objects made so far, by set name.</summary>
    public Dictionary<string, GameObject> Merged { get; } = new(StringComparer.Ordinal);

    public void Init()
    {
        if (_listening)
        {
            return;
        }

        EventCenter.AddListener<string, string>(EGameEvent.home_BrickBLGroupBricksFinish, OnMeshShow);
        _listening = true;
    }

    public void OnMeshShow(string lName, string gName)
    {
        var set = bricksParent?.Find(lName + "/" + gName);
        if (set is null)
        {
            Debug.LogWarning($"Merge: no brick set '{lName}/{gName}' under the building");
            return;
        }

        var singles = set.GameObject.GetComponentsInChildren<Brick>();
        var records = BuildingHooks.RequireRecords().GetCombineGroupBricks(gName);
        var merged = Utils.MergeMesh(set, records);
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
