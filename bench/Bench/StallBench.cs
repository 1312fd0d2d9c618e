using System.Diagnostics;
using System.Globalization;
using Backend;
using Backend.Rendering3D;
using Engine;
using Game.Play;

namespace Bench;

/// <summary>
/// The frames that merging and opening buildings stall, in the real window, in one run. First the largest building is
/// opened empty and finished by turns (three times each; the first finished one is the cold start a player meets),
/// timing from the call to the end of the first frame drawn after it. Then, on another building that nothing has merged
/// yet (as the one a player builds), one brick set after another is laid but for its last brick, and the next frame
/// lays that brick, which merges the set: the frame-thread part of the merge, its frame and the frames after it until
/// one after the set shows merged (a large set is baked off the frame thread and takes its merged look a few frames
/// later, which uploads the mesh) are timed against frames without a merge.
/// Run it under Xvfb with software OpenGL:
/// xvfb-run -a -s "-screen 0 540x960x24" dotnet run -c Release --project bench/Bench -- stall [id] [merged id]
/// </summary>
public static class StallBench
{
    private const int OpensEach = 3;
    private const int SettleFrames = 10;

    public static int Run(string[] args)
    {
        var id = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 12;
        var merged = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : id - 1;
        RaylibHost.AddPass(new Scene3DPass());
        return RaylibHost.Run(new RaylibHostOptions(), () =>
        {
            BuildingContent.Install();
            Application.TargetFrameRate = 0;
            var steps = new Steps(id, merged);
            EngineLoop.PreUpdate += steps.FrameStarts;
            EngineLoop.Render += steps.FrameDrawn;
        });
    }

    /// <summary>The run as a list of per-frame steps: what to do at the start of a frame, and what to note once it is drawn.</summary>
    private sealed class Steps(int id, int mergedId)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly List<(bool Finished, double Milliseconds)> _opens = new();
        private readonly List<double> _mergeUpdates = new();
        private readonly List<double> _mergeFrames = new();
        private readonly List<double> _uploadFrames = new();
        private readonly List<double> _plainFrames = new();
        private readonly List<double> _framesToMerged = new();
        private BLGroupBricks[] _sets = [];
        private BuildingCombineMeshControll? _merger;
        private int _waited;
        private double _frameStart;
        private double _lastDrawn;
        private double _openStarted = -1;
        private bool _openFinished;
        private int _opened;
        private int _settle;
        private int _set = -1;
        private int _phase;
        private double _mergeTime;

        public void FrameStarts()
        {
            _frameStart = _clock.Elapsed.TotalMilliseconds;
            if (_opened < 2 * OpensEach)
            {
                if (_settle-- > 0 || _openStarted >= 0)
                {
                    return;
                }

                // Empty, finished, empty, finished...: each open follows the other kind, as a player going between them.
                _openFinished = _opened % 2 == 1;
                _openStarted = _clock.Elapsed.TotalMilliseconds;
                BuildingShowcase.Open(id, _openFinished ? 1f : 0f);
                return;
            }

            if (_set < 0)
            {
                var site = BuildingShowcase.Open(mergedId, 0f);
                _sets = site?.Building.Sets.Where(static s => s.BrickCount > 0).ToArray() ?? [];
                _merger = site?.Building.combineMesh;
                _set = 0;
                _phase = 0;
                _settle = SettleFrames;
                return;
            }

            if (_settle-- > 0)
            {
                return;
            }

            if (_set >= _sets.Length)
            {
                return;
            }

            var set = _sets[_set];
            if (_phase == 0)
            {
                // Every brick but the last is laid one frame ahead, so that the timed frame holds the merge alone.
                for (var i = 0; i < set.BrickCount - 1; i++)
                {
                    set.GetBrick();
                    set.BrickFinish();
                }
            }
            else if (_phase == 1)
            {
                var at = _clock.Elapsed.TotalMilliseconds;
                set.GetBrick();
                set.BrickFinish();
                _mergeTime = _clock.Elapsed.TotalMilliseconds - at;
            }
        }

        public void FrameDrawn()
        {
            var now = _clock.Elapsed.TotalMilliseconds;
            var frame = now - _lastDrawn;
            _lastDrawn = now;
            if (_opened < 2 * OpensEach)
            {
                if (_openStarted >= 0)
                {
                    _opens.Add((_openFinished, now - _openStarted));
                    _openStarted = -1;
                    _opened++;
                    _settle = SettleFrames;
                }

                return;
            }

            if (_set < 0 || _settle >= 0 || _set >= _sets.Length)
            {
                if (_set >= _sets.Length && _sets.Length > 0)
                {
                    Report();
                    _sets = [];
                    Application.Quit();
                }

                return;
            }

            switch (_phase)
            {
                case 0:
                    _phase = 1;
                    break;
                case 1:
                    _mergeUpdates.Add(_mergeTime);
                    _mergeFrames.Add(frame);
                    _waited = 0;
                    _phase = Merged() ? 3 : 2;
                    break;
                case 2:
                    // A large set is baked off the frame thread: every frame until it shows merged counts.
                    _uploadFrames.Add(frame);
                    _waited++;
                    _phase = Merged() || _waited > 120 ? 3 : 2;
                    break;
                case 3:
                    _framesToMerged.Add(_waited);
                    _uploadFrames.Add(frame);
                    _phase = 4;
                    break;
                default:
                    _plainFrames.Add(frame);
                    _phase = 0;
                    _set++;
                    break;
            }
        }

        private bool Merged() => _merger?.Merged.ContainsKey(_sets[_set].Name) == true;

        private void Report()
        {
            foreach (var finished in new[] { false, true })
            {
                var times = _opens.Where(o => o.Finished == finished).Select(static o => o.Milliseconds).ToArray();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"open building {id} {(finished ? "finished" : "empty")}: {string.Join(", ", times.Select(static t => t.ToString("F0", CultureInfo.InvariantCulture)))} ms to its first frame"));
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"merges of building {mergedId}: {_mergeUpdates.Count} sets; the merge itself {Figures(_mergeUpdates)}; first five {string.Join(", ", _mergeUpdates.Take(5).Select(static t => t.ToString("F1", CultureInfo.InvariantCulture)))} ms"));
            Console.WriteLine($"  frame with the merge {Figures(_mergeFrames)}");
            Console.WriteLine($"  frames after it until one after the set shows merged ({Figures(_framesToMerged).Replace(" ms", string.Empty, StringComparison.Ordinal)} frames of waiting) {Figures(_uploadFrames)}");
            Console.WriteLine($"  frame without       {Figures(_plainFrames)}");
            var plain = Median(_plainFrames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  frames over 8 ms beyond a plain frame's median: {_mergeFrames.Count(t => t - plain > 8)} with the merge, {_uploadFrames.Count(t => t - plain > 8)} of the {_uploadFrames.Count} after, for {_mergeFrames.Count} sets"));
        }

        private static double Median(List<double> values) => values.Count == 0 ? 0 : values.Order().ElementAt(values.Count / 2);

        private static string Figures(List<double> values)
        {
            if (values.Count == 0)
            {
                return "none";
            }

            var sorted = values.Order().ToArray();
            return string.Create(CultureInfo.InvariantCulture,
                $"median {sorted[sorted.Length / 2]:F1} ms, 95th percentile {sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]:F1} ms, worst {sorted[^1]:F1} ms");
        }
    }
}
