/*
 * Checks three HUD effects without starting the whole home game: the countdown text, the
 * typewriter and the double-earning offer. The typewriter test steps a headless host frame by
 * frame. The offer test assembles a DoubleEarningView by hand, feeds it ad events and advances a
 * BuildGame until the bonus has run out. Time.TimeScale, RuntimeConfig and EventCenter are shared
 * static state, so the tests reset what they touch.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class HudEffectTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 75.9 s gives 01:15. Minutes do not roll over into hours,
    /// so 3600 s gives 60:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(75.9f, "01:15")]
    [InlineData(3599f, "59:59")]
    [InlineData(3600f, "60:00")]
    public void The_countdown_shows_whole_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, BoostBackTime.Format(seconds));

    [Theory]
    [InlineData("Welcome to the coast", false)]
    [InlineData("Welcome to the coast", true)]
    [InlineData("", false)]
    public void The_typewriter_reveals_a_character_every_twentieth_of_a_second_of_real_time(string full, bool skip)
    {
        var host = HeadlessHost.Create();
        var text = UIFactory.Text("Text", null, full, 40f, Color.White);
        var typewriter = text.GameObject.AddComponent<TextConsoleSimulator>();
        typewriter.Play();
        // An empty text has nothing to reveal and counts as finished as soon as it is played.
        Assert.Equal(full.Length == 0, typewriter.Finish());
        Time.TimeScale = 0f;
        // Ten frames of 0.051 s make 0.51 s, enough for ten characters at 0.05 s each. The time
        // scale is zero, so only unscaled time can drive the reveal.
        host.Run(10, 0.051f);
        if (full.Length > 0)
        {
            Assert.Equal(full[..10], text.Value);
            Assert.False(typewriter.Finish());
        }

        if (skip)
        {
            typewriter.SkinTween();
            Assert.True(typewriter.Finish());
            Assert.Equal(full, text.Value);
        }

        // Thirty frames in all make 1.53 s, past the 1 s that the 20 characters need; after a
        // skip, these frames must leave the full text alone.
        host.Run(20, 0.051f);
        Assert.True(typewriter.Finish());
        Assert.Equal(full, text.Value);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Two_watched_offers_buy_300_and_then_900_seconds_and_the_offer_returns_when_they_run_out()
    {
        HeadlessHost.Create();
        RuntimeConfig.Reset();
        EventCenter.ResetForTests();
        var user = new UserData("2024-03-03 14:37:05", "1", "2024-03-03 14:00:00", "2024-03-03");
        var game = new BuildGame(user, new BuildingData(1, false) { TotalBrickCount = 10 }, new BuffData("buff"));
        var go = new GameObject("DoubleEarning");
        var view = go.AddComponent<DoubleEarningView>();
        var panel = new GameObject("ClickView", go.Transform);
        view.clickView = panel;
        view.backtime = new GameObject("BackTime", go.Transform).AddComponent<BoostBackTime>();
        view.backtime.text = UIFactory.Text("Text", view.backtime.Transform, string.Empty, 30f, Color.White);
        // The view learns of watched ads through events, so it has to listen before the first
        // broadcast.
        view.AddListening(game);

        // An ad of another type must not grant the bonus.
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, (int)Game.Data.AdTypes.SuperMan);
        Assert.Equal(0f, game.Time_adDoubleEarnBuff);
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, view.adId);
        Assert.Equal(DoubleEarningView.SecondOfferSeconds, RuntimeConfig.DoubleEarnBuffNextTime);
        EventCenter.Broadcast(EGameEvent.videoAd_Showed, view.adId);
        // The second offer adds to the time still running: 300 + 900 = 1200 s, shown as 20:00. The
        // next offer is then 0 and the panel is hidden.
        Assert.Equal(1200f, game.Time_adDoubleEarnBuff);
        Assert.Equal(0, RuntimeConfig.DoubleEarnBuffNextTime);
        Assert.Equal("20:00", view.backtime.text.Value);
        Assert.False(panel.ActiveSelf);

        // 2402 steps of 0.5 s make 1201 s, just past the 1200 s bonus; the frames after the loop
        // let the view notice that it ended.
        for (var t = 0f; t < 1201f; t += 0.5f)
        {
            game.UpdateGame(0.5f);
        }

        EngineLoop.RunFrame(0.02f);
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(DoubleEarningView.FirstOfferSeconds, RuntimeConfig.DoubleEarnBuffNextTime);
        Assert.False(view.show);
        view.RemoveListening();
        RuntimeConfig.Reset();
    }
}
