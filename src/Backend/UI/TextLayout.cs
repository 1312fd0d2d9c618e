using System.Text;

namespace Backend.UI;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces for words, anywhere between wide (Chinese) characters,
/// and inside a word only when the word alone is wider than the line.
/// </summary>
public static class TextLayout
{
    private static readonly HashSet<int> ClosingPunctuation = [.. "。，、！？：；）」』】》〉～".EnumerateRunes().Select(r => r.Value)];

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

    /// <summary>
    /// Words with their trailing spaces; each wide character is a token of its own, except that closing punctuation
    /// stays with the character before it, so no line starts with a lone full stop or comma.
    /// </summary>
    private static List<string> Tokens(string paragraph)
    {
        var tokens = new List<string>();
        var word = new StringBuilder();
        foreach (var rune in paragraph.EnumerateRunes())
        {
            var s = rune.ToString();
            if (FontLibrary.NeedsWideFont(s))
            {
                if (word.Length > 0)
                {
                    tokens.Add(word.ToString());
                    word.Clear();
                }

                if (tokens.Count > 0 && ClosingPunctuation.Contains(rune.Value))
                {
                    tokens[^1] += s;
                }
                else
                {
                    tokens.Add(s);
                }

                continue;
            }

            word.Append(s);
            if (rune.Value == ' ')
            {
                tokens.Add(word.ToString());
                word.Clear();
            }
        }

        if (word.Length > 0)
        {
            tokens.Add(word.ToString());
        }

        return tokens;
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
