using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>Points the game's data folder at a private temporary folder, so tests never touch a player's real saves.</summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Use()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("BRICKTOWN_DATA_DIR")))
        {
            var folder = Path.Combine(Path.GetTempPath(), "bricktown-tests-" + Environment.ProcessId);
            Directory.CreateDirectory(folder);
            Environment.SetEnvironmentVariable("BRICKTOWN_DATA_DIR", folder);
        }
    }
}
