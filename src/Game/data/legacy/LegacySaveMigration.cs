using Engine;
using Game.Framework;

namespace Game.Data;

/// <summary>
/// Takes the records of the older release's encrypted save file into the stored settings. The old file is never
/// changed: a kind that cannot be read is logged and left for a later start, the others are taken over, and the flag
/// <see cref="DoneFlag"/> is stored only once every table has arrived. A later run takes only the tables still
/// missing; a record it replaces is kept under a backup key first, so no progress is lost either way.
/// </summary>
public static class LegacySaveMigration
{
    public const string FileName = "game.db";
    public const string DoneFlag = "PlayerprefsDbInit";

    /// <summary>A player migrated from a release that did not record its version counts as this version.</summary>
    public const string UnversionedPlayerVersion = "1.0.6";

    /// <summary>The record kinds in the order the game loads them; ornaments follow their buildings.</summary>
    private static readonly LegacyTable[] Tables =
    [
        new LegacyTable<GameSetting>(singleRecordKey: r => r.ID = 0),
        new LegacyTable<UserData>(singleRecordKey: r => r.ID = 0, fixUp: FixUnversionedPlayer),
        new LegacyTable<AdData>(),
        new LegacyTable<WorldData>(),
        new LegacyTable<BuildingData>(),
        new LegacyTable<OrnamentData>(),
        new LegacyTable<ToolData>(),
        new LegacyTable<UserTool>(singleRecordKey: r => r.UserId = 0),
        new LegacyTable<WindowData>(singleRecordKey: r => r.name = WindowData.RecordName),
        new LegacyTable<TaskData>(),
        new LegacyTable<TemWkData>(singleRecordKey: r => r.UserId = 0),
        new LegacyTable<NewHandData>(singleRecordKey: r => r.ID = 0),
        new LegacyTable<TrackData>(singleRecordKey: r => r.ID = 0),
        new LegacyTable<ShopItemData>(),
        new LegacyTable<BuffData>(singleRecordKey: r => r.ID = "0"),
    ];

    public static IReadOnlyList<string> TableNames { get; } = Tables.Select(t => t.Name).ToArray();

    public static string DefaultPath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>The stored flag that says a table has been taken over.</summary>
    public static string TableDoneKey(string table) => $"{DoneFlag}.{table}";

    /// <summary>Whether this start should read the old save: it exists and has not been taken over whole.</summary>
    public static bool IsNeeded(string path) => File.Exists(path) && !PlayerPrefs.HasKey(DoneFlag);

    /// <summary>
    /// Reads the old save at <paramref name="path"/> with the configured password and stores what it holds. Returns
    /// null when no password is configured or the file does not open; the player then plays on from the stored settings.
    /// </summary>
    public static LegacyImport? Run(string path, string? password)
    {
        if (string.IsNullOrEmpty(password))
        {
            Debug.LogWarning($"An old save '{path}' exists but no password for it is configured ({LegacySavePassword.VariableName} or {LegacySavePassword.FileVariableName}); it is left as it is and read at a later start.");
            return null;
        }

        DataService database;
        try
        {
            database = new DataService(path, password);
        }
        catch (LegacyDatabaseException e)
        {
            Debug.LogError($"The old save cannot be taken over: {e.Message}. The file is left as it is and read again at the next start.");
            return null;
        }

        var import = new LegacyImport(database);
        var missing = 0;
        foreach (var table in Tables)
        {
            if (PlayerPrefs.HasKey(TableDoneKey(table.Name)))
            {
                continue;
            }

            if (!TryImport(database, table, import))
            {
                missing++;
            }
        }

        import.Complete = missing == 0;
        if (import.Complete)
        {
            PlayerPrefs.SetInt(DoneFlag, 1);
        }
        else
        {
            Debug.LogWarning($"{missing} of the {Tables.Length} tables of the old save '{path}' could not be taken over; the file is kept and they are tried again at the next start.");
        }

        return import;
    }

    private static bool TryImport(DataService database, LegacyTable table, LegacyImport import)
    {
        IReadOnlyList<object> records;
        try
        {
            records = table.ReadRecords(database);
        }
        catch (LegacyDatabaseException e)
        {
            Debug.LogError($"Old save: {e.Message}; those records start from the current save.");
            return false;
        }

        foreach (var record in records)
        {
            Store(record);
        }

        PlayerPrefs.SetInt(TableDoneKey(table.Name), 1);
        import.Add(table.Name, records);
        return true;
    }

    /// <summary>Stores a record of the old save; a different text already under its key is kept aside first.</summary>
    private static void Store(object record)
    {
        var key = PlayerprefsDataService.GetTablekey(record);
        var text = RecordJson.Write(record);
        var earlier = PlayerPrefs.Store.GetString(key);
        if (earlier is not null && earlier != text)
        {
            var backup = $"{key}.before-legacy-import.{DateTime.Now:yyyyMMddHHmmssfff}";
            PlayerPrefs.SetString(backup, earlier);
            Debug.LogWarning($"The old save's {key} replaces the one stored since; the replaced text is kept under '{backup}'.");
        }

        PlayerPrefs.SetString(key, text);
    }

    private static void FixUnversionedPlayer(UserData player)
    {
        if (!string.IsNullOrEmpty(player.LogVersion))
        {
            return;
        }

        if (player.WorkerBuffLevel >= player.TotalWorkerCount)
        {
            player.TotalWorkerCount = player.WorkerBuffLevel + 1;
        }

        player.LogVersion = UnversionedPlayerVersion;
        player.UserCreatDay = Utils.GetSystemDay();
    }
}
