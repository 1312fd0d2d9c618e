using Engine;

namespace Game.Tests.Save;

/// <summary>An in-memory store that remembers the order of the writes, for checking when and how often records are written.</summary>
public sealed class RecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _inner = new();

    public List<string> Writes { get; } = [];

    public IReadOnlyCollection<string> Keys => _inner.Keys;

    public int WritesOf(string key) => Writes.Count(k => k == key);

    public bool HasKey(string key) => _inner.HasKey(key);

    public string? GetString(string key) => _inner.GetString(key);

    public void SetString(string key, string value)
    {
        Writes.Add(key);
        _inner.SetString(key, value);
    }

    public int? GetInt(string key) => _inner.GetInt(key);

    public void SetInt(string key, int value)
    {
        Writes.Add(key);
        _inner.SetInt(key, value);
    }

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Save()
    {
    }

    public void Dispose() => _inner.Dispose();
}
