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

    /// <summary>How many texts that mix faces keep their runs; the store starts again past it (counters change every frame).</summary>
    private const int MixedTextsKept = 256;

    private readonly FontAtlas _latin;
    private readonly FontAtlas _chinese;
    private readonly Dictionary<string, (string Text, bool Wide)[]> _mixedRuns = new(StringComparer.Ordinal);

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
    public FaceRuns FontRuns(string text) => new(this, Runs(text));

    /// <summary>
    /// The text's runs. Nearly every text is in one face and is its own single run; texts that mix faces are cut once
    /// and kept, since they are drawn again every frame.
    /// </summary>
    private RunSpan Runs(string text)
    {
        if (SingleFace(text, out var wide))
        {
            return new RunSpan(text, wide, null);
        }

        if (!_mixedRuns.TryGetValue(text, out var runs))
        {
            if (_mixedRuns.Count >= MixedTextsKept)
            {
                _mixedRuns.Clear();
            }

            runs = CutRuns(text).ToArray();
            _mixedRuns[text] = runs;
        }

        return new RunSpan(text, false, runs);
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
            if (IsWide(rune.Value))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWide(int codepoint) => !(codepoint < 0x0250 || (codepoint >= 0x2000 && codepoint <= 0x20CF));

    /// <summary>True when one face draws the whole text, which face in <paramref name="wide"/>.</summary>
    private static bool SingleFace(string text, out bool wide)
    {
        wide = false;
        var first = true;
        foreach (var rune in text.EnumerateRunes())
        {
            var isWide = IsWide(rune.Value);
            if (first)
            {
                wide = isWide;
                first = false;
            }
            else if (isWide != wide)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Maximal runs of characters that the same face draws; spaces and digits stay with the run they are in.</summary>
    private static IEnumerable<(string Text, bool Wide)> CutRuns(string text)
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

    /// <summary>A text's runs without a copy: the text itself when one face draws it, else its kept runs.</summary>
    internal readonly record struct RunSpan(string Whole, bool WholeWide, (string Text, bool Wide)[]? Cut)
    {
        public int Count => Cut?.Length ?? (Whole.Length > 0 ? 1 : 0);

        public (string Text, bool Wide) this[int index] => Cut is { } cut ? cut[index] : (Whole, WholeWide);

        public Enumerator GetEnumerator() => new(this);

        public struct Enumerator(RunSpan runs)
        {
            private int _index = -1;

            public readonly (string Text, bool Wide) Current => runs[_index];

            public bool MoveNext() => ++_index < runs.Count;
        }
    }

    /// <summary>The runs of a text with the face that draws each, walked without allocating.</summary>
    public readonly struct FaceRuns
    {
        private readonly FontLibrary _fonts;
        private readonly RunSpan _runs;

        internal FaceRuns(FontLibrary fonts, RunSpan runs)
        {
            _fonts = fonts;
            _runs = runs;
        }

        public Enumerator GetEnumerator() => new(_fonts, _runs);

        public struct Enumerator(FontLibrary fonts, RunSpan runs)
        {
            private int _index = -1;

            public readonly (string Text, Font Font) Current
            {
                get
                {
                    var (text, wide) = runs[_index];
                    return (text, (wide ? fonts._chinese : fonts._latin).Font);
                }
            }

            public bool MoveNext() => ++_index < runs.Count;
        }
    }
}
