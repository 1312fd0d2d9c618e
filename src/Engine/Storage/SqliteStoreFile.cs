using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>Opens the store file: locking, journal, schema and an integrity check, with recovery from a file that is not a database.</summary>
internal static class SqliteStoreFile
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>How long an open waits for a copy of the game that is just closing to let go of the file.</summary>
    private const int LockWaitSeconds = 2;

    /// <exception cref="SaveStoreInUseException">another running copy of the game holds the store.</exception>
    /// <exception cref="UnusableSaveFolderException">the folder or the file cannot be used at all.</exception>
    public static SqliteKeyValueStore Open(string path)
    {
        SqliteNative.EnsureBound();
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            return OpenOrRecover(path);
        }
        catch (Exception e) when (e is SqliteException or UnauthorizedAccessException || (e is IOException && e is not SaveStoreInUseException and not UnusableSaveFolderException))
        {
            throw new UnusableSaveFolderException(folder, e);
        }
    }

    private static SqliteKeyValueStore OpenOrRecover(string path)
    {
        try
        {
            return new SqliteKeyValueStore(Connect(path), path);
        }
        catch (UnreadableStoreException e)
        {
            var aside = StoreFileRecovery.MoveAside(path);
            var store = new SqliteKeyValueStore(Connect(path), path);
            var carried = StoreFileRecovery.CarryOver(aside, store);
            Debug.LogError($"The save store '{path}' is not a readable database ({e.Message}). It was moved to '{aside}'; {carried} readable entries were carried into a fresh store.");
            return store;
        }
    }

    internal static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = LockWaitSeconds,
    }.ToString();

    /// <summary>
    /// Exclusive locking mode keeps the lock from the first access until the connection closes, and lets the log work
    /// without a shared-memory file. Normal syncing in WAL mode loses nothing on a crash of the process.
    /// </summary>
    internal static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            var journal = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new IOException($"The save store '{path}' could not switch to a write-ahead log (journal mode '{journal}').");
            }

            Execute(connection, "PRAGMA synchronous = NORMAL");

            // SQLite would otherwise copy the log back into the database inside whichever write crosses 1000 pages,
            // a stall of its own in that frame; the store checkpoints on a timer of its own instead.
            Execute(connection, "PRAGMA wal_autocheckpoint = 0");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");
            var columns = Scalar(connection, "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('prefs') ORDER BY cid)");
            if (columns != "key,value")
            {
                // Every statement of the store names these two columns; any other table cannot be read or written.
                throw new UnreadableStoreException($"its settings table has the columns '{columns}', not 'key,value'");
            }
            var check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok")
            {
                throw new UnreadableStoreException($"integrity check: {check}");
            }

            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
        {
            connection.Dispose();
            throw new SaveStoreInUseException(path, e);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new UnreadableStoreException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
