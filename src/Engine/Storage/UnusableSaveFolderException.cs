using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The save folder or the store file in it cannot be used at all (read-only, full, not a folder, the file a folder):
/// the game cannot keep progress, which the player must be told before anything is played.
/// </summary>
public sealed class UnusableSaveFolderException : IOException
{
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;

    public UnusableSaveFolderException(string folder, Exception inner)
        : base($"The save folder '{folder}' cannot be used: {ReasonOf(inner)}.", inner)
    {
        Folder = folder;
        Reason = ReasonOf(inner);
    }

    public string Folder { get; }

    /// <summary>Why, in words a player can act on.</summary>
    public string Reason { get; }

    private static string ReasonOf(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } => "the disk is full",
        SqliteException { SqliteErrorCode: SqliteReadOnly } => "it cannot be written (read-only)",
        SqliteException { SqliteErrorCode: SqliteCantOpen } => "the save file cannot be opened there (is it a folder, or is the folder read-only?)",
        SqliteException { SqliteErrorCode: SqliteIoError } => "the disk reported an error while writing",
        UnauthorizedAccessException => "there is no permission to write there",
        SqliteException sqlite => $"the save file cannot be used ({sqlite.Message})",
        _ => e.Message,
    };
}
