namespace Smoke.Tests;

/// <summary>The home screen as a player sees it: the building site under the HUD's counters, bars and upgrade buttons.</summary>
public sealed class HudSmokeTests
{
    [SkippableFact]
    public void The_home_screen_draws_its_hud_over_the_building_site()
    {
        var display = GameWindow.RequireDisplay();

        using var x = GameWindow.Connect(display);
        using var game = GameProcess.Start(display);
        GameWindow.WaitFor(x, game);
        Thread.Sleep(TimeSpan.FromSeconds(20));

        // The three round upgrade buttons sit 252 of 1920 reference units above the bottom: blue, orange and green
        // faces, each greyed while the gold does not cover it. The first two are cheap enough after a couple of
        // bricks, which a loaded machine may take a little longer to lay; the worker may not be.
        var shot = string.Empty;
        (int R, int G, int B) earn = default;
        var (width, height) = (0, 0);
        var row = 0;
        GameWindow.Until(() =>
        {
            shot = ScreenShots.Capture(display, "home-hud");
            (width, height) = ScreenShots.Size(shot);
            row = (int)(height * (1f - 252f / 1920f));
            earn = ScreenShots.Pixel(shot, (int)(width * 440f / 1080f), row);
            return earn.R > 200 && earn.B < 120;
        }, TimeSpan.FromSeconds(30));
        Assert.True(ScreenShots.DistinctColours(shot) > 1000, $"the home screen looks empty ({shot})");
        var speed = ScreenShots.Pixel(shot, (int)(width * 130f / 1080f), row);
        var worker = ScreenShots.Pixel(shot, (int)(width * 790f / 1080f), row);
        Assert.True(speed.B > speed.R + 60, $"no blue speed button at its place ({shot}: {speed})");
        Assert.True(earn.R > 200 && earn.B < 120, $"no orange earnings button at its place ({shot}: {earn})");
        var greyed = Math.Abs(worker.R - worker.G) < 30 && Math.Abs(worker.G - worker.B) < 30;
        Assert.True((worker.G > worker.R && worker.G > worker.B) || greyed, $"no worker button at its place ({shot}: {worker})");
        Assert.False(game.HasExited, game.EndedByItself);
        Assert.DoesNotContain("ERROR", game.Output);
        Assert.DoesNotContain("Unhandled", game.Output);
    }
}
