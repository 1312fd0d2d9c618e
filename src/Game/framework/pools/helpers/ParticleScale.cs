/*
 * Resizes an effect by multiplying values on its particle systems, then setting the root's own
 * scale.
 */
using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>Scales a whole effect: every particle system below an object grows by <see cref="scale"/>.</summary>
public sealed class ParticleScale : Component
{
    public float scale = 1f;

    public void ScaleParticleSystem(object gameObj)
    {
        var root = gameObj switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => null,
        };
        if (root is null)
        {
            return;
        }

        var systems = root.GetComponentsInChildren<ParticleSystem>(true);
        foreach (var system in systems)
        {
            // Multiplies the current values, so repeated calls compound: at scale 2 a start size
            // of 3 becomes 6, then 12.
            system.StartSize *= scale;
            system.StartSpeed *= scale;
            system.Transform.LocalScale *= scale;
        }

        if (systems.Length > 0)
        {
            // Assigned, not multiplied, so the root's earlier scale is lost.
            root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
