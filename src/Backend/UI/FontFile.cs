using System.Buffers.Binary;

namespace Backend.UI;

/// <summary>
/// Checks that a font file is a TrueType font whose table directory fits inside the file, before the native
/// rasteriser reads it: that one trusts every offset it finds and takes the process down with a damaged file.
/// </summary>
public static class FontFile
{
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    /// <summary>Null when the file looks usable; else why not.</summary>
    public static string? Problem(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message;
        }

        return Problem(bytes);
    }

    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "the file is too short to be a font";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565))
        {
            return "the file is not a TrueType font";
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + tables * 16 > font.Length)
        {
            return "its table directory does not fit in the file";
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var entry = font.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return $"its table '{tag}' lies outside the file";
            }

            found.Add(tag);
        }

        var missing = RequiredTables.FirstOrDefault(t => !found.Contains(t));
        return missing is null ? null : $"it has no '{missing}' table";
    }
}
