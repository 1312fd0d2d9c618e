/*
 * Builds what a building site needs to offer a puzzle repair. Register supplies templates for the
 * walking figure and for each broken ornament, and AddEntry equips a site's node with two paths
 * and a LuosiPoint. That point later finds the paths by name, requests the figure from the pool
 * and instantiates the broken ornament after the figure arrives. The names "in", "out" and "point"
 * are therefore shared with LuosiPoint and must match there.
 */
using System.Numerics;
using Engine;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// The puzzle entry on a building site: the point with the figure's way in and out, the figure ("Objs/GreenMan"),
/// and each broken ornament ("Luosi/" + model id): the model at site scale with its parts lying around its base,
/// a camera spot "point" and a collider tagged "Luosi" for taps.
/// </summary>
public static class PuzzleEntryTemplates
{
    private static readonly FigureColors Green = new(
        new Color(0.55f, 0.8f, 0.45f), new Color(0.2f, 0.62f, 0.28f), new Color(0.2f, 0.36f, 0.3f),
        new Color(0.3f, 0.75f, 0.35f), new Color(0.96f, 0.76f, 0.6f), new Color(0.25f, 0.2f, 0.15f));

    /// <summary>
    /// Made with the first figure and shared by later ones.
    /// </summary>
    private static AnimatorController? controller;

    public static void Register()
    {
        Resources.RegisterTemplate(ObjRes.TemplateFolder + GreenMan.PoolName, BuildFigure);
        foreach (var id in PuzzleResources.ModelIds)
        {
            var path = PuzzleResources.ModelFolder + id;
            Resources.RegisterTemplate(LuosiPoint.BrokenFolder + id, () => BuildBroken(id, path));
        }
    }

    /// <summary>Gives a building's puzzle node its figure paths and its point.</summary>
    public static void AddEntry(Transform point)
    {
        // A node that already has its point is left alone, so a repeated call adds no second set
        // of paths.
        if (point.GameObject.GetComponent<LuosiPoint>() is not null)
        {
            return;
        }

        var at = point.Position;
        // The way in ends at the offset (1.4, 0, -0.8) where the way out begins, so the figure
        // doesn't jump when it leaves.
        SitePaths.Create("in", point, PathType.Straight, [at + new Vector3(7f, 0f, -4f), at + new Vector3(1.4f, 0f, -0.8f)]);
        SitePaths.Create("out", point, PathType.Straight, [at + new Vector3(1.4f, 0f, -0.8f), at + new Vector3(8f, 0f, 3f)]);
        point.GameObject.AddComponent<LuosiPoint>();
    }

    private static GameObject BuildFigure()
    {
        var root = new GameObject(GreenMan.PoolName);
        var follower = root.AddComponent<PathFollower>();
        var parts = WorkerFigures.Build(root.Transform, Green);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller ??= new AnimatorController(GreenMan.PoolName)
            .AddState(WorkerTemplates.IdleState, new AnimationClip(WorkerTemplates.IdleState, 1.4f))
            .AddState(WorkerTemplates.WalkState, new AnimationClip(WorkerTemplates.WalkState, 0.62f));
        controller.AddTriggerFromAny(GreenMan.IdleTrigger, WorkerTemplates.IdleState);
        controller.AddTriggerFromAny(GreenMan.WalkTrigger, WorkerTemplates.WalkState);
        // The pose component is told which motion belongs to each animator state, so the state
        // names must be the ones added to the controller above.
        var pose = WorkerFigures.AddPose(root, parts);
        pose.MapState(WorkerTemplates.IdleState, FigureMotion.Idle);
        pose.MapState(WorkerTemplates.WalkState, FigureMotion.Walk);
        var man = root.AddComponent<GreenMan>();
        man.ObjName = GreenMan.PoolName;
        man.moveCompment = follower;
        man.animator = animator;
        var sparkle = new GameObject("Effect", root.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var particles = sparkle.AddComponent<ParticleSystem>();
        particles.BurstCount = 16;
        particles.StartColor = new Color(0.6f, 1f, 0.5f);
        particles.EndColor = new Color(0.6f, 1f, 0.5f, 0f);
        particles.StartSize = 0.25f;
        // GreenMan plays this shortly after arriving, at 0.65 seconds, before LuosiPoint's
        // one-second delay brings in the ornament.
        man.effect = sparkle.AddComponent<ParticlePlayControll>();
        man.effect.par.Add(particles);
        return root;
    }

    /// <summary>The model in pieces: the base stands, every other part lies tilted on the ground beside it.</summary>
    private static GameObject BuildBroken(string id, string modelPath)
    {
        var root = new GameObject("Broken" + id) { Tag = LuosiPoint.TapTag };
        var model = PuzzleModelBuilder.Build(modelPath);
        // Without a model the root still gets its collider and camera spot, so it can be tapped
        // but shows nothing.
        if (model is not null)
        {
            model.Transform.SetParent(root.Transform, false);
            model.Transform.LocalScale = new Vector3(PuzzleResources.SiteScale);
            // The fixed seed scatters a model the same way on each build. Ids of equal length
            // share a seed: "FanMaiJi" and "LaJiTong" both give 8 * 97 = 776.
            var random = new Random(id.Length * 97);
            var first = true;
            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                // The first renderer found is taken as the base and keeps its pose, so the order
                // of parts in the model matters.
                if (first)
                {
                    first = false;
                    continue;
                }

                var part = renderer.Transform;
                // The mesh can be relied on because AddNode adds a renderer only together with a
                // filter that has one.
                var bounds = renderer.Mesh!.Bounds;
                var outward = new Vector3(bounds.Center.X, 0f, bounds.Center.Z);
                // A part centred almost on the axis has no clear outward direction, and
                // normalising a zero vector would fail, so it goes along X.
                outward = outward.LengthSquared() > 1e-3f ? Vector3.Normalize(outward) : new Vector3(1f, 0f, 0f);
                // The direction is swung by -60 up to 60 degrees; a random value of 0.25 gives
                // -30.
                var turn = (float)random.NextDouble() * 120f - 60f;
                outward = Vector3.Transform(outward, Mathf.Euler(0f, turn, 0f));
                // The part moves 0.8 to 1.4 units outward in its parent's space and sinks by 55%
                // of its mesh centre's height: a centre at 1 drops by 0.55.
                part.LocalPosition += outward * (0.8f + (float)random.NextDouble() * 0.6f) - new Vector3(0f, bounds.Center.Y * 0.55f, 0f);
                // The random tilt goes on the left, so it is applied on top of the part's own
                // rotation. The upper limits are exclusive, giving tilts of -35 to 34 degrees.
                part.LocalRotation = Mathf.Euler(random.Next(-35, 35), random.Next(0, 360), random.Next(-35, 35)) * part.LocalRotation;
            }
        }

        // The tap box covers the scattered parts as one target, from 0.2 below the ground to 1.4
        // above it.
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 0.6f, 0f);
        collider.Size = new Vector3(2.6f, 1.6f, 2.6f);
        // LuosiPoint.OnClick sends this position with the camera broadcast; without the child it
        // would send the ornament's own position instead.
        var point = new GameObject("point", root.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 4f, -6f);
        return root;
    }
}
