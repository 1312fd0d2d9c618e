using Engine;

namespace Game.Framework;

/// <summary>Questions the particle helpers share about a set of systems.</summary>
internal static class ParticleSystems
{
    /// <summary>True while any system still plays or has particles out.</summary>
    public static bool AnyShowing(IEnumerable<ParticleSystem> systems)
    {
        foreach (var system in systems)
        {
            if (EngineObject.IsAlive(system) && system.IsShowing)
            {
                return true;
            }
        }

        return false;
    }
}
