/*
 * Builds the ad car's object in code and registers one template per world under the name
 * BrickCarSpawn asks for. Register has to run before the first car is requested; each Build call
 * then assembles a new body, hinged bed, tap collider and animator, and finally wires them into an
 * ADBrickCar. Driving, waiting and delivering are left to that component, while all cars share one
 * animator controller.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The pooled ad brick cars "Objs/BrickCar" + world: a tipper truck, its cab in the world's colour and its bed heaped
/// with bricks, facing +Z. Its whole body is one collider tagged "BrickCar", so a tap anywhere on it reaches it.
/// </summary>
public static class BrickCarTemplate
{
    /// <summary>
    /// BrickCarSpawn clamps the user's world to 0..Worlds - 1, so world 5 gets "BrickCar1". Cab
    /// needs a colour for each of these indices, or Build throws.
    /// </summary>
    public const int Worlds = 2;
    public const string WaitState = "Wait";
    public const string WorkingState = "Working";
    public const string MoveOutState = "MoveOut";

    private static readonly Color[] Cab = [new(0.98f, 0.62f, 0.1f), new(0.25f, 0.6f, 0.3f)];
    private static readonly Color BedColor = new(0.42f, 0.44f, 0.48f);
    private static readonly Color BrickColor = new(0.78f, 0.33f, 0.22f);
    private static readonly Color Glass = new(0.24f, 0.36f, 0.5f);

    private static AnimatorController? s_controller;

    public static void Register()
    {
        for (var world = 0; world < Worlds; world++)
        {
            // The factory runs after the loop has moved on, so it must capture a copy; the loop
            // variable itself would read 2 by then and overrun Cab.
            var w = world;
            var name = BrickCarSpawn.CarPrefix + w.ToString(CultureInfo.InvariantCulture);
            Resources.RegisterTemplate(ObjRes.TemplateFolder + name, () => Build(name, w));
        }
    }

    public static GameObject Build(string name, int world)
    {
        var root = new GameObject(name) { Tag = SceneTapTags.BrickCar };
        var follower = root.AddComponent<PathFollower>();
        var body = new MeshBuilder { CurrentColor = Cab[world] };
        body.AddBeveledBox(new Vector3(0f, 1.35f, 2.1f), new Vector3(2.1f, 1.7f, 1.6f), 0.2f);
        body.CurrentColor = Glass;
        body.AddBox(new Vector3(0f, 1.7f, 2.92f), new Vector3(1.8f, 0.6f, 0.04f));
        body.CurrentColor = BedColor;
        body.AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(2.1f, 0.3f, 5.8f));
        VehicleTemplates.AddWheels(body, 2.1f, [-1.8f, 2.1f], 0.45f);
        WorkerFigures.Renderer(root.Transform, "Body", body.ToMesh(name + "Body"));

        // The bed tips about its back edge.
        var hinge = new GameObject("Bed", root.Transform).Transform;
        // Bed parts are placed relative to this hinge: the floor runs from z 0 to 3.4, which is
        // -2.8 to 0.6 on the car and stays behind the cab's back at 1.3.
        hinge.LocalPosition = new Vector3(0f, 0.75f, -2.8f);
        var bed = new MeshBuilder { CurrentColor = Cab[world] * new Color(0.8f, 0.8f, 0.8f) };
        bed.AddBox(new Vector3(0f, 0.05f, 1.7f), new Vector3(2.1f, 0.1f, 3.4f));
        bed.AddBox(new Vector3(-1.02f, 0.45f, 1.7f), new Vector3(0.06f, 0.8f, 3.4f));
        bed.AddBox(new Vector3(1.02f, 0.45f, 1.7f), new Vector3(0.06f, 0.8f, 3.4f));
        bed.AddBox(new Vector3(0f, 0.45f, 3.38f), new Vector3(2.1f, 0.8f, 0.06f));
        bed.CurrentColor = BrickColor;
        // Each row lies 0.1 higher and 1.05 further forward than the last, so row 2 sits at y
        // 0.48, z 2.7 and ends at 3.16, short of the front wall.
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                bed.AddBox(new Vector3((col - 1) * 0.62f, 0.28f + row * 0.1f, 0.6f + row * 1.05f), new Vector3(0.56f, 0.28f, 0.92f));
            }
        }

        WorkerFigures.Renderer(hinge, "BedMesh", bed.ToMesh(name + "Bed"));
        // As a child of the hinge it tips with the bed, so delivered bricks start from the bed's
        // current pose.
        var brickStart = new GameObject("BrickPos", hinge).Transform;
        brickStart.LocalPosition = new Vector3(0f, 1.2f, 1.7f);

        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 1.2f, 0f);
        collider.Size = new Vector3(2.6f, 2.6f, 6.4f);

        var animator = root.AddComponent<Animator>();
        animator.Controller = s_controller ??= new AnimatorController("BrickCar")
            .AddState(WaitState, new AnimationClip(WaitState, 1f))
            .AddState(WorkingState, new AnimationClip(WorkingState, 1f))
            .AddState(MoveOutState, new AnimationClip(MoveOutState, 1f))
            .AddTriggerFromAny(ADBrickCar.WorkingTrigger, WorkingState)
            .AddTriggerFromAny(ADBrickCar.MoveOutTrigger, MoveOutState);

        var car = root.AddComponent<ADBrickCar>();
        car.ObjName = name;
        // ADBrickCar uses moveCompment and brickPos without null checks, so both must be set
        // before the car is sent off.
        car.moveCompment = follower;
        car.animator = animator;
        car.bed = hinge;
        car.brickPos = brickStart;
        return root;
    }
}
