/*
 * Puts the forge together in one call to Build: render settings, camera and light first, then a
 * single root holding the workshop, furnace, smiths and picture stages. Smith makes the station
 * for one forged tool and wires its figure, hammer, animator, glows and sparks to a ToolWorkerObj.
 * The smiths and the speed-up fire are left hidden; the returned ToolBuildGameView holds
 * references to them and switches them on later from the state of the game.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// Fills the scene "ToolBuild": a workshop with a furnace and one anvil per forgeable tool, a smith at each, the
/// camera framing them between the window's top bar and tool list, and the stages of the small worker pictures.
/// </summary>
public static class ForgeSceneBuilder
{
    /// <summary>Objects on this layer are only seen by the picture cameras, never by the forge's camera.</summary>
    public const int PreviewLayer = 8;

    public const float SmithSpacing = 2.05f;
    /// <summary>
    /// Sets both the strokes a smith needs for one paid cycle and the number of glows on its anvil.
    /// CircleStart lights the glow at curCircle, so three strokes light 0, 1 and 2; with unequal
    /// counts some glows would stay dark or the last would be lit again.
    /// </summary>
    public const int StrokesPerCycle = 3;

    /// <summary>
    /// Made on the first use of SmithController and then kept, so the smiths of later builds share
    /// it and a change to it reaches them all.
    /// </summary>
    private static AnimatorController? s_controller;

    /// <summary>The smith's motions: standing by, and a hammer stroke with its events.</summary>
    public static AnimatorController SmithController => s_controller ??= new AnimatorController("Smith")
        .AddState(ToolWorkerObj.IdleState, new AnimationClip(ToolWorkerObj.IdleState, 1.6f))
        .AddState(ToolWorkerObj.HammerState, new AnimationClip(ToolWorkerObj.HammerState, 0.9f)
            .AddEvent(0.02f, AnimationEventSender.CircleStartEvent)
            .AddEvent(0.6f, AnimationEventSender.EffectPlayEvent)
            .AddEvent(0.88f, AnimationEventSender.FinishCircleEvent));

    public static ToolBuildGameView Build(Scene scene, int toolCount)
    {
        _ = scene;
        // The reset has to come before the colours below, which it would otherwise wipe.
        RenderSettings.Reset();
        RenderSettings.SkyTopColor = new Color(0.16f, 0.11f, 0.09f);
        RenderSettings.SkyHorizonColor = new Color(0.36f, 0.24f, 0.16f);
        RenderSettings.AmbientSkyColor = new Color(0.62f, 0.52f, 0.45f);
        RenderSettings.AmbientGroundColor = new Color(0.32f, 0.24f, 0.2f);

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 80f;
        // Bit 8 is cleared and the others are set, so this camera skips the picture stages, whose
        // own cameras draw that layer alone.
        camera.CullingMask = ~(1 << PreviewLayer);
        cameraObject.Transform.Position = new Vector3(0f, 6.2f, -15.5f);
        // LookAt works from where the camera stands, so the position must be set first.
        cameraObject.Transform.LookAt(new Vector3(0f, -0.9f, 1.2f));

        var sunObject = new GameObject("Directional Light");
        sunObject.Transform.Rotation = Mathf.Euler(48f, -30f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = new Color(1f, 0.86f, 0.7f);
        sun.Intensity = 1f;

        var root = new GameObject(ToolBuildGameView.ObjectName);
        var view = root.AddComponent<ToolBuildGameView>();
        ForgeArt.Add(root.Transform, "Workshop", ForgeArt.Workshop());
        var furnace = new GameObject("Furnace", root.Transform).Transform;
        furnace.LocalPosition = new Vector3(0f, 0f, 3.05f);
        ForgeArt.Add(furnace, "Body", ForgeArt.Furnace());
        ForgeArt.Add(furnace, "Mouth", ForgeArt.FurnaceMouth(), ForgeArt.Glow);
        var embers = ForgeArt.Particles(furnace, "Embers", new Vector3(0f, 4.9f, 0.1f), true, new Color(1f, 0.6f, 0.2f, 0.8f), new Color(0.4f, 0.3f, 0.3f, 0f), 3);
        embers.EmissionRate = 6f;
        view.speedUpEffect = SpeedUpFire(furnace);

        // Tool 0 is the bare hand: the smiths forge tools 1 and up, smith n - 1 for tool n.
        var smiths = Math.Max(0, toolCount - 1);
        for (var i = 0; i < smiths; i++)
        {
            // The first smith, whom every player meets, stands in the middle; the later ones either side of him.
            var x = (i + 1) / 2 * SmithSpacing * (i % 2 == 1 ? -1f : 1f);
            // The order of adding matters: the view finds the smith of tool n at index n - 1. The
            // halving above is integer division, so i = 0, 1, 2, 3 gives x = 0, -2.05, 2.05, -4.1.
            view.workers.Add(Smith(root.Transform, i + 1, new Vector3(x, 0f, 0.4f)));
        }

        // Takes the full count, because the bare hand has pictures although it has no smith.
        ToolPreviewStage.Build(root.Transform, toolCount);
        return view;
    }

    /// <summary>The speed-up: the furnace roars with tall flames out of its mouth and chimney.</summary>
    private static GameObject SpeedUpFire(Transform furnace)
    {
        var fire = new GameObject("SpeedUpEffect", furnace);
        var mouth = ForgeArt.Particles(fire.Transform, "MouthFire", new Vector3(0f, 0.9f, -0.8f), true, new Color(1f, 0.75f, 0.2f, 0.95f), new Color(1f, 0.2f, 0.05f, 0f), 5);
        mouth.EmissionRate = 40f;
        mouth.StartSize = 0.6f;
        var chimney = ForgeArt.Particles(fire.Transform, "ChimneyFire", new Vector3(0f, 4.9f, 0.1f), true, new Color(1f, 0.85f, 0.3f, 0.95f), new Color(1f, 0.3f, 0.1f, 0f), 7);
        chimney.EmissionRate = 45f;
        chimney.StartSpeed = 2.6f;
        // Both emitters hang under this one object, so the view can switch them together when
        // AdSpeedBuff changes.
        fire.SetActive(false);
        return fire;
    }

    private static ToolWorkerObj Smith(Transform parent, int toolId, Vector3 at)
    {
        var station = new GameObject("Smith" + toolId, parent);
        station.Transform.LocalPosition = at;
        var anvil = new GameObject("Anvil", station.Transform).Transform;
        anvil.LocalPosition = new Vector3(0f, 0f, -0.85f);
        ForgeArt.Add(anvil, "AnvilMesh", ForgeArt.Anvil());

        var figure = new GameObject("Figure", station.Transform);
        // Half a turn points the figure's local +Z towards negative Z, where the anvil and the
        // camera are.
        figure.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        var parts = WorkerFigures.Build(figure.Transform, WorkerFigures.Crew);
        // Hangs from the arm so that the hammer follows the stroke. FinishCircle also reads this
        // transform's position as the place where the gold and the finished piece start.
        var hand = new GameObject("Hand", parts.RightArm).Transform;
        hand.LocalPosition = new Vector3(0f, -0.56f, 0f);
        ForgeArt.Add(hand, "Hammer", ForgeArt.Hammer());
        var leftHand = new GameObject("LeftHand", parts.LeftArm).Transform;
        leftHand.LocalPosition = new Vector3(0f, -0.56f, 0f);
        ForgeArt.Add(leftHand, "Tongs", ForgeArt.Tongs());

        var animator = figure.AddComponent<Animator>();
        animator.Controller = SmithController;
        var pose = WorkerFigures.AddPose(figure, parts);
        // The pose is keyed by the same state names as the controller and as
        // ToolWorkerObj.SetState; a renamed state must change in all three.
        pose.MapState(ToolWorkerObj.IdleState, FigureMotion.Idle);
        pose.MapState(ToolWorkerObj.HammerState, FigureMotion.Hammer);

        var smith = station.AddComponent<ToolWorkerObj>();
        smith.toolId = toolId;
        smith.animator = [animator];
        smith.objHand = hand;
        smith.totalCircle = StrokesPerCycle;
        // The sender sits beside the animator on the figure, while the smith is on the station
        // above it, so the stroke events need this link to reach CircleStart, EffectPlay and
        // FinishCircle.
        figure.AddComponent<AnimationEventSender>().receiver = smith;

        var glows = new GameObject[StrokesPerCycle];
        for (var i = 0; i < StrokesPerCycle; i++)
        {
            var glow = new GameObject("Glow" + i, anvil);
            glow.Transform.LocalPosition = new Vector3(-0.2f + i * 0.2f, 0.79f, 0f);
            ForgeArt.Add(glow.Transform, "Piece", ForgeArt.WorkPiece(0.17f), ForgeArt.Glow);
            // Starts dark; the strokes light the glows from left to right, and FinishCircle
            // darkens them together after the last.
            glow.SetActive(false);
            glows[i] = glow;
        }

        smith.circleObj = glows;
        var sparks = ForgeArt.Particles(anvil, "Sparks", new Vector3(0f, 0.82f, 0f), false, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.1f, 0f), 17 + toolId);
        var player = sparks.GameObject.AddComponent<ParticlePlayControll>();
        player.par.Add(sparks);
        smith.effect = player;
        // Hidden only once fully wired. ToolBuildGameView.Init wakes the station when its tool is
        // finished or under construction.
        station.SetActive(false);
        return smith;
    }
}
