using Engine;

namespace Game.Tests.PlayerData;

/// <summary>Every line logged while it lives, information included.</summary>
public sealed class LogLines : IDisposable
{
    public LogLines() => Debug.LogReceived += OnLog;

    public List<string> Lines { get; } = [];

    public void Dispose() => Debug.LogReceived -= OnLog;

    private void OnLog(LogEntry entry) => Lines.Add(entry.Message);
}
