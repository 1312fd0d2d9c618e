using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Tweening;

namespace Bench;

/// <summary>
/// One frame of the tween runner with many tweens alive: plain moves on scene objects, and brick throws (a turn
/// beside a two-move sequence) started in a steady stream so that some complete and others start every frame.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    private const float Frame = 1f / 60f;

    private HeadlessHost _host = null!;
    private Transform[] _objects = null!;
    private int _next;

    [Params(100, 1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _objects = Enumerable.Range(0, Count).Select(i => new GameObject("o" + i).Transform).ToArray();
    }

    [IterationSetup(Target = nameof(FrameOfEndlessMoves))]
    public void StartEndlessMoves()
    {
        Tweens.KillAll();
        foreach (var t in _objects)
        {
            t.DOLocalMove(new Vector3(5f, 0f, 0f), 1f).SetLoops(-1, LoopType.Yoyo);
        }

        _host.Step(Frame);
    }

    /// <summary>A frame in which every object's endless move steps once.</summary>
    [Benchmark]
    public void FrameOfEndlessMoves() => _host.Step(Frame);

    [IterationSetup(Target = nameof(FrameOfBrickThrows))]
    public void ClearThrows()
    {
        Tweens.KillAll();
        _next = 0;
    }

    /// <summary>A frame that starts one throw in every 18th object (each throw lasts 0.31 s, about 18 frames) and steps the rest.</summary>
    [Benchmark]
    public void FrameOfBrickThrows()
    {
        for (var i = _next % 18; i < _objects.Length; i += 18)
        {
            var brick = _objects[i];
            var landing = new Vector3(i, 0f, 0f);
            brick.DOLocalRotate(new Vector3(0f, 90f, 0f), 0.18f);
            Tweens.Sequence()
                .Append(brick.DOMove(landing + Vector3.UnitY, 0.18f))
                .Append(brick.DOMove(landing, 0.08f).SetDelay(0.05f));
        }

        _next++;
        _host.Step(Frame);
    }
}
