namespace Engine;

/// <summary>Ray casts against the enabled box colliders of the loaded scenes.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers in <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var best = float.PositiveInfinity;
        var found = false;
        foreach (var collider in BoxCollider.All)
        {
            if (!InMask(collider, layerMask))
            {
                continue;
            }

            var distance = collider.Intersect(ray);
            if (distance is { } d && d <= maxDistance && d < best)
            {
                best = d;
                hit = new RaycastHit(collider, ray.GetPoint(d), d);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every hit within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in BoxCollider.All)
        {
            if (!InMask(collider, layerMask))
            {
                continue;
            }

            if (collider.Intersect(ray) is { } d && d <= maxDistance)
            {
                hits.Add(new RaycastHit(collider, ray.GetPoint(d), d));
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>The nearest hit on an object with <paramref name="tag"/>, looking past objects with other tags.</summary>
    public static bool RaycastTagged(Ray ray, string tag, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        foreach (var candidate in RaycastAll(ray, maxDistance))
        {
            if (candidate.GameObject.CompareTag(tag))
            {
                hit = candidate;
                return true;
            }
        }

        hit = default;
        return false;
    }

    private static bool InMask(BoxCollider collider, int layerMask)
    {
        var layer = collider.GameObject.Layer;
        return layer is < 0 or > 31 || (layerMask & (1 << layer)) != 0;
    }
}
