/*
 * Tests how LanguageAdapter picks a language code from the published channel mode and the system's
 * language, and which codes it accepts. The system language is a replaceable static delegate and
 * the mode sits in the shared Configs, so each test sets what it needs and Dispose puts both back
 * for the tests that follow.
 */
using Game.Data;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Language;

public sealed class LanguageAdapterTests : IDisposable
{
    private readonly Func<string?> _realSystem = LanguageAdapter.SystemLanguage;

    public LanguageAdapterTests() => GameTestHost.Create();

    public void Dispose()
    {
        LanguageAdapter.SystemLanguage = _realSystem;
        Publish(Channel.LocaliztionType.auto);
    }

    /// <summary>
    /// The two fixed modes ignore the system's "fr". Only auto asks the system, and a malformed
    /// answer there becomes "en".
    /// </summary>
    [Theory]
    [InlineData(Channel.LocaliztionType.zhOnly, "fr", "zh")]
    [InlineData(Channel.LocaliztionType.enOnly, "fr", "en")]
    [InlineData(Channel.LocaliztionType.auto, "fr", "fr")]
    [InlineData(Channel.LocaliztionType.auto, "x/../y", "en")]
    public void TheFlavourFixesTheLanguageOrLeavesItToTheSystem(Channel.LocaliztionType mode, string system, string expected)
    {
        Publish(mode);
        LanguageAdapter.SystemLanguage = () => system;

        Assert.Equal(expected, LanguageAdapter.GetLanguage());
    }

    /// <summary>
    /// Accepted are letters with at most one hyphenated part, as in "pt-BR". Underscores, slashes,
    /// a leading hyphen, a second hyphen, non-Latin letters and the 13-letter run are refused, as
    /// are empty and null.
    /// </summary>
    [Theory]
    [InlineData("en", true)]
    [InlineData("zh", true)]
    [InlineData("pt-BR", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("en_US", false)]
    [InlineData("../en", false)]
    [InlineData("en/zh", false)]
    [InlineData("-en", false)]
    [InlineData("zh-Hant-TW", false)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("日本", false)]
    public void OnlyShortLetterCodesAreLanguageCodes(string? code, bool valid) =>
        Assert.Equal(valid, LanguageAdapter.IsValidCode(code));

    /// <summary>
    /// "iv" has the shape of a language code, but .NET reports it for the invariant culture, which
    /// names no real language, so it too becomes "en".
    /// </summary>
    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("../../secret", "en")]
    [InlineData(null, "en")]
    [InlineData("iv", "en")]
    public void TheSystemLanguageIsCheckedBeforeUse(string? system, string expected)
    {
        LanguageAdapter.SystemLanguage = () => system;

        Assert.Equal(expected, LanguageAdapter.GetSystemLanguage());
    }

    private static void Publish(Channel.LocaliztionType mode) =>
        Configs.Publish(new Channel { LocalizeType = mode }, new ChannelID(), new SwitchConfig(), new GameSwiths());
}
