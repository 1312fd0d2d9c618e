using System.Diagnostics;

namespace Game.Tests.Migration;

/// <summary>Debian's sqlcipher command-line shell, the outside writer of the old save files in these tests.</summary>
public static class SqlcipherTool
{
    public const string MissingReason = "the sqlcipher command-line tool is not installed (apt-get install sqlcipher); the old-save files cannot be written";

    private static readonly Lazy<bool> Found = new(() =>
    {
        try
        {
            return Run(Path.Combine(Path.GetTempPath(), $"probe-{Guid.NewGuid():N}.db"), "SELECT 1;", deleteAfter: true).ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public static bool Available => Found.Value;

    /// <summary>Runs <paramref name="sql"/> on the database file at <paramref name="path"/> and returns what it printed; fails the test on an error.</summary>
    public static string Execute(string path, string sql)
    {
        var result = Run(path, sql, deleteAfter: false);
        if (result.ExitCode != 0 || result.Error.Length > 0)
        {
            throw new InvalidOperationException($"sqlcipher failed ({result.ExitCode}): {result.Error}");
        }

        return result.Output;
    }

    /// <summary>
    /// Runs <paramref name="sql"/> and kills the tool with SIGKILL while it still waits for more, as soon as
    /// <paramref name="until"/> holds: a writer that dies mid-transaction, leaving its journal behind.
    /// </summary>
    public static void KillWhile(string path, string sql, Func<bool> until)
    {
        var info = new ProcessStartInfo("sqlcipher") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-batch");
        info.ArgumentList.Add(path);
        using var process = Process.Start(info)!;
        process.StandardInput.Write(sql);
        process.StandardInput.Flush();
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!until() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
        }

        Thread.Sleep(200);
        process.Kill();
        process.WaitForExit();
    }

    private static (int ExitCode, string Error, string Output) Run(string path, string sql, bool deleteAfter)
    {
        var info = new ProcessStartInfo("sqlcipher")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-batch");
        info.ArgumentList.Add("-bail");
        info.ArgumentList.Add(path);
        using var process = Process.Start(info)!;
        process.StandardInput.Write(sql);
        process.StandardInput.Close();
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (deleteAfter)
        {
            File.Delete(path);
        }

        return (process.ExitCode, error.Result.Trim(), output.Trim());
    }
}
