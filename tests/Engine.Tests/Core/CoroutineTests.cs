/*
 * Tests when coroutines start, resume and end in the engine's frame loop. Runner is the component
 * that owns them, and the routines made by Steps and Forever write numbered entries to _log, so
 * the log shows which step ran in which frame. A test starts routines, runs frames with Step or
 * Run on the host, and compares the log after them.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class CoroutineTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _log = [];
    private readonly Runner _runner;

    public CoroutineTests()
    {
        _runner = new GameObject("Runner").AddComponent<Runner>();
    }

    [Fact]
    public void TheFirstStepRunsInsideStartAndYieldNullResumesOnTheNextFrame()
    {
        var routine = _runner.StartCoroutine(Steps("a", null, null));
        Assert.Equal(["a0"], _log);
        Assert.True(routine.IsRunning);

        _host.Step(0.01f);
        Assert.Equal(["a0", "a1"], _log);
        _host.Step(0.01f);
        Assert.Equal(["a0", "a1", "a2"], _log);
        Assert.False(routine.IsRunning);

        // Started from an update, a routine that yields null waits for the next frame, not for this frame's pass.
        _runner.OnUpdate = () =>
        {
            // The brackets matter: a bare null would be taken as the params array itself, and
            // waits.Length would throw. [null] is an array with one null wait.
            _runner.StartCoroutine(Steps("b", [null]));
            _runner.OnUpdate = null;
        };
        _host.Step(0.01f);
        Assert.Equal(["a0", "a1", "a2", "b0"], _log);
        _host.Step(0.01f);
        Assert.Equal("b1", _log[^1]);
    }

    [Fact]
    public void ScaledWaitsStandStillAtTimeScaleZeroWhileRealtimeWaitsRunOn()
    {
        Time.TimeScale = 0f;
        _runner.StartCoroutine(Steps("scaled", new WaitForSeconds(0.5f)));
        _runner.StartCoroutine(Steps("real", new WaitForSecondsRealtime(0.5f)));

        // Four frames make 0.4 s, short of the 0.5 s wait; the fifth completes the realtime wait,
        // while the scaled one gains nothing at TimeScale 0.
        _host.Run(4, 0.1f);
        Assert.Equal(["scaled0", "real0"], _log);
        _host.Step(0.1f);
        Assert.Equal(["scaled0", "real0", "real1"], _log);

        _host.Run(20, 0.1f);
        Assert.Equal(3, _log.Count);

        Time.TimeScale = 2f;
        // At TimeScale 2 a frame counts as 0.2 s: two frames give 0.4 s, and the third passes 0.5
        // s.
        _host.Run(2, 0.1f);
        Assert.Equal(3, _log.Count);
        _host.Step(0.1f);
        Assert.Equal("scaled1", _log[^1]);
    }

    [Fact]
    public void WaitUntilChecksOncePerFrameAndEndOfFrameWaitsResumeAfterDrawing()
    {
        var ready = false;
        _runner.StartCoroutine(Steps("until", new WaitUntil(() => ready)));
        // Marks the moment of drawing in the log, so that "end1" after it and "until1" before it
        // show the order.
        EngineLoop.Render += () => _log.Add("render");
        _runner.StartCoroutine(Steps("end", new WaitForEndOfFrame()));

        _host.Step(0.01f);
        Assert.Equal(["until0", "end0", "render", "end1"], _log);

        ready = true;
        _log.Clear();
        _host.Step(0.01f);
        Assert.Equal(["until1", "render"], _log);
    }

    [Fact]
    public void NestedRoutinesRunTheirFirstStepAtOnceAndTheParentGoesOnInTheFrameTheyEnd()
    {
        IEnumerator Outer()
        {
            _log.Add("outer start");
            // This routine has no waits and has already ended when it is yielded, so the parent
            // goes on within the same call.
            yield return _runner.StartCoroutine(Steps("instant"));
            // A bare IEnumerator, not passed to StartCoroutine, is run as a nested routine too.
            yield return Steps("inner", [null]);
            _log.Add("outer after inner");
            yield return _runner.StartCoroutine(Steps("other", null, null));
            _log.Add("outer after other");
        }

        _runner.StartCoroutine(Outer());
        Assert.Equal(["outer start", "instant0", "inner0"], _log);

        _host.Step(0.01f);
        Assert.Equal(["outer start", "instant0", "inner0", "inner1", "outer after inner", "other0"], _log);
        _host.Run(2, 0.01f);
        Assert.Equal(["outer start", "instant0", "inner0", "inner1", "outer after inner", "other0", "other1", "other2", "outer after other"], _log);
    }

    [Fact]
    public void ARoutineEndsWhenStoppedWhenItsObjectIsDeactivatedAndWithItsOwner()
    {
        var stopped = _runner.StartCoroutine(Forever("stopped"));
        _runner.StopCoroutine(stopped);
        Assert.False(stopped.IsRunning);

        var second = new GameObject("Second").AddComponent<Runner>();
        var third = new GameObject("Third").AddComponent<Runner>();
        var deactivated = second.StartCoroutine(Forever("deactivated"));
        var destroyed = third.StartCoroutine(Forever("destroyed"));
        _host.Step(0.01f);

        second.GameObject.SetActive(false);
        Assert.False(deactivated.IsRunning);
        // Destruction waits for the end of the frame, so this routine runs once more and logs
        // "destroyed2"; the deactivation above ended its routine at once.
        EngineObject.Destroy(third.GameObject);
        _host.Step(0.01f);
        Assert.False(destroyed.IsRunning);

        // Activating the object again does not revive its routine: the log has no "deactivated2".
        second.GameObject.SetActive(true);
        _host.Run(3, 0.01f);
        Assert.Equal(["stopped0", "deactivated0", "destroyed0", "deactivated1", "destroyed1", "destroyed2"], _log);
        Assert.Equal(0, EngineLoop.RunningCoroutineCount);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObjectAndAFailingStepEndsOnlyThatRoutine()
    {
        using var logs = new Storage.LogCapture();
        var inactive = new GameObject("Inactive").AddComponent<Runner>();
        inactive.GameObject.SetActive(false);
        // A refused start still returns a routine object, and the log compared below has no
        // "refused0", so not even the first step ran.
        var refused = inactive.StartCoroutine(Forever("refused"));
        Assert.False(refused.IsRunning);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Inactive'"));

        var failing = _runner.StartCoroutine(Failing());
        var healthy = _runner.StartCoroutine(Forever("healthy"));
        _host.Run(2, 0.01f);
        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Equal(["healthy0", "healthy1", "healthy2"], _log);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("step broke"));
    }

    private static IEnumerator Failing()
    {
        // Yields first so that the failure comes up in the frame loop and not inside
        // StartCoroutine.
        yield return null;
        throw new InvalidOperationException("step broke");
    }

    /// <summary>
    /// Logs one entry more than there are waits: two waits give name0, name1 and name2, and no
    /// waits give just name0.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            _log.Add($"{name}{i}");
            yield return waits[i];
        }

        _log.Add($"{name}{waits.Length}");
    }

    private IEnumerator Forever(string name)
    {
        for (var i = 0; ; i++)
        {
            _log.Add($"{name}{i}");
            yield return null;
        }
    }

    private sealed class Runner : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
