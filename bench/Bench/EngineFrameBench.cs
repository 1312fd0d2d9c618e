using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One engine frame over many active components that each do a small piece of work in Update, against a plain loop
/// of delegates that do the same work on the same objects: the difference is what the frame loop costs per component.
/// A second plain loop runs the work on freshly made, tightly packed objects, to show how much of any gap is only
/// where the scene's objects happen to lie in memory.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const int Count = 10_000;
    private const float FrameSeconds = 1f / 60f;

    private HeadlessHost _host = null!;
    private Action[] _sameObjects = null!;
    private Action[] _packedObjects = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        Debug.WriteToConsole = false;
        var tickers = new Ticker[Count];
        for (var i = 0; i < Count; i++)
        {
            tickers[i] = new GameObject("Worker" + i).AddComponent<Ticker>();
        }

        // The first frame runs the starts; the measured frames are steady-state ones.
        _host.Step(FrameSeconds);

        // Made after the scene so that they do not spread the scene's objects further apart in memory.
        _sameObjects = Array.ConvertAll(tickers, t => (Action)t.Tick);

        _packedObjects = new Action[Count];
        for (var i = 0; i < Count; i++)
        {
            _packedObjects[i] = new Packed().Tick;
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainLoopSameObjects() => RunAll(_sameObjects);

    [Benchmark]
    public void EngineFrame() => _host.Step(FrameSeconds);

    [Benchmark]
    public void PlainLoopPackedObjects() => RunAll(_packedObjects);

    private static void RunAll(Action[] work)
    {
        for (var i = 0; i < work.Length; i++)
        {
            work[i]();
        }
    }

    /// <summary>A little arithmetic on the object's own state that the JIT cannot drop.</summary>
    private sealed class Ticker : Component
    {
        private float _phase;

        public void Tick() => _phase = _phase * 0.999f + 0.5f;

        protected override void Update() => Tick();
    }

    private sealed class Packed
    {
        private float _phase;

        public void Tick() => _phase = _phase * 0.999f + 0.5f;
    }
}
