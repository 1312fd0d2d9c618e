using System.Text.Json;

namespace Game.Data;

/// <summary>The saved text of a record: compact JSON of its public properties, in declaration order.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new();

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <exception cref="JsonException">the text is not JSON of a <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string text)
        where T : class => JsonSerializer.Deserialize<T>(text, Options);
}
