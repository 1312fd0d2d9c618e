using System.Numerics;

namespace Engine;

/// <summary>A box in its object's local space that ray casts can hit; the object's tag tells the caster what was hit.</summary>
public sealed class BoxCollider : Component
{
    private static readonly SceneRegistry<BoxCollider> Registry = new();

    public static IReadOnlyList<BoxCollider> All => Registry.Live;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The distance along the ray to the box surface (0 when the ray starts inside), or null when it misses.</summary>
    public float? Intersect(Ray ray)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var localOrigin = Vector3.Transform(ray.Origin, toLocal);
        var localDir = Vector3.TransformNormal(ray.Direction, toLocal);
        if (localDir.LengthSquared() < 1e-12f)
        {
            return null;
        }

        var box = new Bounds(Center, Size * 0.5f);
        var local = box.IntersectRay(new Ray(localOrigin, localDir));
        if (local is null)
        {
            return null;
        }

        var localHit = localOrigin + Vector3.Normalize(localDir) * local.Value;
        return Vector3.Distance(ray.Origin, Transform.TransformPoint(localHit));
    }

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);
}
