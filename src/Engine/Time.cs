namespace Engine;

/// <summary>The frame clock. Scaled time stands still at a time scale of 0; the fixed step runs on scaled time.</summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed-step callbacks).</summary>
    public static float DeltaTime => InFixedTimeStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, even inside the fixed step.</summary>
    public static float FrameDeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; time beyond them is dropped so a stall cannot snowball.</summary>
    public static int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>A single frame never counts more than this (a debugger pause or a dragged window).</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float Now { get; private set; }

    public static float UnscaledTime { get; private set; }

    public static float FixedTime { get; private set; }

    public static bool InFixedTimeStep { get; internal set; }

    /// <summary>Real seconds since the engine started, from a monotonic clock (or the headless host's clock).</summary>
    public static float RealtimeSinceStartup => EngineLoop.RealClock();

    internal static float FixedAccumulator { get; set; }

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }

        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        FrameCount++;
        Now += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal static void Reset()
    {
        _timeScale = 1f;
        FixedDeltaTime = 0.02f;
        MaxFixedStepsPerFrame = 8;
        MaximumDeltaTime = 1f / 3f;
        FrameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        FrameCount = 0;
        Now = 0f;
        UnscaledTime = 0f;
        FixedTime = 0f;
        FixedAccumulator = 0f;
        InFixedTimeStep = false;
    }
}
