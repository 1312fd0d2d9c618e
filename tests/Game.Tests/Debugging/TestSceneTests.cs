/*
 * Drives the game from its launch scene to the home state, with the test scaffolding's setting off
 * or on, and checks which scaffolding exists and what it does. Start wires the game with an
 * environment lookup supplied by the test; RunUntil then steps frames until a condition holds or
 * the frame budget runs out. The game's state is static, so the constructor and Dispose both reset
 * the configuration, the preferences and the host. Helpers find components in the active scene,
 * which means a test has to wait for the right scene before using them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Play;
using Game.Tests.Platform;
using Game.UI;

namespace Game.Tests.Debugging;

/// <summary>
/// The test scaffolding lives only where its development setting puts it: the bench before the start and the
/// panel over each home visit. Played headless through the real start, with the setting off and on.
/// </summary>
public sealed class TestSceneTests : IDisposable
{
    /// <summary>
    /// Frame budgets follow from this length: 300 frames are ten game seconds, 60 are two.
    /// </summary>
    private const float Frame = 1f / 30f;

    private static readonly Type[] Scaffolding =
        [typeof(Test), typeof(TestAd), typeof(TestInputReceiver), typeof(TestReadMesh), typeof(Testt), typeof(NingluosiTest), typeof(MiniGameTestButton)];

    private readonly HeadlessHost _host;

    public TestSceneTests()
    {
        _host = GameTestHost.Create();
        ObjRes.CleanPool();
        ConfigModel.Clear();
        PlayerPrefs.Install(new MemoryKeyValueStore());
        Screen.ReportSize(540, 960, 96f);
    }

    public void Dispose()
    {
        // Installs a lookup without the setting, so a test that switched the scaffolding on does
        // not leave it on for the next.
        TestScene.Install(static _ => null);
        GameTestHost.Create();
        ConfigModel.Clear();
        PlayerPrefs.Install(new MemoryKeyValueStore());
    }

    [Fact]
    public void Without_the_setting_no_scene_of_the_game_holds_a_test_component()
    {
        Start(static _ => null);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Looks into each scene at the moment it loads, because one passed on the way home may be
        // gone by the time the run ends.
        SceneManager.SceneLoaded += scene =>
        {
            seen.Add(scene.Name);
            Assert.Empty(ScaffoldingIn(scene));
        };

        Assert.True(_host.RunUntil(AtHome, Frame, 300));
        Assert.False(SceneManager.HasScene(GameScenes.TestBench));
        Assert.DoesNotContain(GameScenes.TestBench, seen);
        // Searches the loaded scenes once more, which also catches a component added after its
        // scene had loaded.
        Assert.Empty(SceneManager.LoadedScenes.SelectMany(ScaffoldingIn));
    }

    [Fact]
    public void With_the_setting_the_bench_comes_first_and_its_checks_work_by_key_and_button()
    {
        Start(static name => name == TestScene.Setting ? "1" : null);
        Assert.True(_host.RunUntil(static () => SceneManager.ActiveScene.Name == GameScenes.TestBench, Frame, 60));
        _host.Step(Frame);

        var mesh = Only<TestReadMesh>();
        var vertices = mesh.GetComponent<MeshFilter>()!.SharedMesh!.Vertices;
        // Expects one copy per mesh vertex, in vertex order, each standing at its vertex's
        // position.
        Assert.Equal(vertices, mesh.Copies.Select(static c => c.Transform.LocalPosition));

        var testt = Only<Testt>();
        Input.ReportKeyPressed(KeyCode.Alpha0);
        _host.Step(Frame);
        // The key builds one waypoint more than the path bPath holds, and the extra one comes
        // last, at the origin.
        Assert.Equal(testt.bPath!.Waypoints.Count + 1, testt.Waypoints.Count);
        Assert.Equal(Vector3.Zero, testt.Waypoints[^1].Transform.Position);
        var built = testt.GetComponent<MovePath>()!;
        Assert.Equal((PathType.Curved, testt.Waypoints.Count), (built.Type, built.Waypoints.Count));

        Input.ReportKeyPressed(KeyCode.A);
        _host.Step(Frame);
        Assert.True(GameStatus.GamePause);
        Input.ReportKeyPressed(KeyCode.D);
        _host.Step(Frame);
        Assert.False(GameStatus.GamePause);

        var resetter = Only<MiniGameTestButton>();
        // Seven clicks only count up; the eighth, after the loop, brings the counter back to zero.
        for (var i = 0; i < 7; i++)
        {
            resetter.ClickResetDataButton();
        }

        Assert.Equal(7, resetter.clickTimes);
        resetter.ClickResetDataButton();
        Assert.Equal(0, resetter.clickTimes);
        resetter.ClickResetDataButton();
        // The condition is never true, so this simply lets time pass: half a second more than the
        // click window, converted to frames. The single click made before it must then have
        // expired, with count and timer both back at zero.
        _host.RunUntil(static () => false, Frame, (int)((MiniGameTestButton.WindowSeconds + 0.5f) / Frame));
        Assert.Equal((0, 0f), (resetter.clickTimes, resetter.timer));

        PressButton("Play");
        Assert.True(_host.RunUntil(AtHome, Frame, 300));
    }

    [Fact]
    public void The_home_panel_speeds_the_workers_hides_the_interface_and_moves_to_another_building()
    {
        Start(static name => name == TestScene.Setting ? "1" : null);
        Assert.True(_host.RunUntil(static () => SceneManager.ActiveScene.Name == GameScenes.TestBench, Frame, 60));
        PressButton("Play");
        // Reaching the home state is not enough here, as the test also needs the panel object to
        // exist.
        Assert.True(_host.RunUntil(() => AtHome() && GameObject.Find(TestPanel.ObjectName) is not null, Frame, 300));
        _host.Step(Frame);
        var test = GameObject.Find(TestPanel.ObjectName)!.GetComponent<Test>()!;
        var game = HomeController.Instance.MainBuildGame!;
        var normal = game.WorkerSpeed;

        test.ChangeSpeed();
        Assert.Equal((2 * ConfigModel.DefaultWorkerSpeed, 2 * normal, "speed*2"), (ConfigModel.BASE_WORKER_SPEED, game.WorkerSpeed, test.speeduptext!.Value));
        // The click above already made the multiplier 2, so counting from 2 stops exactly at the
        // maximum: with a maximum of 5, three more clicks. The click after the loop has to wrap to
        // 1.
        for (var i = 2; i < Test.MaxSpeedMultiplier; i++)
        {
            test.ChangeSpeed();
        }

        Assert.Equal(Test.MaxSpeedMultiplier, test.mul);
        test.ChangeSpeed();
        Assert.Equal((1, ConfigModel.DefaultWorkerSpeed, normal), (test.mul, ConfigModel.BASE_WORKER_SPEED, game.WorkerSpeed));

        // The list is taken once, before anything is hidden, so both checks look at the same
        // objects.
        var interfaceParts = UIRoot.FindUIRoot()!.Transform.Children.Select(static c => c.GameObject).ToList();
        test.UIChange();
        Assert.All(interfaceParts, static part => Assert.False(part.ActiveSelf));
        Assert.True(test.inputReceive!.ActiveSelf);
        test.UIChange();
        Assert.All(interfaceParts, static part => Assert.True(part.ActiveSelf));
        Assert.False(test.inputReceive.ActiveSelf);

        // Add changes the number in place, so the expected sum is built on a clone to leave the
        // player's own gold alone.
        var expected = HomeController.Instance.CurUserData!.GetGold().Clone();
        expected.Add(NumUtils.Parse(Test.GoldText));
        test.AddGold();
        Assert.Equal(0, HomeController.Instance.CurUserData.GetGold().CompareTo(expected));

        test.MoveCamera_Click();
        var free = test._CameraObj!.GetComponent<Camera>()!;
        Assert.True(Vector3.Distance(Camera.Main!.Transform.Position, free.Transform.Position) < 0.001f);
        // While the free camera is on, it must be the only one drawn, not merely one drawn on top.
        var shown = new List<Camera>();
        Camera.CollectDrawOrder(shown);
        Assert.Equal([free], shown);

        // A drag on the lower half slides the free camera sideways.
        var before = free.Transform.Position;
        // The first position presses, the repeated one holds still for a frame, and the other two
        // move 60 pixels each.
        foreach (var x in new[] { 200f, 200f, 260f, 320f })
        {
            Input.ReportPointer(new Vector2(x, 200f), pressed: true);
            _host.Step(Frame);
        }

        Input.ReportPointer(new Vector2(320f, 200f), pressed: false);
        _host.Step(Frame);
        // Projecting the movement on the camera's right axis measures only the sideways part,
        // whichever way the camera faces.
        Assert.True(Vector3.Dot(free.Transform.Position - before, free.Transform.Right) > 0.5f);
        test.ResetCameraMove_Click();
        Assert.True(Vector3.Distance(Camera.Main.Transform.Position, free.Transform.Position) < 0.001f);
        test.MoveCamera_Click();
        _host.Step(Frame);
        Assert.Null(GameObject.Find(Test.CameraName));

        Assert.Equal(0, HomeController.Instance.CurUserData.AtBuilding);
        test.dropdown!.Step(1);
        Assert.Equal(1, HomeController.Instance.CurUserData.AtBuilding);
    }

    private static bool AtHome() =>
        GameStateManager.HasInstance && GameStateManager.Instance.GetCurStateType() == GameStateType.GS_Home;

    /// <summary>
    /// Includes inactive objects, so disabled scaffolding is reported too. Types are compared
    /// exactly; a class derived from a listed one would not be found.
    /// </summary>
    private static IEnumerable<string> ScaffoldingIn(Scene scene) =>
        scene.Roots.SelectMany(static r => r.GetComponentsInChildren<Component>(true))
            .Where(static c => Scaffolding.Contains(c.GetType()))
            .Select(static c => $"{c.GameObject.Name}: {c.GetType().Name}");

    /// <summary>
    /// Fails unless the active scene holds exactly one such component, counting those on inactive
    /// objects.
    /// </summary>
    private static T Only<T>() where T : Component =>
        Assert.Single(SceneManager.ActiveScene.Roots.SelectMany(static r => r.GetComponentsInChildren<T>(true)));

    /// <summary>
    /// Invokes the click event directly, so the press depends on neither layout nor pointer input.
    /// </summary>
    private static void PressButton(string name) =>
        Assert.Single(SceneManager.ActiveScene.Roots.SelectMany(static r => r.GetComponentsInChildren<Button>(true)), b => b.GameObject.Name == name).OnClick.Invoke();

    /// <summary>
    /// Scene list and TestScene receive the same lookup, so both see the same setting. Loading the
    /// launch scene comes last, when the flavour, settings and platform services are in place.
    /// </summary>
    private static void Start(Func<string, string?> environment)
    {
        BuildFlavour.Install(BuildFlavour.LoadFromResources());
        GameWiring.ConnectSettings();
        GameSceneList.Register(environment);
        TestScene.Install(environment);
        GameEntry.Services = new PlatformSteps();
        SceneManager.LoadScene(GameScenes.Launch);
    }
}
