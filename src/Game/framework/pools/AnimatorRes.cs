using Engine;

namespace Game.Framework;

/// <summary>Animation controllers under "Animator/", the resident ones kept by name.</summary>
public static class AnimatorRes
{
    public const string AnimatorRoot = "Animator/";

    public static readonly Dictionary<string, AnimatorController> m_ResidentAnimators = new(StringComparer.Ordinal);

    public static AnimatorController? LoadSpriteResources(string _name, bool _resident)
    {
        if (m_ResidentAnimators.TryGetValue(_name, out var kept))
        {
            return kept;
        }

        var controller = Resources.Load<AnimatorController>(AnimatorRoot + _name);
        if (controller is not null && _resident)
        {
            m_ResidentAnimators[_name] = controller;
        }

        return controller;
    }

    /// <summary>Resident controllers stay for the whole run; there is nothing to let go of.</summary>
    public static void CleanAll()
    {
    }
}
