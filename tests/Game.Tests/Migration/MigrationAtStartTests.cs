/*
 * Tests the takeover of an old save as part of a whole game start, through PlayerDataFixture and
 * GameData. A test writes the old save to the fixture's path and sets the password before Start,
 * because the start is what reads them. Restart then shows what was kept in the store and what
 * lasted only for the first run. The last two tests check that progress made while the game was
 * closed is worked out from the migrated records.
 */
using Engine;
using Game.Data;
using Game.Tests.PlayerData;
using static Game.Tests.Migration.OldSaveSamples;

namespace Game.Tests.Migration;

public sealed class MigrationAtStartTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [SqlcipherFact]
    public void A_player_of_the_older_release_starts_with_the_old_save_once_and_from_the_store_after()
    {
        Write(new OldSaveFile(_fixture.OldSavePath, Password));
        _fixture.Password = Password;
        GameData data;
        using (var log = new LogLines())
        {
            data = _fixture.Start();
            Assert.Contains("Loaddata from db", log.Lines);
        }

        Assert.False(RuntimeConfig.FirstLoading);
        Assert.Equal((17, 6, 4), (data.MainUserData.Level, data.MainUserData.TotalWorkerCount, data.MainUserData.AtBuilding));
        Assert.Equal([3, 13], data.ADSaveData.Keys.Order());
        Assert.Equal(1, data.UserWindowData.AtPage);
        Assert.True(Assert.Single(data.TaskDatas).TaskFinish);
        Assert.Equal(140, data.Buff.Diamond);
        Assert.Equal(31, data.TrackerData.LogTimes);
        Assert.Equal([true, false, false, false], data.OrnamentData(10).Select(o => o.Active));
        // The first two buildings are open and the rest locked, in line with a player whose
        // progress comes from the old save.
        Assert.Equal([false, false, true, true, true], data.BuildingsData.Select(b => b.Lock));
        Assert.Equal((900, true), (data.BuildingsData[0].FinishBrickCount, data.BuildingsData[0].BuildingFinish));
        Assert.Equal(1, PlayerPrefs.GetInt(LegacySaveMigration.DoneFlag));

        var asked = 0;
        // Counts requests for the password. It must stay at 0 over the restart, since a finished
        // migration has no reason to open the old file again.
        GameData.LegacyPasswordSource = () =>
        {
            asked++;
            return Password;
        };
        using (var log = new LogLines())
        {
            data = _fixture.Restart();
            Assert.Contains("Loaddata from pf", log.Lines);
        }

        Assert.Equal(0, asked);
        Assert.Equal(17, data.MainUserData.Level);
        // The ads and the page come only with the migrating start and are gone after the restart,
        // while the player's level is kept. LogTimes goes from 31 to 32 because the restart counts
        // as one more.
        Assert.Empty(data.ADSaveData);
        Assert.Equal(0, data.UserWindowData.AtPage);
        Assert.Equal(32, data.TrackerData.LogTimes);
    }

    [SqlcipherTheory]
    [InlineData("wrong password")]
    [InlineData("no password configured")]
    [InlineData("truncated")]
    [InlineData("not a database")]
    public void An_old_save_that_cannot_be_read_leaves_a_new_player_able_to_play_and_the_file_as_it_was(string problem)
    {
        var path = Write(new OldSaveFile(_fixture.OldSavePath, Password));
        if (problem == "truncated")
        {
            // Keeps the first 4096 bytes, so the file begins like a real save but lacks most of
            // its tables.
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..4096]);
        }
        else if (problem == "not a database")
        {
            File.WriteAllText(path, "<html>not a save</html>");
        }

        var before = OldSaveFile.Hash(path);
        _fixture.Password = problem switch
        {
            "wrong password" => "zxcvbnma",
            "no password configured" => null,
            _ => Password,
        };

        var data = _fixture.Start();

        Assert.True(RuntimeConfig.FirstLoading);
        Assert.Equal((1, -1), (data.MainUserData.Level, data.MainUserData.NewHandIndex));
        // The new player's record is saved, yet the migration stays open, so a later start can
        // still take the old save.
        Assert.True(PlayerPrefs.HasKey("UserData0"));
        Assert.NotNull(data.MapCtr.GetUserAtBuildingData());
        Assert.False(PlayerPrefs.HasKey(LegacySaveMigration.DoneFlag));
        // Closed before the hash is taken, so that the comparison also covers anything closing
        // might do to the file.
        data.CloseDB();
        Assert.Equal(before, OldSaveFile.Hash(path));
        Assert.True(LegacySaveMigration.IsNeeded(path));
    }

    [SqlcipherFact]
    public void The_tool_forged_while_the_game_was_closed_is_added_once_when_the_old_save_is_taken_over()
    {
        var player = Player();
        player.LogOutTime = PlayerDataFixture.Ago(3600);
        var tools = ToolState();
        tools.AdOfflineBuildLeftTime = 600;
        tools.ADSpeedUpBuffLeftTime = 100;
        // The sample's UserData and UserTool are left out and the changed records put in their
        // place, so each table is written once.
        Write(new OldSaveFile(_fixture.OldSavePath, Password), nameof(UserData), nameof(UserTool)).Table(player).Table(tools).Write();
        _fixture.Password = Password;

        var data = _fixture.Start();

        Assert.Equal((0, 0), (data.UserToolData.AdOfflineBuildLeftTime, data.UserToolData.ADSpeedUpBuffLeftTime));
        // The sample has 14 pieces and the time away adds 50. Both remaining times are then 0,
        // which is why the restart below finds nothing more to add and stays at 64.
        Assert.Equal(14 + 50, data.UserToolsData[1].ToolPieceCounter);
        // The new count is already in the store and not just in memory, or the restart would fall
        // back to 14.
        Assert.Equal(64, PlayerprefsDataService.GetData<ToolData>("ToolData1")!.ToolPieceCounter);

        data = _fixture.Restart();
        Assert.Equal(64, data.UserToolsData[1].ToolPieceCounter);
    }

    /// <summary>
    /// Five workers were seated when the game closed. The time away brings ten more if the day's
    /// game was on, giving 15, and none if it was off.
    /// </summary>
    [SqlcipherTheory]
    [InlineData(true, 15)]
    [InlineData(false, 5)]
    public void Temporary_workers_taken_over_from_the_old_save_catch_up_only_when_that_days_game_was_on(bool dayEnable, int seated)
    {
        var player = Player();
        player.LogOutTime = PlayerDataFixture.Ago(345);
        var workers = new TemWkData { DataDay = "2024-06-10", DayEnable = dayEnable, TemFinishWorkerCount = 5 };
        Write(new OldSaveFile(_fixture.OldSavePath, Password), nameof(UserData), nameof(TemWkData)).Table(player).Table(workers).Write();
        _fixture.Password = Password;

        var data = _fixture.Start();

        Assert.Equal(seated, data.UserTemWkData.TemFinishWorkerCount);
    }

    /// <summary>
    /// Saves the file and returns its path. A call with the file alone picks this overload, as C#
    /// prefers it to one whose params array would have to be filled in.
    /// </summary>
    private static string Write(OldSaveFile file) => OldSaveSamples.Write(file).Write();

    /// <summary>
    /// Returns the file unsaved, with the named tables left out, so that the caller can add its own
    /// and must then call Write on it.
    /// </summary>
    private static OldSaveFile Write(OldSaveFile file, params string[] without) => OldSaveSamples.Write(file, without);
}
