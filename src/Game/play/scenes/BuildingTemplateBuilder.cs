/*
 * Assembles a building's object tree in one pass of Build. The layer loop creates groups and brick
 * sets and sorts each group under the creation point that builds it; the creation points are made
 * afterwards from those lists. Group paths need the middle of the group's bricks, which CentreOf
 * takes from the caller's dictionary or has GroupCentre compute from the records. Heap order in
 * SiteGeometry ties everything together: the same index picks a heap, a creation point, its group
 * list and an entry in each group's path array.
 */
using System.Numerics;
using Engine;
using Game.Data;

namespace Game.Play;

/// <summary>
/// Builds the object tree of a building template from its structure: the building with its layers, groups and
/// brick sets, the worker paths of every group for every creation point, the creation points with their heaps and
/// paths, the obstacle-box spot, the screw-puzzle spot and the delivery vehicle paths.
/// </summary>
public static class BuildingTemplateBuilder
{
    public const string BricksNodeName = "Bricks";
    public const int HeapBrickCount = 20;

    /// <summary>Called on every new template copy, so that the site's behaviour can add its components.</summary>
    public static event Action<GameObject, BuildingSiteLayout>? Built;

    /// <param name="centres">
    /// Where each group's bricks lie, kept from an earlier copy of the same building: finding it reads every record of
    /// the group's sets, which was most of the cost of opening a building again. Null computes it every time.
    /// </param>
    public static GameObject Build(BuildingStructure structure, Func<string, IReadOnlyList<BrickData>> records, IDictionary<StructureGroup, Vector2>? centres = null)
    {
        var site = new SiteGeometry(structure);
        var root = new GameObject("Building" + structure.BuildingID);
        var layout = root.AddComponent<BuildingSiteLayout>();
        layout.BuildingId = structure.BuildingID;
        layout.Geometry = site;

        var bricksNode = new GameObject(BricksNodeName, root.Transform);
        var building = bricksNode.AddComponent<Building>();
        building.BuildingID = structure.BuildingID;
        var combine = bricksNode.AddComponent<BuildingCombineMeshControll>();
        combine.bricksParent = bricksNode.Transform;
        combine.combineParent = root.Transform;
        layout.Building = building;
        layout.CombineMesh = combine;

        var pathsNode = new GameObject("GroupPaths", root.Transform);
        var layersNode = new GameObject("Layers", root.Transform);
        // One list per heap, in heap order; a list's index is the index of the creation point that
        // will receive its groups.
        var groupsByPoint = Enumerable.Range(0, site.Heaps.Length).Select(static _ => new List<BLayerGroup>()).ToArray();
        var layers = new List<BuildingLayer>();
        foreach (var layerData in structure.Layers)
        {
            var layer = new GameObject("Layer" + layerData.LayerID, layersNode.Transform).AddComponent<BuildingLayer>();
            layer.LayerID = layerData.LayerID;
            var groups = new List<BLayerGroup>();
            foreach (var groupData in layerData.Groups)
            {
                var group = BuildGroup(groupData, bricksNode.Transform, pathsNode.Transform, site, CentreOf(groupData, site, records, centres));
                groups.Add(group);
                // A point number outside the range goes to the nearest creation point: with two
                // heaps, Point 5 lands in list 1 and Point -1 in list 0. At least one heap is
                // required, because Math.Clamp throws when the upper bound is -1.
                groupsByPoint[Math.Clamp(groupData.Point, 0, groupsByPoint.Length - 1)].Add(group);
            }

            layer.groups = groups.ToArray();
            layers.Add(layer);
        }

        building.layers = layers.ToArray();
        var pointsNode = new GameObject("BricksCreatPoints", root.Transform);
        // This must follow the layer loop, since ToArray copies each point's group list as it
        // stands now.
        layout.CreationPoints = site.Heaps.Select((heap, i) => BuildPoint(i, heap, groupsByPoint[i].ToArray(), pointsNode.Transform, site)).ToArray();
        layout.ItemPoint = Node("ItemPoint", root.Transform, site.ItemPoint);
        // Walkway bounds are two-dimensional and their Y is world Z, so the spot lies 1 unit
        // inside the far X edge and 1.5 units outside the low Z edge.
        layout.LuosiPoint = Node("LuosiPoint", root.Transform, new Vector3(site.Walkway.Max.X - 1f, 0f, site.Walkway.Min.Y - 1.5f));

        var transporter = new GameObject("WorkerTransporter", root.Transform);
        var lane = site.WorkerStop.Z;
        // Vehicles come from the low X end of the road and leave at the high X end, keeping the
        // stop's Z all the way.
        layout.TransporterEnterPath = SitePaths.Create("EnterPath", transporter.Transform, PathType.Straight,
            [new Vector3(site.Center.X - SiteGeometry.RoadHalfLength, 0f, lane), site.WorkerStop]);
        layout.TransporterOutPath = SitePaths.Create("OutPath", transporter.Transform, PathType.Straight,
            [site.WorkerStop, new Vector3(site.Center.X + SiteGeometry.RoadHalfLength, 0f, lane)]);

        SiteDressing.AddTemplateProps(root.Transform, structure, site);
        // Raised last, so handlers find every layout property assigned and the props in place.
        Built?.Invoke(root, layout);
        return root;
    }

    private static BLayerGroup BuildGroup(StructureGroup data, Transform bricksNode, Transform pathsNode, SiteGeometry site, Vector2 centre)
    {
        var groupObject = new GameObject(data.Name, bricksNode);
        var group = groupObject.AddComponent<BLayerGroup>();
        group.GroupID = data.GroupID;
        // ToArray runs the projection once and at once; a lazy sequence would create the set
        // objects again on each enumeration.
        group.bricks = data.Sets.Select(s =>
        {
            var set = new GameObject(s.Name, groupObject.Transform).AddComponent<BLGroupBricks>();
            set.BricksID = s.BricksID;
            return set;
        }).ToArray();

        var pathNode = new GameObject(data.Name, pathsNode);
        // Every group gets a loop from every heap, not just from the point that builds it, so that
        // a point's BrickPointIndex is a valid index here.
        group.path = site.Heaps
            .Select((heap, k) => SitePaths.Create("Path" + k, pathNode.Transform, PathType.Curved, SitePaths.GroupLoop(site, heap, centre)))
            .ToArray();
        return group;
    }

    private static Vector2 CentreOf(StructureGroup data, SiteGeometry site, Func<string, IReadOnlyList<BrickData>> records, IDictionary<StructureGroup, Vector2>? centres)
    {
        // With the reference comparer that BuildingScenes passes, a hit needs the very same
        // StructureGroup instance; its structure cache provides that between copies.
        if (centres is not null && centres.TryGetValue(data, out var kept))
        {
            return kept;
        }

        var centre = GroupCentre(data, site, records);
        if (centres is not null)
        {
            centres[data] = centre;
        }

        return centre;
    }

    /// <summary>
    /// Averages the brick positions seen from above, with world Z stored in the vector's Y. Each
    /// brick weighs the same whatever its set: bricks at (0, 0), (2, 0) and (4, 3) give (2, 1).
    /// </summary>
    private static Vector2 GroupCentre(StructureGroup data, SiteGeometry site, Func<string, IReadOnlyList<BrickData>> records)
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var set in data.Sets)
        {
            foreach (var record in records(set.Name))
            {
                var p = record.Position;
                sum += new Vector2(p.X, p.Z);
                n++;
            }
        }

        // A group without records, for example because its set files could not be read, falls back
        // to the site's centre instead of dividing by zero.
        return n > 0 ? sum / n : new Vector2(site.Center.X, site.Center.Z);
    }

    private static CreationPointLayout BuildPoint(int index, Vector3 heapPosition, BLayerGroup[] groups, Transform parent, SiteGeometry site)
    {
        var point = new GameObject("BricksCreatPoint" + index, parent);
        // The point is placed before its children, because SupermanPoint gets a world position and
        // would be dragged along by a later move.
        point.Transform.Position = heapPosition;
        var heap = HeapBuilder.Build(point.Transform);
        var enter = SitePaths.Create("EnterPath", point.Transform, PathType.Curved, SitePaths.StopToHeap(site.WorkerStop, heapPosition));
        var exit = SitePaths.Create("OutPath", point.Transform, PathType.Curved, Enumerable.Reverse(SitePaths.StopToHeap(site.WorkerStop, heapPosition)));
        // The height grows with the building: at a site height of 10 the spot is 8.5 units above
        // the heap position.
        var superman = Node("SupermanPoint", point.Transform, heapPosition + new Vector3(0f, site.Height * 0.55f + 3f, 2.5f));
        // The zero Y keeps the direction level, so the spot faces the site's centre without
        // tilting down.
        superman.Rotation = Mathf.LookRotation(new Vector3(site.Center.X - heapPosition.X, 0f, site.Center.Z - heapPosition.Z));
        return new CreationPointLayout
        {
            Root = point,
            BrickPointIndex = index,
            Groups = groups,
            Heap = heap,
            EnterPath = enter,
            OutPath = exit,
            SupermanPoint = superman,
        };
    }

    /// <summary>
    /// Creates an empty marker. The position is set in world space after parenting, so the parent's
    /// own placement does not shift it.
    /// </summary>
    private static Transform Node(string name, Transform parent, Vector3 worldPosition)
    {
        var node = new GameObject(name, parent);
        node.Transform.Position = worldPosition;
        return node.Transform;
    }
}
