/*
 * Tests the text tables: loading a language, falling back to English, formatting, and telling
 * listeners of a change. The constructor swaps the static file reader for one that serves small
 * in-memory tables and records each requested path, and it collects log entries; Dispose undoes
 * both. The last test puts the real reader back to check the shipped tables.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Framework;
using Game.Tests.Framework;
using Texts = Game.Framework.Localization;

namespace Game.Tests.Language;

public sealed class LocalizationTests : IDisposable
{
    private readonly Func<string, JsonNode> _realReader = Texts.ReadLanguageFile;
    private readonly List<string> _read = new();
    private readonly List<LogEntry> _logs = new();
    /// <summary>
    /// The tables cover a full language, a partial one, JSON whose root is an object instead of an
    /// array, and one mixing pair arrays with Key/Value objects, a repeated key and an entry
    /// without a value.
    /// </summary>
    private readonly Dictionary<string, string> _files = new()
    {
        ["ConfigFile/Language/en"] = """[{"Key":"hello","Value":"Hello"},{"Key":"level","Value":"Level {0}"},{"Key":"adFail","Value":"No video"}]""",
        ["ConfigFile/Language/zh"] = """[{"Key":"hello","Value":"你好"}]""",
        ["ConfigFile/Language/xx"] = """{"hello":"not an array"}""",
        ["ConfigFile/Language/dup"] = """[["hello","first"],["hello","second"],["alone"],{"Key":"bye","Value":"Bye"}]""",
    };

    public LocalizationTests()
    {
        GameTestHost.Create();
        // A text that cannot be formatted is reported once and then remembered across calls;
        // clearing that memory keeps one test's warning from swallowing another's.
        Texts.ResetReportedFormats();
        Texts.ReadLanguageFile = Read;
        Debug.LogReceived += _logs.Add;
    }

    public void Dispose()
    {
        Debug.LogReceived -= _logs.Add;
        Texts.ReadLanguageFile = _realReader;
    }

    /// <summary>
    /// English is reached by different routes: "de" has no table and the reader throws, "xx" parses
    /// but is not an array, and the path-like and empty codes are turned down before any read.
    /// </summary>
    [Theory]
    [InlineData("zh", "zh", "你好")]
    [InlineData("en", "en", "Hello")]
    [InlineData("de", "en", "Hello")]
    [InlineData("xx", "en", "Hello")]
    [InlineData("../Buildings/Building", "en", "Hello")]
    [InlineData("", "en", "Hello")]
    public void ALanguageThatCannotBeReadFallsBackToEnglish(string requested, string loaded, string hello)
    {
        var localization = Texts.Instance;

        localization.SetLanguage(requested);

        Assert.Equal(loaded, localization.CurrentLanguage);
        Assert.Equal(hello, localization.GetValue("hello"));
        // The reader notes paths even when it fails, so this shows that "../Buildings/Building"
        // did not get as far as a file request.
        Assert.All(_read, path => Assert.Matches("^ConfigFile/Language/[a-z]+$", path));
    }

    [Fact]
    public void AMissingKeyReadsAsItsFirstArgument()
    {
        var localization = Texts.Instance;
        localization.SetLanguage("en");

        // An unknown key yields the text "{0}", which Format then fills with the first argument,
        // so a caller passing "7" shows "7" rather than a blank.
        Assert.Equal("{0}", localization.GetValue("no.such.key"));
        Assert.Equal("7", Texts.Format(localization.GetValue("no.such.key"), ["7", "", "", "", ""]));
        Assert.Equal("No video", localization.AdFailText);
    }

    /// <summary>
    /// "{1}" with one value and "{5}" with five both point past the last index, and "{0" is never
    /// closed; such texts come back unchanged. Doubled braces are an escape and shrink to one.
    /// </summary>
    [Theory]
    [InlineData("Level {0}", new[] { "3" }, "Level 3")]
    [InlineData("{0} of {1} {{done}}", new[] { "2", "5" }, "2 of 5 {done}")]
    [InlineData("Level {1}", new[] { "3" }, "Level {1}")]
    [InlineData("Broken {0", new[] { "3" }, "Broken {0")]
    [InlineData("{5}", new[] { "a", "b", "c", "d", "e" }, "{5}")]
    public void TextsAreFormattedAndOnesWhoseArgumentsDoNotFitShowAsTheyStand(string text, string[] values, string shown)
    {
        Assert.Equal(shown, Texts.Format(text, values));
        // The second call checks that the result is repeatable and that the warning is not: the
        // count below stays at 1 for a text that failed twice.
        Assert.Equal(shown, Texts.Format(text, values));

        var warnings = _logs.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(text));
        Assert.Equal(shown == text ? 1 : 0, warnings);
    }

    [Fact]
    public void ADuplicateKeyKeepsTheFirstTextAndBrokenEntriesAreLeftOut()
    {
        var localization = Texts.Instance;

        localization.SetLanguage("dup");

        Assert.Equal("dup", localization.CurrentLanguage);
        Assert.Equal("first", localization.GetValue("hello"));
        Assert.Equal("Bye", localization.GetValue("bye"));
        // Only "hello" and "bye" remain of four entries: the second "hello" is dropped with an
        // error in the log, and "alone" has no value.
        Assert.Equal(2, localization.Count);
        Assert.Contains(_logs, l => l.Level == LogLevel.Error && l.Message.Contains("'hello' twice"));
    }

    [Fact]
    public void EveryListenerHearsTheChangeEvenWhenOneFails()
    {
        var localization = Texts.Instance;
        var heard = new List<string>();
        localization.OnLanguageChange += () => heard.Add(localization.GetValue("hello"));
        // Invoking a multicast delegate directly would stop at this exception and skip the third
        // listener, so the handlers must be called one by one with each failure logged.
        localization.OnLanguageChange += () => throw new InvalidOperationException("broken text");
        localization.OnLanguageChange += () => heard.Add("second");

        localization.SetLanguage("zh");

        // The first listener already reads the Chinese text, so the new table is in place before
        // the event goes out, and handlers run in the order they were added.
        Assert.Equal(["你好", "second"], heard);
        Assert.Contains(_logs, l => l.Level == LogLevel.Error && l.Message.Contains("broken text"));
    }

    [Fact]
    public void TheShippedTablesLoadAndAnUnknownSystemLanguageGetsEnglish()
    {
        Texts.ReadLanguageFile = _realReader;
        var localization = Texts.Instance;

        localization.SetLanguage("zh");
        var chinese = localization.AdFailText;
        localization.SetLanguage("de");

        Assert.Equal("en", localization.CurrentLanguage);
        Assert.NotEqual("{0}", localization.AdFailText);
        // Loading Chinese first matters: a failed fallback that left the old table standing would
        // show the same text and be caught here.
        Assert.NotEqual(chinese, localization.AdFailText);
        Assert.DoesNotContain(_logs, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Adds the path before the lookup so that failed requests are recorded too, and throws
    /// FileNotFoundException to act like a missing resource.
    /// </summary>
    private JsonNode Read(string path)
    {
        _read.Add(path);
        return _files.TryGetValue(path, out var text)
            ? JsonNode.Parse(text)!
            : throw new FileNotFoundException($"{path} is missing.");
    }
}
