/*
 * Checks FontFile.Problem, which answers null for a usable font and a reason otherwise, given
 * either bytes or a path. The byte tests start from the font in the content folder and damage it
 * in memory, so the file on disk stays as it is.
 */
using Backend.UI;

namespace Backend.Tests;

/// <summary>A font file is looked at before the native rasteriser, which crashes on a damaged one, ever reads it.</summary>
public sealed class FontFileTests
{
    private static byte[] ShippedFont()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution file; if no parent
        // has it, dir ends as null and the read below throws.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CityBuilder.slnx")))
        {
            dir = dir.Parent;
        }

        return File.ReadAllBytes(Path.Combine(dir!.FullName, "content", "Resources", "Fonts", "Quicksand-Bold.ttf"));
    }

    [Fact]
    public void The_shipped_font_is_usable()
    {
        Assert.Null(FontFile.Problem(ShippedFont()));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damages() => new()
    {
        { "random bytes", static _ => RandomBytes(64 * 1024) },
        { "empty", static _ => [] },
        { "cut after its table directory", static font => font[..400] },
        { "a table directory claiming far more tables", static font => WithTableCount(font, 4000) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_named_unusable(string _, Func<byte[], byte[]> damage)
    {
        Assert.NotNull(FontFile.Problem(damage(ShippedFont())));
    }

    [Fact]
    public void A_missing_file_is_named_missing()
    {
        Assert.Equal("the file is missing", FontFile.Problem(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".ttf")));
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(3).NextBytes(bytes);
        return bytes;
    }

    private static byte[] WithTableCount(byte[] font, ushort count)
    {
        var copy = (byte[])font.Clone();
        // The table count is stored big-endian at offset 4: 4000 becomes the bytes 15 and 160,
        // since 15 * 256 + 160 = 4000.
        copy[4] = (byte)(count >> 8);
        copy[5] = (byte)count;
        return copy;
    }
}
