namespace Engine;

/// <summary>What a particle system does with its object when it has finished.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Switches the object off (a pooled effect then goes back to its pool).</summary>
    Disable,

    Destroy,
}
