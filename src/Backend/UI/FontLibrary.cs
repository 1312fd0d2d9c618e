using Raylib_cs;

namespace Backend.UI;

/// <summary>
/// The game's two fonts: a rounded Latin face for texts in Latin letters and a face that covers Chinese for every
/// text that holds a character beyond the Latin one's reach.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string LatinFile = "Fonts/Quicksand-Bold.ttf";
    public const string ChineseFile = "Fonts/DroidSansFallbackFull.ttf";
    private const int BaseSize = 72;

    private readonly FontAtlas _latin;
    private readonly FontAtlas _chinese;

    /// <summary>
    /// A face whose file is damaged is never handed to the rasteriser: the Latin one falls back to raylib's own font
    /// (the wide face has no Latin letters), the wide one to the Latin face, which at least draws digits and letters.
    /// </summary>
    public FontLibrary()
    {
        _latin = new FontAtlas(Choose(LatinFile, null), BaseSize);
        _chinese = new FontAtlas(Choose(ChineseFile, LatinFile), BaseSize);
    }

    /// <summary>Glyphs rasterised so far in both faces; grows whenever an atlas is rebuilt.</summary>
    public int LoadedGlyphCount => _latin.LoadedGlyphCount + _chinese.LoadedGlyphCount;

    /// <summary>Notes a text's characters in the atlases that will draw them.</summary>
    public void Request(string text)
    {
        foreach (var (run, wide) in Runs(text))
        {
            (wide ? _chinese : _latin).Request(run);
        }
    }

    /// <summary>The text cut into runs for one face each, with the face.</summary>
    public IEnumerable<(string Text, Font Font)> FontRuns(string text)
    {
        foreach (var (run, wide) in Runs(text))
        {
            yield return (run, (wide ? _chinese : _latin).Font);
        }
    }

    public void Dispose()
    {
        _latin.Dispose();
        _chinese.Dispose();
    }

    /// <summary>Latin, Greek, Cyrillic, punctuation and currency signs stay in the Latin face; anything else needs the wide one.</summary>
    public static bool NeedsWideFont(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var v = rune.Value;
            if (v < 0x0250 || (v >= 0x2000 && v <= 0x20CF))
            {
                continue;
            }

            return true;
        }

        return false;
    }

    /// <summary>Maximal runs of characters that the same face draws; spaces and digits stay with the run they are in.</summary>
    private static IEnumerable<(string Text, bool Wide)> Runs(string text)
    {
        var run = new System.Text.StringBuilder();
        var wide = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var s = rune.ToString();
            var isWide = NeedsWideFont(s);
            if (run.Length > 0 && isWide != wide)
            {
                yield return (run.ToString(), wide);
                run.Clear();
            }

            wide = isWide;
            run.Append(s);
        }

        if (run.Length > 0)
        {
            yield return (run.ToString(), wide);
        }
    }

    private static string Choose(string wanted, string? fallback)
    {
        var path = Resolve(wanted);
        if (FontFile.Problem(path) is not { } problem)
        {
            return path;
        }

        var other = fallback is null ? null : Resolve(fallback);
        var otherUsable = other is not null && FontFile.Problem(other) is null;
        Engine.Debug.LogError($"The font '{wanted}' cannot be used ({problem}); {(otherUsable ? $"'{fallback}'" : "the built-in font")} draws its texts instead");
        return otherUsable ? other! : path;
    }

    private static string Resolve(string path) => Engine.Resources.TryResolve(path, out var full) ? full : path;
}
