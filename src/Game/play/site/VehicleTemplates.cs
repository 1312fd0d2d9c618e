/*
 * Builds the delivery bus and van for each world in code and registers them as pooled templates.
 * Bus and Van only describe a shape: body mesh, door mesh, door position and seat position. The
 * shared Build turns that description into a game object with a path follower, a separate door and
 * a row of hidden passengers, and wires them into a WorkerCar, which later moves the vehicle,
 * hides the door at the stop and picks the passenger to show.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The pooled delivery vehicles "Objs/TBus" + world and "Objs/TCar" + world: a bus for the first delivery and the
/// pick-up, a van for later deliveries, each in its world's colours, with a door on the side facing the site and one
/// passenger figure per worker look behind the windows. They face +Z and drive along their paths.
/// </summary>
public static class VehicleTemplates
{
    /// <summary>
    /// Must not exceed the number of entries in BusBody and CarBody: a world without a colour would
    /// register without complaint and throw only when its vehicle is built.
    /// </summary>
    public const int Worlds = 2;

    /// <summary>Passenger figures: one per tool, then the skinned look.</summary>
    public const int Passengers = WorkerLook.SkinPassenger + 1;

    private static readonly Color[] BusBody = [new(0.99f, 0.77f, 0.13f), new(0.16f, 0.62f, 0.68f)];
    private static readonly Color[] CarBody = [new(0.86f, 0.24f, 0.2f), new(0.95f, 0.95f, 0.93f)];
    private static readonly Color Glass = new(0.24f, 0.36f, 0.5f);
    private static readonly Color Tyre = new(0.13f, 0.13f, 0.14f);
    private static readonly Color Trim = new(0.85f, 0.86f, 0.88f);

    /// <summary>Which side of a vehicle driving along +X faces the site (+Z): its local −X.</summary>
    private static readonly float SiteSide = MathF.Sign(Vector3.Transform(-Vector3.UnitX, Mathf.LookRotation(Vector3.UnitX)).Z) >= 0 ? -1f : 1f;

    public static void Register()
    {
        for (var world = 0; world < Worlds; world++)
        {
            // The lambdas run long after the loop, and a for loop shares one variable between its
            // passes. Without this copy both worlds would build with world 2, past the end of the
            // colour arrays.
            var w = world;
            Register(WorkerTransporter.BusPrefix + w.ToString(CultureInfo.InvariantCulture), () => Bus(w));
            Register(WorkerTransporter.CarPrefix + w.ToString(CultureInfo.InvariantCulture), () => Van(w));
        }
    }

    /// <summary>
    /// The shape is worked out inside the template's factory, so registering creates no meshes.
    /// </summary>
    private static void Register(string name, Func<(MeshBuilder Body, MeshBuilder Door, Vector3 DoorAt, float SeatZ, float SeatY)> shape) =>
        Resources.RegisterTemplate(ObjRes.TemplateFolder + name, () => Build(name, shape()));

    private static GameObject Build(string name, (MeshBuilder Body, MeshBuilder Door, Vector3 DoorAt, float SeatZ, float SeatY) shape)
    {
        var root = new GameObject(name);
        var follower = root.AddComponent<PathFollower>();
        WorkerFigures.Renderer(root.Transform, "Body", shape.Body.ToMesh(name + "Body"));
        // A separate object, because WorkerCar switches the door off at the stop while the body
        // stays visible.
        var door = new GameObject("Door", root.Transform);
        door.Transform.LocalPosition = shape.DoorAt;
        WorkerFigures.Renderer(door.Transform, "DoorMesh", shape.Door.ToMesh(name + "Door"));
        var car = root.AddComponent<WorkerCar>();
        car.ObjName = name;
        car.moveCompment = follower;
        car.door = door;
        car.workers = new GameObject[Passengers];
        // The index here is the number WorkerLook.Passenger yields: 0 to 3 for the tools in crew
        // colours, 4 for a skin in engineer colours. All share one seat and start hidden, since
        // WorkerCar shows the one whose index matches.
        for (var i = 0; i < Passengers; i++)
        {
            var seat = new GameObject("Seat" + i, root.Transform);
            seat.Transform.LocalPosition = new Vector3(0f, shape.SeatY, shape.SeatZ);
            var look = i == WorkerLook.SkinPassenger ? WorkerFigures.Engineer : WorkerFigures.Crew;
            var passenger = WorkerFigures.BuildSeated(seat.Transform, look);
            passenger.SetActive(false);
            car.workers[i] = passenger;
        }

        return root;
    }

    private static (MeshBuilder, MeshBuilder, Vector3, float, float) Bus(int world)
    {
        const float length = 6.2f;
        const float width = 2.1f;
        var b = new MeshBuilder { CurrentColor = BusBody[world] };
        b.AddBeveledBox(new Vector3(0f, 1.35f, 0f), new Vector3(width, 1.95f, length), 0.22f);
        b.CurrentColor = Trim;
        b.AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(width + 0.04f, 0.22f, length + 0.04f));
        b.CurrentColor = Glass;
        // Gives five panes, centred at -2.2, -1.2, -0.2, 0.8 and 1.8. Each box runs through the
        // whole body and stands 0.02 proud, so it glazes both sides at once and does not share a
        // plane with the wall.
        for (var z = -2.2f; z <= 1.8f; z += 1.0f)
        {
            b.AddBox(new Vector3(0f, 1.7f, z), new Vector3(width + 0.04f, 0.65f, 0.82f));
        }

        b.AddBox(new Vector3(0f, 1.65f, length / 2f), new Vector3(width - 0.3f, 0.8f, 0.06f));
        b.CurrentColor = new Color(1f, 0.95f, 0.7f);
        b.AddBox(new Vector3(-0.7f, 0.85f, length / 2f + 0.02f), new Vector3(0.32f, 0.2f, 0.05f));
        b.AddBox(new Vector3(0.7f, 0.85f, length / 2f + 0.02f), new Vector3(0.32f, 0.2f, 0.05f));
        AddWheels(b, width, [-2f, 2f], 0.42f);
        var door = new MeshBuilder { CurrentColor = BusBody[world] * new Color(0.85f, 0.85f, 0.85f) };
        door.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.06f, 1.6f, 0.9f));
        door.CurrentColor = Glass;
        // Pushed 0.02 towards the outside, so the pane shows on the door's outer face.
        door.AddBox(new Vector3(SiteSide * 0.02f, 0.3f, 0f), new Vector3(0.06f, 0.7f, 0.65f));
        // The last two numbers are the seat's Z, then its Y; both are floats, so the compiler
        // would not notice a swap.
        return (b, door, new Vector3(SiteSide * (width / 2f + 0.02f), 1.25f, 2.2f), 0.2f, 0.45f);
    }

    private static (MeshBuilder, MeshBuilder, Vector3, float, float) Van(int world)
    {
        const float length = 4.4f;
        const float width = 1.9f;
        var b = new MeshBuilder { CurrentColor = CarBody[world] };
        // The load box spans z -2.2 to 1.4 and the bonnet below 1.3 to 2.2; the 0.1 overlap hides
        // the joint.
        b.AddBeveledBox(new Vector3(0f, 1.0f, -0.4f), new Vector3(width, 1.3f, length - 0.8f), 0.2f);
        b.AddBeveledBox(new Vector3(0f, 0.8f, length / 2f - 0.45f), new Vector3(width, 0.9f, 0.9f), 0.2f);
        b.CurrentColor = Glass;
        b.AddBox(new Vector3(0f, 1.35f, 1.35f), new Vector3(width - 0.2f, 0.55f, 0.06f));
        b.AddBox(new Vector3(0f, 1.3f, 0.7f), new Vector3(width + 0.04f, 0.5f, 0.9f));
        b.CurrentColor = Trim;
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(width + 0.04f, 0.18f, length + 0.02f));
        AddWheels(b, width, [-1.45f, 1.45f], 0.42f);
        var door = new MeshBuilder { CurrentColor = CarBody[world] * new Color(0.85f, 0.85f, 0.85f) };
        door.AddBox(Vector3.Zero, new Vector3(0.06f, 1.1f, 1.2f));
        return (b, door, new Vector3(SiteSide * (width / 2f + 0.02f), 1f, -0.6f), 0.6f, 0.15f);
    }

    /// <summary>A pair of tyres on each axle across a body of <paramref name="width"/>.</summary>
    internal static void AddWheels(MeshBuilder b, float width, float[] axles, float radius)
    {
        b.CurrentColor = Tyre;
        foreach (var z in axles)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The cylinder grows from its base along +Y, and the quarter turn lays it along
                // -X. The right tyre therefore starts 0.24 further out and grows back to the body,
                // while the left one starts at the body and grows away. On the 2.1 wide bus both
                // cover 1.05 to 1.29 from the middle. Lifting by the radius puts the tread on the
                // ground at y 0.
                b.CurrentTransform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * width / 2f + (side > 0 ? 0.24f : 0f), radius, z);
                b.AddCylinder(Vector3.Zero, radius, radius, 0.24f, 14);
            }
        }

        // The builder keeps its transform, so shapes added afterwards would come out turned and
        // shifted without this reset.
        b.CurrentTransform = Matrix4x4.Identity;
    }
}
