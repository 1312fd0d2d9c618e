using System.Globalization;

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
        var shot = ScreenShots.Capture(display, "home-hud");

        Assert.True(ScreenShots.DistinctColours(shot) > 1000, $"the home screen looks empty ({shot})");

        // The three round upgrade buttons sit 252 of 1920 reference units above the bottom: blue, orange and green
        // faces, each greyed while the gold does not cover it (the first two are cheap enough by now, the worker may not be).
        var (width, height) = Size(shot);
        var row = (int)(height * (1f - 252f / 1920f));
        var speed = ScreenShots.Pixel(shot, (int)(width * 130f / 1080f), row);
        var earn = ScreenShots.Pixel(shot, (int)(width * 440f / 1080f), row);
        var worker = ScreenShots.Pixel(shot, (int)(width * 790f / 1080f), row);
        Assert.True(speed.B > speed.R + 60, $"no blue speed button at its place ({shot}: {speed})");
        Assert.True(earn.R > 200 && earn.B < 120, $"no orange earnings button at its place ({shot}: {earn})");
        var greyed = Math.Abs(worker.R - worker.G) < 30 && Math.Abs(worker.G - worker.B) < 30;
        Assert.True((worker.G > worker.R && worker.G > worker.B) || greyed, $"no worker button at its place ({shot}: {worker})");
        Assert.False(game.HasExited, "the game ended by itself:\n" + game.Output);
        Assert.DoesNotContain("ERROR", game.Output);
        Assert.DoesNotContain("Unhandled", game.Output);
    }

    private static (int Width, int Height) Size(string file)
    {
        var parts = ScreenShots.Run("/usr/bin/convert", [file, "-format", "%w %h", "info:"]).Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
