using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Framework;

/// <summary>Reads the remote settings reply: the record is the reply's "data" member.</summary>
public static class BMSConfigJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// The record in the reply's "data" object, read with the plain constructor so that members the reply leaves out
    /// stay 0 or without a value; null when <paramref name="text"/> is absent.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, has no "data" object, or a member has the wrong type.</exception>
    public static T? ReadBMSJson<T>(string? text) where T : class, new()
    {
        if (text is null)
        {
            return null;
        }

        var reply = JsonNode.Parse(text);
        if (reply is not JsonObject root || !root.TryGetPropertyValue("data", out var data))
        {
            throw new JsonException("The reply has no \"data\" member.");
        }

        if (data is not JsonObject)
        {
            // A null or a number here would give no record at all; the defaults are safer than that.
            throw new JsonException($"The reply's \"data\" member is {(data is null ? "null" : data.GetValueKind().ToString())}, not an object.");
        }

        return data.Deserialize<T>(Options) ?? throw new JsonException("The reply's \"data\" member gives no record.");
    }
}
