/*
 * Keeps strings and integers in one dictionary under case-sensitive keys, so a key holds one value
 * of either type and setting it replaces whatever was there.
 */
namespace Engine;

/// <summary>Stored settings kept in memory only; for tests and as the start-up default.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view, not a copy; adding a key while enumerating it throws.
    /// </summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string? GetString(string key) => _values.TryGetValue(key, out var v) ? v as string : null;

    public void SetString(string key, string value) => _values[key] = value;

    /// <summary>
    /// Null for a missing key and also for one holding a string.
    /// </summary>
    public int? GetInt(string key) => _values.TryGetValue(key, out var v) && v is int i ? i : null;

    public void SetInt(string key, int value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void RenameKey(string from, string to)
    {
        // A missing source changes nothing; an existing target is overwritten.
        if (_values.Remove(from, out var value))
        {
            _values[to] = value;
        }
    }

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
    }

    public void Dispose()
    {
    }
}
