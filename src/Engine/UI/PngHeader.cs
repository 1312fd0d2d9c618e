/*
 * Checks the signature and first chunk type, then reads the two sizes; a short, foreign or
 * unreadable file gives false instead of an exception.
 */
using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>Reads a PNG file's pixel size from its header without decoding the picture.</summary>
internal static class PngHeader
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(string filePath, out int width, out int height)
    {
        width = 0;
        height = 0;
        try
        {
            // 24 bytes reach just past the height: 8 of signature, 4 of chunk length, 4 of chunk
            // type, then 4 each for width and height.
            Span<byte> head = stackalloc byte[24];
            using var stream = File.OpenRead(filePath);
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                return false;
            }

            if (!head[..8].SequenceEqual(Signature) || head[12] != (byte)'I' || head[13] != (byte)'H' || head[14] != (byte)'D' || head[15] != (byte)'R')
            {
                return false;
            }

            // PNG stores integers big-endian. A value with its top bit set reads as negative and
            // is rejected below.
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
