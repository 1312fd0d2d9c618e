using System.Diagnostics.Tracing;
using System.Globalization;

namespace Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated) summed by type while switched on: which types a
/// stretch of frames allocates most, without a profiler.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const int Shown = 15;
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);
    private volatile bool _on;

    public void Start() => _on = true;

    public void Stop() => _on = false;

    public void Report(int frames)
    {
        lock (_bytes)
        {
            foreach (var (type, bytes) in _bytes.OrderByDescending(static p => p.Value).Take(Shown))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes / frames,8} bytes per frame: {type}"));
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The garbage collector's keyword at its most detailed level carries the allocation samples.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is not { } names || e.Payload is not { } payload)
        {
            return;
        }

        var type = payload[names.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(payload[names.IndexOf("AllocationAmount64")], CultureInfo.InvariantCulture);
        lock (_bytes)
        {
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
        }
    }
}
