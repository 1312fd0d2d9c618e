/*
 * Assembles the flying helper's game object in code and registers its builder as a pooled
 * template, so Register has to run before the template is asked for by name. Build puts a scaled
 * figure with a cape, an animator and a switched-off spark trail under one root, then hands the
 * animator, clip, throwing point and trail to the Superman component, whose Show and Hide drive
 * them. The animator controller and the cape mesh are made on the first build and shared by later
 * ones.
 */
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The pooled template "Objs/Superman": a worker in a blue suit with a red cape, a little larger than the crew, that
/// hovers with a throwing swing while it works and trails sparks while it flies.
/// </summary>
public static class SupermanTemplate
{
    public const string Name = BricksCreatPoint.SupermanTemplate;
    public const string WaitState = "Wait";
    public const string PlayState = "Play";

    /// <summary>One throwing swing; the figure plays it at whatever speed makes one swing per brick.</summary>
    public const float CycleSeconds = 0.5f;

    /// <summary>
    /// Positional order is shirt, vest, trousers, hat, skin, boots; the vest has the same red as
    /// the cape.
    /// </summary>
    private static readonly FigureColors Suit = new(
        new Color(0.16f, 0.36f, 0.84f), new Color(0.86f, 0.14f, 0.16f), new Color(0.13f, 0.28f, 0.7f),
        new Color(0.98f, 0.82f, 0.14f), new Color(0.96f, 0.76f, 0.6f), new Color(0.8f, 0.1f, 0.12f));

    private static AnimatorController? s_controller;
    private static Mesh? s_cape;

    public static void Register() => Resources.RegisterTemplate(ObjRes.TemplateFolder + Name, Build);

    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var figure = new GameObject("Figure", root.Transform);
        // Scaling this child and not the root leaves the root's other child, the trail, at its own
        // size and height.
        figure.Transform.LocalScale = new Vector3(1.4f);
        var parts = WorkerFigures.Build(figure.Transform, Suit);
        WorkerFigures.Renderer(parts.Body, "Cape", s_cape ??= Cape());
        var clip = new AnimationClip(PlayState, CycleSeconds);
        var animator = root.AddComponent<Animator>();
        animator.Controller = s_controller ??= new AnimatorController(Name)
            .AddState(WaitState, new AnimationClip(WaitState, 1.2f))
            .AddState(PlayState, clip)
            .AddTriggerFromAny(Superman.PlayTrigger, PlayState)
            .AddTriggerFromAny(Superman.WaitTrigger, WaitState);
        var pose = WorkerFigures.AddPose(root, parts);
        pose.MapState(WaitState, FigureMotion.Idle);
        pose.MapState(PlayState, FigureMotion.Throw);

        var superman = root.AddComponent<Superman>();
        superman.ObjName = Name;
        superman.animator = animator;
        // Read back from the shared controller because the clip made above enters it on the first
        // build only; on a later build that local clip belongs to no state. Superman.Show divides
        // this length by the brick time, so 0.5 s against 0.25 s plays at speed 2.
        superman.tweenClip = s_controller.GetState(PlayState)!.Clip;
        superman.brickStartPos = parts.Chest;
        superman.flyEffect = Trail(root.Transform);
        return root;
    }

    /// <summary>A cape hanging from the shoulders down the back.</summary>
    private static Mesh Cape()
    {
        var b = new MeshBuilder { CurrentColor = new Color(0.86f, 0.14f, 0.16f) };
        // Hangs from 1.385 down to 0.435, its front at z -0.215, clear of the vest's back at
        // -0.165; the second box bridges that gap at the shoulders.
        b.AddBox(new Vector3(0f, WorkerFigures.ShoulderHeight - 0.45f, -0.24f), new Vector3(0.7f, 0.95f, 0.05f));
        b.AddBox(new Vector3(0f, WorkerFigures.ShoulderHeight - 0.02f, -0.18f), new Vector3(0.76f, 0.1f, 0.14f));
        return b.ToMesh("SupermanCape");
    }

    private static GameObject Trail(Transform root)
    {
        var go = new GameObject("FlyEffect", root);
        go.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.PlayOnAwake = true;
        ps.Duration = 0.3f;
        ps.BurstCount = 1;
        ps.EmissionRate = 40f;
        ps.StartLifetime = 0.5f;
        ps.StartSpeed = 1.5f;
        ps.StartSize = 0.45f;
        ps.EndSizeFactor = 0.2f;
        ps.SpreadAngle = 25f;
        ps.StartColor = new Color(1f, 0.9f, 0.45f);
        ps.EndColor = new Color(1f, 0.55f, 0.2f, 0f);
        ps.SetSeed(31);
        // Starts off; Superman switches it on for each flight and off on arrival.
        go.SetActive(false);
        return go;
    }
}
