using System.Text;

namespace Engine;

/// <summary>A resource file's raw content.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? _text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => _text ??= DecodeText(Bytes);

    private static string DecodeText(byte[] bytes)
    {
        // Files written by editors on other systems may start with a byte-order mark.
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
