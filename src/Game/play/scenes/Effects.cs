/*
 * Creates particle systems in code and registers three of them as templates. System makes the bare
 * object with its seed; Dust sets up a puff on top of it, while Glow sets up a looping effect from
 * a GlowLook. RegisterTemplates wraps these in callbacks and adds the pooling component, whose
 * ObjName matches the name registered after the folder. HeapBuilder uses Dust and GoldSparkle
 * directly, without pooling.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>The small particle effects of a building site, and the pooled templates made from them.</summary>
public static class Effects
{
    /// <summary>
    /// Speed times lifetime lets a sparkle drift about 0.96 units (1.2 x 0.8), so the glitter
    /// spreads round its brick. The end colour has alpha 0, so particles fade out.
    /// </summary>
    private static readonly GlowLook GoldSparkleLook = new(
        Duration: 0.5f, BurstCount: 4, EmissionRate: 10f, Lifetime: 0.8f, Speed: 1.2f, Size: 0.28f, EndSizeFactor: 0.3f,
        SpreadAngle: 90f, StartColor: new Color(1f, 0.88f, 0.35f, 1f), EndColor: new Color(1f, 0.75f, 0.2f, 0f));

    /// <summary>
    /// Particles drift only about 0.07 units (0.2 x 0.35) and die early, which keeps the trail
    /// narrow and short.
    /// </summary>
    private static readonly GlowLook BrickTrailLook = new(
        Duration: 0.2f, BurstCount: 2, EmissionRate: 40f, Lifetime: 0.35f, Speed: 0.2f, Size: 0.35f, EndSizeFactor: 0.2f,
        SpreadAngle: 180f, StartColor: new Color(1f, 0.95f, 0.7f, 0.9f), EndColor: new Color(1f, 0.8f, 0.4f, 0f));

    /// <summary>
    /// The values suit a heap; the BrickSmoke template overrides some of them after the call, so a
    /// change to the others shows in both.
    /// </summary>
    public static ParticleSystem Dust(Transform? parent, Vector3 localPosition)
    {
        var ps = System("Dust", parent, localPosition);
        ps.BurstCount = 14;
        ps.StartLifetime = 0.7f;
        ps.StartSpeed = 1.8f;
        ps.StartSize = 0.55f;
        ps.SpreadAngle = 75f;
        ps.Gravity = new Vector3(0f, -1.5f, 0f);
        ps.StartColor = new Color(0.86f, 0.78f, 0.66f, 0.85f);
        ps.EndColor = new Color(0.86f, 0.80f, 0.70f, 0f);
        return ps;
    }

    public static GameObject GoldSparkle(Transform? parent, Vector3 localPosition) =>
        Glow("GoldSparkle", parent, localPosition, GoldSparkleLook).GameObject;

    /// <summary>Registers the pooled effects a brick uses: the landing puff, the gold glitter and the flight trail.</summary>
    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(ObjRes.TemplateFolder + "BrickSmoke", static () =>
        {
            var root = new GameObject("BrickSmoke");
            var ps = Dust(root.Transform, Vector3.Zero);
            // A single brick gets a smaller puff than a heap: 8 particles instead of 14, each
            // smaller and slower.
            ps.BurstCount = 8;
            ps.StartSize = 0.45f;
            ps.StartSpeed = 1.4f;
            ps.StopAction = ParticleStopAction.Disable;
            ps.GameObject.AddComponent<PooledEffect>().ObjName = "BrickSmoke";
            return ps.GameObject;
        });
        Resources.RegisterTemplate(ObjRes.TemplateFolder + "GoldBrickEffect", static () =>
        {
            // The null parent leaves the object unattached, as a template has no place in a scene
            // yet.
            var go = GoldSparkle(null, Vector3.Zero);
            go.AddComponent<PooledObj>().ObjName = "GoldBrickEffect";
            return go;
        });
        Resources.RegisterTemplate(ObjRes.TemplateFolder + "SupermanBrickTrail", static () =>
        {
            var ps = Glow("SupermanBrickTrail", null, Vector3.Zero, BrickTrailLook);
            ps.GameObject.AddComponent<PooledObj>().ObjName = "SupermanBrickTrail";
            return ps.GameObject;
        });
    }

    /// <summary>A system that keeps glittering from the moment it wakes, as the gold brick and its trail do.</summary>
    private static ParticleSystem Glow(string name, Transform? parent, Vector3 localPosition, GlowLook look)
    {
        var ps = System(name, parent, localPosition);
        ps.Loop = true;
        ps.Duration = look.Duration;
        ps.BurstCount = look.BurstCount;
        ps.EmissionRate = look.EmissionRate;
        ps.StartLifetime = look.Lifetime;
        ps.StartSpeed = look.Speed;
        ps.StartSize = look.Size;
        ps.EndSizeFactor = look.EndSizeFactor;
        ps.SpreadAngle = look.SpreadAngle;
        ps.StartColor = look.StartColor;
        ps.EndColor = look.EndColor;
        ps.PlayOnAwake = true;
        return ps;
    }

    private static ParticleSystem System(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var ps = go.AddComponent<ParticleSystem>();
        // The seed depends only on the name's length, so an effect repeats the same random
        // sequence on every run: "Dust" gives 4 x 7919 = 31676. Names of equal length share a
        // seed.
        ps.SetSeed(name.Length * 7919);
        return ps;
    }

    /// <summary>
    /// Holds what differs between the glowing effects; looping and playing on wake are fixed in
    /// Glow.
    /// </summary>
    private readonly record struct GlowLook(
        float Duration, int BurstCount, float EmissionRate, float Lifetime, float Speed, float Size, float EndSizeFactor,
        float SpreadAngle, Color StartColor, Color EndColor);
}
