using Engine;

namespace Game.Framework;

/// <summary>Destroys its object once none of its particle systems shows anything any more.</summary>
public sealed class ParticleDestroyOnFinish : Component
{
    public ParticleSystem[] par = [];

    protected override void Awake() => par = GetComponentsInChildren<ParticleSystem>(true);

    protected override void Update()
    {
        if (!ParticleSystems.AnyShowing(par))
        {
            EngineObject.Destroy(GameObject);
        }
    }
}
