/*
 * Tests when SqliteKeyValueStore moves its write-ahead log into the database file. Writes only
 * raise a counter, a background timer does the work once enough have gathered, and Dispose
 * finishes the rest. LogFile names the "-wal" file SQLite keeps beside the database.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The log goes back into the database off the writes: never inside one, after a pause in a long run, and wholly at close.</summary>
public sealed class CheckpointTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogFile => _folder.StoreFile + "-wal";

    [Fact]
    public void No_write_checkpoints_and_the_background_step_waits_for_enough_writes()
    {
        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);
        // Zero turns off SQLite's own checkpoint, which would otherwise run inside a commit.
        Assert.Equal("0", store.Pragma("wal_autocheckpoint"));
        store.CheckpointAfterWrites = 32;

        for (var i = 0; i < store.CheckpointAfterWrites - 1; i++)
        {
            store.SetString("BuildingData" + i, new string('x', 200));
        }

        // Gives the timer time to run, so the unchanged count of 31 shows that it held back below
        // the threshold.
        Thread.Sleep(200);
        Assert.Equal(store.CheckpointAfterWrites - 1, store.WritesSinceCheckpoint);
        // The 32nd write reaches the threshold.
        store.SetInt("UserData0", 1);

        // Once the writes pause, the store's own timer folds the log back.
        Assert.True(SpinWait.SpinUntil(() => store.WritesSinceCheckpoint == 0, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void A_clean_close_leaves_no_log_and_every_value_reads_back()
    {
        using (var store = SqliteKeyValueStore.Open(_folder.StoreFile))
        {
            for (var i = 0; i < 2000; i++)
            {
                // The 2000 writes fall on 50 keys, so each is overwritten 40 times over; Key49
                // ends with 1999, as 1999 % 50 is 49.
                store.SetString("Key" + (i % 50), i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

        }

        Assert.True(!File.Exists(LogFile) || new FileInfo(LogFile).Length == 0, "a clean close leaves an empty log");
        using var reopened = SqliteKeyValueStore.Open(_folder.StoreFile);
        Assert.Equal("1999", reopened.GetString("Key49"));
        Assert.Equal(50, reopened.Keys.Count);
    }

    [Fact]
    public void A_closed_store_is_left_alone_by_a_late_step()
    {
        var store = SqliteKeyValueStore.Open(_folder.StoreFile);
        store.CheckpointAfterWrites = 32;
        for (var i = 0; i < store.CheckpointAfterWrites; i++)
        {
            store.SetInt("K" + i, i);
        }

        store.Dispose();
        // Enough writes were made for a step to be due, yet after Dispose it must return false and
        // not touch the closed connection.
        Assert.False(store.CheckpointIfDue());
    }
}
