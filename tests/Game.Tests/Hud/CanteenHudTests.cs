/*
 * Drives the canteen through the HUD with button presses, taps and broadcast events, then checks
 * both the widgets and the shared TemWkGame state behind them. Start installs the canteen's game
 * and HUD wiring for each test. The tests stand in for the rest of the game: they set the finished
 * worker count to fill the helicopter and broadcast videoAd_Showed as if a video had been watched.
 */
using Engine;
using Engine.UI;
using Game.Play;
using Game.Sidegames;
using Game.UI;

namespace Game.Tests.Hud;

/// <summary>The canteen through the HUD as a player meets it: the tutorial's entry step, the canteen's own steps, and a send.</summary>
public sealed class CanteenHudTests
{
    private static HudRoad Start() => HudRoad.Start(static () =>
    {
        TemWorkerWiring.Install();
        TemWorkerHudWiring.Install();
    });

    private static NewHandHintWidget SideHint(HudRoad hud) => hud.Window.Find(HudLayout.NormalNewHand)!.GameObject.GetComponent<NormalNewHandWidget>()!;

    /// <summary>
    /// Searches the children of the found node too, so a path may name a parent such as the canteen
    /// view. A wrong path throws here, while a missing widget comes back as null and fails only at
    /// its first use.
    /// </summary>
    private static T Widget<T>(HudRoad hud, string path) where T : Component => hud.Window.Find(path)!.GameObject.GetComponentInChildren<T>(true)!;

    [Fact]
    public void The_entry_step_opens_the_canteen_whose_steps_lead_from_the_welcome_to_the_first_send()
    {
        using var hud = Start();
        var entry = Widget<TemWButton>(hud, HudLayout.TemWorkerButton);
        var main = hud.Window.NewHandHelp!;
        Assert.False(entry.view!.ActiveSelf);

        // Past the free buff the entry appears 25 s later, with the main line's step pointing at it.
        for (var step = 0; step <= (int)NewHandTypes.nhFreeItem; step++)
        {
            hud.User.NewHandFinish(step);
        }

        Assert.True(hud.Road.Game.RunUntil(() => entry.view!.ActiveSelf, 30f));
        Assert.True(hud.Road.Game.RunUntil(() => main.curSteps == NewHandTypes.nhUnlockTemworker && main.HintShowing, 1f));
        entry.button!.Press();
        // Pressing the entry button completes the step as well as opening the canteen.
        Assert.Equal((int)NewHandTypes.nhUnlockTemworker, hud.User.NewHandIndex);
        Assert.True(hud.Window.Find(HudLayout.TemRoot)!.GameObject.ActiveSelf);

        // In the canteen: the welcome, then the tap step; each tap hurries the canteen.
        var side = SideHint(hud);
        Assert.True(hud.Road.Game.RunUntil(() => side.curSteps == NewHandTypes.nhTwWelcome && side.HintShowing, 1f));
        var surface = Widget<TWInputReceiver>(hud, HudLayout.TemWorkerView);
        surface.OnPointerClick(new PointerEventData());
        // The first tap only ends the welcome and moves on to the tap step. The second ends that
        // step, hides the hint and leaves the click buff on.
        Assert.Equal(NewHandTypes.nhTwClickScreen, side.curSteps);
        surface.OnPointerClick(new PointerEventData());
        Assert.False(side.HintShowing);
        var game = GameData.Instance.TemWkGame;
        Assert.True(game.ClickBuff);

        // A full helicopter brings the send step; the press sends it for free and the view closes itself after it.
        game.TemFinishWorkerCount = game.PlayerMaxSeats();
        Assert.True(hud.Road.Game.RunUntil(() => side.curSteps == NewHandTypes.nhTwSendWorker && side.HintShowing, 1f));
        Widget<GoButton>(hud, HudLayout.TemWorkerView).adButton!.Press();
        Assert.False(side.HintShowing);
        Assert.Equal(1, game.TemFlightTimes);
        Assert.True(hud.Road.Game.RunUntil(() => hud.Window.Find(HudLayout.MainRoot)!.GameObject.ActiveSelf, 3f));
        // Each canteen step has its own flag in the saved guide data, apart from the main line's
        // index.
        Assert.Equal((1, 1, 1), (GameData.Instance.NewHand.NhTwWelcome, GameData.Instance.NewHand.NhTwClickScreen, GameData.Instance.NewHand.NhTwSendWorker));
    }

    [Fact]
    public void The_full_helicopter_offer_sends_with_the_multiplier_its_label_shows()
    {
        using var hud = Start();
        var game = GameData.Instance.TemWkGame;
        // The helicopter must be full before the offer is opened; the offer is about sending that
        // load.
        game.TemFinishWorkerCount = game.PlayerMaxSeats();
        var offer = Widget<TemOfflineWidget>(hud, HudLayout.TemOfflineWidget);
        EventCenter.Broadcast(EGameEvent.home_Tem_OpenTemOffineView);
        hud.Frames(2);
        Assert.True(offer.showing);
        Assert.Equal("Gold x3", offer.mulTimes!.text!.Value);

        // Stands for the end of the video: the load leaves with the 3 shown on the label, and the
        // offer closes.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.TemMulWorker);
        Assert.Equal(3, game.MulCall);
        Assert.True(game.CalledHLC);
        Assert.False(offer.showing);

        // A second announcement of the same video pays nothing more.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.TemMulWorker);
        // Still one flight, because the offer was closed by the first announcement and no longer
        // reacts.
        Assert.Equal(1, game.TemFlightTimes);
    }

    [Fact]
    public void The_more_seats_popup_adds_five_seats_per_watched_video_up_to_thirty()
    {
        using var hud = Start();
        var game = GameData.Instance.TemWkGame;
        EventCenter.Broadcast(EGameEvent.home_EnterTemWorkerView);
        var popup = Widget<UpgradeSeatsWidget>(hud, HudLayout.TemWorkerView);

        // A video announced while the popup is closed pays nothing.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.TemAddSeat);
        Assert.Equal(15, game.PlayerMaxSeats());

        // Runs for 15, 20 and 25 seats, so three videos reach 30. The popup closes after each one
        // and has to be opened again.
        for (var seats = 15; seats < 30; seats += 5)
        {
            EventCenter.Broadcast(EGameEvent.home_Tem_OpenSeatsView);
            Assert.True(popup.showing);
            Assert.Equal(seats.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.curSeatsText!.Value);
            Assert.False(popup.maxButton!.ActiveSelf);
            EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)AdTypes.TemAddSeat);
            Assert.Equal(seats + 5, game.PlayerMaxSeats());
            Assert.False(popup.showing);
        }

        // At 30 seats the popup still opens, but with the maximum sign in place of the video
        // button, so the return button is used to close it.
        EventCenter.Broadcast(EGameEvent.home_Tem_OpenSeatsView);
        Assert.True(popup.maxButton!.ActiveSelf);
        Assert.False(popup.adButton!.GameObject.ActiveSelf);
        popup.returnButton!.Press();
        Assert.False(popup.showing);
    }
}
