/*
 * Builds a development scene for checking content by hand. Build sets up the language, camera and
 * light, then the mesh and path probes with their marker templates, the pause keys, and last the
 * interface. The interface's buttons open a puzzle, count resets, load the game's next scene or
 * quit. Nothing is kept in static state beyond constants: the button listeners hold the objects
 * they need, and the puzzle layer's children tell whether a puzzle is already open.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The development scene of content checks, reached only with its setting: a mesh with its vertices marked, a path
/// whose waypoints key 0 lays, the screw puzzle of any model, the side games' reset counter, the pause keys and a
/// plain tap surface. "Play" goes on to the game's own start.
/// </summary>
public static class TestBenchScene
{
    public const string MeshProbeName = "MeshProbe";
    public const string PathProbeName = "PathProbe";
    public const string PuzzleStageName = "PuzzleStage";

    private static readonly Color Face = new(0.25f, 0.4f, 0.65f);
    /// <summary>
    /// Far below the probes around the origin, so the puzzle's objects and the bench's own stay
    /// apart.
    /// </summary>
    private static readonly Vector3 PuzzleStagePosition = new(0f, -2000f, 0f);

    public static void Build(Scene scene)
    {
        _ = scene;

        // The bench comes before the start-up that loads the language; the puzzle's texts need it.
        EarlyTexts.EnsureLanguage();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = new Color(0.17f, 0.2f, 0.26f);
        // Above and behind the origin, turned towards a point between the mesh probe on the left
        // and the path on the right.
        camera.Transform.Position = new Vector3(0f, 4.5f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0f));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);

        BuildMeshProbe();
        BuildPathProbe();
        new GameObject("TestAd").AddComponent<TestAd>();
        BuildInterface();
    }

    private static void BuildMeshProbe()
    {
        var probe = new GameObject(MeshProbeName);
        probe.Transform.Position = new Vector3(-1.2f, 1f, 0f);
        probe.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f));
        probe.AddComponent<MeshFilter>().SharedMesh = builder.ToMesh("ProbeBox");
        probe.AddComponent<MeshRenderer>().SharedMaterial = new Material("ProbeBox", new Color(0.55f, 0.62f, 0.72f));
        // Added after the mesh and material are in place; the template is what marks the box's
        // vertices.
        probe.AddComponent<TestReadMesh>().template = Marker("Bench/VertexMarker", 0.14f, new Color(0.95f, 0.3f, 0.25f));
    }

    private static void BuildPathProbe()
    {
        var authored = new GameObject("AuthoredPath");
        authored.Transform.Position = new Vector3(1.8f, 0.05f, 0f);
        var path = authored.AddComponent<MovePath>();
        path.SetWaypoints(PathType.Curved, [new Vector3(0f, 0f, -1.2f), new Vector3(1f, 0f, -0.2f), new Vector3(0.4f, 0f, 1.2f), new Vector3(-0.6f, 0f, 2f)]);
        var probe = new GameObject(PathProbeName);
        var testt = probe.AddComponent<Testt>();
        // The probe is only given the path and the marker here; no waypoint is laid while the
        // scene is built.
        testt.bPath = path;
        testt.marker = Marker("Bench/WaypointMarker", 0.22f, new Color(0.98f, 0.82f, 0.25f));
    }

    /// <summary>
    /// The marker's construction is handed to the template as a function, with the size and colour
    /// kept for it.
    /// </summary>
    private static Template Marker(string path, float size, Color colour) => new(path, () =>
    {
        // The object takes the part after the last slash: "Bench/VertexMarker" gives
        // "VertexMarker". Without a slash LastIndexOf gives -1, so the range starts at 0 and the
        // whole path is the name.
        var marker = new GameObject(path[(path.LastIndexOf('/') + 1)..]);
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(size));
        marker.AddComponent<MeshFilter>().SharedMesh = builder.ToMesh(marker.Name);
        marker.AddComponent<MeshRenderer>().SharedMaterial = new Material(marker.Name, colour);
        return marker;
    });

    private static void BuildInterface()
    {
        var canvas = UIFactory.CreateCanvas("BenchUI");
        var root = RectTransform.Of(canvas.GameObject);
        // Fully transparent, there to receive taps. It is created first so that the buttons made
        // later lie above it and get their own presses.
        var surface = UIFactory.Image("TapSurface", root.Transform, null, new Color(0f, 0f, 0f, 0f));
        surface.RectTransform.Stretch();
        surface.GameObject.AddComponent<TestInputReceiver>();

        var title = UIFactory.Text("Title", root.Transform, "Test bench", 64f, Color.White, 1000f, 110f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f));
        var hint = UIFactory.Text("Hint", root.Transform, "The box shows its vertices. Keys: 0 lays the path's waypoints, A pauses, D goes on.", 32f, new Color(0.82f, 0.85f, 0.92f), 980f, 110f);
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f));
        hint.Bold = false;

        var puzzleLayer = UIFactory.Stretched("PuzzleLayer", root.Transform);
        var stage = new GameObject(PuzzleStageName);
        stage.Transform.Position = PuzzleStagePosition;
        var models = Enum.GetValues<ModelType1>();
        for (var i = 0; i < models.Length; i++)
        {
            // Each listener needs its own model; capturing i would give all of them its final
            // value.
            var model = models[i];
            // Four to a row, 240 wide with gaps of 15: x runs -382, -127, 128, 383. The
            // whole-number i / 4 picks the row, so model 5 lands at x = -127, y = 440.
            var button = Button(root.Transform, "Puzzle" + model, model.ToString(), (i % 4 * 255f) - 382f, 560f - (i / 4 * 120f), 240f);
            button.OnClick.AddListener(() => OpenPuzzle(model, puzzleLayer.GameObject, stage));
        }

        var resetter = canvas.GameObject.AddComponent<MiniGameTestButton>();
        var reset = Button(root.Transform, "ResetData", "Reset data (0)", -260f, 300f, 480f);
        var resetLabel = reset.GameObject.GetComponentInChildren<Text>()!;
        // The label follows the counter's callback, so it changes both on a press and when the
        // counter's time runs out.
        resetter.Changed = count => resetLabel.Value = "Reset data (" + count.ToString(CultureInfo.InvariantCulture) + ")";
        reset.OnClick.AddListener(resetter.ClickResetDataButton);
        var play = Button(root.Transform, "Play", "Play", 260f, 300f, 480f);
        // The next scene is worked out at the press, not while the bench is built.
        play.OnClick.AddListener(static () => SceneManager.LoadScene(Configs.NextScene(Configs.ChannelConfig)));
        var quit = Button(root.Transform, "Quit", "Quit", 0f, 170f, 480f);
        quit.OnClick.AddListener(Application.Quit);
        // The layer was created before the buttons below the models, so it is moved to the end to
        // draw an open puzzle over all of them.
        puzzleLayer.Transform.SetAsLastSibling();
    }

    private static void OpenPuzzle(ModelType1 model, GameObject uiRoot, GameObject stage)
    {
        // A child in the layer means that a puzzle is open; a further press is ignored until it
        // has closed.
        if (uiRoot.Transform.Children.Count > 0)
        {
            return;
        }

        // The fields are filled after the component is added, which relies on NingluosiTest
        // reading them in Start rather than in Awake; with no roots it would just log a warning.
        // Its camera is left null.
        var test = new GameObject("NingluosiTest").AddComponent<NingluosiTest>();
        test.Type = model;
        test.uiroot = uiRoot;
        test.sceneroot = stage;
    }

    private static Button Button(Transform parent, string name, string label, float x, float y, float width)
    {
        var button = UIFactory.Button(name, parent, label, Face, width, 100f);
        // Anchor and pivot are both at the bottom centre: x is measured from the canvas's middle
        // to the button's middle, y from the canvas's bottom edge to the button's.
        RectTransform.Of(button.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, y));
        return button;
    }
}
