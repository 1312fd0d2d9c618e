using System.Globalization;
using System.Numerics;
using Engine;

namespace Game.UI;

/// <summary>
/// Checks the path-following facility by hand: key 0 lays a waypoint object at each point of <see cref="bPath"/> and
/// one at the origin, then builds a curved path through them on its own object.
/// </summary>
public sealed class Testt : Component
{
    public MovePath? bPath;

    /// <summary>What each waypoint shows, when set.</summary>
    public Template? marker;

    /// <summary>The waypoint objects of the last key press.</summary>
    public List<GameObject> Waypoints { get; } = [];

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Alpha0))
        {
            LayWaypoints();
        }
    }

    public void LayWaypoints()
    {
        if (bPath is null)
        {
            Debug.LogWarning("Testt: no path to lay the waypoints of");
            return;
        }

        foreach (var old in Waypoints)
        {
            Destroy(old);
        }

        Waypoints.Clear();
        var points = bPath.Waypoints.Select(bPath.Transform.TransformPoint).Append(Vector3.Zero).ToList();
        for (var i = 0; i < points.Count; i++)
        {
            var waypoint = marker?.Instantiate() ?? new GameObject(string.Empty);
            waypoint.Name = "Waypoint " + i.ToString(CultureInfo.InvariantCulture);
            waypoint.Transform.Position = points[i];
            Waypoints.Add(waypoint);
        }

        var path = GetComponent<MovePath>() ?? GameObject.AddComponent<MovePath>();
        path.SetWaypoints(PathType.Curved, points.Select(Transform.InverseTransformPoint));
        Debug.Log(FormattableString.Invariant($"Testt: {points.Count} waypoints, a curved path {path.Length:0.##} long"));
    }
}
