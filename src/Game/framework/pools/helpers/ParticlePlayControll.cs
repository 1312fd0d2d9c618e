using Engine;

namespace Game.Framework;

/// <summary>Plays the particle systems below it and switches its object off when they are done (a pooled effect then goes back).</summary>
public sealed class ParticlePlayControll : Component
{
    public List<ParticleSystem> par = new();

    protected override void Awake() => Gather();

    protected override void Update()
    {
        if (!ParticleSystems.AnyShowing(par))
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Switches the object on; with <paramref name="restart"/> every system first starts again from time 0.</summary>
    public void Play(bool restart)
    {
        if (restart)
        {
            if (par.Count == 0)
            {
                Gather();
            }

            foreach (var system in par)
            {
                if (EngineObject.IsAlive(system))
                {
                    system.Play(true);
                }
            }
        }

        GameObject.SetActive(true);
    }

    private void Gather()
    {
        par.Clear();
        par.AddRange(GetComponentsInChildren<ParticleSystem>(true));
    }
}
