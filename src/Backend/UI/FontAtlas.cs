using Raylib_cs;

namespace Backend.UI;

/// <summary>
/// One font file rasterised for the characters that texts have asked for so far. New characters are collected while
/// a frame is prepared and the atlas is rebuilt once, before anything is drawn with it.
/// </summary>
internal sealed class FontAtlas(string filePath, int baseSize) : IDisposable
{
    private readonly SortedSet<int> _codepoints = new(Enumerable.Range(32, 95));
    private Font _font;
    private bool _loaded;
    private bool _dirty = true;
    private bool _failed;

    public string FilePath { get; } = filePath;

    public int LoadedGlyphCount { get; private set; }

    /// <summary>Notes the characters of a text; true when any of them is new.</summary>
    public bool Request(string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && _codepoints.Add(rune.Value))
            {
                added = true;
            }
        }

        _dirty |= added;
        return added;
    }

    /// <summary>The font with every requested character; falls back to raylib's own font when the file cannot be read.</summary>
    public Font Font
    {
        get
        {
            if (_dirty && !_failed)
            {
                Rebuild();
            }

            return _loaded ? _font : Raylib.GetFontDefault();
        }
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.UnloadFont(_font);
            _loaded = false;
        }
    }

    private void Rebuild()
    {
        _dirty = false;
        if (!_loaded && FontFile.Problem(FilePath) is { } problem)
        {
            // The rasteriser trusts the file; a damaged one would take the process down rather than fail.
            _failed = true;
            Engine.Debug.LogError($"Font file {FilePath} cannot be used: {problem}");
            return;
        }

        // Vertices already queued may still point at the old atlas texture.
        Rlgl.DrawRenderBatchActive();
        var codepoints = _codepoints.ToArray();
        var font = Raylib.LoadFontEx(FilePath, baseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            _failed = true;
            Engine.Debug.LogError($"Font could not be loaded: {FilePath}");
            return;
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Dispose();
        _font = font;
        _loaded = true;
        LoadedGlyphCount = codepoints.Length;
    }
}
