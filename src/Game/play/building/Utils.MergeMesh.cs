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
        if (PrepareSetMerge(records) is not { } merge)
        {
            return null;
        }

        merge.Combine();
        return merge.Finish();
    }

    /// <summary>
    /// A mesh too big for any merged part is left out here, on the frame thread, so that the baking never has a
    /// reason to log from another thread.
    /// </summary>
    private static bool FitsOnePart(Mesh mesh)
    {
        var vertices = Math.Max(mesh.VertexCount, mesh.Simplified?.VertexCount ?? 0);
        if (vertices <= Mesh.MaxVertices16Bit)
        {
            return true;
        }

        Debug.LogError($"Mesh '{mesh.Name}' has {vertices} vertices, more than one merged part may hold ({Mesh.MaxVertices16Bit}); it is left out");
        return false;
    }

    /// <summary>
    /// The first step of merging a set's records, on the frame thread: where every brick goes, and with which mesh.
    /// The costly middle step, <see cref="SetMerge.Combine"/>, touches no object and may run on any thread, several
    /// sets at once; <see cref="SetMerge.Finish"/> makes the object on the frame thread. Null when there is nothing to merge.
    /// </summary>
    internal static SetMerge? PrepareSetMerge(IReadOnlyList<BrickData> records)
    {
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
            if (mesh is not null && FitsOnePart(mesh))
            {
                instances.Add(new CombineInstance(mesh, node.LocalToWorldMatrix));
            }
        }

        return new SetMerge(instances, looks?.BuildingMat(records[0].m));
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

    private static GameObject MergedObject(List<CombineInstance> instances, Material? material) =>
        MergedObject(MeshCombiner.Combine(instances, Utils.MergedObjectName), material);

    /// <summary>The object that shows a set's merged parts: the first at the root, the others its children.</summary>
    internal static GameObject MergedObject(IReadOnlyList<Mesh> parts, Material? material)
    {
        var merged = new GameObject(Utils.MergedObjectName);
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

    /// <summary>One set's merge between its steps: the placed meshes, then the merged parts.</summary>
    internal sealed class SetMerge(List<CombineInstance> instances, Material? material)
    {
        private IReadOnlyList<Mesh>? _parts;

        /// <summary>How many meshes go into the set's merge.</summary>
        public int Size => instances.Count;

        /// <summary>The baked parts, once <see cref="Combine"/> has run and did not fail.</summary>
        public IReadOnlyList<Mesh>? Parts => _parts;

        /// <summary>What went wrong while baking, for the frame thread to report.</summary>
        public Exception? Failure { get; private set; }

        /// <summary>Bakes the parts; reads only the placed meshes, so it may run off the frame thread.</summary>
        public void Combine()
        {
            try
            {
                _parts = MeshCombiner.Combine(instances, Utils.MergedObjectName);
            }
            catch (Exception e)
            {
                Failure = e;
            }
        }

        /// <summary>The merged object, on the frame thread, once the parts are baked.</summary>
        public GameObject Finish() => MergedObject(_parts ?? throw new InvalidOperationException("The set's merge was not combined"), material);
    }
}
