using Engine;

namespace Game.Tests.Numbers;

/// <summary>Collects the lines logged while it lives, from a level up (warnings and errors unless told otherwise).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly LogLevel _lowest;

    public LogCapture(LogLevel lowest = LogLevel.Warning)
    {
        _lowest = lowest;
        Debug.LogReceived += OnLog;
    }

    public IReadOnlyList<string> Lines => _lines;

    public void Dispose() => Debug.LogReceived -= OnLog;

    private void OnLog(LogEntry entry)
    {
        if (entry.Level >= _lowest)
        {
            _lines.Add(entry.Message);
        }
    }
}
