/*
 * Checks the save batch, in which a changed record waits in PlayerprefsDataService.Datas until
 * enough frame time has gathered to write it. AddBrickGold and AutoSave put a record on that list,
 * Update adds frame time to the shared Timer, and a due batch or the quit path empties the list.
 * List and timer are static, so SaveFixture resets them around each test, while its RecordingStore
 * counts the writes.
 */
using Game.Data;

namespace Game.Tests.Save;

public sealed class BatchTests : IDisposable
{
    private readonly SaveFixture _save = SaveFixture.InMemory();

    public void Dispose() => _save.Dispose();

    private static UserData NewPlayer() => new("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03");

    [Fact]
    public void With_frames_of_0_4_s_the_batch_writes_on_the_third_frame_and_keeps_0_2_s()
    {
        var player = NewPlayer();
        player.AddBrickGold(new BigNumber(5));

        PlayerprefsDataService.Update(0.4f);
        PlayerprefsDataService.Update(0.4f);
        Assert.Equal(0, _save.Recording.WritesOf("UserData0"));

        // 0.4 + 0.4 + 0.4 = 1.2 passes one second here; the timer keeps the 0.2 left over instead
        // of going back to zero.
        PlayerprefsDataService.Update(0.4f);
        Assert.Equal(1, _save.Recording.WritesOf("UserData0"));
        Assert.Equal(0.2f, PlayerprefsDataService.Timer, 1e-5f);
        Assert.Empty(PlayerprefsDataService.Datas);
    }

    [Fact]
    public void Brick_gold_changed_five_times_in_a_second_is_written_once_flagged_and_the_flag_then_clears()
    {
        var player = NewPlayer();
        for (var i = 0; i < 5; i++)
        {
            player.AddBrickGold(new BigNumber(100));
            PlayerprefsDataService.Update(0.15f);
        }

        Assert.Single(PlayerprefsDataService.Datas);
        Assert.True(player.IsModify);
        Assert.False(_save.Store.HasKey("UserData0"));

        PlayerprefsDataService.Update(0.3f);

        Assert.Equal(1, _save.Recording.WritesOf("UserData0"));
        var text = _save.Store.GetString("UserData0")!;
        Assert.Contains("\"Gold\":\"[{0,500}]\"", text);
        // The flag is cleared only after the text is made, so the stored text says true, yet the
        // record read back below has it false.
        Assert.EndsWith(",\"IsModify\":true}", text);
        Assert.False(player.IsModify);
        Assert.False(PlayerprefsDataService.GetData<UserData>("UserData0")!.IsModify);
    }

    [Fact]
    public void Every_other_gold_change_writes_at_once_and_a_waiting_record_is_written_again_by_the_batch()
    {
        var player = NewPlayer();
        player.AddBrickGold(new BigNumber(1));
        player.AddGold(new BigNumber(2));
        Assert.Equal(1, _save.Recording.WritesOf("UserData0"));
        Assert.Contains("[{0,3}]", _save.Store.GetString("UserData0"));

        // AddGold wrote the record but left it on the list, so the batch writes it a second time.
        PlayerprefsDataService.Update(1.01f);

        Assert.Equal(2, _save.Recording.WritesOf("UserData0"));
    }

    [Fact]
    public void Quitting_writes_the_gold_still_waiting_for_the_batch()
    {
        var player = NewPlayer();
        player.AddBrickGold(new BigNumber(700));
        PlayerprefsDataService.Update(0.5f);

        new GameWiring().CloseDatabase();

        Assert.Contains("\"Gold\":\"[{0,700}]\"", _save.Store.GetString("UserData0"));
        Assert.Empty(PlayerprefsDataService.Datas);
    }

    [Fact]
    public void The_batch_writes_from_its_last_entry_to_its_first()
    {
        var first = new UserData { Gold = "{0,0}", Exp = "{0,0}" };
        var second = new TrackData();
        first.AutoSave();
        second.AutoSave();
        // Already waiting, the record keeps its first place and gains no second entry; moved to
        // the end, it would be written before TrackData0.
        first.AutoSave();

        PlayerprefsDataService.UpdateDataList();

        Assert.Equal(["TrackData0", "UserData0"], _save.Recording.Writes);
        Assert.Empty(PlayerprefsDataService.Datas);
    }
}
