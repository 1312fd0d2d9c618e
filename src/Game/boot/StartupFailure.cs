namespace Game.Boot;

/// <summary>Why the game cannot start: the message for the player's window, and the program's exit code.</summary>
public sealed record StartupFailure(string Message, int ExitCode)
{
    /// <summary>No window could be opened (no display, no OpenGL driver).</summary>
    public const int WindowUnavailable = 1;

    /// <summary>Another running copy of the game holds the save folder.</summary>
    public const int AlreadyRunning = 2;

    /// <summary>The save folder or its store cannot be used (read-only, full, damaged beyond use).</summary>
    public const int SaveFolderUnusable = 3;
}
