/*
 * Checks what ReadOrCreate does with text it can read, text it can't, and no text at all. A test
 * writes raw text straight into the store, past the serialiser, then compares the returned record,
 * the stored keys and the captured log. A readable record is returned as stored; otherwise the
 * factory's record is returned and saved, and unreadable text is kept under a backup key with an
 * error logged.
 */
using Engine;
using Game.Data;

namespace Game.Tests.Save;

public sealed class UnreadableRecordTests : IDisposable
{
    private readonly SaveFixture _save = SaveFixture.OnDisk();
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// LogReceived outlives the test object, so Dispose has to remove the same handler; otherwise
    /// later tests would still feed this list.
    /// </summary>
    public UnreadableRecordTests() => Debug.LogReceived += _log.Add;

    public void Dispose()
    {
        Debug.LogReceived -= _log.Add;
        _save.Dispose();
    }

    private static UserData NewPlayer() => new("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03");

    /// <summary>
    /// The rows run from text that isn't JSON to well-formed objects whose Gold or Exp is null,
    /// missing or no number, so parsing without an error isn't enough to count as readable.
    /// </summary>
    [Theory]
    [InlineData("{\"ID\":0,\"Name\":\"defaultName\",\"Level\":9,\"Gold\":\"[{tM,1.2")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ID\":0,\"Level\":\"nine\",\"Gold\":\"{0,0}\",\"Exp\":\"{0,0}\"}")]
    [InlineData("{\"ID\":0,\"Level\":9,\"Gold\":null,\"Exp\":\"{0,0}\"}")]
    [InlineData("{\"ID\":0,\"Level\":9,\"Exp\":\"{0,0}\"}")]
    [InlineData("{\"ID\":0,\"Level\":9,\"Gold\":\"lots\",\"Exp\":\"{0,0}\"}")]
    [InlineData("{\"ID\":0,\"Level\":9,\"Gold\":\"{0,0}\",\"Exp\":null}")]
    public void An_unreadable_player_is_kept_under_a_backup_key_and_the_game_goes_on_with_a_new_player(string text)
    {
        _save.Store.SetString("UserData0", text);

        var player = PlayerprefsDataService.ReadOrCreate("UserData0", NewPlayer);

        Assert.Equal((1, "{0,0}"), (player.Level, player.Gold));
        // The original key must already hold the new player, so the next start doesn't meet the
        // bad text again.
        Assert.Equal(RecordJson.Write(player), _save.Store.GetString("UserData0"));
        var backup = Assert.Single(_save.Store.Keys, k => k.StartsWith("UserData0.unreadable.", StringComparison.Ordinal));
        Assert.Equal(text, _save.Store.GetString(backup));
        var line = Assert.Single(_log, e => e.Level == LogLevel.Error);
        Assert.Contains("'UserData0'", line.Message);
        Assert.Contains(backup, line.Message);
    }

    [Fact]
    public void A_backup_survives_the_next_start_and_a_readable_record_is_read_as_it_stands()
    {
        // UsedGold is null, which spoils the whole record: LogTimes comes back as 1 from a new
        // tracker, not as the stored 40.
        _save.Store.SetString("TrackData0", "{\"ID\":0,\"UsedGold\":null,\"LogTimes\":40}");
        _save.Store.SetString("WorldData1", "{\"WorldID\":1,\"IsLock\":false,\"ShowedWelcome\":true,\"IsModify\":false}");
        // An empty Gold list still counts as readable, and the Exp text has to compare equal to
        // 1500.
        _save.Store.SetString("UserData0", "{\"ID\":0,\"Level\":9,\"Gold\":\"[]\",\"Exp\":\"[{tK,1.5}]\"}");

        var tracker = PlayerprefsDataService.ReadOrCreate("TrackData0", () => new TrackData());
        var world = PlayerprefsDataService.ReadOrCreate("WorldData1", () => new WorldData(1, true));
        var player = PlayerprefsDataService.ReadOrCreate("UserData0", NewPlayer);
        _save.Reopen();

        Assert.Equal(1, tracker.LogTimes);
        Assert.False(world.IsLock);
        Assert.Equal(9, player.Level);
        Assert.Empty(player.GetGold().GetData());
        Assert.Equal(0, player.GetExp().CompareTo(new BigNumber(1500)));
        var backup = Assert.Single(PlayerPrefs.Store.Keys, k => k.Contains(".unreadable.", StringComparison.Ordinal));
        Assert.StartsWith("TrackData0.", backup);
        Assert.Equal("{\"ID\":0,\"UsedGold\":null,\"LogTimes\":40}", PlayerPrefs.GetString(backup));
    }

    [Fact]
    public void A_missing_record_is_created_and_stored_without_a_backup()
    {
        var setting = PlayerprefsDataService.ReadOrCreate("GameSetting0", () => new GameSetting("en"));

        Assert.True(setting.Sound);
        Assert.Equal(["GameSetting0"], _save.Store.Keys);
        Assert.Empty(_log);
        // GetData gives null for a missing key and leaves creating to ReadOrCreate.
        Assert.Null(PlayerprefsDataService.GetData<BuffData>("BuffData0"));
    }
}
