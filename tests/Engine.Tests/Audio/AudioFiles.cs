/*
 * Builds small audio files in memory for the audio tests, and Write puts them on disk. Wav fills a
 * 44-byte header and leaves the samples zero, which is silence. OggVorbis joins two pages made by
 * Page: an identification header with channels and rate, then a page whose granule position gives
 * the total length.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Minimal clip files for tests: silent PCM WAV of a given length and the two pages of an Ogg Vorbis header.</summary>
internal static class AudioFiles
{
    public static byte[] Wav(double seconds, int sampleRate = 22050, int channels = 1, int format = 1)
    {
        // Two bytes per 16-bit sample, with a fraction of a frame cut off: Wav(0.1) has 2205
        // frames and 4410 data bytes.
        var dataSize = (int)(seconds * sampleRate) * channels * 2;
        var bytes = new byte[44 + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes of the file: 44 + dataSize - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        return bytes;
    }

    public static byte[] OggVorbis(long totalSamples, int sampleRate, byte channels)
    {
        var identification = new byte[30];
        identification[0] = 1;
        "vorbis"u8.CopyTo(identification.AsSpan(1));
        identification[11] = channels;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), sampleRate);
        return [.. Page(0, identification), .. Page(totalSamples, new byte[10])];
    }

    public static string Write(string folder, string fileName, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Page(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        // A single segment entry holds the whole packet length, so a packet must stay below 255
        // bytes; the ones passed here have 30 and 10.
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
