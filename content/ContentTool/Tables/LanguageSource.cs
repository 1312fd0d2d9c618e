using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ContentTool.Tables;

/// <summary>
/// A language table in clear: one JSON object of key to text, in the order the keys are written. It is shipped as a
/// list of entries whose first member is the key and whose second is the text.
/// </summary>
public static class LanguageSource
{
    /// <summary>The entries of a clear language file; a repeated key or a text that is not a string is an error.</summary>
    /// <exception cref="InvalidDataException">The file is not an object of unique keys to texts.</exception>
    public static List<KeyValuePair<string, string>> Read(string json, string name)
    {
        var entries = new List<KeyValuePair<string, string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new InvalidDataException($"Language file '{name}' is not a JSON object.");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.String)
            {
                throw new InvalidDataException($"Language file '{name}': the text of '{key}' is not a string.");
            }

            if (!seen.Add(key))
            {
                throw new InvalidDataException($"Language file '{name}' has the key '{key}' twice.");
            }

            entries.Add(new(key, reader.GetString()!));
        }

        return entries;
    }

    /// <summary>The shipped form: [{"Key": key, "Value": text}, ...].</summary>
    public static string ToShipped(IEnumerable<KeyValuePair<string, string>> entries) =>
        new JsonArray(entries.Select(e => (JsonNode)new JsonObject { ["Key"] = e.Key, ["Value"] = e.Value }).ToArray())
            .ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
