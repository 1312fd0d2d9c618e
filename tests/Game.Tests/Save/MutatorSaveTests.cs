/*
 * Runs a table of record mutators through one check: a single call must leave exactly one write of
 * the record's key, with the text of its final state, and nothing waiting for the batch. Each row
 * of Mutators supplies a label, a factory and the call to make, and the theory builds the record,
 * takes its key, applies the call and compares the store with RecordJson. A separate test covers
 * UpdateBgPiece, which is expected to leave both record and store alone.
 */
using Game.Data;

namespace Game.Tests.Save;

/// <summary>Every mutator that changes a record writes it at once; only the brick gold waits for the batch.</summary>
public sealed class MutatorSaveTests : IDisposable
{
    /// <summary>
    /// Has to be the in-memory fixture, because Recording casts the installed store to
    /// RecordingStore and would throw over the SQLite one. xUnit creates the class anew for each
    /// row, so the write count starts from nothing each time.
    /// </summary>
    private readonly SaveFixture _save = SaveFixture.InMemory();

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Passed to the table as a method group, so each row that names it gets a player of its own
    /// and no row sees what another changed.
    /// </summary>
    private static UserData Player() => new("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03");

    /// <summary>
    /// Rows hold factories, not finished records, because xUnit reads this member before it creates
    /// the test class; the record is thus built after the fixture has reset the engine and set the
    /// clock. The cast in the third column must match the type the factory returns. Some rows
    /// prepare a state for the call to act on: 10 gold to take 3 from, a locked building to unlock,
    /// gold already created to collect, 4 bricks to reset. BrickCounterAdd lays the first of 9
    /// bricks, so that row covers a brick that does not finish the building. A new mutator is
    /// covered only once it has a row here.
    /// </summary>
    public static TheoryData<string, Func<BaseData>, Action<BaseData>> Mutators() => new()
    {
        { "AddGold", Player, r => ((UserData)r).AddGold(new BigNumber(3)) },
        { "SubtractGold", () => new UserData { Gold = "{0,10}", Exp = "{0,0}" }, r => ((UserData)r).SubtractGold(new BigNumber(3)) },
        { "SetGold", Player, r => ((UserData)r).SetGold(new BigNumber(3)) },
        { "SetExp", Player, r => ((UserData)r).SetExp(new BigNumber(3)) },
        { "ChangeLevel", Player, r => ((UserData)r).ChangeLevel() },
        { "SaveUserUpgradeTimer", Player, r => ((UserData)r).SaveUserUpgradeTimer(40) },
        { "UpgradeSpeedBuff", Player, r => ((UserData)r).UpgradeSpeedBuff() },
        { "UpgradeEarnBuff", Player, r => ((UserData)r).UpgradeEarnBuff() },
        { "UpgradeWorkerBuff", Player, r => ((UserData)r).UpgradeWorkerBuff() },
        { "ChangeWorkerCount", Player, r => ((UserData)r).ChangeWorkerCount(3) },
        { "Logout", Player, r => ((UserData)r).Logout("2024-03-04 10:00:00") },
        { "ChangeWorld", Player, r => ((UserData)r).ChangeWorld(1) },
        { "ChangeBuilding", Player, r => ((UserData)r).ChangeBuilding(6) },
        { "NewHandFinish", Player, r => ((UserData)r).NewHandFinish(2) },
        { "UpdateSigninDay", Player, r => ((UserData)r).UpdateSigninDay() },
        { "ChangeTaskRedPointClick", Player, r => ((UserData)r).ChangeTaskRedPointClick() },
        { "ChangeSkin", Player, r => ((UserData)r).ChangeSkin(2) },
        { "Commentpopup", Player, r => ((UserData)r).Commentpopup() },
        { "SetLogDay", Player, r => ((UserData)r).SetLogDay("2024-01-01") },
        { "SetLogVersion", Player, r => ((UserData)r).SetLogVersion("1.0.6") },
        { "CleanAll", Player, r => ((UserData)r).CleanAll() },
        { "WorldData.Unlock", () => new WorldData(1, true), r => ((WorldData)r).Unlock() },
        { "BuildingData.UnlockBuilding", () => new BuildingData(1, true), r => ((BuildingData)r).UnlockBuilding() },
        { "BuildingData.BrickCounterAdd", () => new BuildingData(1, false) { TotalBrickCount = 9 }, r => ((BuildingData)r).BrickCounterAdd() },
        { "BuildingData.GetGlodReward", () => new BuildingData(1, false) { GoldCreated = true }, r => ((BuildingData)r).GetGlodReward() },
        { "BuildingData.Reset", () => new BuildingData(1, false) { FinishBrickCount = 4 }, r => ((BuildingData)r).Reset() },
        { "OrnamentData.UnlockObj", () => new OrnamentData(1, 2, "Ad", false), r => ((OrnamentData)r).UnlockObj() },
        { "NewHandData.ShowUpgradeFree", () => new NewHandData(0), r => ((NewHandData)r).ShowUpgradeFree() },
        { "NewHandData.ShowTwWelcom", () => new NewHandData(0), r => ((NewHandData)r).ShowTwWelcom() },
        { "NewHandData.ShowTwClickScreen", () => new NewHandData(0), r => ((NewHandData)r).ShowTwClickScreen() },
        { "NewHandData.ShowTwFreeAD", () => new NewHandData(0), r => ((NewHandData)r).ShowTwFreeAD() },
        { "NewHandData.ShowTwSendWorker", () => new NewHandData(0), r => ((NewHandData)r).ShowTwSendWorker() },
        { "NewHandData.ShowToolWelcome", () => new NewHandData(0), r => ((NewHandData)r).ShowToolWelcome() },
        { "NewHandData.ShowTlClickScreen", () => new NewHandData(0), r => ((NewHandData)r).ShowTlClickScreen() },
        { "NewHandData.ShowLuosi", () => new NewHandData(0), r => ((NewHandData)r).ShowLuosi() },
        { "NewHandData.ShowFreeAdOrnament", () => new NewHandData(0), r => ((NewHandData)r).ShowFreeAdOrnament() },
        { "NewHandData.ShowFreeAdObs", () => new NewHandData(0), r => ((NewHandData)r).ShowFreeAdObs() },
        { "NewHandData.NewWorldUnlock", () => new NewHandData(0), r => ((NewHandData)r).NewWorldUnlock() },
        { "NewHandData.ClickMap", () => new NewHandData(0) { NewWorldUnlocked = true }, r => ((NewHandData)r).ClickMap() },
        { "NewHandData.OnClickTaskButton", () => new NewHandData(0), r => ((NewHandData)r).OnClickTaskButton() },
        { "TaskData.SetFinish", () => new TaskData(0, "2024-03-03 14:37:05"), r => ((TaskData)r).SetFinish() },
        { "TrackData.UseGold", () => new TrackData(), r => ((TrackData)r).UseGold(new BigNumber(3)) },
        { "TrackData.WatchAd", () => new TrackData(), r => ((TrackData)r).WatchAd() },
        { "TrackData.Log", () => new TrackData(), r => ((TrackData)r).Log() },
        { "TrackData.SendSecondDayEvent", () => new TrackData(), r => ((TrackData)r).SendSecondDayEvent() },
        { "GameSetting.ChangeSoundSetting", () => new GameSetting("en"), r => ((GameSetting)r).ChangeSoundSetting(false) },
        { "GameSetting.ChangeVibrateSetting", () => new GameSetting("en"), r => ((GameSetting)r).ChangeVibrateSetting(false) },
        { "GameSetting.ChangeLanguage", () => new GameSetting("en"), r => ((GameSetting)r).ChangeLanguage("zh") },
        { "WindowData.ChangePage", () => new WindowData(0), r => ((WindowData)r).ChangePage(1) },
        { "BuffData.DiamondChange", () => new BuffData("0"), r => ((BuffData)r).DiamondChange(5) },
        { "BuffData.GetNoAds", () => new BuffData("0"), r => ((BuffData)r).GetNoAds() },
        { "BuffData.ChangeMulbuff2Time", () => new BuffData("0"), r => ((BuffData)r).ChangeMulbuff2Time(60) },
        { "BuffData.ChangeMulbuff4Time", () => new BuffData("0"), r => ((BuffData)r).ChangeMulbuff4Time(60) },
        { "BuffData.ChangeMulbuff5Time", () => new BuffData("0"), r => ((BuffData)r).ChangeMulbuff5Time(60) },
        { "BuffData.UpdateQuiteTime", () => new BuffData("0"), r => ((BuffData)r).UpdateQuiteTime("2024-03-03 14:37:05") },
        { "ShopItemData.SetAdTimes", () => new ShopItemData("a"), r => ((ShopItemData)r).SetAdTimes(2) },
        { "UserTool.ViewChangeSelect", () => new UserTool(), r => ((UserTool)r).ViewChangeSelect(3) },
        { "UserTool.ChangeBuildingTool", () => new UserTool(), r => ((UserTool)r).ChangeBuildingTool(3) },
        { "UserTool.UpdateTimer_Bg", () => new UserTool(), r => ((UserTool)r).UpdateTimer_Bg(3) },
        { "TemWkData.ChangeTemFinishWorkerCount", () => new TemWkData("2024-03-03"), r => ((TemWkData)r).ChangeTemFinishWorkerCount(12) },
        { "TemWkData.ChangeDataDay", () => new TemWkData("2024-03-03"), r => ((TemWkData)r).ChangeDataDay() },
    };

    /// <summary>
    /// The label serves only the failure message and the test's display name; the record type and
    /// the call come from the two delegates.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mutators))]
    public void A_mutator_writes_its_record_at_once_as_it_now_stands(string name, Func<BaseData> create, Action<BaseData> mutate)
    {
        var record = create();
        // Taken before the call, so the check looks for the write under the key the record had
        // when it was created.
        var key = PlayerprefsDataService.GetTablekey(record);

        mutate(record);

        // Exactly one: zero would mean that the change stays in memory only, and two that the
        // mutator saves more than once, for example through another mutator it calls. The message
        // names the row, since a bare count would not tell which mutator failed.
        Assert.True(_save.Recording.WritesOf(key) == 1, $"{name} wrote {key} {_save.Recording.WritesOf(key)} times");
        // The record is turned into text again after the call, so a mutator that saved first and
        // changed a field afterwards would fail here. The comparison takes in IsModify too, so the
        // flag must not differ between the written text and the record in memory.
        Assert.Equal(RecordJson.Write(record), _save.Store.GetString(key));
        // A record left on the list would be written again by the next due batch, even though its
        // direct write was already complete.
        Assert.Empty(PlayerprefsDataService.Datas);
    }

    [Fact]
    public void Background_pieces_change_nothing_and_write_nothing()
    {
        var tools = new UserTool();

        // Without a write of its own, a call that did change the piece count would lose it on
        // exit, so the test checks both sides: the count stays at 0 and no key at all was written.
        tools.UpdateBgPiece(7);

        Assert.Equal(0, tools.BgPieceCreat);
        Assert.Empty(_save.Recording.Writes);
    }
}
