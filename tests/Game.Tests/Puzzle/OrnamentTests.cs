/*
 * Drives the ornament offers and the repair list through a running HUD, using the home
 * controller's live records and rows. The first test moves the finished brick count, lets the
 * button check for offers and claims them by hiding the popup. The second broadcasts video events
 * and watches whether a repair record unlocks. Both change shared home data in place, so the order
 * of the steps matters.
 */
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Tests.Hud;
using Game.UI;

namespace Game.Tests.Puzzle;

public sealed class OrnamentTests
{
    [Fact]
    public void Close_shares_are_offered_one_per_check_in_integer_percent_and_the_offers_queue()
    {
        using var hud = HudRoad.Start(OrnamentTemplates.Install);
        var home = HomeController.Instance;
        var records = home.BdOrnamentData!;
        var rows = home.BdOrnamentConfigData!;
        rows[0].Percent = 10;
        rows[1].Percent = 10;
        rows[2].Percent = 50;
        rows[0].UnlockType = rows[1].UnlockType = OrnamentData.FreeUnlockType;
        var root = hud.Window.GetRoot()!.Transform;
        var button = root.Find(HudLayout.OrnamentButton)!.GameObject.GetComponent<OrnamentButton>()!;
        var popup = root.Find(HudLayout.OrnamentPopupWidget)!.GameObject.GetComponent<OrnamentPopupWidget>()!;
        var building = home.MapCtr!.GetUserAtBuildingData();
        // The building's own total may still be zero, in which case the configured brick count
        // stands in for it.
        var total = button.UpdateProcess() >= 0 ? (building.TotalBrickCount > 0 ? building.TotalBrickCount : ConfigModel.GetBuildingBrickCount(building.BuildingID)) : 0;
        Assert.True(total >= 100);
        // Lands just above 12 percent: a total of 1000 gives 121 bricks, past both 10 percent rows
        // but far from the 50 percent one.
        building.FinishBrickCount = total * 12 / 100 + 1;
        button.CheckIndex();

        button.CheckOffer();
        Assert.Equal((true, false), (records[0].Popup, records[1].Popup));
        button.CheckOffer();
        Assert.Equal((true, true, false), (records[0].Popup, records[1].Popup, records[2].Popup));

        // A total of 1000 gives 499 bricks, or 49.9 percent. That must count as less than 50, so
        // rounding up would offer the third ornament too early.
        building.FinishBrickCount = (int)(total * 0.499);
        button.CheckOffer();
        Assert.True(button.UpdateProcess() < 50);
        Assert.False(records[2].Popup);

        // The second offer came while the first was open: it waits, and each pays once when claimed.
        Assert.True(popup.showing);
        Assert.Equal(0, popup.m_Oindex);
        Assert.Equal([1], popup.Waiting);
        var before = hud.User.Gold?.ToString();
        // Hiding claims the open offer and brings up the waiting one, so the popup is still
        // showing afterwards.
        popup.Hide();
        Assert.True(records[0].Active);
        Assert.True(popup.showing);
        Assert.Equal(1, popup.m_Oindex);
        popup.Hide();
        Assert.True(records[1].Active);
        Assert.False(popup.showing);
        var paid = hud.User.Gold?.ToString();
        Assert.NotEqual(before, paid);
        // With nothing left to claim, neither another hide nor a late video event may change the
        // gold.
        popup.Hide();
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.Ornament);
        Assert.Equal(paid, hud.User.Gold?.ToString());
    }

    [Fact]
    public void A_repair_rows_video_starts_the_puzzle_only_for_the_row_that_asked_while_the_list_is_open()
    {
        using var hud = HudRoad.Start(OrnamentTemplates.Install);
        var home = HomeController.Instance;
        var repair = home.BdOrnamentConfigData!.FindIndex(r => r.UnlockType != OrnamentData.FreeUnlockType);
        Assert.True(repair >= 0, "the first building has no repair ornament");
        var record = home.BdOrnamentData![repair];
        record.SetPopup();
        record.Unlock = false;
        var list = hud.Window.GetRoot()!.Transform.Find(HudLayout.OrnamentWidget)!.GameObject.GetComponent<OrnamentWidget>()!;
        EventCenter.Broadcast(EGameEvent.home_OpenOrnamentWidget);
        var row = list.rows[repair];
        hud.Frames(1);
        Assert.True(row.adUnlockButton!.GameObject.ActiveSelf);

        // No row has asked for a video yet, so this event must unlock nothing.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.RepairObj);
        Assert.False(record.Unlock);

        row.adUnlockButton.OnClick.Invoke();
        // Closing the list drops the row's request, so the video event that follows has no row to
        // serve.
        list.Close();
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.RepairObj);
        Assert.False(record.Unlock);

        EventCenter.Broadcast(EGameEvent.home_OpenOrnamentWidget);
        row.adUnlockButton.OnClick.Invoke();
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.RepairObj);
        Assert.True(record.Unlock);
    }
}
