/*
 * Subscribes to the static Debug.LogReceived on construction and detaches on Dispose; a lock
 * guards the list, as lines may arrive from other threads.
 */
namespace Engine.Tests.Storage;

/// <summary>Collects the engine's log lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Debug.LogReceived += OnLog;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                // A copy, so callers can walk it while new lines come in.
                return [.. _entries];
            }
        }
    }

    public void Dispose() => Debug.LogReceived -= OnLog;

    private void OnLog(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }
}
