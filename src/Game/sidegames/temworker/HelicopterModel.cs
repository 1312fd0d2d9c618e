/*
 * Builds a helicopter as a tree of nodes under a fresh root and hands back the parts that callers
 * drive later. Build makes each mesh and the ladder's controller on first use and keeps them in
 * static fields, so later helicopters share them while getting their own nodes and components. The
 * rotors are set turning during the build. The ladder starts rolled up and inactive: a caller
 * activates it and sets a trigger, the animator changes state, and LadderReel reads that state and
 * scales the ladder.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>The parts of a built helicopter that its behaviour moves.</summary>
public sealed record HelicopterParts(GameObject Root, Transform Ladder, Animator LadderAnimator);

/// <summary>
/// Builds the crew helicopter from simple shapes: a rounded yellow cabin with windows, a tail boom with its rotor,
/// skids, a main rotor that spins, and a rope ladder under the door that unrolls on the trigger "show" and rolls
/// up on "back". The nose points along +Z.
/// </summary>
public static class HelicopterModel
{
    /// <summary>
    /// Callers set these triggers by name and LadderReel compares the state name, so all sides must
    /// use these constants.
    /// </summary>
    public const string LadderShowTrigger = "show";
    public const string LadderBackTrigger = "back";
    public const string LadderUpState = "Up";
    public const string LadderDownState = "Down";

    /// <summary>How far the unrolled ladder hangs below the skids.</summary>
    public const float LadderLength = 5f;

    /// <summary>
    /// Shared by all helicopters built: change a node's scale or position for one helicopter, not
    /// its mesh.
    /// </summary>
    private static Mesh? s_body;
    private static Mesh? s_rotor;
    private static Mesh? s_tailRotor;
    private static Mesh? s_ladder;
    private static AnimatorController? s_ladderController;

    public static HelicopterParts Build(string name)
    {
        var root = new GameObject(name);
        // TemWorkerTemplates finds this node by the name "Model" and scales it to 0.7. The rotors
        // and ladder hang below it and shrink along, so the site ladder is 5 * 0.7 = 3.5 long.
        var model = new GameObject("Model", root.Transform);
        WorkerFigures.Renderer(model.Transform, "Body", s_body ??= BuildBody());
        Spinning(model.Transform, "Rotor", new Vector3(0f, 2.55f, 0f), s_rotor ??= BuildRotor(), new Vector3(0f, 360f, 0f), 0.35f);
        // Turns about X because its blades are thin on X and sweep the YZ plane.
        Spinning(model.Transform, "TailRotor", new Vector3(0.3f, 1.75f, -5.3f), s_tailRotor ??= BuildTailRotor(), new Vector3(360f, 0f, 0f), 0.2f);

        var ladder = new GameObject("Tizi", model.Transform);
        ladder.Transform.LocalPosition = new Vector3(0.9f, 0.2f, 0.4f);
        WorkerFigures.Renderer(ladder.Transform, "Rope", s_ladder ??= BuildLadder());
        var animator = ladder.AddComponent<Animator>();
        animator.Controller = s_ladderController ??= BuildLadderController();
        // LadderReel reads this animator in every Update, so it must be assigned here.
        ladder.AddComponent<LadderReel>().animator = animator;
        // The same 0.001 that LadderReel clamps to when rolling up, so the first unrolling starts
        // from the rolled-up size.
        ladder.Transform.LocalScale = new Vector3(1f, 0.001f, 1f);
        ladder.SetActive(false);
        return new HelicopterParts(root, ladder.Transform, animator);
    }

    private static void Spinning(Transform parent, string name, Vector3 at, Mesh mesh, Vector3 turn, float seconds)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = at;
        WorkerFigures.Renderer(node.Transform, name + "Mesh", mesh);
        var spin = node.AddComponent<RotateHelper>();
        spin.rotation = turn;
        spin.duration = seconds;
        // Started last, once the turn and its duration are set.
        spin.PlayRotate();
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#FFC107") };
        b.AddBeveledBox(new Vector3(0f, 1.3f, 0.4f), new Vector3(2.2f, 1.9f, 3.6f), 0.45f);
        b.CurrentColor = Color.FromHex("#FFB300");
        b.AddBeveledBox(new Vector3(0f, 1.25f, 2.3f), new Vector3(1.9f, 1.5f, 0.8f), 0.4f);
        b.CurrentColor = Color.FromHex("#81D4FA");
        b.AddBox(new Vector3(0f, 1.65f, 2.62f), new Vector3(1.6f, 0.75f, 0.2f));
        // The cabin's side lies at x = 1.1 and the pane spans 1.085 to 1.135, so it stands 0.035
        // proud instead of being hidden in the wall.
        b.AddBox(new Vector3(1.11f, 1.6f, 1.0f), new Vector3(0.05f, 0.7f, 1.4f));
        b.AddBox(new Vector3(-1.11f, 1.6f, 1.0f), new Vector3(0.05f, 0.7f, 1.4f));
        b.CurrentColor = Color.FromHex("#E65100");
        b.AddBox(new Vector3(0f, 0.95f, 0.4f), new Vector3(2.25f, 0.18f, 3.5f));
        b.CurrentColor = Color.FromHex("#FFC107");
        b.AddCylinder(new Vector3(0f, 1.6f, -1.2f), 0.45f, 0.22f, 1f, 10);
        // Lays the boom's Y axis along -Z, towards the tail. The rotation must come first: the
        // other way round it would also turn the offset, moving (0, 1.65, -1.3) to (0, -1.3,
        // -1.65).
        b.CurrentTransform = Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.65f, -1.3f);
        b.AddCylinder(Vector3.Zero, 0.35f, 0.16f, 4f, 10);
        // Without this reset the fin, mast and skids below would be turned and shifted like the
        // boom.
        b.CurrentTransform = Matrix4x4.Identity;
        b.CurrentColor = Color.FromHex("#E65100");
        b.AddBox(new Vector3(0f, 2.2f, -5.2f), new Vector3(0.12f, 1.1f, 0.6f));
        b.CurrentColor = Color.FromHex("#455A64");
        b.AddCylinder(new Vector3(0f, 2.3f, 0.4f), 0.18f, 0.18f, 0.3f, 8);
        b.AddBox(new Vector3(0.75f, 0.05f, 0.4f), new Vector3(0.12f, 0.1f, 3.4f));
        b.AddBox(new Vector3(-0.75f, 0.05f, 0.4f), new Vector3(0.12f, 0.1f, 3.4f));
        // The struts span y = 0.05 to 0.55, from inside the skids to above the cabin's underside
        // at 0.35, which leaves no gap.
        b.AddBox(new Vector3(0.7f, 0.3f, -0.3f), new Vector3(0.08f, 0.5f, 0.08f));
        b.AddBox(new Vector3(-0.7f, 0.3f, -0.3f), new Vector3(0.08f, 0.5f, 0.08f));
        b.AddBox(new Vector3(0.7f, 0.3f, 1.1f), new Vector3(0.08f, 0.5f, 0.08f));
        b.AddBox(new Vector3(-0.7f, 0.3f, 1.1f), new Vector3(0.08f, 0.5f, 0.08f));
        return b.ToMesh("HelicopterBody");
    }

    private static Mesh BuildRotor()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#37474F") };
        b.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(7.5f, 0.06f, 0.32f));
        b.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, 0.06f, 7.5f));
        b.AddCylinder(Vector3.Zero, 0.25f, 0.2f, 0.2f, 8);
        return b.ToMesh("HelicopterRotor");
    }

    private static Mesh BuildTailRotor()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#37474F") };
        b.AddBox(Vector3.Zero, new Vector3(0.06f, 1.3f, 0.16f));
        b.AddBox(Vector3.Zero, new Vector3(0.06f, 0.16f, 1.3f));
        return b.ToMesh("HelicopterTailRotor");
    }

    /// <summary>Two ropes with rungs, hanging down from the node: scaled on Y to roll it up and out.</summary>
    private static Mesh BuildLadder()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#8D6E63") };
        // Centred half a length down, so the top stays at the node's origin and scaling Y pulls
        // the lower end up.
        b.AddBox(new Vector3(-0.3f, -LadderLength / 2f, 0f), new Vector3(0.06f, LadderLength, 0.06f));
        b.AddBox(new Vector3(0.3f, -LadderLength / 2f, 0f), new Vector3(0.06f, LadderLength, 0.06f));
        b.CurrentColor = Color.FromHex("#D7CCC8");
        // Gives 11 rungs, from 0.4 to 4.9 below the node; the next, at 5.35, would miss the ropes.
        for (var y = 0.4f; y < LadderLength; y += 0.45f)
        {
            b.AddBox(new Vector3(0f, -y, 0f), new Vector3(0.62f, 0.06f, 0.08f));
        }

        return b.ToMesh("HelicopterLadder");
    }

    private static AnimatorController BuildLadderController()
    {
        var controller = new AnimatorController("HelicopterLadder")
            .AddState(LadderUpState, new AnimationClip(LadderUpState, 1f))
            .AddState(LadderDownState, new AnimationClip(LadderDownState, 1f));
        // These two triggers are the only transitions added, so the ladder stays down until "back"
        // is set.
        controller.AddTriggerFromAny(LadderShowTrigger, LadderDownState);
        controller.AddTriggerFromAny(LadderBackTrigger, LadderUpState);
        return controller;
    }
}
