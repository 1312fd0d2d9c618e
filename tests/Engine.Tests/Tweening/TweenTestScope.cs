namespace Engine.Tests.Tweening;

/// <summary>A fresh engine with a host and the log lines written while the test runs.</summary>
internal sealed class TweenTestScope : IDisposable
{
    public TweenTestScope()
    {
        Host = HeadlessHost.Create();
        Debug.LogReceived += Collect;
    }

    public HeadlessHost Host { get; }

    public List<LogEntry> Logs { get; } = new();

    /// <summary>Steps whole quarter seconds, so that every frame time is exact in floating point.</summary>
    public void Play(float seconds, float step = 0.25f)
    {
        var frames = (int)MathF.Round(seconds / step);
        Host.Run(frames, step);
    }

    public void Dispose() => Debug.LogReceived -= Collect;

    private void Collect(LogEntry entry) => Logs.Add(entry);
}
