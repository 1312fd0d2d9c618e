/*
 * Follows the new-hand gift from the worker upgrade that triggers it to its payout. The test
 * brings the player one level short of the gift, gives gold for a single upgrade, presses twice,
 * and then broadcasts the video-shown event twice, counting workers and openings after each stage.
 * Listeners on EventCenter link the button, the gift widget and the payout.
 */
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class WorkerGiftTests
{
    [Fact]
    public void A_double_tap_on_the_worker_upgrade_to_level_7_opens_the_gift_once_and_the_gift_pays_two_workers_once()
    {
        using var hud = HudRoad.Start();
        ConfigModel.InitBMSConfig(new BMSConfigData(0) { NewHandGift = 1 });
        GameStatus.Pause(GameStatus.AdHolder);
        for (var i = 0; i < UIButtomBar.NewHandGiftWorkerLevel - 1; i++)
        {
            hud.User.UpgradeWorkerBuff();
        }

        var opened = 0;
        EventCenter.AddListener(EGameEvent.home_OpenNewHandGiftWidget, () => opened++);
        // Gold for exactly one upgrade means the first press empties the purse, so the second
        // press of the double tap meets a button that is already off.
        hud.User.SetGold(ConfigModel.GetWorkerConfig(hud.User.WorkerBuffLevel).WUpgradeNeedGold.Clone());
        // Init redraws the buttons with the new gold at once, so no frame has to run before the
        // press.
        hud.ButtomBar.Init();
        var worker = hud.ButtomBar.workerButton!;
        var workers = hud.User.TotalWorkerCount;

        worker.button!.Press();
        Assert.False(worker.IsOn);
        worker.button.Press();
        Assert.Equal(UIButtomBar.NewHandGiftWorkerLevel, hud.User.WorkerBuffLevel);
        Assert.Equal(workers + 1, hud.User.TotalWorkerCount);
        Assert.Equal(1, opened);
        var gift = hud.Window.NewHandGift!;
        Assert.True(gift.showing);

        EventCenter.Broadcast(EGameEvent.videoAd_Showed, gift.adTypes);
        // The repeated event must add nothing: the total below holds GiftWorkers once, on top of
        // the one worker bought.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, gift.adTypes);
        Assert.Equal(workers + 1 + NewHandGiftWidget.GiftWorkers, hud.User.TotalWorkerCount);
        Assert.False(gift.showing);

        // With ads off the video button only closes the gift.
        EventCenter.Broadcast(EGameEvent.home_OpenNewHandGiftWidget);
        Assert.True(gift.showing);
        gift.adButton!.Press();
        Assert.False(gift.showing);
        Assert.Equal(workers + 1 + NewHandGiftWidget.GiftWorkers, hud.User.TotalWorkerCount);
    }
}
