using Engine;

namespace Game.Data;

/// <summary>Keeps a saved text that no longer reads as its record, so that starting over never erases it.</summary>
internal static class UnreadableRecords
{
    public static string BackupKeyOf(string key, DateTime when) => $"{key}.unreadable.{when:yyyyMMddHHmmssfff}";

    public static void Keep(string key, string text, string problem)
    {
        var backup = BackupKeyOf(key, DateTime.Now);
        PlayerPrefs.SetString(backup, text);
        Debug.LogError($"Saved record '{key}' cannot be read ({problem}); its text is kept under '{backup}' and the record starts again from its defaults.");
    }
}
