/*
 * Plants damaged or out-of-range values in a real SQLite file and checks what GetData makes of
 * them. Values that are text go in through PlayerPrefs, while blobs and numbers need WriteRaw and
 * ReadRaw, which open the file on a connection of their own. Both helpers swap the installed store
 * for a memory one and then reopen the file, so a store reference taken before such a call is out
 * of date after it. LogCapture shows whether a repair was reported.
 */
using Engine;
using Engine.Storage;
using Game.Data;
using Game.Tests.Numbers;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Save;

/// <summary>Saved values that were damaged or edited by hand: they are kept aside or brought into range, never trusted as they are.</summary>
public sealed class HostileSaveTests : IDisposable
{
    private readonly SaveFixture _save = SaveFixture.OnDisk();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// The cast holds only while the SQLite store is installed, so the helpers below take the path
    /// before they swap the store out.
    /// </summary>
    private string StoreFile => ((SqliteKeyValueStore)PlayerPrefs.Store).FilePath;

    [Theory]
    [InlineData("x'7b7d'")]
    [InlineData("42")]
    public void A_record_stored_as_a_blob_or_a_number_is_kept_aside_with_its_value_and_logged(string sqlValue)
    {
        WriteRaw("UserData0", sqlValue);
        using var log = new LogCapture();

        Assert.Null(PlayerprefsDataService.GetData<UserData>("UserData0"));

        Assert.False(PlayerPrefs.HasKey("UserData0"));
        var backup = Assert.Single(PlayerPrefs.Store.Keys, k => k.StartsWith("UserData0.unreadable.", StringComparison.Ordinal));
        // ReadRaw gives a blob back as the same kind of SQL literal that went in, so one
        // comparison serves both rows.
        Assert.Equal(sqlValue, ReadRaw(backup));
        Assert.Contains(log.Lines, l => l.Contains("UserData0", StringComparison.Ordinal) && l.Contains(backup, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_record_that_nobody_replaces_is_backed_up_once_over_many_starts()
    {
        PlayerPrefs.SetString("TaskData0", "{not json");

        // Each pass reads the file through a newly opened store; a single backup after three
        // passes shows that later starts do not add another.
        for (var start = 0; start < 3; start++)
        {
            _save.Reopen();
            Assert.Null(PlayerprefsDataService.GetData<TaskData>("TaskData0"));
        }

        Assert.Single(PlayerPrefs.Store.Keys, k => k.StartsWith("TaskData0.unreadable.", StringComparison.Ordinal));
    }

    public static TheoryData<string, int, int, int, bool> BrickCounts() => new()
    {
        // stored laid, stored total -> laid, total, finished (the visit finishes a building at its total)
        { "above the total", 5000, 317, 317, true },
        { "below zero", -100, 317, 0, false },
        { "at the total, unfinished", 317, 317, 317, true },
        { "in range", 120, 317, 120, false },
    };

    [Theory]
    [MemberData(nameof(BrickCounts))]
    public void A_saved_brick_count_outside_the_layout_is_clamped_at_load_and_stored(string _, int laid, int total, int expectedLaid, bool finishedOnVisit)
    {
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert a
        // value.
        PlayerPrefs.SetString("BuildingData3", $$"""{"BuildingID":3,"FinishBrickCount":{{laid}},"TotalBrickCount":{{total}},"Lock":false,"BuildingFinish":false}""");
        using var log = new LogCapture();

        var building = PlayerprefsDataService.GetData<BuildingData>("BuildingData3")!;

        Assert.Equal(expectedLaid, building.FinishBrickCount);
        // A second read shows that the clamped count was stored and not just corrected in the
        // returned object.
        Assert.Equal(expectedLaid, PlayerprefsDataService.GetData<BuildingData>("BuildingData3")!.FinishBrickCount);
        // A log line is expected only when the count had to change: 5000 of 317 and -100 are
        // logged, 317 of 317 is not, although that building still gets finished below.
        Assert.Equal(laid != expectedLaid, log.Lines.Any(l => l.Contains("BuildingData3", StringComparison.Ordinal)));
        Assert.Equal(finishedOnVisit, building.FinishWhenAllLaid());
        Assert.Equal(finishedOnVisit, PlayerprefsDataService.GetData<BuildingData>("BuildingData3")!.BuildingFinish);
    }

    [Fact]
    public void Negative_levels_worker_counts_diamonds_and_buff_seconds_are_clamped_at_load()
    {
        PlayerPrefs.SetString("UserData0", """{"ID":0,"Level":3,"Gold":"{0,5}","Exp":"{0,0}","SpeedBuffLevel":-4,"EarningBuffLevel":2,"WorkerBuffLevel":-1,"TotalWorkerCount":-3}""");
        PlayerPrefs.SetString("BuffData0", """{"ID":"0","Diamond":-50,"mulBuff2":-10,"mulBuff3":30}""");
        using var log = new LogCapture();

        var user = PlayerprefsDataService.GetData<UserData>("UserData0")!;
        var buff = PlayerprefsDataService.GetData<BuffData>("BuffData0")!;

        // Negative buff levels come back as 0, but a worker count of -3 comes back as 1; the valid
        // levels 3 and 2 are left alone.
        Assert.Equal((3, 0, 2, 0, 1), (user.Level, user.SpeedBuffLevel, user.EarningBuffLevel, user.WorkerBuffLevel, user.TotalWorkerCount));
        Assert.Equal((0, 0, 30), (buff.Diamond, buff.mulBuff2, buff.mulBuff3));
        // One line for each record, not for each field: three fields are repaired in UserData0 and
        // two in BuffData0.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("out of range", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cut_larger_than_what_is_left_ends_a_buff_at_zero_and_diamonds_never_go_below_zero()
    {
        var buff = new BuffData("0") { Diamond = 10, mulBuff2 = 3 };

        buff.ChangeMulbuff2Time(-5);
        buff.DiamondChange(-25);

        Assert.Equal((0, 0), (buff.mulBuff2, buff.Diamond));
        // 3 - 5 was held at 0, so 60 more seconds give 60; a hidden debt of -2 would give 58.
        buff.ChangeMulbuff2Time(60);
        Assert.Equal(60, buff.mulBuff2);
    }

    private void WriteRaw(string key, string sqlValue)
    {
        var path = StoreFile;
        // Installing another store closes the SQLite one, as in SaveFixture.Reopen, so the
        // connection below has the file to itself. Pooling is off so that disposing the connection
        // really releases the file, which the fixture later deletes.
        PlayerPrefs.Install(new MemoryKeyValueStore());
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value is pasted in as an SQL literal because a bound string parameter would
            // arrive as text, not as a blob or a number.
            command.CommandText = $"INSERT OR REPLACE INTO prefs (key, value) VALUES ($key, {sqlValue})";
            command.Parameters.AddWithValue("$key", key);
            command.ExecuteNonQuery();
        }

        PlayerPrefs.Install(SqliteKeyValueStore.Open(path));
    }

    private string ReadRaw(string key)
    {
        var path = StoreFile;
        PlayerPrefs.Install(new MemoryKeyValueStore());
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // hex() returns capitals, so lower() and the added x'...' rebuild the literal as the
            // test wrote it; a value that is not a blob passes through and is turned into a string
            // below.
            command.CommandText = "SELECT CASE typeof(value) WHEN 'blob' THEN 'x''' || lower(hex(value)) || '''' ELSE value END FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture)!;
        }
        finally
        {
            // Runs even when the query throws, so the tests and StoreFile find the SQLite store
            // again; the connection is already disposed by then, since it belongs to the try
            // block.
            PlayerPrefs.Install(SqliteKeyValueStore.Open(path));
        }
    }
}
