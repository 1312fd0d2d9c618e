/*
 * Dims the picture and draws a wrapped message in a centred panel. Each Draw asks the provider for
 * the text again, so the panel appears and disappears with it. The font is loaded on the first
 * Draw that has text and kept until Dispose, which must run while the window is still open.
 */
using System.Numerics;
using Raylib_cs;

namespace Backend;

/// <summary>A centred panel with a message, shown over everything while the text provider gives one (a failed start, say).</summary>
public sealed class MessagePass(Func<string?> message) : IDrawPass, IDisposable
{
    private const string FontFile = "Fonts/Quicksand-Bold.ttf";
    private const int Margin = 30;
    private const int Padding = 22;

    private Font? _font;

    public int Order => 1000;

    public void Draw(int width, int height)
    {
        var text = message();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var font = Face();
        // At 540 by 960 the size is 21 and the line height 29, with 436 pixels for text; three
        // lines make a box 131 high starting at 414. The size stops shrinking at 16.
        var size = Math.Max(16, height / 44);
        var lineHeight = size + 8;
        var lines = Wrap(text, font, size, width - 2 * (Margin + Padding));
        var boxHeight = lines.Count * lineHeight + 2 * Padding;
        var top = (height - boxHeight) / 2;
        Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, 140));
        Raylib.DrawRectangleRounded(new Rectangle(Margin, top, width - 2 * Margin, boxHeight), 0.08f, 8, new Color(250, 245, 235, 255));
        for (var i = 0; i < lines.Count; i++)
        {
            Raylib.DrawTextEx(font, lines[i], new Vector2(Margin + Padding, top + Padding + i * lineHeight), size, 1f, new Color(120, 40, 30, 255));
        }
    }

    public void Dispose()
    {
        if (_font is { } font)
        {
            Raylib.UnloadFont(font);
            _font = null;
        }
    }

    /// <summary>The game's rounded face when its file is whole, else raylib's own.</summary>
    private Font Face()
    {
        if (_font is { } loaded)
        {
            return loaded;
        }

        if (Engine.Resources.TryResolve(FontFile, out var path) && UI.FontFile.Problem(path) is null)
        {
            // Rasterised once at 48 pixels and scaled to the drawn size, hence the bilinear
            // filter.
            var font = Raylib.LoadFontEx(path, 48, null, 0);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _font = font;
                return font;
            }
        }

        // The fallback is remembered too, so a missing or broken file is not tried again each
        // frame.
        _font = Raylib.GetFontDefault();
        return _font.Value;
    }

    /// <summary>Lines that fit <paramref name="maxWidth"/>: broken at spaces, and inside a word (a long folder path) that is wider by itself.</summary>
    private static List<string> Wrap(string text, Font font, int size, int maxWidth)
    {
        bool Fits(string s) => Raylib.MeasureTextEx(font, s, size, 1f).X <= maxWidth;
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Fits(candidate))
                {
                    line = candidate;
                    continue;
                }

                // Skipped when the line is empty, so an overlong first word leaves no blank line
                // above it.
                if (line.Length > 0)
                {
                    lines.Add(line);
                }

                line = word;
                // Each round cuts off at least one character, so this ends even when a single one
                // is too wide. With room for three, "abcdefg" gives "abc" and "def", and "g" stays
                // open for the next word.
                while (line.Length > 1 && !Fits(line))
                {
                    var cut = line.Length - 1;
                    while (cut > 1 && !Fits(line[..cut]))
                    {
                        cut--;
                    }

                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }

            // An empty paragraph adds an empty line, so a double line break shows as a gap.
            lines.Add(line);
        }

        return lines;
    }
}
