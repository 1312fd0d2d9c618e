using System.Numerics;

namespace Engine;

/// <summary>One sprite of a <see cref="ParticleSystem"/>, in world space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Lifetime, float Size)
{
    public float Age { get; set; }
}
