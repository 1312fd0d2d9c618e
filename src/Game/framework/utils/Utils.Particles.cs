using Engine;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>
    /// Seconds the particle systems below a node play: -1 when one that emits loops, else the longest of each emitting
    /// system's duration and particle lifetime (the lifetime alone when it only bursts); 0 when none emits.
    /// </summary>
    public static float ParticleSystemLength(Transform node)
    {
        var longest = 0f;
        foreach (var system in node.GameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            var emits = system.BurstCount > 0 || system.EmissionRate > 0f;
            if (!emits)
            {
                continue;
            }

            if (system.Loop)
            {
                return -1f;
            }

            var length = system.EmissionRate <= 0f ? system.StartLifetime : MathF.Max(system.Duration, system.StartLifetime);
            longest = MathF.Max(longest, length);
        }

        return longest;
    }
}
