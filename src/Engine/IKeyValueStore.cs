namespace Engine;

/// <summary>Where stored settings live. The game installs a durable store at start; the default keeps them in memory.</summary>
public interface IKeyValueStore : IDisposable
{
    bool HasKey(string key);

    string? GetString(string key);

    void SetString(string key, string value);

    int? GetInt(string key);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Moves the value under <paramref name="from"/>, whatever its type, to <paramref name="to"/>, replacing any value there.</summary>
    void RenameKey(string from, string to);

    void DeleteAll();

    /// <summary>Makes every earlier write durable (a no-op for stores that write through).</summary>
    void Save();

    IReadOnlyCollection<string> Keys { get; }
}
