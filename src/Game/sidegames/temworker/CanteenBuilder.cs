/*
 * Assembles a small 3D scene in code and wires up the references its components run on. Build
 * makes the root at Origin, hangs meshes, marker points, the cook, the helicopter, a label and a
 * camera beneath it, and returns the view that holds them. The meshes and the marker points are
 * written separately but must agree, because walkers go in straight lines from point to point and
 * don't steer around furniture. The cook and the pot come from CanteenTemplates, which in turn
 * calls Dish for the plate in the cook's hands.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// Builds the canteen beside a building site, far enough away that the site's camera never sees it: a tiled
/// courtyard with the kitchen, the serving counter and the cook, the tables, the helicopter pad with the parked
/// helicopter and its more-seats marker, and the canteen's own camera. Its points are in canteen coordinates
/// around <see cref="Origin"/>; the camera looks along +Z, so the queue runs away from it.
/// </summary>
public static class CanteenBuilder
{
    /// <summary>
    /// Build gives this position to the root, so QueuePoint at local z 6.4 ends up at world z
    /// -2993.6. The root can be moved but not rotated: FoodWorkerSpawn adds its queue spacing along
    /// world Z.
    /// </summary>
    public static readonly Vector3 Origin = new(0f, 0f, -3000f);
    public const float CameraDepth = 1f;
    public const string TishiTag = "TemTishi";

    private static readonly Color TileA = Color.FromHex("#F3E5C8");
    private static readonly Color TileB = Color.FromHex("#E6D2AA");
    private static readonly Color Wall = Color.FromHex("#FFCC80");
    private static readonly Color Trim = Color.FromHex("#8D6E63");

    public static TemWorkerGameView Build()
    {
        var root = new GameObject("TemWorkerGame");
        root.Transform.Position = Origin;
        var t = root.Transform;
        AddMesh(t, "Courtyard", Courtyard());
        AddMesh(t, "Kitchen", Kitchen());
        AddMesh(t, "Tables", Tables());
        AddMesh(t, "Pad", Pad());

        var spawnNode = new GameObject("FoodWorkerSpawn", t);
        var spawn = spawnNode.AddComponent<FoodWorkerSpawn>();
        spawn.workerSpawnPoint = Point(t, "WorkerSpawnPoint", new Vector3(-1.5f, 0f, 25f));
        // Slot 0 of the queue, just behind the counter, whose top ends at z 5.825. Later slots
        // follow every 1.3 along +Z, so slot 3 stands at z 10.3. The x of -1.5 matches the dish on
        // the counter.
        spawn.queuepoint = Point(t, "QueuePoint", new Vector3(-1.5f, 0f, 6.4f));
        // This lies on the rear bench of the first table, which spans z 6.45 to 6.95. FoodWorker
        // turns to face -Z on arrival, which is towards that table, so a point on the front bench
        // would seat the diner facing away from it.
        spawn.eatFoodPoint = Point(t, "EatFoodPoint", new Vector3(4.2f, 0f, 6.6f));
        // Walked in array order. The first two keep to x 6.3 and 6.6, clear of the tables, which
        // end at x 5.7. The last lies on the pad, about 2.1 from its centre, and UpdateToHlcWorker
        // takes the worker away there.
        spawn.hlcPoints =
        [
            Point(t, "HlcPoint0", new Vector3(6.3f, 0f, 9f)),
            Point(t, "HlcPoint1", new Vector3(6.6f, 0f, 16f)),
            Point(t, "HlcPoint2", new Vector3(4.6f, 0f, 19.6f)),
        ];
        spawn.cook = AddCook(t);

        var view = root.AddComponent<TemWorkerGameView>();
        view.foodWorkerSpawn = spawn;
        view.helicopter = AddHelicopter(t, new Vector3(3.6f, 0f, 21.5f));
        view.tapIcon = AddSeatsHint(view.helicopter.Transform);
        view.maxSeats = AddSeatsLabel(t, new Vector3(-3.4f, 0.2f, 23f));
        view.gameCamera = AddCamera(t);
        return view;
    }

    private static GameObject AddCamera(Transform parent)
    {
        var go = new GameObject("TemCamera", parent);
        go.Transform.LocalPosition = new Vector3(0f, 24f, -17f);
        // LookAt is given a world point, so the local target goes through the root's transform:
        // (0, 0, 11) becomes (0, 0, -2989). From 24 up and 28 back, this tilts the view down by
        // about 41 degrees.
        go.Transform.LookAt(parent.TransformPoint(new Vector3(0f, 0f, 11f)));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.FarClipPlane = 150f;
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.Sky;
        return go;
    }

    private static Cook AddCook(Transform parent)
    {
        var start = Point(parent, "CookStartPos", new Vector3(-5.4f, 0f, 2.9f));
        var mid = Point(parent, "CookMidPos", new Vector3(-3.8f, 0f, 4.1f));
        var food = Point(parent, "CookFoodPos", new Vector3(-1.6f, 0f, 4.2f));
        var figure = CanteenTemplates.BuildCook(parent);
        // The start marker has no turn of its own, so the cook faces +Z, towards the stove.
        // Cook.OnBackToPoint restores the same position and rotation after each meal.
        figure.Transform.Position = start.Position;
        figure.Transform.Rotation = start.Rotation;
        var cook = figure.GetComponent<Cook>()!;
        cook.startPos = start;
        cook.midPos = mid;
        cook.foodPos = food;
        // The counter's white top ends at y 1.07, so the dish rests 0.01 above it. It starts
        // hidden; Cook shows it when the carried plate is put down and hides it again in
        // CookStart.
        cook.deskFood = Dish(parent, "DeskFood", new Vector3(-1.5f, 1.08f, 5.3f));
        cook.deskFood.SetActive(false);
        cook.cooker = [CanteenTemplates.BuildPot(parent, new Vector3(-5.6f, 1.05f, 4.2f))];
        return cook;
    }

    /// <summary>
    /// Makes the food as its own node, so SetActive on the returned object hides the mesh child
    /// with it. The cook's hands and the counter each get one, and serving swaps which is visible
    /// instead of moving a dish. CurrentColor applies to the shapes added after it.
    /// </summary>
    public static GameObject Dish(Transform parent, string name, Vector3 local)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = local;
        var b = new MeshBuilder { CurrentColor = Color.White };
        b.AddCylinder(Vector3.Zero, 0.34f, 0.4f, 0.06f, 14);
        b.CurrentColor = Color.FromHex("#FFB74D");
        b.AddSphere(new Vector3(0f, 0.1f, 0f), 0.22f, 4, 10);
        b.CurrentColor = Color.FromHex("#66BB6A");
        b.AddSphere(new Vector3(0.14f, 0.12f, 0.08f), 0.1f, 3, 6);
        WorkerFigures.Renderer(node.Transform, name + "Mesh", b.ToMesh("Dish"));
        return node;
    }

    private static CanteenHelicopter AddHelicopter(Transform parent, Vector3 local)
    {
        var node = new GameObject("Helicopter", parent);
        node.Transform.LocalPosition = local;
        // CanteenHelicopter flies the model along its local Z, so this quarter turn makes it leave
        // sideways across the camera's view, which runs along +Z.
        node.Transform.LocalRotation = Mathf.Euler(0f, -90f, 0f);
        var parts = HelicopterModel.Build("Model");
        // The model is a child because the flight moves and hides only the model. The node keeps
        // the pad position, the collider and the icon, and Reset can put the model back at local
        // zero.
        parts.Root.Transform.SetParent(node.Transform, false);
        var animator = node.AddComponent<Animator>();
        animator.Controller = CanteenHelicopter.BuildController();
        var helicopter = node.AddComponent<CanteenHelicopter>();
        helicopter.animator = animator;
        helicopter.model = parts.Root;
        var hit = node.AddComponent<BoxCollider>();
        node.Tag = TishiTag;
        hit.Center = new Vector3(0f, 1.8f, -0.8f);
        hit.Size = new Vector3(4f, 4f, 9f);
        return helicopter;
    }

    /// <summary>A spinning, bobbing "+" over the helicopter that says more seats can be had.</summary>
    private static GameObject AddSeatsHint(Transform helicopter)
    {
        var node = new GameObject("TapIcon", helicopter);
        node.Transform.LocalPosition = new Vector3(0f, 4.6f, 0f);
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#43A047") };
        b.AddBeveledBox(Vector3.Zero, new Vector3(1.6f, 0.5f, 0.3f), 0.1f);
        b.AddBeveledBox(Vector3.Zero, new Vector3(0.5f, 1.6f, 0.3f), 0.1f);
        WorkerFigures.Renderer(node.Transform, "Plus", b.ToMesh("SeatsHint"));
        node.AddComponent<TWTishiTween>();
        return node;
    }

    private static TextMeshLocalize AddSeatsLabel(Transform parent, Vector3 local)
    {
        var node = new GameObject("MaxSeats", parent);
        node.Transform.LocalPosition = local;
        var text = node.AddComponent<TextMesh>();
        text.CharacterSize = 0.9f;
        text.Color = Color.White;
        text.OutlineWidth = 0.08f;
        text.OutlineColor = new Color(0.2f, 0.1f, 0.02f, 0.9f);
        var label = node.AddComponent<TextMeshLocalize>();
        label.text = text;
        label.key = "twSeats";
        return label;
    }

    private static Transform Point(Transform parent, string name, Vector3 local)
    {
        var node = new GameObject(name, parent);
        node.Transform.LocalPosition = local;
        return node.Transform;
    }

    private static void AddMesh(Transform parent, string name, MeshBuilder builder) =>
        WorkerFigures.Renderer(parent, name, builder.ToMesh("Canteen" + name));

    private static MeshBuilder Courtyard()
    {
        var b = new MeshBuilder();
        const float tile = 2f;
        for (var x = -9; x < 10; x++)
        {
            for (var z = -6; z < 15; z++)
            {
                // Neighbouring tiles differ by one in x + z, which gives the chequerboard. The sum
                // can be negative, and in C# -15 % 2 is -1, so the test compares with 0 and not
                // with 1.
                b.CurrentColor = (x + z) % 2 == 0 ? TileA : TileB;
                b.AddBox(new Vector3(x * tile, -0.1f, z * tile), new Vector3(tile, 0.2f, tile));
            }
        }

        // Low walls on three sides with a trim, and a back wall with windows.
        b.CurrentColor = Wall;
        b.AddBox(new Vector3(-9f, 1.2f, 12f), new Vector3(0.5f, 2.4f, 30f));
        b.AddBox(new Vector3(11f, 0.5f, 12f), new Vector3(0.5f, 1f, 30f));
        b.AddBox(new Vector3(1f, 2f, 27.5f), new Vector3(20.5f, 4f, 0.5f));
        b.CurrentColor = Trim;
        b.AddBox(new Vector3(-9f, 2.45f, 12f), new Vector3(0.6f, 0.12f, 30f));
        b.AddBox(new Vector3(1f, 4.05f, 27.5f), new Vector3(20.6f, 0.12f, 0.6f));
        b.CurrentColor = Color.FromHex("#81D4FA");
        // Gives windows at x -6, -1.5, 3 and 7.5; the next would be 12, past the limit.
        for (var x = -6f; x <= 8f; x += 4.5f)
        {
            b.AddBox(new Vector3(x, 2.3f, 27.2f), new Vector3(2.2f, 1.4f, 0.1f));
        }

        // The door the workers come in by, and green strips of garden beyond the walls.
        b.CurrentColor = Color.FromHex("#6D4C41");
        // Stands at the same x as the second window and covers its lower part: being 0.15 thick
        // against 0.1, its front is at z 27.125, ahead of the glass at 27.15.
        b.AddBox(new Vector3(-1.5f, 1.4f, 27.2f), new Vector3(2.4f, 2.8f, 0.15f));
        b.CurrentColor = Color.FromHex("#7CB342");
        b.AddBox(new Vector3(-16f, -0.12f, 12f), new Vector3(13f, 0.2f, 60f));
        b.AddBox(new Vector3(18f, -0.12f, 12f), new Vector3(13f, 0.2f, 60f));
        return b;
    }

    private static MeshBuilder Kitchen()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#78909C") };
        // The stove with its hot plates behind the cook, a worktop and a shelf with jars.
        b.AddBeveledBox(new Vector3(-5.6f, 0.5f, 4.2f), new Vector3(2.2f, 1f, 1.1f), 0.08f);
        b.CurrentColor = Color.FromHex("#37474F");
        b.AddCylinder(new Vector3(-5.1f, 1f, 4.2f), 0.3f, 0.3f, 0.04f, 12);
        b.AddCylinder(new Vector3(-6.2f, 1f, 4.2f), 0.3f, 0.3f, 0.04f, 12);
        b.CurrentColor = Color.FromHex("#B0BEC5");
        b.AddBeveledBox(new Vector3(-7.6f, 0.5f, 3.8f), new Vector3(1.3f, 1f, 3.6f), 0.08f);
        b.CurrentColor = Color.FromHex("#EF5350");
        b.AddCylinder(new Vector3(-7.7f, 1f, 3f), 0.22f, 0.2f, 0.5f, 10);
        b.CurrentColor = Color.FromHex("#FFEE58");
        b.AddCylinder(new Vector3(-7.6f, 1f, 4.4f), 0.2f, 0.2f, 0.4f, 10);

        // The serving counter between the cook and the queue.
        b.CurrentColor = Color.FromHex("#FF7043");
        b.AddBeveledBox(new Vector3(-2.2f, 0.5f, 5.3f), new Vector3(4.4f, 1f, 0.9f), 0.08f);
        b.CurrentColor = Color.FromHex("#FAFAFA");
        b.AddBox(new Vector3(-2.2f, 1.03f, 5.3f), new Vector3(4.6f, 0.08f, 1.05f));

        // A striped mat in front of the stove.
        for (var i = 0; i < 5; i++)
        {
            b.CurrentColor = i % 2 == 0 ? Color.FromHex("#E53935") : Color.White;
            b.AddBox(new Vector3(-7.2f + i * 0.9f, 0.02f, 2.9f), new Vector3(0.9f, 0.04f, 1.4f));
        }
        return b;
    }

    private static MeshBuilder Tables()
    {
        var b = new MeshBuilder();
        foreach (var z in new[] { 5.6f, 10.5f, 14.5f })
        {
            b.CurrentColor = Color.FromHex("#A1887F");
            b.AddBeveledBox(new Vector3(4.2f, 0.95f, z), new Vector3(3f, 0.12f, 1.3f), 0.04f);
            b.CurrentColor = Trim;
            b.AddBox(new Vector3(3f, 0.45f, z), new Vector3(0.14f, 0.9f, 0.14f));
            b.AddBox(new Vector3(5.4f, 0.45f, z), new Vector3(0.14f, 0.9f, 0.14f));
            b.CurrentColor = Color.FromHex("#4DB6AC");
            b.AddBeveledBox(new Vector3(4.2f, 0.45f, z + 1.1f), new Vector3(3f, 0.1f, 0.5f), 0.03f);
            b.AddBeveledBox(new Vector3(4.2f, 0.45f, z - 1.1f), new Vector3(3f, 0.1f, 0.5f), 0.03f);
        }

        // Potted plants along the low wall.
        foreach (var z in new[] { 2f, 9f, 16f, 23f })
        {
            b.CurrentColor = Color.FromHex("#BF6A3C");
            b.AddCylinder(new Vector3(9.8f, 0f, z), 0.45f, 0.55f, 0.7f, 10);
            b.CurrentColor = Color.FromHex("#43A047");
            b.AddSphere(new Vector3(9.8f, 1.2f, z), 0.75f, 5, 8);
        }

        return b;
    }

    private static MeshBuilder Pad()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#546E7A") };
        b.AddCylinder(new Vector3(3.6f, 0f, 21.5f), 4.2f, 4.2f, 0.06f, 28);
        // Stacked discs draw a ring: the yellow one has a radius of 3.6 and the grey one over it
        // 3.3, which leaves a yellow band 0.3 wide. Each starts higher than the one below so that
        // its top isn't hidden.
        b.CurrentColor = Color.FromHex("#FFEB3B");
        b.AddCylinder(new Vector3(3.6f, 0.06f, 21.5f), 3.6f, 3.6f, 0.02f, 28);
        b.CurrentColor = Color.FromHex("#546E7A");
        b.AddCylinder(new Vector3(3.6f, 0.07f, 21.5f), 3.3f, 3.3f, 0.02f, 28);
        b.CurrentColor = Color.White;
        b.AddBox(new Vector3(2.6f, 0.1f, 21.5f), new Vector3(0.35f, 0.02f, 2.6f));
        b.AddBox(new Vector3(4.6f, 0.1f, 21.5f), new Vector3(0.35f, 0.02f, 2.6f));
        b.AddBox(new Vector3(3.6f, 0.1f, 21.5f), new Vector3(2f, 0.02f, 0.35f));
        return b;
    }
}
