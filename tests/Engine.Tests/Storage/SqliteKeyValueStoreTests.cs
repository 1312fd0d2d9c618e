/*
 * Runs SqliteKeyValueStore against real files in a temporary folder. The first tests cover plain
 * use: typed values, odd keys, the lock held by an open store, and Save. The later ones put a bad
 * file in place before Open and expect it to be moved aside under an ".unreadable-" name, a
 * working store to take its place with whatever rows could be read, and one error line in the log.
 * Stores are closed before their file is reopened or altered, since an open one refuses a second.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_keep_their_kind_and_survive_reopening()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.StoreFile))
        {
            store.SetString("UserData0", "{\"ID\":0,\"Name\":\"défaut\"}");
            store.SetInt("PlayerprefsDbInit", 1);
            store.SetString("privacy", "1");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
            // Overwrites a string with an integer, so the key must change its kind and not hold
            // both.
            store.SetInt("privacy", -7);
        }

        using var reopened = SqliteKeyValueStore.Open(_folder.StoreFile);
        Assert.Equal("{\"ID\":0,\"Name\":\"défaut\"}", reopened.GetString("UserData0"));
        // Asking for the other kind gives null; values are not converted.
        Assert.Null(reopened.GetInt("UserData0"));
        Assert.Equal(1, reopened.GetInt("PlayerprefsDbInit"));
        Assert.Null(reopened.GetString("PlayerprefsDbInit"));
        Assert.Equal(-7, reopened.GetInt("privacy"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Null(reopened.GetString("gone"));
        // The keys come sorted by character code, so capitals stand before "privacy".
        Assert.Equal(["PlayerprefsDbInit", "UserData0", "privacy"], reopened.Keys);

        reopened.DeleteAll();
        Assert.Empty(reopened.Keys);
    }

    [Fact]
    public void Keys_and_values_are_data_never_sql()
    {
        // The quote would end a string literal if the key or value were pasted into the SQL text.
        const string hostile = "x'); DROP TABLE prefs; --";
        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);
        store.SetString(hostile, hostile);
        Assert.Equal(hostile, store.GetString(hostile));
        Assert.Equal([hostile], store.Keys);
    }

    [Fact]
    public void A_second_open_of_a_held_store_is_refused_until_the_first_closes()
    {
        var first = SqliteKeyValueStore.Open(_folder.StoreFile);
        first.SetInt("a", 1);

        var refused = Assert.Throws<SaveStoreInUseException>(() => SqliteKeyValueStore.Open(_folder.StoreFile));
        Assert.Contains("in use by another running copy of the game", refused.Message);
        // The refused attempt must leave the first store working.
        Assert.Equal(1, first.GetInt("a"));

        first.Dispose();
        using var second = SqliteKeyValueStore.Open(_folder.StoreFile);
        Assert.Equal(1, second.GetInt("a"));
    }

    [Fact]
    public void Save_folds_the_log_into_the_database_file()
    {
        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);
        store.SetString("k", new string('v', 10_000));
        // Shows that the value is in the log before Save; otherwise the zero length below would
        // prove nothing.
        Assert.True(new FileInfo(_folder.StoreFile + "-wal").Length > 0);

        store.Save();

        // The log file stays in place, cut to nothing: FileInfo.Length would throw if it were
        // gone.
        Assert.Equal(0, new FileInfo(_folder.StoreFile + "-wal").Length);
        Assert.Equal(10_000, store.GetString("k")!.Length);
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_a_fresh_store_made()
    {
        var garbage = "these are not the bytes of a database, just some text a crash or a person left here"u8.ToArray();
        File.WriteAllBytes(_folder.StoreFile, garbage);
        // Has to listen before Open, which is where the error line is written.
        using var log = new LogCapture();

        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);

        store.SetString("k", "v");
        Assert.Equal("v", store.GetString("k"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "*.unreadable-*"));
        // The old file is kept byte for byte, so its owner can still try to rescue it.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(_folder.StoreFile, line.Message);
        Assert.Contains(aside, line.Message);
    }

    [Fact]
    public void A_settings_table_with_other_columns_is_moved_aside_and_its_rows_carried_over()
    {
        // Without pooling, disposing the connection really closes the file, so the store can open
        // and move it.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_folder.StoreFile};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // A valid database with the expected table name but other columns, so the failure lies
            // in the layout and not in the file.
            command.CommandText = "CREATE TABLE prefs (name TEXT, data TEXT, extra INTEGER); INSERT INTO prefs VALUES ('gold', '[{0,5}]', 1), ('level', '3', 2);";
            command.ExecuteNonQuery();
        }

        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);

        // Carried over by position: the first column became the key and the second the value.
        Assert.Equal("[{0,5}]", store.GetString("gold"));
        store.SetString("k", "v");
        Assert.Equal("v", store.GetString("k"));
        // The moved database may have its "-wal" and "-shm" companions beside it, which are not
        // counted.
        Assert.Single(Directory.GetFiles(_folder.Path, "*.unreadable-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("2 readable entries", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_database_keeps_what_still_reads()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.StoreFile))
        {
            for (var i = 0; i < 2000; i++)
            {
                // Four digits make text order equal number order, so the highest numbers lie at
                // the end of the key order.
                store.SetString($"k{i:D4}", $"value {i} " + new string('p', 200));
            }

            // Brings all rows into the main file, so that the damage hits them there.
            store.Save();
        }

        DamageTail(_folder.StoreFile);
        using var log = new LogCapture();

        using var reopened = SqliteKeyValueStore.Open(_folder.StoreFile);

        Assert.Single(Directory.GetFiles(_folder.Path, "*.unreadable-*"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("readable entries were carried"));
        var kept = reopened.Keys;
        // Some rows must survive and some must be lost; 2000 would mean that the damage had missed
        // the data.
        Assert.InRange(kept.Count, 1, 1999);
        // The number in the key gives the expected value: "k0042" must read "value 42" and its
        // padding. A row may be missing, but not altered.
        Assert.All(kept, key => Assert.Equal($"value {int.Parse(key[1..])} " + new string('p', 200), reopened.GetString(key)));
    }

    /// <summary>Overwrites the last quarter of the file, where the highest keys' leaf pages lie, with noise.</summary>
    private static void DamageTail(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // A fixed seed gives the same damage in each run.
        var random = new Random(7);
        for (var i = bytes.Length * 3 / 4; i < bytes.Length; i++)
        {
            bytes[i] = (byte)random.Next(256);
        }

        File.WriteAllBytes(path, bytes);
    }
}
