/*
 * Checks scene switching through SceneManager: direct loads, background loads stepped frame by
 * frame, and the queue that joins them. The constructor registers three scenes, each building one
 * object with a Probe, so _log shows the callbacks of scene objects while _loaded shows the order
 * in which scenes became active. Time moves only when a test steps _host, which lets it look at a
 * load between two frames.
 */
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class SceneLoadingTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _log = [];
    private readonly List<string> _loaded = [];

    public SceneLoadingTests()
    {
        // The order of this array fixes the build indices the tests rely on: Privacy is 0,
        // BuildingMain 1 and ToolBuild 2.
        foreach (var name in new[] { "Privacy", "BuildingMain", "ToolBuild" })
        {
            SceneManager.RegisterScene(name, _ => new GameObject("In" + name).AddComponent(new Probe(_log)));
        }

        SceneManager.SceneLoaded += scene => _loaded.Add($"{scene.Name}#{scene.BuildIndex}");
    }

    [Fact]
    public void LoadingByNameOrIndexReplacesTheSceneAndKeepsWhatWasMarkedToSurvive()
    {
        Assert.True(SceneManager.LoadScene("Privacy"));
        var first = GameObject.Find("InPrivacy");
        Assert.NotNull(first);
        var kept = new GameObject("Kept");
        var keptChild = new GameObject("KeptChild", kept.Transform);
        kept.AddComponent(new Probe(_log));
        GameObject.DontDestroyOnLoad(kept);
        _host.Step(0.01f);

        // The calls from the first load and step are cleared, so the next check sees the switch
        // alone: the old scene is torn down before the new one wakes, and Kept gets no callback.
        _log.Clear();
        Assert.True(SceneManager.LoadScene(1));
        Assert.Equal(["InPrivacy.OnDisable", "InPrivacy.OnDestroy", "InBuildingMain.Awake", "InBuildingMain.OnEnable"], _log);
        Assert.True(first.IsDestroyed);
        Assert.Null(GameObject.Find("InPrivacy"));
        Assert.NotNull(GameObject.Find("InBuildingMain"));
        Assert.Equal("BuildingMain", SceneManager.ActiveScene.Name);
        Assert.Equal(["Privacy#0", "BuildingMain#1"], _loaded);

        Assert.False(kept.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.Same(kept, GameObject.Find("Kept"));
        _host.Step(0.01f);
        Assert.Contains("Kept.Update", _log);

        using var logs = new LogCapture();
        Assert.False(SceneManager.LoadScene("Nowhere"));
        // Three scenes are registered, so 7 is out of range. Each of the three failed requests
        // logs one error and leaves the active scene as it was.
        Assert.False(SceneManager.LoadScene(7));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Equal(3, logs.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal("BuildingMain", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ABackgroundLoadReportsProgressThenCompletesOnceAndCanBeHeldBeforeActivation()
    {
        var op = SceneManager.LoadSceneAsync("ToolBuild")!;
        var completions = 0;
        op.Completed += _ => completions++;
        var progress = new List<float>();
        // Stops one frame short of the full count, so that the step after the loop is the one that
        // must finish the load.
        for (var i = 0; i < SceneManager.BackgroundLoadFrames - 1; i++)
        {
            _host.Step(0.01f);
            progress.Add(op.Progress);
            Assert.False(op.IsDone);
        }

        // Comparing with the sorted copy shows that progress never falls from one frame to the
        // next.
        Assert.Equal(progress.Order(), progress);
        Assert.All(progress, p => Assert.InRange(p, 0.01f, 0.9f));
        Assert.Empty(_loaded);

        _host.Step(0.01f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completions);
        Assert.Equal(["ToolBuild#2"], _loaded);

        var held = SceneManager.LoadSceneAsync("Privacy")!;
        // This has to be set before the host steps again, or the load could activate the scene.
        // Progress then waits at 0.9 however many frames pass.
        held.AllowSceneActivation = false;
        _host.Run(10, 0.01f);
        Assert.False(held.IsDone);
        Assert.Equal(0.9f, held.Progress, 5);
        Assert.Equal("ToolBuild", SceneManager.ActiveScene.Name);

        held.AllowSceneActivation = true;
        _host.Step(0.01f);
        Assert.True(held.IsDone);
        // The handler was added to op alone, so a count still at 1 shows that a later load does
        // not raise the finished one's event again.
        Assert.Equal(1, completions);
        Assert.Equal("Privacy", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void RequestsAreServedInTheOrderTheyWereMade()
    {
        SceneManager.LoadSceneAsync("ToolBuild");
        SceneManager.LoadSceneAsync("Privacy");
        // With two loads waiting, even a direct load joins the queue: it returns true for being
        // accepted, though no scene has loaded yet.
        Assert.True(SceneManager.LoadScene("BuildingMain"));
        Assert.Empty(_loaded);

        _host.RunUntil(() => _loaded.Count == 3, 0.01f, 50);
        Assert.Equal(["ToolBuild#2", "Privacy#0", "BuildingMain#1"], _loaded);

        // With the queue empty, a direct load happens at once again.
        Assert.True(SceneManager.LoadScene("Privacy"));
        Assert.Equal("Privacy#0", _loaded[^1]);
    }
}
