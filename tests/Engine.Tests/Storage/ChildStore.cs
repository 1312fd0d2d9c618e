using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>Runs the store test program in a process of its own, reading its output line by line.</summary>
public sealed class ChildStore : IDisposable
{
    private readonly Process _process;

    private ChildStore(Process process) => _process = process;

    public int ExitCode => _process.ExitCode;

    public static ChildStore Start(params string[] args)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var info = new ProcessStartInfo(string.IsNullOrEmpty(host) ? "dotnet" : host)
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreCrashChild.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return new ChildStore(Process.Start(info) ?? throw new InvalidOperationException("the store test program did not start"));
    }

    /// <summary>The next output line, or null at the end of the output.</summary>
    public string? ReadLine() => _process.StandardOutput.ReadLine();

    /// <summary>Ends the process with SIGKILL: no handler, no flush, no closing of the database.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Closes the child's input, which ends its "hold" mode.</summary>
    public void Release()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
    }

    public void WaitForExit() => _process.WaitForExit();

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }

        _process.Dispose();
    }
}
