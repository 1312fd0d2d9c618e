using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Stored settings in one SQLite file. Every write is one autocommitted statement into a write-ahead log, so a value
/// whose set call has returned survives a crash of the process. The file stays locked for the whole run: a second
/// copy of the game on the same save folder is refused rather than allowed to overwrite this one's progress.
/// No write pays for copying the log back into the database: that happens at close (and on an explicit save), and
/// in a long run on a background timer once the log has grown large, in a pause between writes.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    public const string DefaultFileName = "playerprefs.db";

    /// <summary>
    /// Writes after which a long run folds the log back (about 64 MB of log). Each checkpoint also makes the next write
    /// start the log afresh, which syncs it: a cost worth paying once in hours, not every thousand writes.
    /// </summary>
    public const int DefaultCheckpointAfterWrites = 16384;

    /// <summary>How long the store must have been left alone before the background checkpoint starts.</summary>
    public static readonly TimeSpan QuietBeforeCheckpoint = TimeSpan.FromMilliseconds(40);

    private static readonly TimeSpan CheckpointInterval = TimeSpan.FromMilliseconds(250);

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly KeyCommand _select;
    private readonly KeyCommand _exists;
    private readonly KeyCommand _delete;
    private readonly KeyCommand _upsert;
    private readonly KeyCommand _rename;
    private readonly SqliteParameter _renameTo;
    private readonly SqliteParameter _upsertValue;
    private readonly Timer _checkpointer;
    private int _writesSinceCheckpoint;
    private long _lastWriteTicks;
    private bool _disposed;

    internal SqliteKeyValueStore(SqliteConnection connection, string path)
    {
        _connection = connection;
        FilePath = path;
        _select = new KeyCommand(connection, "SELECT value FROM prefs WHERE key = $key");
        _exists = new KeyCommand(connection, "SELECT 1 FROM prefs WHERE key = $key");
        _delete = new KeyCommand(connection, "DELETE FROM prefs WHERE key = $key");
        _upsert = new KeyCommand(connection, "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        _upsertValue = _upsert.Command.Parameters.Add("$value", SqliteType.Text);
        _rename = new KeyCommand(connection, "UPDATE OR REPLACE prefs SET key = $to WHERE key = $key");
        _renameTo = _rename.Command.Parameters.Add("$to", SqliteType.Text);
        _checkpointer = new Timer(static state => ((SqliteKeyValueStore)state!).CheckpointIfDue(), this, CheckpointInterval, CheckpointInterval);
    }

    /// <summary>The full path of the store file.</summary>
    public string FilePath { get; }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                ThrowIfDisposed();
                using var command = _connection.CreateCommand();
                command.CommandText = "SELECT key FROM prefs ORDER BY key";
                using var reader = command.ExecuteReader();
                var keys = new List<string>();
                while (reader.Read())
                {
                    keys.Add(reader.GetString(0));
                }

                return keys;
            }
        }
    }

    /// <summary>Opens (or creates) the store in the game's persistent data folder; the start-up installs it into <see cref="PlayerPrefs"/>.</summary>
    /// <exception cref="SaveStoreInUseException">another running copy of the game holds the store.</exception>
    public static SqliteKeyValueStore OpenDefault() => Open(Path.Combine(Application.PersistentDataFolder, DefaultFileName));

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. A file there that is not a readable database is moved
    /// aside with a log line, whatever rows can still be read are carried over, and a fresh store is made.
    /// </summary>
    /// <exception cref="SaveStoreInUseException">another running copy of the game holds the store.</exception>
    public static SqliteKeyValueStore Open(string path) => SqliteStoreFile.Open(path);

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return _exists.Scalar(key) is not null;
        }
    }

    public string? GetString(string key)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return _select.Scalar(key) as string;
        }
    }

    public int? GetInt(string key)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            return _select.Scalar(key) is long stored && stored is >= int.MinValue and <= int.MaxValue ? (int)stored : null;
        }
    }

    public void SetString(string key, string value) => Upsert(key, value, SqliteType.Text);

    public void SetInt(string key, int value) => Upsert(key, value, SqliteType.Integer);

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _delete.Execute(key);
            Wrote();
        }
    }

    public void RenameKey(string from, string to)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _renameTo.Value = to;
            _rename.Execute(from);
            Wrote();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            ExecuteStatement("DELETE FROM prefs");
            Wrote();
        }
    }

    /// <summary>
    /// Every write is already safe from a crash of the process; this also forces the log into the database file and
    /// onto the disk, which guards the writes so far against a power loss too.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            ExecuteStatement("PRAGMA wal_checkpoint(TRUNCATE)");
            _writesSinceCheckpoint = 0;
        }
    }

    /// <summary>
    /// The background step: once enough writes gathered and the writer has paused (the game writes in bursts, a frame
    /// at a time), copies the log back into the database. It never waits for the store: when a write holds it, the
    /// step comes again at the next tick. True when it checkpointed.
    /// </summary>
    internal bool CheckpointIfDue()
    {
        if (Volatile.Read(ref _writesSinceCheckpoint) < CheckpointAfterWrites
            || Stopwatch.GetElapsedTime(Volatile.Read(ref _lastWriteTicks)) < QuietBeforeCheckpoint
            || !Monitor.TryEnter(_gate))
        {
            return false;
        }

        try
        {
            if (_disposed)
            {
                return false;
            }

            ExecuteStatement("PRAGMA wal_checkpoint(PASSIVE)");
            _writesSinceCheckpoint = 0;
            return true;
        }
        catch (SqliteException e)
        {
            Debug.LogWarning($"Save store: the background checkpoint failed ({e.Message}); the log keeps the writes and the next one tries again");
            return false;
        }
        finally
        {
            Monitor.Exit(_gate);
        }
    }

    /// <summary>Writes after which the background step folds the log back.</summary>
    internal int CheckpointAfterWrites { get; set; } = DefaultCheckpointAfterWrites;

    /// <summary>Writes since the log was last folded back.</summary>
    internal int WritesSinceCheckpoint => Volatile.Read(ref _writesSinceCheckpoint);

    /// <summary>A pragma's value, for checking how the store is set up.</summary>
    internal string? Pragma(string name)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA " + name;
            return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Dispose()
    {
        // The timer's last tick may still be running; it takes the gate with TryEnter and sees the store closed.
        using (var stopped = new ManualResetEvent(false))
        {
            if (_checkpointer.Dispose(stopped))
            {
                stopped.WaitOne(TimeSpan.FromSeconds(5));
            }
        }

        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            EmptyLog();
            _disposed = true;
            _select.Dispose();
            _exists.Dispose();
            _delete.Dispose();
            _upsert.Dispose();
            _rename.Dispose();
            _connection.Dispose();
        }
    }

    private void Upsert(string key, object value, SqliteType type)
    {
        lock (_gate)
        {
            ThrowIfDisposed();
            _upsertValue.SqliteType = type;
            _upsertValue.Value = value;
            _upsert.Execute(key);
            Wrote();
        }
    }

    private void Wrote()
    {
        _writesSinceCheckpoint++;
        Volatile.Write(ref _lastWriteTicks, Stopwatch.GetTimestamp());
    }

    /// <summary>At close: everything into the database and the log file cut to nothing, so no log is left beside it.</summary>
    private void EmptyLog()
    {
        try
        {
            ExecuteStatement("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException e)
        {
            // The log still holds every write; the next open replays it.
            Debug.LogWarning($"Save store: the log could not be emptied at close ({e.Message}); the next start replays it");
        }
    }

    private void ExecuteStatement(string sql)
    {
        ThrowIfDisposed();
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
