using System.Diagnostics;
using System.Globalization;
using Backend;
using Backend.Rendering3D;
using Backend.UI;
using Engine;
using Game.Boot;
using Game.Framework;
using Game.Play;

namespace Bench;

/// <summary>
/// The frame a player sees on a busy site, against the floor, in one run: the whole game in its window on a save
/// arranged at its largest building half built with fifty workers, the HUD up; once every worker is on the site and a
/// warm-up has passed, a fixed number of frames is measured (whole frames, their update and drawing parts, what the
/// frame thread allocated). After every block of frames the meshes of the block's last frame are drawn as many times
/// again with raylib alone (the floor), so that the game and the floor take turns under the same load of the machine.
/// Run it under Xvfb with software OpenGL:
/// xvfb-run -a -s "-screen 0 540x960x24" dotnet run -c Release --project bench/Bench -- site-frame [frames] [shot.png] [allocations]
/// ("allocations" also lists the types that the measured frames allocated most, from the runtime's allocation samples).
/// </summary>
public static class SiteFrameBench
{
    private const int Workers = 50;
    private const int WarmUpFrames = 120;
    private const int FloorWarmUpFrames = 5;

    /// <summary>Game and floor take turns in blocks of this many frames, so that both see the same load of the machine.</summary>
    private const int BlockFrames = 50;

    /// <summary>Seconds the site gets to bring every worker in before the bench gives up waiting.</summary>
    private const float ArrivalTimeoutSeconds = 90f;

    public static int Run(string[] args)
    {
        var frames = args.Skip(1).Where(static a => a.All(char.IsDigit)).Select(static a => int.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault(600);
        var shot = args.FirstOrDefault(static a => a.EndsWith(".png", StringComparison.OrdinalIgnoreCase));
        var data = Path.Combine(Path.GetTempPath(), "site-frame-bench-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable("BRICKTOWN_DATA_DIR", data);
        Engine.Debug.WriteToConsole = false;
        Engine.Debug.LogReceived += static entry =>
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Console.WriteLine($"  {entry.Level}: {entry.Message.Split('\n')[0]}");
            }
        };
        try
        {
            var measure = new Measurement(frames, shot, args.Contains("allocations"));
            return App.Program.Run(() =>
            {
                GameEntry.Services = new ArrangedSite(GameEntry.Services, Workers, 0.5f);
                EngineLoop.PreUpdate += measure.FrameStarts;
                EngineLoop.PostLateUpdate += measure.UpdateEnds;
                EngineLoop.Render += measure.FrameDrawn;
            });
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private sealed class Measurement(int frames, string? shot, bool types)
    {
        private readonly AllocationTypes? _types = types ? new AllocationTypes() : null;
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly Process _process = Process.GetCurrentProcess();
        private readonly double[] _frame = new double[frames];
        private readonly double[] _update = new double[frames];
        private readonly double[] _draw = new double[frames];
        private readonly long[] _allocated = new long[frames];
        private readonly long[] _allocatedInUpdate = new long[frames];
        private readonly List<double> _floor = new();
        private double _frameStart;
        private double _updateEnd;
        private double _lastDrawn;
        private long _allocatedAtFrameStart;
        private long _allocatedAtUpdateEnd;
        private long _allocatedAtLast;
        private float _waitingSince = -1f;
        private int _warm = -1;
        private int _measured = -1;
        private bool _floorNext;
        private int _gcAtStart;
        private int _drawCalls;
        private int _triangles;
        private int _uiItems;
        private Scene3DPass? _scene;
        private UIDrawPass? _ui;
        private int _floorDrawCalls;
        private int _floorTriangles;
        private TimeSpan _gameProcessor;
        private TimeSpan _floorProcessor;
        private TimeSpan _blockStart;

        public void FrameStarts()
        {
            _frameStart = _clock.Elapsed.TotalMilliseconds;
            _allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
        }

        public void UpdateEnds()
        {
            _updateEnd = _clock.Elapsed.TotalMilliseconds;
            _allocatedAtUpdateEnd = GC.GetAllocatedBytesForCurrentThread();
        }

        public void FrameDrawn()
        {
            // The game sets its own frame cap at start; the bench measures what a frame costs, uncapped.
            Application.TargetFrameRate = 0;
            var now = _clock.Elapsed.TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (_floorNext)
            {
                // This frame recorded what it drew: the floor draws the same now, then the game goes on.
                _floorNext = false;
                DrawFloorBlock();
                if (_measured == frames)
                {
                    Finish();
                    return;
                }

                _blockStart = ProcessorTime();
            }
            else if (_measured >= 0)
            {
                _frame[_measured] = now - _lastDrawn;
                _update[_measured] = _updateEnd - _frameStart;
                _draw[_measured] = now - _updateEnd;
                _allocated[_measured] = allocated - _allocatedAtLast;
                _allocatedInUpdate[_measured] = _allocatedAtUpdateEnd - _allocatedAtFrameStart;
                var scene = _scene ??= RaylibHost.FindPass<Scene3DPass>()!;
                _ui ??= RaylibHost.FindPass<UIDrawPass>()!;
                _drawCalls += scene.LastFrame.DrawCalls;
                _triangles += scene.LastFrame.Triangles;
                _uiItems += _ui.LastItemCount;
                if (++_measured % BlockFrames == 0 || _measured == frames)
                {
                    _gameProcessor += ProcessorTime() - _blockStart;
                    scene.RecordNextFrame();
                    _floorNext = true;
                }
            }
            else if (_warm >= 0)
            {
                if (++_warm == WarmUpFrames)
                {
                    _measured = 0;
                    _types?.Start();
                    _gcAtStart = GC.CollectionCount(0);
                    _blockStart = ProcessorTime();
                }
            }
            else
            {
                WaitForWorkers();
            }

            // Read last, so that the bench's own reading is not counted in the next frame.
            _lastDrawn = _clock.Elapsed.TotalMilliseconds;
            _allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
        }

        /// <summary>As many floor frames as game frames in the block just measured, so that both see the same load of the machine.</summary>
        private void DrawFloorBlock()
        {
            var count = _measured - _floor.Count;
            _types?.Stop();
            var start = ProcessorTime();
            var floor = SceneFloor.Run(RaylibHost.FindPass<Scene3DPass>()!, FloorWarmUpFrames, count);
            _floorProcessor += ProcessorTime() - start;
            _types?.Start();
            if (floor is null)
            {
                Console.WriteLine("floor: the 3D pass recorded no frame");
                return;
            }

            _floor.AddRange(floor.FrameMilliseconds);
            _floorDrawCalls = floor.DrawCalls;
            _floorTriangles = floor.Triangles;
        }

        private TimeSpan ProcessorTime()
        {
            _process.Refresh();
            return _process.TotalProcessorTime;
        }

        private void WaitForWorkers()
        {
            if (!GameStateManager.HasInstance || GameStateManager.Instance.GetCurStateType() != GameStateType.GS_Home || SiteView() is not { } site)
            {
                return;
            }

            if (_waitingSince < 0f)
            {
                _waitingSince = Time.RealtimeSinceStartup;
            }

            var waited = Time.RealtimeSinceStartup - _waitingSince;
            if (site.m_workerCount >= Workers || waited > ArrivalTimeoutSeconds)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"site-frame: building {site.m_buildId}, {site.m_workerCount} workers on the site after {waited:F0} s, {site.building.Sets.Sum(static s => s.finishBrickCount)} of {site.building.TotalBrickCount} bricks laid"));
                _warm = 0;
            }
        }

        private void Finish()
        {
            var gcs = GC.CollectionCount(0) - _gcAtStart;
            _types?.Stop();
            if (shot is not null)
            {
                ScreenCapture.SaveTo(shot);
            }

            EngineLoop.Render -= FrameDrawn;
            Report("game", _frame);
            Report("  update", _update);
            Report("  drawing", _draw);
            var allocating = _allocated.Count(static a => a > 0);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {_drawCalls / (double)frames:F0} draw calls, {_triangles / (double)frames:F0} triangles, {_uiItems / (double)frames:F0} UI items per frame; processor {_gameProcessor.TotalMilliseconds / frames:F1} ms per frame (all threads)"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  allocated {_allocated.Average():F0} bytes per frame (median {Sorted(_allocated)[frames / 2]}, worst {_allocated.Max()}; {_allocatedInUpdate.Average():F0} in the update, median {Sorted(_allocatedInUpdate)[frames / 2]}), {allocating} of {frames} frames allocated, {gcs} collections"));
            _types?.Report(frames);
            var bare = _floor.ToArray();
            Report("floor", bare);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {_floorDrawCalls} draw calls, {_floorTriangles} triangles; processor {_floorProcessor.TotalMilliseconds / bare.Length:F1} ms per frame (all threads)"));
            var game = Sorted(_frame);
            Array.Sort(bare);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ratio to the floor: median {game[game.Length / 2] / bare[bare.Length / 2]:F2}, 95th percentile {Percentile(game, 0.95) / Percentile(bare, 0.95):F2}, processor {_gameProcessor / _floorProcessor * bare.Length / frames:F2}"));
            Application.Quit();
        }

        private static void Report(string what, double[] times)
        {
            var sorted = Sorted(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{what}: median {sorted[sorted.Length / 2]:F2} ms, 95th percentile {Percentile(sorted, 0.95):F2} ms, worst {sorted[^1]:F2} ms, mean {sorted.Average():F2} ms"));
        }

        private static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];

        private static T[] Sorted<T>(T[] values)
        {
            var copy = (T[])values.Clone();
            Array.Sort(copy);
            return copy;
        }

        private static BuildingView? SiteView()
        {
            foreach (var scene in SceneManager.LoadedScenes)
            {
                foreach (var root in scene.Roots)
                {
                    if (root.GetComponentInChildren<BuildingView>() is { } view)
                    {
                        return view;
                    }
                }
            }

            return null;
        }
    }
}
