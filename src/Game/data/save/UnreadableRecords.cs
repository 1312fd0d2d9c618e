using Engine;

namespace Game.Data;

/// <summary>
/// Moves a saved value that no longer reads as its record to a backup key, so that starting over never erases it
/// and the next start does not find it, and back it up, again.
/// </summary>
internal static class UnreadableRecords
{
    public static string BackupKeyOf(string key, DateTime when) => $"{key}.unreadable.{when:yyyyMMddHHmmssfff}";

    public static void Keep(string key, string problem)
    {
        var backup = BackupKeyOf(key, DateTime.Now);
        PlayerPrefs.Store.RenameKey(key, backup);
        Debug.LogError($"Saved record '{key}' cannot be read ({problem}); it is kept under '{backup}' and the record starts again from its defaults.");
    }
}
