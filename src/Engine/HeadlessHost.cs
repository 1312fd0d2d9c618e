namespace Engine;

/// <summary>Drives the engine without a window, on a clock of its own, for tests and tools.</summary>
public sealed class HeadlessHost
{
    private float _clock;

    private HeadlessHost()
    {
        EngineLoop.RealClock = () => _clock;
    }

    /// <summary>Resets the engine and returns a host whose real clock advances only with the frames it steps.</summary>
    public static HeadlessHost Create()
    {
        EngineLoop.Reset();
        return new HeadlessHost();
    }

    public float RealTime => _clock;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        _clock += deltaSeconds;
        EngineLoop.RunFrame(deltaSeconds);
    }

    public void Run(int frames, float deltaSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Steps frames until the condition holds or the frame limit is reached; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float deltaSeconds, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step(deltaSeconds);
        }

        return condition();
    }
}
