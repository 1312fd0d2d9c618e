/*
 * Tests LegacySaveMigration, which carries the tables of an old encrypted save file over into
 * PlayerPrefs. Each test writes an old save into its own folder, spoils it or its password where
 * the case asks for that, and runs the migration through Migrate. It then compares the stored JSON
 * with the sample records. Two kinds of mark steer later runs: one flag for the whole save, set
 * only when the migration is complete, and one key per table. Hashes taken before and after show
 * that the old file keeps its bytes.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Tests.Numbers;
using Game.Tests.Save;
using Game.Tests.Utilities;
using static Game.Tests.Migration.OldSaveSamples;

namespace Game.Tests.Migration;

public sealed class LegacySaveMigrationTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each gets a folder of its own. The
    /// mid-write test relies on that when it compares the folder's whole content.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "legacy-tests-" + Guid.NewGuid().ToString("N"));
    private readonly SaveFixture _save = SaveFixture.InMemory();
    /// <summary>
    /// Holds what Migrate returned, so that Dispose can close the databases before it deletes the
    /// folder.
    /// </summary>
    private readonly List<LegacyImport> _imports = [];

    public LegacySaveMigrationTests()
    {
        Directory.CreateDirectory(_folder);
    }

    private string OldSavePath => Path.Combine(_folder, LegacySaveMigration.FileName);

    public void Dispose()
    {
        // An open database could keep its file from being deleted, so this comes before the folder
        // goes. The mid-write test has closed its database already, so DisposeDB must bear a
        // second call.
        foreach (var import in _imports)
        {
            import.Database?.DisposeDB();
        }

        // The clock is static and one test fixes it; without this the fixed time would reach the
        // tests that run later.
        Utils.Clock = TimeProvider.System;
        _save.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The release that opened the file is reported in CipherCompatibility. Completion is judged by
    /// the done flag, not by the file going away: the old save stays where it is, byte for byte,
    /// and IsNeeded still turns false.
    /// </summary>
    [SqlcipherTheory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(1)]
    public void Every_record_of_an_old_save_arrives_whatever_the_cipher_release_that_wrote_it(int release)
    {
        var path = Write(new OldSaveFile(OldSavePath, Password).AsCipherRelease(release));
        var before = OldSaveFile.Hash(path);

        var import = Migrate(path, Password);

        Assert.NotNull(import);
        Assert.True(import.Complete);
        Assert.Equal(release, import.Database!.CipherCompatibility);
        foreach (var record in AllRecords())
        {
            Assert.Equal(RecordJson.Write(record), PlayerPrefs.Store.GetString(PlayerprefsDataService.GetTablekey(record)));
        }

        Assert.Equal(LegacySaveMigration.TableNames.Count, import.ImportedTables.Count);
        // Ads and the page come back in the import result, for the caller to use during this run.
        Assert.Equal([3, 13], import.Ads.Select(a => a.AdID));
        Assert.Equal(1, import.Page!.AtPage);
        Assert.Equal(1, PlayerPrefs.GetInt(LegacySaveMigration.DoneFlag));
        Assert.False(LegacySaveMigration.IsNeeded(path));
        Assert.Equal(before, OldSaveFile.Hash(path));
    }

    [Fact]
    public void An_old_save_of_the_current_cipher_release_opens_with_its_defaults()
    {
        // Qualified because the class has a Write of its own, which hides the one brought in by
        // the static using.
        var path = OldSaveSamples.Write(new OldSaveFile(OldSavePath, Password)).WriteWithCurrentSettings();

        var import = Migrate(path, Password)!;

        Assert.True(import.Complete);
        // Null means that no older cipher release had to be chosen to open the file.
        Assert.Null(import.Database!.CipherCompatibility);
        Assert.Equal(RecordJson.Write(Player()), PlayerPrefs.GetString("UserData0"));
    }

    [SqlcipherTheory]
    [InlineData("wrong password")]
    [InlineData("no password configured")]
    [InlineData("not a database")]
    [InlineData("empty file")]
    public void An_old_save_that_does_not_open_is_logged_left_as_it_is_and_stored_nothing(string problem)
    {
        // Only two of the problems lie in the file. For the password problems a good save is
        // written and the argument to Migrate is what differs.
        var path = problem switch
        {
            "not a database" => WriteBytes("this is the player's diary, not a save file\n"u8.ToArray()),
            "empty file" => WriteBytes([]),
            _ => Write(new OldSaveFile(OldSavePath, Password)),
        };
        var before = OldSaveFile.Hash(path);
        using var log = new LogCapture();

        var import = Migrate(path, problem switch
        {
            "wrong password" => "asdfghjk",
            "no password configured" => null,
            _ => Password,
        });

        // A run that fails may return null or an import that is not complete; both count as
        // failure here.
        Assert.False(import?.Complete ?? false);
        // The store must be wholly empty: a done mark for a table, or a half-read record, would
        // keep a later run from taking the data.
        Assert.Empty(PlayerPrefs.Store.Keys);
        Assert.True(LegacySaveMigration.IsNeeded(path));
        Assert.Contains(log.Lines, l => l.Contains(path, StringComparison.Ordinal));
        // The log names the file, so the player's save can be found, but must not give away its
        // password.
        Assert.DoesNotContain(log.Lines, l => l.Contains(Password, StringComparison.Ordinal));
        Assert.Equal(before, OldSaveFile.Hash(path));
    }

    [SqlcipherTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void A_truncated_old_save_stores_only_whole_tables_and_is_tried_again(int pagesLost)
    {
        var path = Write(new OldSaveFile(OldSavePath, Password));
        var whole = File.ReadAllBytes(path);
        // Cuts whole pages of 1024 bytes from the end: pagesLost 10 drops the last 10240 bytes.
        File.WriteAllBytes(path, whole[..(whole.Length - (pagesLost * 1024))]);
        var before = OldSaveFile.Hash(path);

        var import = Migrate(path, Password);

        Assert.False(import?.Complete ?? false);
        Assert.False(PlayerPrefs.HasKey(LegacySaveMigration.DoneFlag));
        foreach (var record in AllRecords())
        {
            var table = record.GetType().Name;
            var stored = PlayerPrefs.Store.GetString(PlayerprefsDataService.GetTablekey(record));
            // Which tables survive depends on where their pages lay, so the import's own list
            // decides. A listed table must be stored in full; any other must leave neither a
            // record nor a done key, or it would not be tried again. A null import takes the
            // second branch for each record.
            if (import?.ImportedTables.Contains(table) == true)
            {
                Assert.Equal(RecordJson.Write(record), stored);
            }
            else
            {
                Assert.Null(stored);
                Assert.False(PlayerPrefs.HasKey(LegacySaveMigration.TableDoneKey(table)));
            }
        }

        Assert.Equal(before, OldSaveFile.Hash(path));
    }

    [SqlcipherFact]
    public void A_damaged_page_costs_only_the_table_on_it()
    {
        var path = Write(new OldSaveFile(OldSavePath, Password));
        // Asks the database where the table starts. The key has to be given before the query, as
        // the schema is encrypted too.
        var page = int.Parse(SqlcipherTool.Execute(path, $"PRAGMA key = '{Password}';\nSELECT rootpage FROM sqlite_master WHERE name = 'TemWkData';\n"), System.Globalization.CultureInfo.InvariantCulture);
        using (var file = File.OpenWrite(path))
        {
            // Pages are numbered from 1, so page 5 would begin at byte 4096 and the zeros would go
            // to 4196 to 4395. The 200 bytes stay inside the one page and leave its neighbours
            // whole, yet the page no longer decrypts to what was written.
            file.Position = ((page - 1) * 1024) + 100;
            file.Write(new byte[200]);
        }

        var before = OldSaveFile.Hash(path);

        var import = Migrate(path, Password)!;

        Assert.False(import.Complete);
        // Both sides are sorted because only the set of tables matters, not the order they were
        // read in.
        Assert.Equal(LegacySaveMigration.TableNames.Where(t => t != nameof(TemWkData)).Order(), import.ImportedTables.Order());
        Assert.False(PlayerPrefs.HasKey("TemWkData0"));
        Assert.Equal(RecordJson.Write(Player()), PlayerPrefs.GetString("UserData0"));
        Assert.Equal(before, OldSaveFile.Hash(path));
    }

    [SqlcipherFact]
    public void A_missing_table_leaves_the_migration_open_and_a_later_start_takes_only_that_table()
    {
        // The extra argument names a table to leave out of the file.
        var path = Write(new OldSaveFile(OldSavePath, Password), nameof(TemWkData));
        using (var log = new LogCapture())
        {
            var first = Migrate(path, Password)!;
            Assert.False(first.Complete);
            Assert.Contains(log.Lines, l => l.Contains("no table TemWkData", StringComparison.Ordinal));
        }

        Assert.False(PlayerPrefs.HasKey(LegacySaveMigration.DoneFlag));
        Assert.False(PlayerPrefs.HasKey("TemWkData0"));
        Assert.Equal(RecordJson.Write(Player()), PlayerPrefs.GetString("UserData0"));

        // The player plays on; the next start must not put the old player record back over that progress.
        var playedOn = Player();
        playedOn.Level = 25;
        PlayerprefsDataService.InsertData(playedOn);
        var second = Migrate(path, Password)!;

        // TemWkData is still missing from the file and the other tables are marked done, so the
        // second run has nothing to take. Without a mark per table it would write the old player
        // over level 25.
        Assert.Empty(second.ImportedTables);
        Assert.Equal(RecordJson.Write(playedOn), PlayerPrefs.GetString("UserData0"));
    }

    [SqlcipherFact]
    public void A_later_start_with_the_right_password_takes_the_old_save_and_keeps_the_records_it_replaces()
    {
        var path = Write(new OldSaveFile(OldSavePath, Password));
        // The wrong password stores no marks, so the player record is still open to import. That
        // is why the next run replaces the newer record here, while a record already imported is
        // left alone.
        Assert.Null(Migrate(path, "asdfghjk"));
        var startedOver = new UserData("2024-01-01 09:00:00", "2.0.0", "2024-01-01 09:00:00", "2024-01-01");
        PlayerprefsDataService.InsertData(startedOver);

        var import = Migrate(path, Password)!;

        Assert.True(import.Complete);
        Assert.Equal(RecordJson.Write(Player()), PlayerPrefs.GetString("UserData0"));
        // The dot in the prefix sets the backup apart from the live key UserData0, and Single
        // allows just one backup.
        var backup = Assert.Single(PlayerPrefs.Store.Keys, k => k.StartsWith("UserData0.", StringComparison.Ordinal));
        Assert.Equal(RecordJson.Write(startedOver), PlayerPrefs.GetString(backup));
    }

    [SqlcipherFact]
    public void A_player_of_an_older_layout_gets_the_version_fix_ups_and_defaults_for_the_columns_it_lacks()
    {
        // Set before the migration because the missing creation day is filled from this clock: the
        // result is 2024-02-10, not the day in UserCreatTime.
        Utils.Clock = new FixedClock(new DateTime(2024, 2, 10, 12, 0, 0));
        var file = new OldSaveFile(OldSavePath, Password).Table(
            nameof(UserData),
            [("ID", "integer"), ("Name", "varchar"), ("UserCreatTime", "varchar"), ("LogOutTime", "varchar"), ("Level", "integer"),
             ("Gold", "varchar"), ("Exp", "varchar"), ("WorkerBuffLevel", "integer"), ("TotalWorkerCount", "integer"), ("Retired", "integer")],
            [0, "defaultName", "2022-01-01 10:00:00", "2022-03-01 10:00:00", "12", "{3,4}", "{0,0}", 3, 2, 1]);

        Migrate(file.Write(), Password);

        var player = PlayerprefsDataService.GetData<UserData>("UserData0")!;
        // The row holds 2 workers and the fix-up makes it 4. The row has no LogVersion, Skin or
        // SigninDay either; they come out as 1.0.6, 0 and null.
        Assert.Equal(4, player.TotalWorkerCount);
        Assert.Equal("1.0.6", player.LogVersion);
        Assert.Equal("2024-02-10", player.UserCreatDay);
        Assert.Equal(12, player.Level);
        Assert.Equal("{3,4}", player.Gold);
        Assert.Equal(0, player.Skin);
        Assert.Null(player.SigninDay);
    }

    /// <summary>
    /// The values are SQL literals, so the inner quotes belong to them. SQLite keeps text such as
    /// 'many' even in an integer column, so the bad value reaches the reader unchanged.
    /// </summary>
    [SqlcipherTheory]
    [InlineData("Level", "'many'")]
    [InlineData("Gold", "'lots of gold'")]
    [InlineData("TaskRedPointClick", "7")]
    public void A_row_holding_a_value_its_record_cannot_take_fails_only_its_own_kind(string column, string badValue)
    {
        var path = Write(new OldSaveFile(OldSavePath, Password));
        SqlcipherTool.Execute(path, $"PRAGMA key = '{Password}';\nUPDATE \"UserData\" SET \"{column}\" = {badValue};\n");
        using var log = new LogCapture();

        var import = Migrate(path, Password)!;

        Assert.False(import.Complete);
        Assert.DoesNotContain(nameof(UserData), import.ImportedTables);
        Assert.False(PlayerPrefs.HasKey("UserData0"));
        Assert.Equal(RecordJson.Write(Settings()), PlayerPrefs.GetString("GameSetting0"));
        // One and the same log line must name both the table and the column, so that the bad value
        // can be found.
        Assert.Contains(log.Lines, l => l.Contains(nameof(UserData), StringComparison.Ordinal) && l.Contains(column, StringComparison.Ordinal));
    }

    [SqlcipherTheory]
    [InlineData("-journal")]
    [InlineData("-wal")]
    public void An_old_save_left_mid_write_migrates_from_a_private_copy_and_stays_byte_for_byte_as_it_was(string companion)
    {
        var file = new OldSaveFile(OldSavePath, Password);
        // About 400 rows of 900 characters make the file far larger than the two-page cache set
        // below, so an open transaction has to spill changed pages into the file before it
        // commits.
        var path = OldSaveSamples.Write(file)
            .Table("Filler", [("x", "BLOB")], Enumerable.Range(0, 400).Select(static i => new object?[] { new string('f', 900) + i }).ToArray())
            .Write();
        // The two cases end differently. The log holds a committed change, which must be read, so
        // the name is "logged"; automatic checkpoints are off so that it stays out of the main
        // file. The journal belongs to a change that never committed, which must be undone, so the
        // sample's own name comes back. The tool is killed once the companion file has grown
        // enough.
        if (companion == "-wal")
        {
            // A finished write still in the log: the old game was killed before it folded the log into the file.
            SqlcipherTool.KillWhile(path, $"PRAGMA key = '{Password}';\nPRAGMA journal_mode = WAL;\nPRAGMA wal_autocheckpoint = 0;\nUPDATE UserData SET Name = 'logged';\n", () => new FileInfo(path + "-wal").Exists && new FileInfo(path + "-wal").Length > 0);
        }
        else
        {
            // An unfinished write: pages already changed in the file, the journal holding what they were.
            SqlcipherTool.KillWhile(path, $"PRAGMA key = '{Password}';\nPRAGMA cache_size = 2;\nBEGIN;\nUPDATE UserData SET Name = 'half-written';\nUPDATE Filler SET x = x || 'changed';\n", () => new FileInfo(path + "-journal").Exists && new FileInfo(path + "-journal").Length > 4096);
        }

        Assert.True(File.Exists(path + companion));
        // Taken after the kill and before the migration, so the companion file is listed and
        // hashed along with the save.
        var beside = Directory.GetFiles(_folder).Order().ToArray();
        var hashes = beside.Select(OldSaveFile.Hash).ToArray();

        var import = Migrate(path, Password);

        Assert.NotNull(import);
        Assert.True(import.Complete);
        var name = RecordJson.Read<UserData>(PlayerPrefs.GetString("UserData0"))!.Name;
        Assert.Equal(companion == "-wal" ? "logged" : Player().Name, name);
        import.Database!.DisposeDB();
        // Compared after the database is closed: no working copy may be left beside the save, and
        // neither the save nor its companion may change, as would happen if recovery ran on the
        // originals.
        Assert.Equal(beside, Directory.GetFiles(_folder).Order().ToArray());
        Assert.Equal(hashes, beside.Select(OldSaveFile.Hash).ToArray());
    }

    /// <summary>
    /// Tests go through this instead of calling Run directly, so that the database in the result is
    /// closed at the end. Run can return null, and then there is nothing to keep.
    /// </summary>
    private LegacyImport? Migrate(string path, string? password)
    {
        var import = LegacySaveMigration.Run(path, password);
        if (import is not null)
        {
            _imports.Add(import);
        }

        return import;
    }

    private static string Write(OldSaveFile file, params string[] without) => OldSaveSamples.Write(file, without).Write();

    private string WriteBytes(byte[] bytes)
    {
        File.WriteAllBytes(OldSavePath, bytes);
        return OldSavePath;
    }
}
