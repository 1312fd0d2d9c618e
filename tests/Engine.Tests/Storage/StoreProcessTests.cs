/*
 * Checks the store with real child processes, as neither a sudden kill nor a lock between
 * processes can be shown inside one. ChildStore starts the helper program, whose output lines are
 * the signals: a number for each confirmed write, "ready" once it holds the store, "in-use" when
 * it is refused.
 */
using System.Globalization;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The store's promises across processes: a killed writer loses nothing it confirmed, and a held store is refused.</summary>
public sealed class StoreProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_in_its_write_loop_loses_no_confirmed_write()
    {
        var confirmed = new List<int>();
        var next = 0;
        foreach (var killAfter in new[] { 50, 400, 1500 })
        {
            using var child = ChildStore.Start("write", _folder.StoreFile, next.ToString(CultureInfo.InvariantCulture));
            // The count is tested before the read, so no line is taken from the pipe and then
            // dropped.
            for (var seen = 0; seen < killAfter && child.ReadLine() is { } line; seen++)
            {
                confirmed.Add(int.Parse(line, CultureInfo.InvariantCulture));
            }

            child.Kill();
            // Lines printed before the kill may still sit in the pipe; those writes were confirmed
            // too and must be counted.
            while (child.ReadLine() is { } late)
            {
                confirmed.Add(int.Parse(late, CultureInfo.InvariantCulture));
            }

            // The next child goes on after the last confirmed number, reopening the file its
            // killed predecessor left.
            next = confirmed[^1] + 1;
        }

        using var log = new LogCapture();
        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);

        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.unreadable-*"));
        // The three rounds read at least 50 + 400 + 1500 = 1950 lines.
        Assert.True(confirmed.Count >= 1950, $"only {confirmed.Count} writes were confirmed");
        Assert.All(confirmed, i =>
        {
            Assert.Equal(StoreCrashChild.Program.ValueFor(i), store.GetString($"BuildingData{i}"));
            Assert.Equal(i, store.GetInt($"count{i}"));
        });
    }

    [Fact]
    public void Two_processes_on_one_save_folder_the_second_is_refused()
    {
        using (var holder = ChildStore.Start("hold", _folder.StoreFile))
        {
            // Waits until the child holds the store; opening sooner could win the race.
            Assert.Equal("ready", holder.ReadLine());
            var refused = Assert.Throws<SaveStoreInUseException>(() => SqliteKeyValueStore.Open(_folder.StoreFile));
            Assert.Equal(_folder.StoreFile, refused.StorePath);
            // Ends the child, which frees the store for the open below.
            holder.Release();
        }

        using var store = SqliteKeyValueStore.Open(_folder.StoreFile);
        store.SetString("mine", "1");
        using var latecomer = ChildStore.Start("write", _folder.StoreFile, "0");
        Assert.Equal("in-use", latecomer.ReadLine());
        latecomer.WaitForExit();
        Assert.Equal(3, latecomer.ExitCode);
        Assert.False(store.HasKey("BuildingData0"));
    }
}
