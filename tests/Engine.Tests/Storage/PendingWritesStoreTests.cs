/*
 * Tests PendingWritesStore, which sits in front of another store and keeps in memory the writes
 * that store refuses. FullDiskStore plays the disk and a hand-moved clock decides when a retry is
 * due, so no test has to wait. Reads must show the kept changes over the disk's old values, and a
 * later retry, write or Dispose brings them to the disk.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PendingWritesStoreTests
{
    private readonly FullDiskStore _disk = new();
    private TimeSpan _now;

    /// <summary>
    /// Reads _now at each call, so moving the field moves the store's time.
    /// </summary>
    private PendingWritesStore Store() => new(_disk, () => _now);

    [Fact]
    public void Writes_refused_by_a_full_disk_read_back_from_memory_warn_once_and_all_reach_the_disk_when_space_returns()
    {
        var store = Store();
        var failing = 0;
        var recovered = 0;
        store.WritesFailing += _ => failing++;
        store.WritesRecovered += () => recovered++;
        store.SetString("gold", "[{0,100}]");
        store.SetString("old", "x");

        _disk.Full = true;
        store.SetString("gold", "[{0,600}]");
        store.SetInt("count", 7);
        store.DeleteKey("old");
        store.SetString("gold", "[{0,1100}]");

        Assert.Equal("[{0,1100}]", store.GetString("gold"));
        Assert.Equal(7, store.GetInt("count"));
        Assert.False(store.HasKey("old"));
        // The merged view: "count" exists only in memory, "old" is still on the disk but hidden by
        // its kept deletion.
        Assert.Equal(["count", "gold"], store.Keys);
        Assert.True(store.IsFailing);
        Assert.Equal(1, failing);
        // The disk still holds the last value written before it filled up.
        Assert.Equal("[{0,100}]", _disk.GetString("gold"));

        // Still full at the next try: nothing is lost and the player is not warned again.
        _now += PendingWritesStore.RetryInterval;
        store.RetryIfDue();
        Assert.Equal(1, failing);

        _disk.Full = false;
        _now += PendingWritesStore.RetryInterval;
        store.RetryIfDue();

        Assert.False(store.IsFailing);
        Assert.Equal(1, recovered);
        // Only the latest value of "gold" matters, and the deletion has to be carried out as well.
        Assert.Equal(("[{0,1100}]", 7, false), (_disk.GetString("gold"), _disk.GetInt("count"), _disk.HasKey("old")));
    }

    [Fact]
    public void While_failing_the_disk_is_tried_again_only_after_the_retry_interval()
    {
        var store = Store();
        _disk.Full = true;
        store.SetString("a", "1");
        // Taken after the first refusal, so the checks below count only the later attempts.
        var tries = _disk.FailedWrites;

        for (var i = 0; i < 50; i++)
        {
            store.SetString("a", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // The clock has not moved, so the fifty writes went to memory without touching the disk.
        Assert.Equal(tries, _disk.FailedWrites);
        _now += PendingWritesStore.RetryInterval;
        store.SetString("b", "2");
        // An ordinary write also sets off a due retry. Two keys are waiting by now, but the
        // attempt stops at the first refusal and so adds just one.
        Assert.Equal(tries + 1, _disk.FailedWrites);
    }

    [Fact]
    public void Closing_writes_what_is_kept_and_a_wipe_that_failed_is_done_before_the_later_writes()
    {
        var store = Store();
        store.SetString("a", "1");
        store.SetString("b", "2");
        _disk.Full = true;
        // The refused wipe is remembered: "a" and "b" are still on the disk but must no longer be
        // seen.
        store.DeleteAll();
        store.SetString("c", "3");
        Assert.False(store.HasKey("a"));
        Assert.Equal(["c"], store.Keys);

        _disk.Full = false;
        store.Dispose();

        // Order matters in the replay: were the wipe done after the write of "c", it would remove
        // "c" too.
        Assert.Equal(["c"], _disk.Keys);
    }

    [Fact]
    public void A_store_that_takes_every_write_passes_them_straight_through()
    {
        using var log = new LogCapture();
        var store = Store();
        store.SetString("a", "1");
        store.RenameKey("a", "b");
        store.Save();

        Assert.Equal("1", _disk.GetString("b"));
        Assert.False(store.IsFailing);
        Assert.Empty(log.Entries);
    }
}
