/*
 * Start-up is measured by relaunching this same assembly: without a kind argument Run is the
 * parent, which starts the children one after another, and with "bare" or "game" it is a child
 * that measures itself. The two sides talk through the child's standard output, where STEP lines
 * carry progress and a RESULT line carries name=value figures that Child parses for Run to
 * compare. In a game child, RunGame wraps the game's steps in TimedSteps and watches the render
 * event for the first drawn frame, the first home frame and the end of the stay.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Backend;
using Engine;
using Game.Boot;
using Game.Framework;

namespace Bench;

/// <summary>
/// Start-up against the floor, in one run: a bare raylib window and the game are each started as a child process
/// (bare, game, bare, game; the second game start is a returning player's), timing from process start to the first
/// drawn frame and, for the game, to the first home frame; resident memory is read after ten seconds on screen.
/// The game's start also prints its start-up steps and log lines on the same clock. Run it under Xvfb:
/// xvfb-run -a -s "-screen 0 540x960x24" dotnet run -c Release --project bench/Bench -- start
/// </summary>
public static class StartBench
{
    /// <summary>
    /// Both kinds stay equally long so that their memory is comparable; the game counts from its
    /// first home frame, not from its start.
    /// </summary>
    private const float SecondsOnScreen = 10f;

    public static int Run(string[] args)
    {
        if (args.Length > 1 && args[1] == "bare")
        {
            return RunBare();
        }

        if (args.Length > 1 && args[1] == "game")
        {
            return RunGame();
        }

        // All four children get this one directory, so the second game start finds what the first
        // one saved; a fresh GUID keeps separate runs of the bench apart.
        var data = Path.Combine(Path.GetTempPath(), "start-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var results = new List<(string Kind, Dictionary<string, double> Figures)>();
            foreach (var kind in new[] { "bare", "game", "bare", "game" })
            {
                results.Add((kind, Child(kind, data)));
            }

            var bare = results.Where(static r => r.Kind == "bare").Select(static r => r.Figures).ToList();
            var games = results.Where(static r => r.Kind == "game").Select(static r => r.Figures).ToList();
            // The quicker and the smaller of the two bare runs form the floor. A child that
            // printed no RESULT line has no "first" entry, and the lookup throws
            // KeyNotFoundException.
            var bareFirst = bare.Min(static f => f["first"]);
            var bareRss = bare.Min(static f => f["rss"]);
            for (var i = 0; i < games.Count; i++)
            {
                var g = games[i];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"start ({(i == 0 ? "new player" : "returning player")}): first drawn frame {g["first"]:F0} ms ({g["first"] - bareFirst:+0;-0} ms against the bare window's {bareFirst:F0}), first home frame {g["home"]:F0} ms, resident at home {g["rss"]:F0} MB ({g["rss"] - bareRss:+0;-0} MB against the bare window's {bareRss:F0}; managed heap {g["managed"]:F0} MB, {g["committed"]:F0} MB committed), peak {g["peak"]:F0} MB"));
            }

            return 0;
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>
    /// Starts one child, blocks until it ends and returns its RESULT figures by name. The names are
    /// a contract: those printed by RunBare and RunGame must match the keys Run looks up.
    /// </summary>
    private static Dictionary<string, double> Child(string kind, string data)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The child sees the arguments "start" and the kind, so the kind lands in args[1], where
        // Run branches on it.
        info.ArgumentList.Add(typeof(StartBench).Assembly.Location);
        info.ArgumentList.Add("start");
        info.ArgumentList.Add(kind);
        info.Environment["BRICKTOWN_DATA_DIR"] = data;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the child");

        // The sound library's complaints about a machine without sound go nowhere.
        process.ErrorDataReceived += static (_, _) => { };
        // The redirected error stream has to be drained even though it is dropped, since a child
        // that fills the pipe would block on its next write.
        process.BeginErrorReadLine();
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("RESULT ", StringComparison.Ordinal))
            {
                // "RESULT first=812.3 rss=95.0" loses its seven-character prefix and splits into
                // first=812.3 and rss=95.0. Both sides use the invariant culture, so the decimal
                // point survives any locale.
                foreach (var pair in line[7..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    var parts = pair.Split('=');
                    figures[parts[0]] = double.Parse(parts[1], CultureInfo.InvariantCulture);
                }
            }
            else if (kind == "game" && line.StartsWith("STEP ", StringComparison.Ordinal))
            {
                Console.WriteLine("  " + line[5..]);
            }
        }

        process.WaitForExit();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{kind}: {string.Join(", ", figures.Select(static f => $"{f.Key} {f.Value:F0}"))}"));
        return figures;
    }

    /// <summary>
    /// Counting from the operating system's start time of the process includes the loading of the
    /// runtime before Main, which a stopwatch started in code would miss.
    /// </summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>
    /// Figures are in units of 1048576 bytes. The managed and committed ones describe the heap as
    /// of the last garbage collection, not this moment.
    /// </summary>
    private static (double Rss, double Peak, double Managed, double Committed) Memory()
    {
        var self = Process.GetCurrentProcess();
        self.Refresh();
        var gc = GC.GetGCMemoryInfo();
        return (self.WorkingSet64 / 1048576.0, self.PeakWorkingSet64 / 1048576.0, gc.HeapSizeBytes / 1048576.0, gc.TotalCommittedBytes / 1048576.0);
    }

    private static int RunBare()
    {
        var first = 0.0;
        BareWindowFloor.RunCubes(SecondsOnScreen, () => first = SinceStart(), () =>
        {
            var (rss, peak, managed, committed) = Memory();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT first={first:F1} rss={rss:F1} peak={peak:F1} managed={managed:F1} committed={committed:F1}"));
        });
        return 0;
    }

    private static int RunGame()
    {
        // Console logging is turned off because the handler below prints each log entry as a STEP
        // line, which the parent recognises.
        Engine.Debug.WriteToConsole = false;
        var entered = SinceStart();
        Step("Main entered", entered);
        // Only the first line of a message is kept, as the parent reads line by line and would
        // drop continuation lines that lack the STEP prefix.
        Engine.Debug.LogReceived += entry => Step("log: " + entry.Message.Split('\n')[0], SinceStart());
        var first = 0.0;
        // Holds 0 until the home state is first seen, then its time in milliseconds, and -1 once
        // the result is printed, so that neither the home check nor the report can fire again.
        var home = 0.0;
        var homeClock = 0f;
        return App.Program.Run(() =>
        {
            Step("window open, game prepared", SinceStart());
            // The wrapper has to be in place before the game runs its steps; a step run earlier
            // would go untimed.
            GameEntry.Services = new TimedSteps(GameEntry.Services);
            EngineLoop.Render += () =>
            {
                if (first == 0)
                {
                    first = SinceStart();
                    Step("first drawn frame", first);
                }

                // HasInstance is asked first so that Instance is not touched before the manager
                // exists.
                if (home == 0 && GameStateManager.HasInstance && GameStateManager.Instance.GetCurStateType() == GameStateType.GS_Home)
                {
                    home = SinceStart();
                    homeClock = Time.RealtimeSinceStartup;
                    Step("first home frame", home);
                }

                if (Time.FrameCount is 2 or 10 or 60 or 300)
                {
                    Step($"frame {Time.FrameCount}", SinceStart());
                }

                if (home > 0 && Time.RealtimeSinceStartup - homeClock >= SecondsOnScreen)
                {
                    Step("ten seconds at home", SinceStart());
                    var (rss, peak, managed, committed) = Memory();
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT first={first:F1} home={home:F1} rss={rss:F1} peak={peak:F1} managed={managed:F1} committed={committed:F1}"));
                    home = -1;
                    Application.Quit();
                }
            };
        });
    }

    /// <summary>
    /// The time is the caller's, but the memory is read at printing. For a timed step that pairs
    /// its start time with the memory after its end, so log lines printed during the step come
    /// before it with later times.
    /// </summary>
    private static void Step(string what, double at) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"STEP {at,7:F0} ms  {Resident()}  {what}"));

    /// <summary>The process's resident memory as the kernel splits it: private (anonymous), mapped files and shared memory.</summary>
    private static string Resident()
    {
        // Linux only. A line such as "RssAnon: 51200 kB" splits at the colon, its number is taken
        // as 51200 and division by 1024 gives 50.0 MB; a field the kernel does not list prints as
        // 0.
        var fields = File.ReadLines("/proc/self/status")
            .Select(static l => l.Split(':', 2))
            .Where(static p => p.Length == 2 && p[0] is "RssAnon" or "RssFile" or "RssShmem")
            .ToDictionary(static p => p[0], static p => double.Parse(p[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0);
        return string.Create(CultureInfo.InvariantCulture, $"anon {fields.GetValueOrDefault("RssAnon"),5:F1} file {fields.GetValueOrDefault("RssFile"),5:F1} shm {fields.GetValueOrDefault("RssShmem"),4:F1} MB");
    }

    /// <summary>The game's own steps, each timed on the process clock.</summary>
    private sealed class TimedSteps(IGameSteps inner) : ForwardingGameSteps(inner)
    {
        public override void BindInput() => Timed(nameof(BindInput), Inner.BindInput);

        public override void LoadConfiguration() => Timed(nameof(LoadConfiguration), Inner.LoadConfiguration);

        public override void LoadPlayerData() => Timed(nameof(LoadPlayerData), Inner.LoadPlayerData);

        public override void ApplySettings() => Timed(nameof(ApplySettings), Inner.ApplySettings);

        public override void LoadLanguage() => Timed(nameof(LoadLanguage), Inner.LoadLanguage);

        public override void PrepareSceneWindows() => Timed(nameof(PrepareSceneWindows), Inner.PrepareSceneWindows);

        /// <summary>Timed from its start to its end, the frames it waits for the remote reply included.</summary>
        public override IEnumerator LoadRemoteSwitches()
        {
            // An iterator body runs only when first advanced, so the clock starts at the first
            // MoveNext and not at the call.
            var at = SinceStart();
            var routine = Inner.LoadRemoteSwitches();
            while (routine.MoveNext())
            {
                // Passing on the inner routine's own value keeps whatever wait it asked of its
                // runner.
                yield return routine.Current;
            }

            Step($"{nameof(LoadRemoteSwitches)} ({SinceStart() - at:F0} ms)", at);
        }

        public override void ResumeToolBuilding() => Timed(nameof(ResumeToolBuilding), Inner.ResumeToolBuilding);

        /// <summary>
        /// The line is printed after the step returns, so a step that throws leaves no line.
        /// </summary>
        private static void Timed(string step, Action run)
        {
            var at = SinceStart();
            run();
            Step($"{step} ({SinceStart() - at:F0} ms)", at);
        }
    }
}
