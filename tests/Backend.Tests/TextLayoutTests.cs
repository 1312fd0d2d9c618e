using Backend.UI;

namespace Backend.Tests;

public sealed class TextLayoutTests
{
    // Every character is one unit wide, so a line of width 4 holds four characters.
    private static float Measure(string text) => text.Length;

    [Theory]
    [InlineData("欢迎你老。", "欢迎你|老。")]
    [InlineData("一天比一！多", "一天比|一！多")]
    [InlineData("开个好头，开工", "开个好|头，开工")]
    [InlineData("天天来看看", "天天来看|看")]
    [InlineData("go to the map", "go|to|the|map")]
    public void Closing_punctuation_never_starts_a_line(string text, string expected)
    {
        Assert.Equal(expected, string.Join("|", TextLayout.Lines(text, 4f, true, Measure)));
    }
}
