using Engine;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Save;

/// <summary>
/// An in-memory store that remembers the order of the writes, for checking when and how often records are written;
/// while <see cref="Full"/> holds, its writes fail as SQLite's do on a full disk.
/// </summary>
public sealed class RecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();

    public List<string> Writes { get; } = [];

    public bool Full { get; set; }

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public int WritesOf(string key) => Writes.Count(k => k == key);

    public bool HasKey(string key) => _inner.HasKey(key);

    public string? GetString(string key) => _inner.GetString(key);

    public void SetString(string key, string value)
    {
        RefuseWhenFull();
        Writes.Add(key);
        _inner.SetString(key, value);
    }

    public int? GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        RefuseWhenFull();
        Writes.Add(key);
        _inner.SetInt(key, value);
    }

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void RenameKey(string from, string to)
    {
        RefuseWhenFull();
        Writes.Add(to);
        _inner.RenameKey(from, to);
    }

    public void DeleteAll() => _inner.DeleteAll();

    public void Save()
    {
    }

    public void Dispose() => _inner.Dispose();

    private void RefuseWhenFull()
    {
        if (Full)
        {
            throw new SqliteException("SQLite Error 13: 'database or disk is full'.", 13);
        }
    }
}
