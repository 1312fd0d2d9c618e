using Raylib_cs;

namespace Backend;

/// <summary>A centred panel with a message, shown over everything while the text provider gives one (a failed start, say).</summary>
public sealed class MessagePass(Func<string?> message) : IDrawPass
{
    public int Order => 1000;

    public void Draw(int width, int height)
    {
        var text = message();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var size = Math.Max(14, height / 48);
        var lines = Wrap(text, size, width - 80);
        var boxHeight = (lines.Count + 2) * (size + 6);
        var top = (height - boxHeight) / 2;
        Raylib.DrawRectangle(0, 0, width, height, new Color(0, 0, 0, 140));
        Raylib.DrawRectangleRounded(new Rectangle(30, top, width - 60, boxHeight), 0.08f, 8, new Color(250, 245, 235, 255));
        for (var i = 0; i < lines.Count; i++)
        {
            Raylib.DrawText(lines[i], 50, top + (i + 1) * (size + 6), size, new Color(120, 40, 30, 255));
        }
    }

    private static List<string> Wrap(string text, int size, int maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Raylib.MeasureText(candidate, size) > maxWidth && line.Length > 0)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            lines.Add(line);
        }

        return lines;
    }
}
