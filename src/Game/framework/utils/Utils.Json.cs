using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Framework;

public static partial class Utils
{
    /// <summary>The value's text as a 32-bit decimal integer; a text that is no integer throws <see cref="FormatException"/>.</summary>
    public static int JsonDataToInt32(JsonNode? _data) =>
        int.Parse(JsonDataToString(_data), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The value's text: a string's own characters, any other value as written in JSON; "" for null.</summary>
    public static string JsonDataToString(JsonNode? _data) => _data switch
    {
        null => string.Empty,
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        _ => _data.ToJsonString(),
    };
}
