/*
 * Pins down the stored form of the records: the key, the member names and their order, and the
 * exact JSON text. Records are written through the different save calls and the raw text is then
 * taken from the store, while the reading tests put text into the store directly and load it with
 * GetData. Because saved games are read by these names, a failure here means that existing saves
 * may no longer load as before.
 */
using System.Text.Json;
using Game.Data;

namespace Game.Tests.Save;

public sealed class RecordTextTests : IDisposable
{
    private readonly SaveFixture _save = SaveFixture.InMemory();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Each row gives a record, its key and its member names in written order, separated by spaces.
    /// The key is the class name followed directly by the primary key, so an ornament of building 3
    /// at index 0 becomes OrnamentData3_0, and a window, whose key is a name, becomes
    /// WindowDatawindowData. IsModify comes last wherever it is listed; AdData has none. A member
    /// added to a record, or moved within it, must be changed here as well.
    /// </summary>
    public static TheoryData<object, string, string> EveryKind() => new()
    {
        { new UserData("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03"), "UserData0", "ID Name UserCreatTime UserCreatDay LogOutTime LogVersion SigninDay SigninDays NewHandIndex Level Gold Exp UpgradeTimer SpeedBuffLevel EarningBuffLevel WorkerBuffLevel TotalWorkerCount AtWorld AtBuilding TaskRedPointClick IOSCommentTime Skin IsModify" },
        { new WorldData(2, true), "WorldData2", "WorldID IsLock ShowedWelcome IsModify" },
        { new BuildingData(17, true), "BuildingData17", "BuildingID FinishBrickCount TotalBrickCount Lock BuildingFinish startGoldTime GoldCreated LaidBySet IsModify" },
        { new OrnamentData(3, 0, "Ad", false), "OrnamentData3_0", "Key BuildingId Index Active Popup Unlock IsModify" },
        { new NewHandData(0), "NewHandData0", "ID NhUgradeFree NhTwWelcome NhTwClickScreen NhTwFreeAD NhTwSendWorker NhToolWelcome NhTlClickScreen NhLuosi FreeAd_Ornament FreeAd_Obs NewWorldUnlocked ClickTaskButton IsModify" },
        { new TaskData(0, "2024-03-03 14:37:05"), "TaskData0", "TaskID StartTime Counter TaskFinish IsModify" },
        { new TrackData(), "TrackData0", "ID UsedGold WatchedAd LogTimes ReportSecondDayEvent IsModify" },
        { new GameSetting("en"), "GameSetting0", "ID Sound Vibrate Language IsModify" },
        { new WindowData(0), "WindowDatawindowData", "name AtPage IsModify" },
        { new BuffData("0"), "BuffData0", "ID QuiteTime Diamond NoAds mulBuff2 mulBuff3 mulBuff4 mulBuff5 IsModify" },
        { new ShopItemData("diamond_3"), "ShopItemDatadiamond_3", "ID CD WatchAdTimes IsModify" },
        { new AdData { AdID = 3 }, "AdData3", "AdID WatchTime" },
        { new ToolData(4), "ToolData4", "Id Level CanUnlock Locked ToolBuildTimer ToolPieceCounter BuildFinish IsModify" },
        { new UserTool(), "UserTool0", "UserId UserToolId SelectedToolId BuildingToolId BgPieceCreat ExitToolBuildTime ADSpeedUpBuffLeftTime Timer_BackgroundRun RewardPiece AdOfflineBuildLeftTime UserMaxToolId IsModify" },
        { new TemWkData("2024-03-03"), "TemWkData0", "UserId DataDay DayEnable TemFinishWorkerCount TemFlightTimes AddSeatTimes IsModify" },
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Each_kind_is_keyed_by_class_and_primary_key_and_lists_its_members_in_order(object record, string key, string members)
    {
        // Writes at once, so the text can be fetched without running the batch.
        PlayerprefsDataService.InsertData(record);

        Assert.Equal(key, PlayerprefsDataService.GetTablekey(record));
        var text = _save.Store.GetString(key)!;
        using var json = JsonDocument.Parse(text);
        Assert.Equal(members.Split(' '), json.RootElement.EnumerateObject().Select(p => p.Name));
        // Parsing and serializing again removes any whitespace between tokens, so equal texts show
        // that the record was written in compact form.
        Assert.Equal(JsonSerializer.Serialize(json.RootElement), text);
    }

    [Fact]
    public void The_examples_are_written_byte_for_byte()
    {
        var page = new WindowData(0);
        // Saves by itself, whereas the AdData record has to be passed to UpdateData.
        page.ChangePage(1);
        PlayerprefsDataService.UpdateData(new AdData { AdID = 3, WatchTime = 2 });

        Assert.Equal("{\"name\":\"windowData\",\"AtPage\":1,\"IsModify\":false}", _save.Store.GetString("WindowDatawindowData"));
        Assert.Equal("{\"AdID\":3,\"WatchTime\":2}", _save.Store.GetString("AdData3"));
    }

    [Fact]
    public void A_new_player_is_written_byte_for_byte()
    {
        new UserData("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03").SaveData();

        // Compares the whole text, so a changed default, order or escape shows up at once.
        // IsModify is false in this direct save, unlike in a batch write, whose text carries true.
        Assert.Equal(
            "{\"ID\":0,\"Name\":\"defaultName\",\"UserCreatTime\":\"2024-03-03 14:37:05\",\"UserCreatDay\":\"2024-03-03\",\"LogOutTime\":\"2024-03-03 14:37:05\",\"LogVersion\":\"1.0.0\",\"SigninDay\":\"2024-03-03\",\"SigninDays\":0,\"NewHandIndex\":-1,\"Level\":1,\"Gold\":\"{0,0}\",\"Exp\":\"{0,0}\",\"UpgradeTimer\":0,\"SpeedBuffLevel\":0,\"EarningBuffLevel\":0,\"WorkerBuffLevel\":0,\"TotalWorkerCount\":1,\"AtWorld\":0,\"AtBuilding\":0,\"TaskRedPointClick\":false,\"IOSCommentTime\":0,\"Skin\":0,\"IsModify\":false}",
            _save.Store.GetString("UserData0"));
    }

    [Fact]
    public void A_text_of_an_older_release_reads_missing_members_from_the_empty_record_and_never_reads_the_flag()
    {
        // Goes straight into the store, past the record writer, so the texts can lack members,
        // hold an unknown one or carry a set flag.
        _save.Store.SetString("UserData0", "{\"ID\":0,\"Name\":\"defaultName\",\"Level\":7,\"Gold\":\"{0,0}\",\"Exp\":\"{0,0}\",\"IsModify\":true}");
        _save.Store.SetString("GameSetting0", "{\"ID\":0,\"Vibrate\":false,\"IsModify\":true}");
        _save.Store.SetString("TemWkData0", "{\"UserId\":0,\"DataDay\":\"2024-03-03\",\"Unknown\":5}");

        var player = PlayerprefsDataService.GetData<UserData>("UserData0")!;
        var setting = PlayerprefsDataService.GetData<GameSetting>("GameSetting0")!;
        var temporary = PlayerprefsDataService.GetData<TemWkData>("TemWkData0")!;

        // Missing members take the values of an empty record, not those of a new player:
        // NewHandIndex is 0 and not -1, and TotalWorkerCount is 0 and not 1. An empty record is
        // not all zeros either, as Sound below comes out true.
        Assert.Equal((7, 0, 0, 0, null), (player.Level, player.Skin, player.NewHandIndex, player.TotalWorkerCount, player.LogOutTime));
        // The text says true, but the flag describes a record waiting in memory, and one just
        // loaded is not waiting.
        Assert.False(player.IsModify);
        Assert.Equal((true, false, null), (setting.Sound, setting.Vibrate, setting.Language));
        Assert.False(setting.IsModify);
        // The unknown member in this text is skipped without making the record unreadable, and the
        // count it lacks is 0.
        Assert.Equal(0, temporary.TemFinishWorkerCount);
    }

    [Fact]
    public void A_string_never_set_is_written_as_null_and_reads_back_as_null()
    {
        new BuffData("0").SaveData();

        // The unset time is written out as null instead of being left out, so the member list
        // stays complete; ID is a string here and keeps its quotes.
        Assert.StartsWith("{\"ID\":\"0\",\"QuiteTime\":null,", _save.Store.GetString("BuffData0"));
        Assert.Null(PlayerprefsDataService.GetData<BuffData>("BuffData0")!.QuiteTime);
    }
}
