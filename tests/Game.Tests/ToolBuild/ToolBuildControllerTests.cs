/*
 * Tests the tool forging side game: entering and leaving, a saved speed-up, the pay of a work
 * cycle, unlocking with gold and the speed-up video offer. Tests start a GameData from the
 * fixture, most bring it to a named saved state with Prepare, and then drive ToolBuildController
 * or the tool game directly. Enter must come before User and ToolGameAD are used, because Exit
 * sets both to null.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;
using Game.Tests.PlayerData;
using Game.UI;

namespace Game.Tests.ToolBuild;

public sealed class ToolBuildControllerTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new();

    /// <summary>
    /// Replaces a static hook so that a video counts as loaded without an ad player; Dispose puts
    /// the real query back, or later tests would inherit this answer.
    /// </summary>
    public ToolBuildControllerTests() => ToolBuildAD.RewardVideoAdLoaded = static () => true;

    public void Dispose()
    {
        ToolBuildAD.RewardVideoAdLoaded = static () => AdManager.Instance.RewardVideoAdLoaded;
        _fixture.Dispose();
    }

    public enum Saved
    {
        NewPlayer,
        ForgingTool2,
        ToolIdPastTheTable,
        AllDone,
    }

    /// <summary>
    /// Columns are the saved state, the id of the tool being forged (null for none), the saved id
    /// after entering, and whether a log line names tool 9. An id with no matching record is kept
    /// as 9 and logged rather than reset, while 0 is the ordinary state of having nothing to forge.
    /// </summary>
    [Theory]
    [InlineData(Saved.NewPlayer, 1, 1, false)]
    [InlineData(Saved.ForgingTool2, 2, 2, false)]
    [InlineData(Saved.ToolIdPastTheTable, null, 9, true)]
    [InlineData(Saved.AllDone, null, 0, false)]
    public void Entering_binds_the_records_opens_tool_1_once_and_forges_the_saved_tool_in_the_foreground(Saved saved, int? forging, int savedToolAfter, bool logged)
    {
        var data = _fixture.Start();
        Prepare(data, saved);
        // Moves off page 0 first, so that the later check proves Enter brought it back.
        data.UserWindowData.ChangePage(1);
        var entered = 0;
        EventCenter.AddListener(EGameEvent.toolBuild_Enter, () => entered++);
        using var log = new LogLines();

        ToolBuildController.Instance.Enter();

        var controller = ToolBuildController.Instance;
        Assert.Equal(forging, data.ToolGame.BuildingTool?.Id);
        Assert.Equal(savedToolAfter, data.UserToolData.BuildingToolId);
        Assert.False(data.ToolGame.InBackground);
        Assert.Equal((0, 1), (data.UserWindowData.AtPage, entered));
        Assert.Same(data.MainUserData, controller.User);
        Assert.NotNull(controller.ToolGameAD);
        Assert.False(data.UserToolsData[1].Locked);
        Assert.Equal(logged, log.Lines.Any(l => l.Contains("tool 9", StringComparison.Ordinal)));

        controller.Exit();
        Assert.True(data.ToolGame.InBackground);
        Assert.Null(controller.User);
        Assert.Null(controller.ToolGameAD);
    }

    [Fact]
    public void A_saved_speed_up_survives_a_restart()
    {
        var data = _fixture.Start();
        Prepare(data, Saved.ForgingTool2);
        data.UserToolData.UpdateToolBuildTime("2024-06-10 12:00:00", 40);

        // The restart yields another GameData, so the variable is reassigned; the checks then see
        // what was loaded from the save, not what was still in memory.
        data = _fixture.Restart();
        PlayerDataServices.ResumeToolBuilding();
        data.ToolGame.UpdateToolBuild(0.6f);
        data.ToolGame.UpdateToolBuild(0.5f);

        Assert.True(data.ToolGame.AdSpeedBuff);
        // The two updates, 1.1 s together, bring the saved 40 down to 38, and the new value is
        // read back from storage.
        Assert.Equal(38, PlayerprefsDataService.GetData<UserTool>("UserTool0")!.ADSpeedUpBuffLeftTime);
    }

    [Fact]
    public void A_work_cycle_pays_its_gold_at_once_and_its_piece_when_the_logo_lands_and_leaving_mid_flight_keeps_only_the_gold()
    {
        var host = HeadlessHost.Create();
        var data = _fixture.Start();
        Prepare(data, Saved.NewPlayer);
        ToolBuildController.Instance.Enter();
        var smith = new GameObject("Smith").AddComponent<ToolWorkerObj>();
        smith.toolId = 1;
        // Three strokes make one work cycle, which is why the loops below call FinishCircle three
        // times.
        smith.totalCircle = 3;
        smith.Init();
        var bar = new GameObject("Bar").AddComponent<ToolBuildProcess>();
        var logo = new GameObject("Logo", bar.Transform).AddComponent<ToolLogoTween>();
        logo.rect = RectTransform.Of(logo.GameObject);
        bar.logoTween = logo;
        bar.logoTween2 = logo;
        bar.AddListener();
        var gold = data.MainUserData.GetGold().Clone();
        var tool = data.UserToolsData[1];

        for (var stroke = 0; stroke < 3; stroke++)
        {
            smith.FinishCircle();
        }

        var paid = new BigNumber(ConfigModel.GetEarnGold(data.MainUserData.EarningBuffLevel));
        gold.Add(paid);
        Assert.Equal(0, data.MainUserData.GetGold().CompareTo(gold));
        // The gold is already in, but the piece is still flying: none counted, one in flight.
        // After 1.2 s the logo has landed and the pair turns into (1, 0).
        Assert.Equal((0, 1), (tool.ToolPieceCounter, bar.InFlight));
        Step(host, 1.2f);
        Assert.Equal((1, 0), (tool.ToolPieceCounter, bar.InFlight));

        for (var stroke = 0; stroke < 3; stroke++)
        {
            smith.FinishCircle();
        }

        // Leaves with the second piece in flight. Running the same 1.2 s afterwards shows that its
        // landing no longer counts: gold has been paid twice, the piece counter stays at 1.
        bar.RemoveListener();
        ToolBuildController.Instance.Exit();
        Step(host, 1.2f);
        gold.Add(paid);
        Assert.Equal(0, data.MainUserData.GetGold().CompareTo(gold));
        Assert.Equal(1, tool.ToolPieceCounter);
    }

    [Theory]
    [InlineData("[{tK,20}]", true)]
    [InlineData("[{tK,5}]", false)]
    public void Unlocking_charges_the_shown_price_and_needs_the_gold_at_the_press(string gold, bool unlocks)
    {
        var data = _fixture.Start();
        // Sets the price in the config row before the unlock reads it, so the charge has a known
        // size.
        _fixture.Config.ToolRows[2].Price = "[{tK,10}]";
        Prepare(data, Saved.AllDone);
        data.UserToolsData[2].SetCanUnlock();
        data.MainUserData.SetGold(NumUtils.Parse(gold));
        ToolBuildController.Instance.Enter();

        var done = ToolBuildController.Instance.AdUnlockTool(2);

        // Expected balance: 20 less the price of 10 when the unlock succeeds, and the untouched 5
        // when it is refused. A refusal must also leave the tool locked and nothing being forged.
        var left = NumUtils.Parse(gold);
        if (unlocks)
        {
            left.Subtract(NumUtils.Parse("[{tK,10}]"));
        }

        Assert.Equal((unlocks, !unlocks), (done, data.UserToolsData[2].Locked));
        Assert.Equal(unlocks ? 2 : null, data.ToolGame.BuildingTool?.Id);
        Assert.Equal(0, data.MainUserData.GetGold().CompareTo(left));
    }

    [Fact]
    public void The_speed_up_offer_is_up_only_with_a_tool_to_forge_and_a_loaded_video_and_rests_for_the_time_it_bought()
    {
        var data = _fixture.Start();
        Prepare(data, Saved.AllDone);
        var loaded = true;
        ToolBuildAD.RewardVideoAdLoaded = () => loaded;
        ToolBuildController.Instance.Enter();
        var offer = ToolBuildController.Instance.ToolGameAD!;

        offer.UpdateAD(0.1f);
        Assert.False(offer.BuffAdActive);

        // Tool 1 is finished and tool 2 is still locked, so until this unlock there is nothing to
        // forge and the offer stays down despite the loaded video.
        data.UserToolsData[2].SetCanUnlock();
        ToolBuildController.Instance.AdUnlockTool(2);
        offer.UpdateAD(0.1f);
        Assert.Equal((true, AdTypes.ToolBuildSpeedUp), (offer.BuffAdActive, offer.BuffType));

        loaded = false;
        offer.UpdateAD(0.1f);
        Assert.False(offer.BuffAdActive);

        loaded = true;
        offer.AdBuffEnable(30f);
        // The rest is 30 s: 29 + 0.5 leaves it running, the next second takes it to 30.5, and the
        // short update after that brings the offer back.
        offer.UpdateAD(29f);
        offer.UpdateAD(0.5f);
        Assert.False(offer.BuffAdActive);
        offer.UpdateAD(1f);
        offer.UpdateAD(0.1f);
        Assert.True(offer.BuffAdActive);
    }

    /// <summary>
    /// Cuts the time into frames of 0.05 s, about 24 for 1.2 s, so that tweens advance as in play
    /// instead of in one jump.
    /// </summary>
    private static void Step(HeadlessHost host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            host.Step(0.05f);
        }
    }

    /// <summary>
    /// Brings the records into the given state through their own methods, in the order a player
    /// would: tool 1 is unlocked and finished before tool 2 opens. NewPlayer has no case, so the
    /// fixture's fresh records are used unchanged.
    /// </summary>
    private static void Prepare(GameData data, Saved saved)
    {
        var state = data.UserToolData;
        switch (saved)
        {
            case Saved.ForgingTool2:
                data.UserToolsData[1].UnlockTool();
                data.UserToolsData[1].SetFinish();
                data.UserToolsData[2].SetCanUnlock();
                data.UserToolsData[2].UnlockTool();
                state.ChangeBuildingTool(2);
                break;
            case Saved.ToolIdPastTheTable:
                data.UserToolsData[1].UnlockTool();
                state.ChangeBuildingTool(9);
                break;
            case Saved.AllDone:
                data.UserToolsData[1].UnlockTool();
                data.UserToolsData[1].SetFinish();
                state.ChangeBuildingTool(0);
                break;
        }

        // Starts the game in the background with the saved tool. An id of 0 skips the lookup, and
        // 9 is not found, so both pass null; the saved id itself is not touched here.
        data.ToolGame.ToolBuildGameBgEnter(state.BuildingToolId != 0 && data.UserToolsData.TryGetValue(state.BuildingToolId, out var tool) ? tool : null);
    }
}
