using System.Diagnostics;
using System.Text;

namespace Smoke.Tests;

/// <summary>The game started as its own process on the test display, with a fresh save folder.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private readonly bool _ownsDataDir;

    private GameProcess(Process process, bool ownsDataDir)
    {
        _process = process;
        _ownsDataDir = ownsDataDir;
    }

    public string DataDir { get; private init; } = string.Empty;

    public bool HasExited => _process.HasExited;

    /// <summary>The game's process id (a launcher that execs the game keeps it).</summary>
    public int Id => _process.Id;

    public int ExitCode => _process.ExitCode;

    /// <summary>Why a test gave up on a game that stopped on its own: the exit code (128 + a signal's number for a
    /// native crash) and everything it wrote. Assertions build their message before they check, so this must not
    /// ask a running process for its exit code.</summary>
    public string EndedByItself =>
        $"the game ended by itself ({(_process.HasExited ? $"exit code {_process.ExitCode}" : "still running")}):\n{Output}";

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>The game program as built.</summary>
    public static string Program => BuiltOutput.Dll(Path.Combine("src", "App"), "BrickTown") ?? throw new InvalidOperationException("the game program src/App is not built");

    /// <summary>
    /// Starts the game; with <paramref name="dataDir"/> it plays on that save folder and leaves it in place, else on a
    /// fresh one of its own. <paramref name="program"/> runs another copy of the built program; <paramref name="launcher"/>
    /// is a command that runs it (its words, then the dotnet command line), for starts under changed process limits.
    /// </summary>
    public static GameProcess Start(
        string display,
        IReadOnlyDictionary<string, string>? environment = null,
        string? dataDir = null,
        string? program = null,
        IReadOnlyList<string>? launcher = null)
    {
        var ownsDataDir = dataDir is null;
        dataDir ??= Path.Combine(Path.GetTempPath(), "bricktown-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        program ??= Program;
        var command = (launcher ?? []).Concat(["dotnet", program]).ToList();
        var info = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        foreach (var word in command.Skip(1))
        {
            info.ArgumentList.Add(word);
        }

        info.Environment["DISPLAY"] = display;
        info.Environment["BRICKTOWN_DATA_DIR"] = dataDir;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[key] = value;
        }

        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        var game = new GameProcess(process, ownsDataDir) { DataDir = dataDir };
        process.OutputDataReceived += (_, e) => game.Append(e.Data);
        process.ErrorDataReceived += (_, e) => game.Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    public bool WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout);

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(5000);
        }

        _process.Dispose();
        if (!_ownsDataDir)
        {
            return;
        }

        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            _output.AppendLine(line);
        }
    }
}
