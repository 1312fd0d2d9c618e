using Engine;

namespace Game.Tests.Numbers;

/// <summary>Collects the warnings and errors logged while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();

    public LogCapture()
    {
        Debug.LogReceived += OnLog;
    }

    public IReadOnlyList<string> Lines => _lines;

    public void Dispose() => Debug.LogReceived -= OnLog;

    private void OnLog(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Warning)
        {
            _lines.Add(entry.Message);
        }
    }
}
