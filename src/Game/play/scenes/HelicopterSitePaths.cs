using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>
/// The temporary workers' ways at a site: the helicopter's approach to its hover over the landing pad and its
/// departure, and for each creation point (same index) the walk from the ladder's foot to the heap and back.
/// </summary>
public sealed class HelicopterSitePaths
{
    /// <summary>How high the helicopter hovers over the pad while the ladder is down.</summary>
    public const float HoverHeight = 4.1f;

    public required MovePath EnterPath { get; init; }

    public required MovePath LeftPath { get; init; }

    public required MovePath[] WorkerEnters { get; init; }

    public required MovePath[] WorkerLefts { get; init; }

    public static HelicopterSitePaths Create(Transform parent, SiteGeometry site)
    {
        var node = new GameObject("TemporaryWorkerPaths", parent).Transform;
        var pad = site.HelicopterPad;
        var hover = pad + new Vector3(0f, HoverHeight, 0f);
        var enter = SitePaths.Create("HlcEnterPath", node, PathType.Curved,
            [pad + new Vector3(-75f, 42f, 70f), pad + new Vector3(-28f, 20f, 18f), hover + new Vector3(-4f, 1.5f, 1f), hover]);
        var left = SitePaths.Create("HlcLeftPath", node, PathType.Curved,
            [hover, hover + new Vector3(4f, 2f, 2f), pad + new Vector3(26f, 18f, 16f), pad + new Vector3(85f, 48f, 75f)]);
        var enters = new MovePath[site.Heaps.Length];
        var lefts = new MovePath[site.Heaps.Length];
        for (var i = 0; i < site.Heaps.Length; i++)
        {
            var walk = SitePaths.StopToHeap(pad, site.Heaps[i]);
            enters[i] = SitePaths.Create("WorkerEnter" + i, node, PathType.Curved, walk);
            lefts[i] = SitePaths.Create("WorkerLeft" + i, node, PathType.Curved, Enumerable.Reverse(walk));
        }

        return new HelicopterSitePaths { EnterPath = enter, LeftPath = left, WorkerEnters = enters, WorkerLefts = lefts };
    }
}
