using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Storage;
using Game.Data;

namespace Bench;

/// <summary>
/// Writes through the real store as the game does: the player record at once (upgrades, the 5 s logout time), and one
/// building-record write per laid brick. A brick write must stay far below a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveStoreBench
{
    private const int BricksPerBurst = 1000;

    private string _folder = string.Empty;
    private UserData _player = null!;
    private BuildingData _building = null!;
    private int _writes;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
        PlayerPrefs.Install(SqliteKeyValueStore.Open(Path.Combine(_folder, SqliteKeyValueStore.DefaultFileName)));
        _player = new UserData("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03");
        _player.SetGold(new BigNumber(987_654_321));
        for (var i = 0; i < 12; i++)
        {
            _player.UpgradeSpeedBuff();
            _player.UpgradeEarnBuff();
        }

        _building = new BuildingData(17, false);
        _building.SetTotalBrickCount(int.MaxValue);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PlayerPrefs.Install(new MemoryKeyValueStore());
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The text must change each time: SQLite skips rewriting a row whose bytes are the same.</summary>
    [Benchmark]
    public void PlayerRecordWrite() => _player.Logout((++_writes & 1) == 0 ? "2024-03-03 14:37:10" : "2024-03-03 14:37:15");

    [Benchmark(OperationsPerInvoke = BricksPerBurst)]
    public void BrickBurst()
    {
        for (var i = 0; i < BricksPerBurst; i++)
        {
            _building.BrickCounterAdd();
        }
    }
}
