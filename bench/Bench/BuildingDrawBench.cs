using System.Diagnostics;
using System.Globalization;
using Backend;
using Backend.Rendering3D;
using Engine;
using Game.Play;

namespace Bench;

/// <summary>
/// Draw calls and frame times of a finished building in the real window, merged as the game shows it and then
/// brick by brick, in one run. Run it under Xvfb with software OpenGL:
/// xvfb-run -a -s "-screen 0 540x960x24" dotnet run -c Release --project bench/Bench -- building-draw [id]
/// With "building-shot id fraction file.png" it saves one frame of a building that far built instead.
/// </summary>
public static class BuildingDrawBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public static int Run(string[] args)
    {
        var shot = args.Length > 0 && args[0] == "building-shot";
        var id = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 12;
        var pass = new Scene3DPass();
        RaylibHost.AddPass(pass);
        return RaylibHost.Run(new RaylibHostOptions(), () =>
        {
            BuildingContent.Install();
            if (shot)
            {
                var fraction = float.Parse(args[2], CultureInfo.InvariantCulture);
                BuildingShowcase.Open(id, fraction);
                var frame = 0;
                EngineLoop.Render += () =>
                {
                    if (++frame == 20)
                    {
                        ScreenCapture.SaveTo(args[3]);
                        Application.Quit();
                    }
                };
                return;
            }

            Application.TargetFrameRate = 0;
            var runs = new (string Name, Func<int, BuildingSiteLayout?> Show)[]
            {
                ("merged", BuildingDrawScenario.ShowMerged),
                ("unmerged", BuildingDrawScenario.ShowUnmerged),
            };
            var run = 0;
            var count = 0;
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            var times = new List<double>();
            var process = Process.GetCurrentProcess();
            var cpuAtStart = TimeSpan.Zero;
            var drawCalls = new int[runs.Length];
            runs[0].Show(id);
            EngineLoop.Render += () =>
            {
                var now = clock.Elapsed.TotalMilliseconds;
                if (count == WarmUpFrames)
                {
                    process.Refresh();
                    cpuAtStart = process.TotalProcessorTime;
                }

                if (++count > WarmUpFrames)
                {
                    times.Add(now - last);
                }

                last = now;
                if (count < WarmUpFrames + MeasuredFrames)
                {
                    return;
                }

                times.Sort();
                process.Refresh();

                // The processor time of all threads (the software renderer draws on many) tells the cost apart from the load of the machine.
                var cpu = (process.TotalProcessorTime - cpuAtStart).TotalMilliseconds / MeasuredFrames;
                var stats = pass.LastFrame;
                drawCalls[run] = stats.DrawCalls;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"building {id} {runs[run].Name}: {stats.DrawCalls} draw calls ({stats.SimplifiedDraws} simplified), {stats.Triangles} triangles, frame mean {times.Average():F2} ms, median {times[times.Count / 2]:F2} ms, 95th percentile {times[(int)(times.Count * 0.95)]:F2} ms, processor {cpu:F1} ms per frame"));
                times.Clear();
                count = 0;
                if (++run < runs.Length)
                {
                    runs[run].Show(id);
                }
                else
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"building {id}: merging cuts draw calls {drawCalls[1] / (double)Math.Max(1, drawCalls[0]):F1}x"));
                    Application.Quit();
                }
            };
        });
    }
}
