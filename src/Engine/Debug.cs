namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A broken assertion or a crash the program does not survive.</summary>
    Fatal,
}

public readonly record struct LogEntry(LogLevel Level, string Message, DateTime Time);

/// <summary>The engine's log. Everything the game reports goes through here so that the console and tests can read it.</summary>
public static class Debug
{
    private static readonly object Gate = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogEntry>? LogReceived;

    /// <summary>Lines below this level are dropped before they reach the console writer (subscribers still get them).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool WriteToConsole { get; set; } = true;

    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");

    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");

    public static void LogException(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>A crash the program does not survive, logged before it ends.</summary>
    public static void LogFatal(object? message) => Write(LogLevel.Fatal, message?.ToString() ?? "Null");

    /// <summary>Logs a fatal line when something held to be true is not; the program goes on.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
        {
            Write(LogLevel.Fatal, "Assertion failed: " + (message?.ToString() ?? "(no message)") + "\n" + new System.Diagnostics.StackTrace(1, true));
        }
    }

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTime.Now);
        if (WriteToConsole && level >= ConsoleLevel)
        {
            ToConsole(level >= LogLevel.Error ? Console.Error : Console.Out, $"[{entry.Time:HH:mm:ss.fff}] {LevelTag(level)} {message}");
        }

        var subscribers = LogReceived;
        if (subscribers is null)
        {
            return;
        }

        // A failing subscriber (the console, a test capture) must not take the frame down with it.
        foreach (var d in subscribers.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)d)(entry);
            }
            catch (Exception e)
            {
                ToConsole(Console.Error, $"log subscriber failed: {e.Message}");
            }
        }
    }

    /// <summary>
    /// The console may be a file on a full disk or a pipe nobody reads any more: a line that cannot be written is
    /// dropped there (subscribers still have it) rather than thrown into the code that logged it.
    /// </summary>
    private static void ToConsole(TextWriter writer, string line)
    {
        lock (Gate)
        {
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ArgumentOutOfRangeException or ObjectDisposedException)
            {
                // Past a file-size limit the runtime reports the write as an argument out of range.
            }
        }
    }

    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        LogLevel.Fatal => "FATAL",
        _ => "INFO ",
    };
}
