using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>The mesh merges of <see cref="Utils"/>: they read brick records and looks, so they live with the building.</summary>
public static class UtilsMergeMesh
{
    extension(Utils)
    {
        public static GameObject? MergeMesh(Transform parent, IReadOnlyList<BrickData> records) => MergeRecords(parent, records);

        public static GameObject MergeMesh(Transform parent) => MergeChildren(parent);
    }

    /// <summary>
    /// Merges a set's records into one object named "xxxx" at the scene root, drawn with record 0's material.
    /// Parts beyond the 16-bit vertex limit become its children. Returns null when there is nothing to merge.
    /// </summary>
    private static GameObject? MergeRecords(Transform parent, IReadOnlyList<BrickData> records)
    {
        _ = parent;
        if (records.Count == 0)
        {
            return null;
        }

        var looks = BuildingHooks.Looks;
        var instances = new List<CombineInstance>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            var node = PlacementNode(i);
            records[i].GetTransform(node);
            var mesh = looks?.BuildingMesh(records[i].me);
            if (mesh is not null)
            {
                instances.Add(new CombineInstance(mesh, node.LocalToWorldMatrix));
            }
        }

        return MergedObject(instances, looks?.BuildingMat(records[0].m));
    }

    /// <summary>Every mesh under <paramref name="parent"/> merged into one object; nothing in the game calls it.</summary>
    private static GameObject MergeChildren(Transform parent)
    {
        var instances = new List<CombineInstance>();
        Material? material = null;
        foreach (var renderer in parent.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
            {
                instances.Add(new CombineInstance(mesh, renderer.Transform.LocalToWorldMatrix));
                material ??= renderer.SharedMaterial;
            }
        }

        return MergedObject(instances, material);
    }

    private static GameObject MergedObject(List<CombineInstance> instances, Material? material)
    {
        var merged = new GameObject(Utils.MergedObjectName);
        var parts = MeshCombiner.Combine(instances, Utils.MergedObjectName);
        for (var i = 0; i < parts.Count; i++)
        {
            var holder = i == 0 ? merged : new GameObject($"{Utils.MergedObjectName} {i}", merged.Transform);
            holder.AddComponent<MeshFilter>().SharedMesh = parts[i];
            holder.AddComponent<MeshRenderer>().SharedMaterial = material;
        }

        return merged;
    }

    private static Transform PlacementNode(int index)
    {
        while (Utils.combineMeshTransForm.Count <= index)
        {
            Utils.combineMeshTransForm.Add(new GameObject("CombineNode").Transform);
        }

        var node = Utils.combineMeshTransForm[index];
        if (!EngineObject.IsAlive(node.GameObject))
        {
            // The node went down with an earlier scene; a fresh one takes its place.
            node = new GameObject("CombineNode").Transform;
            Utils.combineMeshTransForm[index] = node;
        }

        return node;
    }
}
