/*
 * Tests the order and timing of component callbacks as objects are created, activated, updated and
 * destroyed. Probe components write entries such as "A.Update" to the shared _log, which the tests
 * compare after direct calls and after frames run by the host. Frame lengths matter: fixed steps
 * come per 0.02 s of accumulated time, so a frame of 0.02 brings a FixedUpdate where one of 0.01
 * may not. FrameCallbacks filters those entries out where a test does not care about them.
 */
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _log = [];

    [Fact]
    public void AnActiveObjectWakesAtAddStartsBeforeItsFirstUpdateAndIsDestroyedAtTheEndOfTheFrame()
    {
        var go = new GameObject("A");
        var probe = (Probe)go.AddComponent(new Probe(_log));
        Assert.Equal(["A.Awake", "A.OnEnable"], _log);

        _host.Step(0.02f);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], _log);

        _log.Clear();
        var pendingDuringFrame = false;
        probe.OnUpdate = () =>
        {
            EngineObject.Destroy(go);
            // Taken inside the update, because by the time Step returns the destruction has been
            // carried out and the flags have changed.
            pendingDuringFrame = go.IsDestroyPending && !go.IsDestroyed && !probe.IsDestroyed;
        };
        _host.Step(0.01f);
        Assert.True(pendingDuringFrame);
        // LateUpdate still runs in the frame of the Destroy call; OnDisable and OnDestroy follow
        // at its end.
        Assert.Equal(["A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], _log);
        Assert.True(go.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.False(EngineObject.IsAlive(go));
        Assert.Null(GameObject.Find("A"));

        // A destroyed object takes no new behaviour that would otherwise run for ever without an owner.
        Assert.Throws<InvalidOperationException>(() => go.AddComponent(new Probe(_log)));
        // The count stays at the four entries from above, so neither the destroyed object nor the
        // rejected probe runs any more.
        _host.Run(3, 0.02f);
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void AnInactiveObjectWakesWhenFirstActivatedAndSwitchesEnableStateWithItsParent()
    {
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var child = new GameObject("Child", parent.Transform);
        var probe = (Probe)child.AddComponent(new Probe(_log));
        // Under an inactive parent not even Awake runs when the component is added.
        _host.Run(2, 0.02f);
        Assert.Empty(_log);
        Assert.False(probe.IsActiveAndEnabled);

        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], _log);
        _host.Step(0.01f);
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.Start", "Child.Update", "Child.LateUpdate"], _log);

        _log.Clear();
        parent.SetActive(false);
        _host.Step(0.02f);
        // A component needs both its own switch and an active parent: with the switch off,
        // activating the parent brings no OnEnable.
        probe.Enabled = false;
        parent.SetActive(true);
        _host.Step(0.02f);
        Assert.Equal(["Child.OnDisable"], _log);

        probe.Enabled = true;
        _host.Step(0.01f);
        // Awake and Start do not run a second time. Leftover time of 0.01 s plus this frame can
        // also complete a fixed step, which the filter hides.
        Assert.Equal(["Child.OnDisable", "Child.OnEnable", "Child.Update", "Child.LateUpdate"], FrameCallbacks());
    }

    [Fact]
    public void AComponentAddedDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var host = new GameObject("Host");
        var probe = (Probe)host.AddComponent(new Probe(_log));
        _host.Step(0.01f);
        _log.Clear();
        probe.OnUpdate = () =>
        {
            new GameObject("Late").AddComponent(new Probe(_log));
            probe.OnUpdate = null;
        };

        _host.Step(0.01f);
        // Awake and OnEnable run inside AddComponent, in the middle of Host's update, but the
        // newcomer gets no LateUpdate in this frame.
        Assert.Equal(["Host.Update", "Late.Awake", "Late.OnEnable", "Host.LateUpdate"], FrameCallbacks());

        _log.Clear();
        _host.Step(0.01f);
        // Late.Start comes before Host.Update although Host is older, as pending starts run ahead
        // of the updates.
        Assert.Equal(["Late.Start", "Host.Update", "Late.Update", "Host.LateUpdate", "Late.LateUpdate"], FrameCallbacks());
    }

    [Fact]
    public void AFailingUpdateIsLoggedAndTheOtherComponentsKeepRunning()
    {
        using var logs = new LogCapture();
        new GameObject("First").AddComponent(new Probe(_log));
        // Stands between two healthy probes, so the entries from "Last" show that the loop goes on
        // past the failure. Two errors in two frames show that the failing component is not
        // switched off.
        new GameObject("Broken").AddComponent<Throwing>();
        new GameObject("Last").AddComponent(new Probe(_log));

        _host.Run(2, 0.01f);

        Assert.Equal(2, _log.Count(l => l == "First.Update"));
        Assert.Equal(2, _log.Count(l => l == "Last.Update"));
        var errors = logs.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("Throwing on 'Broken'", e.Message));
        Assert.All(errors, e => Assert.Contains("update broke", e.Message));
    }

    [Fact]
    public void CallbacksAreFoundBesideMethodsOfTheSameNameAndIsAliveEndsWithTheDestroyCall()
    {
        var go = new GameObject("Overloads");
        var component = go.AddComponent<WithOverloads>();
        _host.Step(0.02f);
        Assert.Equal((1, 1, 0), (component.Updates, component.FixedUpdates, component.CustomUpdates));

        Assert.True(EngineObject.IsAlive(component));
        EngineObject.Destroy(component);
        // IsAlive turns false with the Destroy call, while IsDestroyed waits for the end of a
        // frame, which is not run here.
        Assert.False(EngineObject.IsAlive(component));
        Assert.False(component.IsDestroyed);
        Assert.False(EngineObject.IsAlive(null));
    }

    [Fact]
    public void DestroyingAParentTakesItsChildrenAndDestroyingAComponentLeavesItsObject()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        child.AddComponent(new Probe(_log));
        var keeper = new GameObject("Keeper");
        var removed = (Probe)keeper.AddComponent(new Probe(_log));
        _host.Step(0.01f);
        _log.Clear();

        // Only the parent and one component are passed to Destroy; the child's end follows from
        // its parent's.
        EngineObject.Destroy(parent);
        EngineObject.Destroy(removed);
        _host.Step(0.01f);

        Assert.True(child.IsDestroyed);
        Assert.Contains("Child.OnDestroy", _log);
        Assert.Contains("Keeper.OnDestroy", _log);
        Assert.False(keeper.IsDestroyed);
        Assert.Null(keeper.GetComponent<Probe>());
        Assert.Empty(parent.Transform.Children);
        Assert.DoesNotContain(parent, SceneManager.ActiveScene.Roots);
    }

    /// <summary>The log without fixed steps, whose count depends on how the frame times add up.</summary>
    private List<string> FrameCallbacks() => _log.Where(l => !l.EndsWith(".FixedUpdate", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Has overloads with a parameter under the names of engine callbacks; the parameterless
    /// overrides are the ones the frame loop must find and call.
    /// </summary>
    private sealed class WithOverloads : Component
    {
        public int Updates { get; private set; }

        public int FixedUpdates { get; private set; }

        public int CustomUpdates { get; private set; }

        public void Update(float seconds) => CustomUpdates += (int)seconds;

        public void FixedUpdate(int steps) => CustomUpdates += steps;

        protected override void Update() => Updates++;

        protected override void FixedUpdate() => FixedUpdates++;
    }

    private sealed class Throwing : Component
    {
        protected override void Update() => throw new InvalidOperationException("update broke");
    }
}
