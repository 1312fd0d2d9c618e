/*
 * Wraps a memory store and lets a test switch a full disk on and off through Full. Every changing
 * call and Save goes through Write, while reads go straight to the inner store and keep working.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>A store in memory whose writes fail as SQLite's do on a full disk while <see cref="Full"/> holds.</summary>
public sealed class FullDiskStore : IKeyValueStore
{
    private const int SqliteFull = 13;
    private readonly MemoryKeyValueStore _inner = new();

    public bool Full { get; set; }

    public int FailedWrites { get; private set; }

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public bool HasKey(string key) => _inner.HasKey(key);

    public string? GetString(string key) => _inner.GetString(key);

    public int? GetInt(string key) => _inner.GetInt(key);

    public void SetString(string key, string value) => Write(() => _inner.SetString(key, value));

    public void SetInt(string key, int value) => Write(() => _inner.SetInt(key, value));

    public void DeleteKey(string key) => Write(() => _inner.DeleteKey(key));

    public void RenameKey(string from, string to) => Write(() => _inner.RenameKey(from, to));

    public void DeleteAll() => Write(_inner.DeleteAll);

    /// <summary>
    /// Has nothing to write, but still fails and counts while the disk is full.
    /// </summary>
    public void Save() => Write(static () => { });

    public void Dispose() => _inner.Dispose();

    /// <summary>
    /// Throws before running the action, so a refused write leaves the inner store as it was.
    /// </summary>
    private void Write(Action write)
    {
        if (Full)
        {
            FailedWrites++;
            throw new SqliteException("SQLite Error 13: 'database or disk is full'.", SqliteFull);
        }

        write();
    }
}
