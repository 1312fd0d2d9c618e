/*
 * Turns a JSON scalar into a string: Read chooses by token type, and an object or array raises a
 * JsonException. Write puts out a JSON string, so a number read as 5 goes back as "5".
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Framework;

/// <summary>Reads a text column that an author wrote as a number or a true/false value as that value's text.</summary>
internal sealed class LenientStringConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => NumberText(ref reader),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => null,
        _ => throw new JsonException($"Expected text, found {reader.TokenType}."),
    };

    /// <summary>
    /// Copies the token's raw UTF-8 bytes without parsing, so 1.50 stays "1.50". A token split
    /// across buffer segments has its bytes in ValueSequence, not ValueSpan.
    /// </summary>
    private static string NumberText(ref Utf8JsonReader reader) =>
        reader.HasValueSequence
            ? System.Text.Encoding.UTF8.GetString(System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence))
            : System.Text.Encoding.UTF8.GetString(reader.ValueSpan);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
