using Engine;
using Game.Data;
using Game.Framework;
using Game.Tests.Utilities;

namespace Game.Tests.PlayerData;

/// <summary>
/// A clean process for the player data: engine, singletons, event bus, per-run flags, batch and a stored-settings
/// store that lives across the fixture's restarts, a data folder of its own and a clock standing still.
/// </summary>
public sealed class PlayerDataFixture : IDisposable
{
    public static readonly DateTime Now = new(2024, 6, 10, 12, 0, 0);

    public PlayerDataFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "gamedata-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Application.PersistentDataPath = Folder;
        PlayerPrefs.Install(new MemoryKeyValueStore());
        ResetProcess();
    }

    public string Folder { get; }

    public FixedClock Clock { get; } = new(Now);

    public TestPlayerDataConfig Config { get; } = new();

    /// <summary>The configured password of the old save; null for none.</summary>
    public string? Password { get; set; }

    public string OldSavePath => Path.Combine(Folder, LegacySaveMigration.FileName);

    public static string Ago(int seconds) => Utils.FormatTime(Now.AddSeconds(-seconds));

    /// <summary>The first start of the game in this process.</summary>
    public GameData Start() => GameData.Instance;

    /// <summary>Quits and starts the game again over the same stored settings.</summary>
    public GameData Restart()
    {
        PlayerDataServices.CloseDatabase();
        ResetProcess();
        return Start();
    }

    public void Dispose()
    {
        PlayerDataServices.CloseDatabase();
        GameTestHost.Create();
        PlayerPrefs.Install(new MemoryKeyValueStore());
        Application.PersistentDataPath = null!;
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>A new process: everything the run holds goes back, then this fixture's clock and tables come in.</summary>
    private void ResetProcess()
    {
        GameTestHost.Create();
        Utils.Clock = Clock;
        GameData.ConfigSource = Config;
        GameData.LegacyPasswordSource = () => Password;
    }
}
