using System.Diagnostics;

namespace Engine;

/// <summary>
/// The frame loop the hosts drive. One frame: time, input, fixed steps, starts, updates, routines, tweens, late updates,
/// drawing (by the host), end-of-frame routines, destruction, then the scene queue.
/// </summary>
public static class EngineLoop
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    internal static ComponentRegistry Registry { get; private set; } = new();

    internal static CoroutineScheduler Coroutines { get; private set; } = new();

    /// <summary>Real seconds since start; the headless host replaces it with its own clock.</summary>
    internal static Func<float> RealClock { get; set; } = static () => (float)Clock.Elapsed.TotalSeconds;

    /// <summary>Raised after the late updates, when the host draws.</summary>
    public static event Action? Render;

    /// <summary>Raised at the start of each frame before any callback; systems that are not components hook in here.</summary>
    public static event Action? PreUpdate;

    /// <summary>Raised after the late updates and before drawing; tweens and similar systems hook in here.</summary>
    public static event Action? PostLateUpdate;

    public static int LiveComponentCount => Registry.Count;

    public static int RunningCoroutineCount => Coroutines.Count;

    /// <summary>Runs one whole frame of the given real length in seconds.</summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();
        Audio.AudioSystem.Update();
        HostMessages.Deliver();
        SafeInvoke(PreUpdate);

        Registry.RunPendingStarts();
        RunFixedSteps();

        Registry.RunPendingStarts();
        Registry.RunUpdate();
        Coroutines.RunFrame();
        Tweening.TweenRunner.Update();
        Registry.RunLateUpdate();
        SafeInvoke(PostLateUpdate);

        SafeInvoke(Render);

        Coroutines.RunEndOfFrame();
        Registry.ProcessDestroyQueue();
        SceneManager.Step();
        Registry.ProcessDestroyQueue();
    }

    public static void SendApplicationPause(bool paused) =>
        Registry.RunApplicationCallback(c => c.InvokeApplicationPause(paused));

    public static void SendApplicationFocus(bool focused)
    {
        Application.IsFocused = focused;
        Registry.RunApplicationCallback(c => c.InvokeApplicationFocus(focused));
    }

    public static void SendApplicationQuit() =>
        Registry.RunApplicationCallback(static c => c.InvokeApplicationQuit());

    /// <summary>Forgets every scene, object, routine and registration, for a fresh start in tests.</summary>
    public static void Reset()
    {
        // Whatever still holds objects of the old world (a pool, a cache) must see them as destroyed.
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                try
                {
                    EngineObject.DestroyImmediate(root);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }

        Registry = new ComponentRegistry();
        Coroutines = new CoroutineScheduler();
        Tweening.TweenRunner.Reset();
        RenderSettings.Reset();
        Render = null;
        PreUpdate = null;
        PostLateUpdate = null;
        RealClock = static () => (float)Clock.Elapsed.TotalSeconds;
        HostMessages.Reset();
        Time.Reset();
        Input.Reset();
        SceneManager.Reset();
        Resources.Reset();
        Application.Reset();
        Screen.Reset();
        Audio.AudioSystem.Reset();
    }

    private static void RunFixedSteps()
    {
        var steps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-6f && Time.FixedDeltaTime > 0f)
        {
            if (steps >= Time.MaxFixedStepsPerFrame)
            {
                Time.FixedAccumulator = 0f;
                break;
            }

            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.AdvanceFixed();
            Time.InFixedTimeStep = true;
            try
            {
                Registry.RunFixedUpdate();
            }
            finally
            {
                Time.InFixedTimeStep = false;
            }

            steps++;
        }
    }

    private static void SafeInvoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        foreach (var d in action.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
