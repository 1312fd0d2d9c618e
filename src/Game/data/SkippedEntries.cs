using System.Text;

namespace Game.Data;

/// <summary>
/// The entries of one amount text that the reader could not use, summed up in one bounded log line. A hostile
/// text of a hundred thousand bad entries then costs one line, not one line per entry each quoting the whole text.
/// </summary>
internal sealed class SkippedEntries
{
    private const int Examples = 3;
    private const int ExampleLength = 40;
    private const int TextLength = 80;

    private readonly List<string> _examples = new(Examples);

    public int Count { get; private set; }

    public void Add(string reason, string entry)
    {
        Count++;
        if (_examples.Count < Examples)
        {
            _examples.Add($"{reason} '{Shorten(entry, ExampleLength)}'");
        }
    }

    /// <summary>One warning for the whole text when anything was skipped; nothing otherwise.</summary>
    public void Log(string text)
    {
        if (Count == 0)
        {
            return;
        }

        var line = new StringBuilder();
        line.Append("NumUtils.Parse: ").Append(Count).Append(Count == 1 ? " entry" : " entries")
            .Append(" of '").Append(Shorten(text, TextLength)).Append('\'');
        if (text.Length > TextLength)
        {
            line.Append(" (").Append(text.Length).Append(" characters)");
        }

        line.Append(" skipped: ").AppendJoin("; ", _examples);
        if (Count > _examples.Count)
        {
            line.Append("; …");
        }

        Engine.Debug.LogWarning(line.ToString());
    }

    private static string Shorten(string text, int length) => text.Length <= length ? text : string.Concat(text.AsSpan(0, length), "…");
}
