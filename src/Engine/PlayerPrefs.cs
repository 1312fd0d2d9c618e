namespace Engine;

/// <summary>Stored key/value settings (strings and 32-bit integers) that persist across runs through the installed store.</summary>
public static class PlayerPrefs
{
    public static IKeyValueStore Store { get; private set; } = new MemoryKeyValueStore();

    /// <summary>Replaces the store; the previous one is disposed.</summary>
    public static void Install(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!ReferenceEquals(store, Store))
        {
            Store.Dispose();
        }

        Store = store;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key) ?? defaultValue;

    public static void SetString(string key, string value) => Store.SetString(key, value ?? string.Empty);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key) ?? defaultValue;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
