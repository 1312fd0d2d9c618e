using Engine;

namespace Game.Play;

/// <summary>
/// Hands a tap on the site to the object under it: the nearest collider on the ray whose object is tagged with one
/// of <see cref="SceneTapTags"/>; untagged colliders in front are looked past. That object, or one of its parents,
/// takes the tap through <see cref="ISceneTapTarget"/>.
/// </summary>
public static class SceneTapRouter
{
    /// <summary>True when a tap target took the tap.</summary>
    public static bool Route(Ray ray)
    {
        foreach (var hit in Physics.RaycastAll(ray))
        {
            if (!SceneTapTags.IsTapTag(hit.GameObject.Tag))
            {
                continue;
            }

            if (hit.GameObject.GetComponentInParent<ISceneTapTarget>() is { } target)
            {
                target.OnSceneTap();
                return true;
            }

            Debug.LogWarning($"Site tap: '{hit.GameObject.Name}' is tagged '{hit.GameObject.Tag}' but nothing on it takes taps");
            return false;
        }

        return false;
    }
}
