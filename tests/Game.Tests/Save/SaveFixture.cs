using Engine;
using Engine.Storage;
using Game.Data;
using Game.Framework;
using Game.Tests.Utilities;

namespace Game.Tests.Save;

/// <summary>A reset engine and batch over a store of the test's choosing; the real SQLite store lives in a folder of its own.</summary>
public sealed class SaveFixture : IDisposable
{
    private readonly string? _folder;

    private SaveFixture(IKeyValueStore store, string? folder)
    {
        HeadlessHost.Create();
        PlayerprefsDataService.Reset();
        PlayerPrefs.Install(store);
        Utils.Clock = Clock;
        _folder = folder;
    }

    /// <summary>The local time the records see: 2024-03-03 14:37:05 until a test moves it.</summary>
    public FixedClock Clock { get; } = new(new DateTime(2024, 3, 3, 14, 37, 5));

    public IKeyValueStore Store => PlayerPrefs.Store;

    public RecordingStore Recording => (RecordingStore)Store;

    public static SaveFixture InMemory() => new(new RecordingStore(), null);

    public static SaveFixture OnDisk()
    {
        var folder = Path.Combine(Path.GetTempPath(), "save-tests-" + Guid.NewGuid().ToString("N"));
        return new SaveFixture(SqliteKeyValueStore.Open(Path.Combine(folder, SqliteKeyValueStore.DefaultFileName)), folder);
    }

    /// <summary>Closes the store and opens the same file again, as the next start of the game would.</summary>
    public void Reopen()
    {
        var path = ((SqliteKeyValueStore)PlayerPrefs.Store).FilePath;
        PlayerPrefs.Install(new MemoryKeyValueStore());
        PlayerPrefs.Install(SqliteKeyValueStore.Open(path));
    }

    public void Dispose()
    {
        Utils.Clock = TimeProvider.System;
        PlayerprefsDataService.Reset();
        PlayerPrefs.Install(new MemoryKeyValueStore());
        if (_folder is not null)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
