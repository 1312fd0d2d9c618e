/*
 * Pins small helpers in Utils: JSON nodes read as integers or as text, characters turned into
 * inline sprite tags, and the iPad check on a desktop.
 */
using System.Text.Json.Nodes;
using Game.Framework;

namespace Game.Tests.Utilities;

public class JsonAndTextTests
{
    [Theory]
    [InlineData("42", 42)]
    [InlineData("\"42\"", 42)]
    [InlineData("-7", -7)]
    public void Json_values_read_as_integers(string json, int expected)
    {
        Assert.Equal(expected, Utils.JsonDataToInt32(JsonNode.Parse(json)));
    }

    /// <summary>
    /// A word, a fraction and a number above int.MaxValue (2147483647) must all throw. ThrowsAny
    /// accepts any exception type, so the kind of exception is left open.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void A_json_value_that_is_no_integer_is_an_error_for_the_caller(string json)
    {
        Assert.ThrowsAny<Exception>(() => Utils.JsonDataToInt32(JsonNode.Parse(json)));
    }

    /// <summary>
    /// A string node gives its unescaped content without the outer quotes; numbers and booleans
    /// give their JSON spelling.
    /// </summary>
    [Theory]
    [InlineData("\"a \\\"b\\\"\"", "a \"b\"")]
    [InlineData("12", "12")]
    [InlineData("true", "true")]
    public void Json_values_give_their_text(string json, string expected)
    {
        Assert.Equal(expected, Utils.JsonDataToString(JsonNode.Parse(json)));
    }

    [Fact]
    public void Each_character_becomes_an_inline_sprite()
    {
        Assert.Equal("<sprite=1><sprite=2><sprite=+>", Utils.TextToSpriteText("12+"));
        Assert.Equal(string.Empty, Utils.TextToSpriteText(string.Empty));
    }

    [Fact]
    public void The_desktop_is_no_ipad()
    {
        Assert.False(Utils.IsIPad());
    }
}
