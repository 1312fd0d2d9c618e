using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The worker templates "Objs/Worker" + skin + "-" + tool: a figure that walks paths, with its tool, its animation and
/// its effects. Tool 0 carries one brick in the hands, tool 1 two, tool 2 a hod of three on the shoulder and tool 3 a
/// barrow of four.
/// </summary>
public static class WorkerTemplates
{
    public const int Skins = 2;
    public const int Tools = 4;

    /// <summary>Building ids a carrier's brick slots are laid out for.</summary>
    public const int SlotBuildingIds = 32;

    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string CarryState = "Carry";
    public const string ThrowState = "Throw";

    private static readonly Vector3 HeldBrickSize = new(0.62f, 0.3f, 0.3f);

    private static AnimatorController? s_controller;
    private static Mesh? s_heldBrick;

    /// <summary>The states of every worker: standing, walking, carrying, throwing.</summary>
    public static AnimatorController Controller => s_controller ??= BuildController();

    /// <summary>
    /// Registers eight factories, Worker0-0 to Worker1-3; nothing is built until a template is
    /// asked for.
    /// </summary>
    public static void Register()
    {
        for (var skin = 0; skin < Skins; skin++)
        {
            for (var tool = 0; tool < Tools; tool++)
            {
                // Declared inside the inner loop, so each factory captures its own look. The world
                // is 0 because it plays no part in the template's name.
                var look = new WorkerLook(skin, tool, 0);
                Resources.RegisterTemplate(ObjRes.TemplateFolder + look.WorkerTemplate, () => Build(look));
            }
        }
    }

    /// <summary>A worker of the look; <paramref name="colors"/> dresses it otherwise than the look's skin (hired help).</summary>
    public static GameObject Build(WorkerLook look, FigureColors? colors = null, string? name = null)
    {
        // Hired help can pass its own name and colours, yet the look still chooses the tool.
        var root = new GameObject(name ?? look.WorkerTemplate);
        var follower = root.AddComponent<PathFollower>();
        var parts = WorkerFigures.Build(root.Transform, colors ?? WorkerFigures.ColorsOf(look.Skin));
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        var pose = WorkerFigures.AddPose(root, parts);
        pose.MapState(IdleState, FigureMotion.Idle);
        pose.MapState(WalkState, FigureMotion.Walk);
        pose.MapState(CarryState, FigureMotion.Carry);
        pose.MapState(ThrowState, FigureMotion.Throw);

        var worker = root.AddComponent<WorkerObj>();
        worker.moveCompment = follower;
        worker.animator = animator;
        worker.brickPos = parts.Chest;
        // The tool's kind is settled here for the worker's lifetime; WorkerObj asks it for bricks
        // and throws through it, whichever kind it is.
        worker.workerTool = AddTool(root, parts, look.ToolId);
        worker.clickEffect = TapEffect(root.Transform);
        worker.speedBuffEffect = SpeedEffect(root.Transform);
        worker.earnUpgradeEffect = EarnEffect(root.Transform);
        return root;
    }

    private static WorkerTool AddTool(GameObject root, FigureParts parts, int toolId)
    {
        switch (toolId)
        {
            case 0:
            {
                var tool = root.AddComponent<HandTool>();
                tool.maxCount = 1;
                tool.handBrick = HeldBrick(parts.Chest, Vector3.Zero);
                return tool;
            }

            case 1:
            {
                var tool = root.AddComponent<DoubleHandTool>();
                tool.maxCount = 2;
                // The second brick sits 0.31 above the first, which is the 0.3 brick height plus a
                // gap of 0.01.
                tool.handBrick = [HeldBrick(parts.Chest, Vector3.Zero), HeldBrick(parts.Chest, new Vector3(0f, 0.31f, 0f))];
                return tool;
            }

            // The three slots stack at 0.27, 0.77 and 1.27 above the hod's hand node, without any
            // turn.
            case 2:
                return Carrier(root, Hod(parts.Body), 3, static i => (new Vector3(0f, 0.27f + i * 0.5f, 0f), 0f));
            // Tool 3 and any unknown id get the barrow. The row comes from integer division:
            // bricks 0 and 1 lie at x -0.26 and 0.26 on height 0.3, bricks 2 and 3 at the same
            // places on height 0.8. Dividing by 2f instead would turn the two rows into a
            // staircase. The 90 degree yaw turns each brick's long side to point forward.
            default:
                // Two bricks side by side per row in the tray, rows stacked upwards.
                return Carrier(root, Barrow(root.Transform), 4, static i => (new Vector3((i % 2 - 0.5f) * 0.52f, 0.3f + i / 2 * 0.5f, 0f), 90f));
        }
    }

    /// <summary>A carrier whose brick slots are laid out by <paramref name="slot"/> (local position and yaw of brick i).</summary>
    private static BojiTool Carrier(GameObject root, Transform hand, int count, Func<int, (Vector3 At, float Yaw)> slot)
    {
        var tool = root.AddComponent<BojiTool>();
        tool.maxCount = count;
        tool.hand = hand;
        // One entry per brick the tool can hold, so the array's length and maxCount have to stay
        // equal.
        tool.brickPos = new BrickPositons[count];
        for (var i = 0; i < count; i++)
        {
            var node = new GameObject("Slot" + i, hand);
            var (at, yaw) = slot(i);
            node.Transform.LocalPosition = at;
            node.Transform.LocalRotation = Mathf.Euler(0f, yaw, 0f);
            var positions = node.AddComponent<BrickPositons>();
            // Positions are looked up by building id, but these slots suit every building alike,
            // so all 32 entries point to the same node. An id of 32 or more has no entry.
            positions.pos = Enumerable.Repeat(node.Transform, SlotBuildingIds).ToArray();
            tool.brickPos[i] = positions;
        }

        return tool;
    }

    /// <summary>A hod frame on the back: its bricks ride stacked across the shoulders, behind the head.</summary>
    private static Transform Hod(Transform body)
    {
        // Hangs from the body joint and not from the root, so the load follows the torso when the
        // pose moves it.
        var hod = new GameObject("Hod", body).Transform;
        hod.LocalPosition = new Vector3(0f, WorkerFigures.ShoulderHeight - 0.12f, -0.3f);
        hod.LocalRotation = Mathf.Euler(-8f, 0f, 0f);
        var b = new MeshBuilder { CurrentColor = new Color(0.55f, 0.38f, 0.22f) };
        b.AddBox(new Vector3(-0.32f, 0.55f, -0.05f), new Vector3(0.07f, 1.5f, 0.07f));
        b.AddBox(new Vector3(0.32f, 0.55f, -0.05f), new Vector3(0.07f, 1.5f, 0.07f));
        b.CurrentColor = new Color(0.72f, 0.52f, 0.3f);
        b.AddBox(new Vector3(0f, -0.02f, -0.2f), new Vector3(0.8f, 0.06f, 0.45f));
        b.AddBox(new Vector3(0f, 0.3f, 0.05f), new Vector3(0.7f, 0.08f, 0.06f));
        WorkerFigures.Renderer(hod, "HodMesh", b.ToMesh("Hod"));
        var hand = new GameObject("Hand", hod).Transform;
        // Brick slots are children of this node, which lies over the shelf and inherits the
        // frame's 8 degree tilt.
        hand.LocalPosition = new Vector3(0f, 0f, -0.22f);
        return hand;
    }

    /// <summary>A wheelbarrow pushed in front of the figure; its bricks ride in the tray.</summary>
    private static Transform Barrow(Transform root)
    {
        var barrow = new GameObject("Barrow", root).Transform;
        // Placed in front of the root, so it stays level whatever the body does. The handles reach
        // back beside the figure at x 0.35 either way, close to the arm joints at 0.33.
        barrow.LocalPosition = new Vector3(0f, 0f, 1.05f);
        var b = new MeshBuilder { CurrentColor = new Color(0.2f, 0.55f, 0.3f) };
        b.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(1.05f, 0.08f, 1.2f));
        b.AddBox(new Vector3(-0.52f, 0.68f, 0f), new Vector3(0.06f, 0.34f, 1.2f));
        b.AddBox(new Vector3(0.52f, 0.68f, 0f), new Vector3(0.06f, 0.34f, 1.2f));
        b.AddBox(new Vector3(0f, 0.68f, 0.6f), new Vector3(1.1f, 0.34f, 0.06f));
        b.CurrentColor = new Color(0.45f, 0.45f, 0.48f);
        b.AddBox(new Vector3(-0.35f, 0.62f, -0.95f), new Vector3(0.06f, 0.06f, 0.9f));
        b.AddBox(new Vector3(0.35f, 0.62f, -0.95f), new Vector3(0.06f, 0.06f, 0.9f));
        // The two props are 0.5 long and centred at 0.25, so they stand on the ground, as does the
        // wheel.
        b.AddBox(new Vector3(-0.3f, 0.25f, -0.3f), new Vector3(0.05f, 0.5f, 0.05f));
        b.AddBox(new Vector3(0.3f, 0.25f, -0.3f), new Vector3(0.05f, 0.5f, 0.05f));
        b.CurrentColor = new Color(0.15f, 0.15f, 0.16f);
        // Turns the upright cylinder so that its axle lies along X. It then grows towards -X from
        // its base, so starting at 0.06 centres the 0.12 wide wheel on the barrow.
        b.CurrentTransform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.06f, 0.25f, 0.55f);
        b.AddCylinder(Vector3.Zero, 0.25f, 0.25f, 0.12f, 12);
        b.CurrentTransform = Matrix4x4.Identity;
        WorkerFigures.Renderer(barrow, "BarrowMesh", b.ToMesh("Barrow"));
        var hand = new GameObject("Hand", barrow).Transform;
        hand.LocalPosition = new Vector3(0f, 0.3f, 0f);
        return hand;
    }

    private static WorkerBrick HeldBrick(Transform chest, Vector3 offset)
    {
        var holder = new GameObject("HandSlot", chest).Transform;
        holder.LocalPosition = offset;
        // One mesh serves every held brick of every worker. The material belongs to each renderer,
        // so WorkerBrick can swap one worker's look without touching the others.
        s_heldBrick ??= BrickShapes.Create(new StructureMesh("HeldBrick", "Box", HeldBrickSize));
        var renderer = WorkerFigures.Renderer(holder, "HandBrick", s_heldBrick);
        var brick = renderer.GameObject.AddComponent<WorkerBrick>();
        brick.mesh = renderer;
        brick.childCenter = renderer.Transform;
        // Hidden until WorkerBrick.SetEnable switches this object on, which also replaces the
        // vertex-colour material when it is given one.
        renderer.GameObject.SetActive(false);
        return brick;
    }

    /// <summary>
    /// The five numbers are rate, lifetime, speed, size and spread, in that order; all are floats,
    /// so a mix-up compiles.
    /// </summary>
    private static GameObject TapEffect(Transform root) =>
        LoopingEffect(root, "ClickEffect", new Vector3(0f, 0.1f, 0f), (12f, 0.35f, 1.6f, 0.22f, 70f), new Color(1f, 0.95f, 0.55f), new Color(1f, 0.8f, 0.3f, 0f), 11);

    private static GameObject SpeedEffect(Transform root) =>
        LoopingEffect(root, "SpeedBuffEffect", new Vector3(0f, 0.9f, -0.35f), (14f, 0.3f, 0.4f, 0.3f, 30f), new Color(0.5f, 0.85f, 1f, 0.9f), new Color(0.6f, 0.9f, 1f, 0f), 23);

    /// <summary>A switched-off effect that sprinkles particles for as long as it is switched on.</summary>
    private static GameObject LoopingEffect(Transform root, string name, Vector3 at, (float Rate, float Lifetime, float Speed, float Size, float Spread) shape, Color start, Color end, int seed)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Loop = true;
        // Looping and playing on awake make the object's active flag the whole control:
        // WorkerObj.UpdateEffect only switches it on or off.
        ps.PlayOnAwake = true;
        ps.Duration = 0.3f;
        ps.BurstCount = 1;
        ps.EmissionRate = shape.Rate;
        ps.StartLifetime = shape.Lifetime;
        ps.StartSpeed = shape.Speed;
        ps.StartSize = shape.Size;
        ps.EndSizeFactor = 0.25f;
        ps.SpreadAngle = shape.Spread;
        ps.StartColor = start;
        ps.EndColor = end;
        ps.SetSeed(seed);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Unlike the looping effects this one stays active and is a burst of 16 particles, fired
    /// through its player when WorkerObj hears of an earnings upgrade on a high-end phone. Gravity
    /// stops a particle thrown straight up after 2.2 / 3, about 0.73 s, just before its 0.8 s life
    /// ends.
    /// </summary>
    private static ParticlePlayControll EarnEffect(Transform root)
    {
        var go = new GameObject("EarnUpgradeEffect", root);
        go.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.BurstCount = 16;
        ps.StartLifetime = 0.8f;
        ps.StartSpeed = 2.2f;
        ps.StartSize = 0.25f;
        ps.SpreadAngle = 50f;
        ps.Gravity = new Vector3(0f, -3f, 0f);
        ps.StartColor = new Color(1f, 0.85f, 0.2f);
        ps.EndColor = new Color(1f, 0.7f, 0.1f, 0f);
        ps.SetSeed(37);
        var player = go.AddComponent<ParticlePlayControll>();
        player.par.Add(ps);
        return player;
    }

    /// <summary>
    /// Walk and Carry have the same length, so the stride keeps its pace when a brick is taken up.
    /// Throw does not loop, because its end is what leads back to Walk.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Worker")
            .AddState(IdleState, new AnimationClip(IdleState, 1.4f))
            .AddState(WalkState, new AnimationClip(WalkState, 0.62f))
            .AddState(CarryState, new AnimationClip(CarryState, 0.62f))
            .AddState(ThrowState, new AnimationClip(ThrowState, 0.34f, loop: false));
        // The same trigger also leads from any state to Walk. This narrower edge, added first, is
        // the one that lets a loaded worker play the throw.
        controller.AddTransition(new AnimatorTransition(CarryState, ThrowState) { Trigger = WorkerObj.OutBrickTrigger });
        controller.AddTriggerFromAny(WorkerObj.OutBrickTrigger, WalkState);
        controller.AddTriggerFromAny(WorkerObj.BrickTrigger, CarryState);
        // Lasts 0.34 s at animator speed 1 and half that at speed 2, since WorkerObj scales the
        // animator with the walking speed.
        controller.AddTransition(new AnimatorTransition(ThrowState, WalkState) { OnClipEnd = true });
        // The moving flag switches between Walk and Idle alone. A worker that stops with a brick
        // in hand stays in Carry, and one that stops during a throw passes through Walk before it
        // idles.
        controller.AddTransition(new AnimatorTransition(WalkState, IdleState) { BoolName = WorkerObj.MovingBool, BoolValue = false });
        controller.AddTransition(new AnimatorTransition(IdleState, WalkState) { BoolName = WorkerObj.MovingBool, BoolValue = true });
        return controller;
    }
}
