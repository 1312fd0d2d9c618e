/*
 * Works out a sound file's sample rate, channel count and length in seconds from its headers,
 * without decoding samples. Read loads the whole file and passes it to Parse, which picks the WAV
 * or Ogg parser by the leading bytes and ignores the file extension. A failure, including an I/O
 * or access error while reading, comes back as null with the reason in the error parameter; on
 * success that parameter is empty.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>What a clip file's header says: format, sample rate, channels and length. Reads PCM WAV and Ogg Vorbis.</summary>
public sealed record AudioFileInfo(string FilePath, AudioFileFormat Format, int SampleRate, int Channels, float Length)
{
    /// <summary>The header of a WAV or Ogg Vorbis file; null with a reason when the file is not one or is broken.</summary>
    public static AudioFileInfo? Read(string filePath, out string error)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }

        return Parse(filePath, bytes, out error);
    }

    /// <summary>
    /// Needs no disk access: the path is only copied into the result.
    /// </summary>
    public static AudioFileInfo? Parse(string filePath, ReadOnlySpan<byte> bytes, out string error)
    {
        // The length test comes first because slicing past the end of a span throws.
        if (bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return ParseWav(filePath, bytes, out error);
        }

        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8))
        {
            return ParseOgg(filePath, bytes, out error);
        }

        error = "not a WAV or Ogg file";
        return null;
    }

    private static AudioFileInfo? ParseWav(string filePath, ReadOnlySpan<byte> bytes, out string error)
    {
        int channels = 0, rate = 0, byteRate = 0, format = 0;
        // Chunks start after the 12-byte RIFF/WAVE header; each has a 4-byte id, a 4-byte
        // little-endian size and then its body.
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            // A format chunk too short for the fields read here is skipped, which leaves the zeros
            // that the data branch rejects.
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= bytes.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Zeros here mean that no usable format chunk came first; the test also keeps the
                // division by byteRate below valid.
                if (byteRate <= 0 || channels <= 0 || rate <= 0)
                {
                    error = "WAV data before a valid format chunk";
                    return null;
                }

                // 1 is integer PCM, 3 float PCM, 0xFFFE the extensible header around either.
                if (format is not (1 or 3 or 0xFFFE))
                {
                    error = $"WAV sample format {format} is not PCM";
                    return null;
                }

                // A truncated file can declare more data than it holds, so only bytes present
                // count: 88,200 of them at 176,400 bytes per second give 0.5 s.
                var dataBytes = Math.Min(size, (uint)(bytes.Length - body));
                error = string.Empty;
                return new AudioFileInfo(filePath, AudioFileFormat.Wav, rate, channels, dataBytes / (float)byteRate);
            }

            // Chunks are padded to an even length.
            offset = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }

        error = "WAV without a data chunk";
        return null;
    }

    private static AudioFileInfo? ParseOgg(string filePath, ReadOnlySpan<byte> bytes, out string error)
    {
        // The first page carries the Vorbis identification header; the last page's granule position is the sample count.
        const int pageHeader = 27;
        if (bytes.Length < pageHeader + 1)
        {
            error = "Ogg file too short";
            return null;
        }

        // Byte 26 counts the segment table entries that follow the 27-byte page header, so with
        // one entry the packet starts at 28.
        var segments = bytes[26];
        var packet = pageHeader + segments;
        // The 16 bytes cover the packet type (1), "vorbis" (6), version (4), channels (1) and
        // sample rate (4).
        if (bytes.Length < packet + 16 || bytes[packet] != 1 || !bytes.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            error = "Ogg file without a Vorbis stream";
            return null;
        }

        var channels = bytes[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(packet + 12, 4));
        var last = bytes.LastIndexOf("OggS"u8);
        if (rate <= 0 || channels == 0 || last < 0 || last + 14 > bytes.Length)
        {
            error = "Ogg Vorbis header is broken";
            return null;
        }

        // The granule position takes 8 bytes from offset 6 of the page, hence the 14-byte check
        // above.
        var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.Slice(last + 6, 8));
        error = string.Empty;
        // A negative granule position counts as length 0; 441,000 samples at 44,100 Hz give 10 s.
        return new AudioFileInfo(filePath, AudioFileFormat.OggVorbis, rate, channels, Math.Max(0, granule) / (float)rate);
    }
}
