using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Game.Data;

/// <summary>
/// The save database of the older release. The file is the player's only copy of that progress, so it is never
/// opened itself: it is copied with its rollback journal or write-ahead log into a private folder, and the copy is
/// opened. A save left mid-write by the old game (a hot journal) is rolled back there, a log is read there, and the
/// original and everything beside it stay byte for byte as they were. Files written by every SQLCipher release are
/// read: the current settings are tried first, then the compatibility settings of the older releases.
/// </summary>
public sealed class DataService : IDisposable
{
    /// <summary>No setting (the library's current defaults), then the settings of SQLCipher 3, 2 and 1.</summary>
    private static readonly int?[] CipherCompatibilities = [null, 3, 2, 1];

    private const int SqliteNotADatabase = 26;

    /// <summary>What SQLite keeps beside a database: the rollback journal, or the log and its index.</summary>
    private static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    private readonly SqliteConnection _connection;
    private readonly DirectoryInfo _copyFolder;

    /// <summary>Opens the old save at <paramref name="databasePath"/> with <paramref name="password"/>.</summary>
    /// <exception cref="LegacyDatabaseException">the file is missing, not a database, or the password does not open it.</exception>
    public DataService(string databasePath, string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        if (!File.Exists(databasePath))
        {
            throw new LegacyDatabaseException($"the old save '{databasePath}' does not exist");
        }

        Batteries_V2.Init();
        DatabasePath = databasePath;
        _copyFolder = Directory.CreateTempSubdirectory("bricktown-legacy-");
        try
        {
            var copy = CopyWithCompanions(databasePath, _copyFolder.FullName);
            (_connection, CipherCompatibility) = OpenWithAnyCipherSettings(copy, databasePath, password);
        }
        catch
        {
            DeleteCopy();
            throw;
        }
    }

    public string DatabasePath { get; }

    /// <summary>The SQLCipher release whose settings opened the file; null for the current defaults.</summary>
    public int? CipherCompatibility { get; }

    public bool TableExists(string table)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", table);
        return command.ExecuteScalar() is not null;
    }

    /// <summary>
    /// Every row of <typeparamref name="T"/>'s table as records, in the table's order. Columns the table lacks (an older
    /// layout) keep the values of the record's parameterless constructor; columns the record does not know are left out.
    /// </summary>
    /// <exception cref="LegacyDatabaseException">the table is missing, damaged, or holds a value its record cannot take.</exception>
    public List<T> GetTable<T>()
        where T : class, new()
    {
        var table = typeof(T).Name;
        try
        {
            if (!TableExists(table))
            {
                throw new LegacyDatabaseException($"the old save has no table {table}");
            }

            var columns = LegacyRowReader<T>.SelectableColumns(ColumnsOf(table));
            if (columns.Count == 0)
            {
                throw new LegacyDatabaseException($"the table {table} of the old save has none of the record's columns");
            }

            using var command = _connection.CreateCommand();
            command.CommandText = $"SELECT {string.Join(", ", columns.Select(Quote))} FROM {Quote(table)} ORDER BY rowid";
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(LegacyRowReader<T>.Read(reader, columns));
            }

            return rows;
        }
        catch (SqliteException e)
        {
            throw new LegacyDatabaseException($"the table {table} of the old save cannot be read: {e.Message.TrimEnd('.')}", e);
        }
    }

    /// <summary>Closes the copy at quit and removes it; the old save itself stays as it is.</summary>
    public void DisposeDB()
    {
        _connection.Dispose();
        DeleteCopy();
    }

    public void Dispose() => DisposeDB();

    /// <summary>Identifiers here are always our own table and property names; quoting keeps them whole.</summary>
    private static string Quote(string identifier) => "\"" + identifier.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    private List<string> ColumnsOf(string table)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($table)";
        command.Parameters.AddWithValue("$table", table);
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    /// <summary>
    /// Hands the key to SQLCipher through its own call, not a statement: the cipher settings must follow the key and
    /// come before the first page is read, and the password never becomes SQL text.
    /// </summary>
    private static void Key(SqliteConnection connection, string password)
    {
        var bytes = Encoding.UTF8.GetBytes(password);
        try
        {
            var result = raw.sqlite3_key(connection.Handle, bytes);
            if (result != raw.SQLITE_OK)
            {
                throw new LegacyDatabaseException($"the SQLite library refused the key (code {result}); it may not be the SQLCipher build");
            }
        }
        finally
        {
            CryptographicOperations.ZeroMemory(bytes);
        }
    }

    private static string CopyWithCompanions(string path, string folder)
    {
        var copy = Path.Combine(folder, Path.GetFileName(path));
        File.Copy(path, copy);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Copy(path + suffix, copy + suffix);
            }
        }

        return copy;
    }

    private void DeleteCopy()
    {
        try
        {
            SqliteConnection.ClearAllPools();
            _copyFolder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // The system's temporary folder cleaning takes what is left; the copy holds nothing the game still needs.
        }
    }

    /// <summary>Opens the private copy at <paramref name="path"/>, naming the original (<paramref name="shownPath"/>) in what it reports.</summary>
    private static (SqliteConnection Connection, int? Compatibility) OpenWithAnyCipherSettings(string path, string shownPath, string password)
    {
        SqliteException? last = null;
        foreach (var compatibility in CipherCompatibilities)
        {
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString());
            try
            {
                connection.Open();
                Key(connection, password);
                if (compatibility is { } release)
                {
                    using var setting = connection.CreateCommand();
                    setting.CommandText = $"PRAGMA cipher_compatibility = {release}";
                    setting.ExecuteNonQuery();
                }

                // The key is only checked when the first page is read.
                using var probe = connection.CreateCommand();
                probe.CommandText = "SELECT count(*) FROM sqlite_master";
                probe.ExecuteScalar();
                return (connection, compatibility);
            }
            catch (SqliteException e) when (e.SqliteErrorCode == SqliteNotADatabase)
            {
                connection.Dispose();
                last = e;
            }
            catch (SqliteException e)
            {
                connection.Dispose();
                throw new LegacyDatabaseException($"the old save '{shownPath}' cannot be opened: {e.Message.TrimEnd('.')}", e);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        throw new LegacyDatabaseException($"the old save '{shownPath}' does not open with the configured password under any SQLCipher settings: it is not a database, is damaged, or was written with another password", last);
    }
}
