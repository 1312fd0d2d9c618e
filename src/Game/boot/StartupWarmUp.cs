using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Boot;

/// <summary>
/// The first use of the JSON reader and of the cipher costs the main thread a tenth of a second of compiling and
/// type loading before its first frame. A worker thread pays for it while the main thread opens the save store and
/// the window, by reading throw-away texts of the same shapes with the same options; it touches no state of the game.
/// </summary>
internal static class StartupWarmUp
{
    private const string ThrowAwayKey = "0123456789abcdef0123456789abcdef";

    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            var table = Encryption.DecryptString(Encryption.EncryptToBase64("[{\"id\":\"1\",\"name\":2}]", ThrowAwayKey), ThrowAwayKey);
            _ = JsonNode.Parse(table)?.Deserialize<List<Dictionary<string, string>>>(ConfigReader.RowOptions);
            _ = BuildFlavour.Parse("{}");
        }
        catch (Exception e) when (e is JsonException or CryptographicException or FormatException)
        {
            // Only time is at stake here: the real reads report their own faults.
        }
    }
}
