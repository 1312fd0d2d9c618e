/*
 * Checks ConfigReader.ReadRows, which turns an encrypted resource file into typed rows. A table
 * passes through stages: finding the file, Base64, decryption, JSON parsing and mapping to rows.
 * TempTables supplies the folder and key, with Table for correctly encrypted text and Raw for text
 * that must fail earlier. One test makes its table with the openssl command, to prove that the
 * format is not private to the game's own Encryption class.
 */
using System.Diagnostics;
using Game.Data;

namespace Game.Tests.Config;

public sealed class ConfigReaderTests
{
    [Fact]
    public void A_table_encrypted_by_the_game_reads_back_as_rows()
    {
        using var tables = new TempTables().Table("T/Worlds", """[{"ID":0,"Name":"land","Opened":1},{"ID":1,"Name":"seaLand","Opened":0,"Extra":true}]""");

        var rows = ConfigReader.ReadRows<WorldConfig>("T/Worlds");

        Assert.Equal(["land", "seaLand"], rows.Select(r => r.Name));
        Assert.Equal([1, 0], rows.Select(r => r.Opened));
    }

    [Fact]
    public void Numbers_written_where_text_is_expected_and_text_where_numbers_are_both_map()
    {
        // The number 7 must arrive as the text "7", and the text "2.5" as the number 2.5.
        using var tables = new TempTables().Table("T/Shop", """[{"ID":7,"Price":"2.5","ItemNum":3}]""");

        var row = Assert.Single(ConfigReader.ReadRows<ShopItemConfig>("T/Shop"));

        Assert.Equal("7", row.ID);
        Assert.Equal(2.5, row.Price);
    }

    [Theory]
    [InlineData("missing", "is missing")]
    [InlineData("not base64 ~~~", "is not Base64")]
    [InlineData("wrong key", "cannot be decrypted")]
    [InlineData("not json", "is not JSON")]
    [InlineData("wrong shape", "does not hold")]
    [InlineData("empty row", "empty row")]
    public void Every_kind_of_broken_table_is_reported_to_the_caller_with_its_path(string kind, string reason)
    {
        // The "missing" kind has no branch below, so no file is written for it.
        using var tables = new TempTables();
        switch (kind)
        {
            case "not base64 ~~~":
                tables.Raw("T/Broken", kind);
                break;
            case "wrong key":
                // Proper Base64 made with another key of the same length, so the failure comes at
                // decryption and not before.
                tables.Raw("T/Broken", Encryption.EncryptToBase64("[]", "98765432109876543210987654321098"));
                break;
            case "not json":
                // Encrypted correctly, so this text gets as far as the JSON parser.
                tables.Table("T/Broken", "[{\"ID\":");
                break;
            case "wrong shape":
                // Valid JSON, but an object where a list of rows is expected.
                tables.Table("T/Broken", """{"ID":0}""");
                break;
            case "empty row":
                tables.Table("T/Broken", "[null]");
                break;
        }

        var error = Assert.Throws<ConfigLoadException>(() => ConfigReader.ReadRows<WorldConfig>("T/Broken"));

        Assert.Equal("T/Broken", error.ResourcePath);
        Assert.Contains(reason, error.Message);
        // The error text may end up in a log, so it must not contain the key.
        Assert.DoesNotContain(TempTables.Key, error.Message);
    }

    [OpenSslFact]
    public void A_table_encrypted_by_the_openssl_command_is_read()
    {
        using var tables = new TempTables();
        var clear = Path.Combine(tables.Root, "clear.json");
        File.WriteAllText(clear, """[{"Day":0,"RewardType":"gold","RewardNum":"[{tK,5}]","RewardCount":0},{"Day":1,"RewardType":"worker","RewardNum":"{0,0}","RewardCount":2}]""");
        // The -K option takes the raw key in hex, so the 32 characters become 64 digits.
        var keyHex = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(TempTables.Key));

        var start = new ProcessStartInfo("openssl") { RedirectStandardOutput = true, RedirectStandardError = true };
        // ECB takes no initialisation vector, -nosalt keeps a salt header out of the output, and
        // -A writes the Base64 on one line.
        foreach (var arg in new[] { "enc", "-aes-256-ecb", "-K", keyHex, "-nosalt", "-base64", "-A", "-in", clear })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Output is read to its end before waiting, because a child blocked on a full pipe would
        // never exit.
        var base64 = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        tables.Raw("ConfigFile/GameConfig/SigninConfig", base64);

        var rows = ConfigReader.ReadRows<SigninConfigData>("ConfigFile/GameConfig/SigninConfig");

        Assert.Equal(["gold", "worker"], rows.Select(r => r.RewardType));
        Assert.Equal(2, rows[1].RewardCount);
    }
}
