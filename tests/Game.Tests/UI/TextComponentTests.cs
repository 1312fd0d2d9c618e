/*
 * Checks that text and image components follow the current language, and that texts whose
 * placeholders do not fit their values still show. The constructor swaps the static language file
 * reader for one that serves small tables from memory, and Dispose puts the real one back. Tests
 * create a component, set the language through the localization singleton and read what the label
 * or image then shows. Order matters: a component needs its key before its object becomes active.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.UI;
using Game.Framework;
using Game.Tests.Numbers;
using Texts = Game.Framework.Localization;

namespace Game.Tests.UI;

public sealed class TextComponentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the reader as it was
    /// before the swap.
    /// </summary>
    private readonly Func<string, JsonNode> _realReader = Texts.ReadLanguageFile;
    /// <summary>
    /// Each table is a list of key and text pairs. Doubled braces stand for literal ones, "bad"
    /// asks for a third value, "broken" never closes its placeholder, and the Chinese "pair"
    /// reverses the order of its values.
    /// </summary>
    private readonly Dictionary<string, string> _files = new()
    {
        ["ConfigFile/Language/en"] = """[["level","Level {0}"],["pair","{0} of {1}"],["braces","{{gold}} {0}"],["bad","Gold {2}"],["broken","Gold {0"],["logo","logo_en"]]""",
        ["ConfigFile/Language/zh"] = """[["level","等级 {0}"],["pair","{1}中的{0}"],["logo","logo_zh"]]""",
    };

    private readonly HeadlessHost _host;

    public TextComponentTests()
    {
        _host = UITestHost.Create();
        // Formats already reported are remembered statically. Without this reset, a text logged by
        // an earlier test would stay silent in the one that expects a log line.
        Texts.ResetReportedFormats();
        Texts.ReadLanguageFile = path => JsonNode.Parse(_files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException(path))!;
    }

    public void Dispose() => Texts.ReadLanguageFile = _realReader;

    [Fact]
    public void A_label_made_before_the_language_is_set_follows_it_and_every_later_change()
    {
        var label = Label("level", "7");
        // Before any table is loaded every key reads "{0}", which shows the first value.
        Assert.Equal("7", label.Value);
        Assert.Equal(string.Empty, Label("level").Value);

        Texts.Instance.SetLanguage("en");
        Assert.Equal("Level 7", label.Value);
        label.GetComponent<TMPLocalize>()!.Show(["8"]);
        Assert.Equal("Level 8", label.Value);
        Texts.Instance.SetLanguage("zh");
        Assert.Equal("等级 8", label.Value);

        // A destroyed label stops listening.
        EngineObject.DestroyImmediate(label.GameObject);
        // There is nothing to assert: the change of language must simply not fail on the destroyed
        // label.
        Texts.Instance.SetLanguage("en");
    }

    /// <summary>
    /// A missing key reads as "{0}", so it shows the first value, or "{0}" itself with none. "bad"
    /// and "broken" cannot be filled with one value and appear unformatted, as does "pair" with
    /// null values.
    /// </summary>
    [Theory]
    [InlineData("pair", new[] { "3", "5" }, "3 of 5")]
    [InlineData("braces", new[] { "9" }, "{gold} 9")]
    [InlineData("missing.key", new[] { "first", "second" }, "first")]
    [InlineData("missing.key", new string[0], "{0}")]
    [InlineData("bad", new[] { "1" }, "Gold {2}")]
    [InlineData("broken", new[] { "1" }, "Gold {0")]
    [InlineData("pair", null, "{0} of {1}")]
    public void A_text_shows_its_values_and_one_whose_values_do_not_fit_shows_as_it_stands(string key, string[]? values, string expected)
    {
        Texts.Instance.SetLanguage("en");
        var label = Label(string.Empty);
        using var log = new LogCapture();
        label.GetComponent<TMPLocalize>()!.ShowWithKey(key, values);
        Assert.Equal(expected, label.Value);
        Assert.True(log.Lines.Count <= 1);
    }

    /// <summary>
    /// Three labels share the same unfit text, but it is reported per text and not per label, so
    /// one line is expected.
    /// </summary>
    [Fact]
    public void A_text_that_does_not_fit_is_logged_once_and_never_stops_the_frame()
    {
        var host = _host;
        Texts.Instance.SetLanguage("en");
        using var log = new LogCapture();
        for (var i = 0; i < 3; i++)
        {
            Label("bad", "1");
        }

        host.Step(0.02f);
        Assert.Single(log.Lines, l => l.Contains("Gold {2}", StringComparison.Ordinal));
    }

    [Fact]
    public void An_image_shows_the_languages_picture_at_its_own_size()
    {
        // A unique folder keeps parallel or repeated runs apart; the finally block deletes it with
        // its contents.
        var root = Path.Combine(Path.GetTempPath(), "bt-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Atlas", "Home"));
        try
        {
            WritePng(Path.Combine(root, "Atlas", "Home", "logo_en.png"), 120, 40);
            WritePng(Path.Combine(root, "Atlas", "Home", "logo_zh.png"), 90, 60);
            Resources.Root = root;
            Texts.Instance.SetLanguage("en");
            var image = UIFactory.Image("Logo", UIRoot.PageRoot, null, Color.White);
            // The object stays inactive while the image and key are set, so the component finds
            // both when it is activated.
            image.GameObject.SetActive(false);
            var localize = image.GameObject.AddComponent<ImageLocalize>();
            localize.image = image;
            localize.key = "logo";
            image.GameObject.SetActive(true);
            Assert.Equal("logo_en", image.Sprite!.Name);
            // The size comes from the file's header, 120 by 40, and turns to 90 by 60 with the
            // Chinese picture.
            Assert.Equal(new System.Numerics.Vector2(120f, 40f), image.RectTransform.SizeDelta);

            Texts.Instance.SetLanguage("zh");
            Assert.Equal(new System.Numerics.Vector2(90f, 60f), image.RectTransform.SizeDelta);
            // Loading the same path again gives the same sprite object, so the picture is shared
            // and not read into a second copy.
            Assert.Same(UIRes.LoadSpriteResources(UIConstDefine.HomeLogoPath + "logo_zh", true), image.Sprite);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Builds the label inactive, so that key and values are set before activation makes the
    /// component show its text. With no values passed, the component's own default is left
    /// untouched.
    /// </summary>
    private static Text Label(string key, params string[] values)
    {
        var go = new GameObject("Label", UIRoot.PageRoot);
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        var localize = go.AddComponent<TMPLocalize>();
        localize.key = key;
        if (values.Length > 0)
        {
            localize.values = values;
        }

        go.SetActive(true);
        return text;
    }

    /// <summary>The smallest valid PNG header of the given size (its pixels are never read here).</summary>
    private static void WritePng(string path, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores integers with the most significant byte first: the width at offset 16, right
        // after the 16 bytes copied above, and the height at offset 20.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }
}
