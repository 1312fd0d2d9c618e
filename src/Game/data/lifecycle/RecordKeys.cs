using System.Globalization;

namespace Game.Data;

/// <summary>The stored-settings keys of records looked up before they exist: the class name and the key's text.</summary>
internal static class RecordKeys
{
    public static string Of<T>(int id) => typeof(T).Name + id.ToString(CultureInfo.InvariantCulture);

    public static string Of<T>(string id) => typeof(T).Name + id;

    public static string Ornament(int buildId, int index) =>
        Of<OrnamentData>(string.Create(CultureInfo.InvariantCulture, $"{buildId}_{index}"));

    /// <summary>Whether a stored key is a record of <typeparamref name="T"/> (not a kept-aside copy of one).</summary>
    public static bool IsRecordOf<T>(string key) =>
        key.StartsWith(typeof(T).Name, StringComparison.Ordinal) && !key.Contains('.', StringComparison.Ordinal);
}
