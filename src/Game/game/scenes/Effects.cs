/*
 * Builds particle systems in code, with no asset behind them. Dust, GoldSparkle and the trail
 * maker start from System, which creates the object, places it and seeds it, and then set their
 * own look. RegisterTemplates wraps them as templates with a pooling component, under the names
 * Brick asks ObjRes for when it flies, turns gold or lands.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>The small particle effects of a building site, and the pooled templates made from them.</summary>
public static class Effects
{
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
        // Zero alpha at the end lets the puff fade out instead of vanishing at once.
        ps.EndColor = new Color(0.86f, 0.80f, 0.70f, 0f);
        return ps;
    }

    public static GameObject GoldSparkle(Transform? parent, Vector3 localPosition)
    {
        var ps = System("GoldSparkle", parent, localPosition);
        ps.Loop = true;
        ps.Duration = 0.5f;
        ps.BurstCount = 4;
        // With a 0.8 s lifetime, 10 particles a second keep about 8 alive, besides the bursts.
        ps.EmissionRate = 10f;
        ps.StartLifetime = 0.8f;
        ps.StartSpeed = 1.2f;
        ps.StartSize = 0.28f;
        ps.EndSizeFactor = 0.3f;
        ps.SpreadAngle = 90f;
        ps.StartColor = new Color(1f, 0.88f, 0.35f, 1f);
        ps.EndColor = new Color(1f, 0.75f, 0.2f, 0f);
        ps.PlayOnAwake = true;
        return ps.GameObject;
    }

    /// <summary>Registers the pooled effects a brick uses: the landing puff, the gold glitter and the flight trail.</summary>
    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(ObjRes.TemplateFolder + "BrickSmoke", static () =>
        {
            var root = new GameObject("BrickSmoke");
            var ps = Dust(root.Transform, Vector3.Zero);
            // Dust has already set the full look; these values cut it down for a single brick,
            // such as 8 particles instead of 14.
            ps.BurstCount = 8;
            ps.StartSize = 0.45f;
            ps.StartSpeed = 1.4f;
            // Brick.Land plays the puff and keeps no reference to it, so the object has to switch
            // itself off once its particles end.
            ps.StopAction = ParticleStopAction.Disable;
            ps.GameObject.AddComponent<PooledEffect>().ObjName = "BrickSmoke";
            return ps.GameObject;
        });
        Resources.RegisterTemplate(ObjRes.TemplateFolder + "GoldBrickEffect", static () =>
        {
            var go = GoldSparkle(null, Vector3.Zero);
            // The glitter loops without end, so Brick keeps it as a PooledObj and calls DestroyObj
            // when the gold look ends.
            go.AddComponent<PooledObj>().ObjName = "GoldBrickEffect";
            return go;
        });
        Resources.RegisterTemplate(ObjRes.TemplateFolder + "SupermanBrickTrail", static () =>
        {
            var ps = System("SupermanBrickTrail", null, Vector3.Zero);
            ps.Loop = true;
            ps.Duration = 0.2f;
            ps.BurstCount = 2;
            ps.EmissionRate = 40f;
            // The short lifetime keeps the trail close behind the brick: 40 a second for 0.35 s is
            // about 14 particles.
            ps.StartLifetime = 0.35f;
            ps.StartSpeed = 0.2f;
            ps.StartSize = 0.35f;
            ps.EndSizeFactor = 0.2f;
            ps.SpreadAngle = 180f;
            ps.StartColor = new Color(1f, 0.95f, 0.7f, 0.9f);
            ps.EndColor = new Color(1f, 0.8f, 0.4f, 0f);
            ps.PlayOnAwake = true;
            ps.GameObject.AddComponent<PooledObj>().ObjName = "SupermanBrickTrail";
            return ps.GameObject;
        });
    }

    private static ParticleSystem System(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var ps = go.AddComponent<ParticleSystem>();
        // The seed depends only on the name's length, so an effect gets the same seed each time;
        // "Dust" gives 4 * 7919 = 31676.
        ps.SetSeed(name.Length * 7919);
        return ps;
    }
}
