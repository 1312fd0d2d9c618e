using System.Text;

namespace Backend.UI;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces for words, anywhere between wide (Chinese) characters,
/// and inside a word only when the word alone is wider than the line.
/// </summary>
internal static class TextLayout
{
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0f || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var current = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                var candidate = current.ToString() + token;
                if (current.Length == 0 || measure(candidate.TrimEnd()) <= maxWidth)
                {
                    current.Append(token);
                    if (current.Length == token.Length && measure(token.TrimEnd()) > maxWidth)
                    {
                        // A single token wider than the line is cut by characters.
                        current.Clear();
                        foreach (var piece in SplitLong(token, maxWidth, measure))
                        {
                            if (current.Length > 0)
                            {
                                lines.Add(current.ToString().TrimEnd());
                            }

                            current.Clear().Append(piece);
                        }
                    }

                    continue;
                }

                lines.Add(current.ToString().TrimEnd());
                current.Clear().Append(token.TrimStart());
            }

            lines.Add(current.ToString().TrimEnd());
        }

        return lines;
    }

    /// <summary>Words with their trailing spaces; each wide character is a token of its own.</summary>
    private static IEnumerable<string> Tokens(string paragraph)
    {
        var word = new StringBuilder();
        foreach (var rune in paragraph.EnumerateRunes())
        {
            var s = rune.ToString();
            if (FontLibrary.NeedsWideFont(s))
            {
                if (word.Length > 0)
                {
                    yield return word.ToString();
                    word.Clear();
                }

                yield return s;
                continue;
            }

            word.Append(s);
            if (rune.Value == ' ')
            {
                yield return word.ToString();
                word.Clear();
            }
        }

        if (word.Length > 0)
        {
            yield return word.ToString();
        }
    }

    private static IEnumerable<string> SplitLong(string token, float maxWidth, Func<string, float> measure)
    {
        var piece = new StringBuilder();
        foreach (var rune in token.EnumerateRunes())
        {
            var next = piece.ToString() + rune;
            if (piece.Length > 0 && measure(next) > maxWidth)
            {
                yield return piece.ToString();
                piece.Clear();
            }

            piece.Append(rune.ToString());
        }

        if (piece.Length > 0)
        {
            yield return piece.ToString();
        }
    }
}
