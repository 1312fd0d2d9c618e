using Raylib_cs;

namespace Backend.UI;

/// <summary>
/// One font file rasterised for the characters that texts have asked for so far. New characters are collected while
/// a frame is prepared and the atlas is rebuilt once, before anything is drawn with it.
/// </summary>
internal sealed unsafe class FontAtlas(string filePath, int baseSize) : IDisposable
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

        MipmapOnProcessor(ref font);
        ForgetGlyphImages(font);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Dispose();
        _font = font;
        _loaded = true;
        LoadedGlyphCount = codepoints.Length;
    }

    /// <summary>
    /// Texts are drawn smaller than the atlas, so it needs its mipmaps; the driver's own mipmap generation costs a
    /// software renderer about a tenth of a second the first time (it builds a drawing pipeline for it) while halving
    /// the picture on the processor takes a few milliseconds, and the levels come out the same.
    /// </summary>
    private static void MipmapOnProcessor(ref Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        if (image.Data == null)
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            return;
        }

        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
            return;
        }

        Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
    }

    /// <summary>
    /// The rasteriser keeps a picture of every glyph beside the atlas for drawing into images, which the game never
    /// does; for the wide face that is thousands of pictures held for nothing.
    /// </summary>
    private static void ForgetGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
