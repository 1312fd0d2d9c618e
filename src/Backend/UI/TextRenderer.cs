using System.Numerics;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using Color = Engine.Color;

namespace Backend.UI;

/// <summary>Lays out and draws texts: wrapping, alignment, best fit, outline and shadow, rotated with their object.</summary>
internal sealed class TextRenderer(FontLibrary fonts, UIMesh mesh)
{
    private const float Spacing = 0.02f;

    // Texts rarely change between frames: their lines are measured again only when what they depend on changes.
    private readonly Dictionary<Text, (LayoutKey Key, List<string> Lines, float[] Widths, float Size)> _layouts = new();
    private int _lastGlyphCount = -1;

    public void Draw(Text text, UIDrawItem item)
    {
        var value = text.Value;
        if (value.Length == 0)
        {
            return;
        }

        var rect = item.Rect;
        var (lines, widths, size) = Layout(text, rect);
        var lineHeight = size * text.LineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var (hAlign, vAlign) = Split(text.Alignment);
        var top = vAlign switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2f,
            _ => rect.YMin + blockHeight,
        };

        // Screen size and angle of one local unit along x.
        var origin = mesh.ToTarget(Vector2.Zero);
        var axis = mesh.ToTarget(Vector2.UnitX) - origin;
        var pixelsPerUnit = axis.Length();
        var rotation = MathF.Atan2(axis.Y, axis.X) * Engine.Mathf.Rad2Deg;
        var pixelSize = size * pixelsPerUnit;
        var spacing = size * Spacing * pixelsPerUnit;
        var shadow = text.ShadowOffset * pixelsPerUnit;
        var outline = text.OutlineWidth * pixelsPerUnit;

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = widths[i];
            var x = hAlign switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - width / 2f,
                _ => rect.XMax - width,
            };

            // The line's box is lineHeight high; the glyphs (size high) sit in its middle.
            var lineTop = top - i * lineHeight - (lineHeight - size) / 2f;
            var at = mesh.ToTarget(new Vector2(x, lineTop));
            if (shadow > 0f)
            {
                DrawLine(line, at + Rotate(new Vector2(0f, shadow), rotation), rotation, pixelSize, spacing, text.OutlineColor, item.Color.A);
            }

            if (outline > 0f)
            {
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4f;
                    var offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline;
                    DrawLine(line, at + offset, rotation, pixelSize, spacing, text.OutlineColor, item.Color.A);
                }
            }

            DrawLine(line, at, rotation, pixelSize, spacing, item.Color, 1f);
        }
    }

    /// <summary>Forgets the layouts of texts that are gone (called once per frame by the pass).</summary>
    public void Prune()
    {
        if (_layouts.Count == 0)
        {
            return;
        }

        // Removing while walking a Dictionary is allowed, so no per-frame copy of the keys is needed.
        foreach (var text in _layouts.Keys)
        {
            if (text.IsDestroyed)
            {
                _layouts.Remove(text);
            }
        }
    }

    private (List<string> Lines, float[] Widths, float Size) Layout(Text text, Engine.UI.Rect rect)
    {
        var glyphs = fonts.LoadedGlyphCount;
        if (glyphs != _lastGlyphCount)
        {
            // New glyphs change measurements.
            _layouts.Clear();
            _lastGlyphCount = glyphs;
        }

        var key = new LayoutKey(text.Value, rect.Width, rect.Height, text.FontSize, text.Wrap, text.BestFit, text.MinFontSize, text.LineSpacing);
        if (_layouts.TryGetValue(text, out var cached) && cached.Key == key)
        {
            return (cached.Lines, cached.Widths, cached.Size);
        }

        return Measured(text, rect, key);
    }

    // Apart from the look-up above, so that the look-up, made for every text every frame, builds none of the closures below.
    private (List<string> Lines, float[] Widths, float Size) Measured(Text text, Engine.UI.Rect rect, LayoutKey key)
    {
        var size = MathF.Max(1f, text.FontSize);
        List<string> lines;
        while (true)
        {
            var s = size;
            lines = TextLayout.Lines(text.Value, rect.Width, text.Wrap, line => Measure(line, s));
            var fits = lines.Count * s * text.LineSpacing <= rect.Height + 0.5f && lines.All(l => Measure(l, s) <= rect.Width + 0.5f);
            if (!text.BestFit || fits || size <= text.MinFontSize)
            {
                break;
            }

            size = MathF.Max(text.MinFontSize, size - 2f);
        }

        var widths = lines.Select(l => Measure(l, size)).ToArray();
        _layouts[text] = (key, lines, widths, size);
        return (lines, widths, size);
    }

    /// <summary>A label centred on a point of the draw target (world labels), in lines of <paramref name="pixelSize"/> pixels.</summary>
    public void DrawLabel(string value, Vector2 centre, float pixelSize, Color color, float outline, Color outlineColor)
    {
        // Labels are nearly always one line, drawn every frame: those are drawn without cutting the text.
        if (value.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            DrawLabelLine(value, 0, 1, centre, pixelSize, color, outline, outlineColor);
            return;
        }

        var lines = value.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            DrawLabelLine(lines[i], i, lines.Length, centre, pixelSize, color, outline, outlineColor);
        }
    }

    private void DrawLabelLine(string line, int index, int count, Vector2 centre, float pixelSize, Color color, float outline, Color outlineColor)
    {
        var spacing = pixelSize * Spacing;
        var top = centre.Y - count * pixelSize / 2f;
        var width = Measure(line, pixelSize);
        var at = new Vector2(centre.X - width / 2f, top + index * pixelSize);
        if (outline > 0f)
        {
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                DrawLine(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline, 0f, pixelSize, spacing, outlineColor, color.A);
            }
        }

        DrawLine(line, at, 0f, pixelSize, spacing, color, 1f);
    }

    /// <summary>Draws a line run by run, each in its face, advancing along the line's direction.</summary>
    private void DrawLine(string line, Vector2 at, float rotation, float size, float spacing, Color color, float alpha)
    {
        var c = RaylibHost.ToRaylib(color with { A = color.A * alpha });
        var direction = Rotate(Vector2.UnitX, rotation);
        foreach (var (run, font) in fonts.FontRuns(line))
        {
            Raylib.DrawTextPro(font, run, at, Vector2.Zero, rotation, size, spacing, c);
            at += direction * (Raylib.MeasureTextEx(font, run, size, spacing).X + spacing);
        }
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * Engine.Mathf.Deg2Rad;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    private float Measure(string line, float size)
    {
        var width = 0f;
        var spacing = size * Spacing;
        foreach (var (run, font) in fonts.FontRuns(line))
        {
            width += Raylib.MeasureTextEx(font, run, size, spacing).X + spacing;
        }

        return MathF.Max(0f, width - spacing);
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an alignment.</summary>
    private static (int Horizontal, int Vertical) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);

    private readonly record struct LayoutKey(string Value, float Width, float Height, float FontSize, bool Wrap, bool BestFit, float MinFontSize, float LineSpacing);
}
