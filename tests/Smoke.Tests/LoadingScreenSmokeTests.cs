using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>The loading screen as a player sees it, held long enough to be photographed while its bar fills.</summary>
public sealed class LoadingScreenSmokeTests
{
    [SkippableFact]
    public void TheGameStartsIntoADrawnLoadingScreenWhoseBarFills()
    {
        var display = GameWindow.RequireDisplay();

        using var x = GameWindow.Connect(display);
        using var game = GameProcess.Start(display, new Dictionary<string, string> { ["BRICKTOWN_LOADING_SECONDS"] = "40" });
        GameWindow.WaitFor(x, game);
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var early = ScreenShots.Capture(display, "loading-early");
        Thread.Sleep(TimeSpan.FromSeconds(6));
        var later = ScreenShots.Capture(display, "loading");

        // Gradients, shapes and two fonts give thousands of colours; an empty window a handful.
        Assert.True(ScreenShots.DistinctColours(later) > 1000, $"the loading screen looks empty ({later})");

        // The filled part of the bar (gold) grows to the right: the middle of the bar turns gold later than its left end.
        Assert.True(GoldPixelsInRow(later, BarRow(later)) > GoldPixelsInRow(early, BarRow(early)), $"the bar did not fill ({early}, {later})");
        Assert.False(game.HasExited, game.EndedByItself);
        Assert.DoesNotContain("Unhandled", game.Output);
    }

    /// <summary>The bar sits 380 of 1920 reference units above the bottom edge.</summary>
    private static int BarRow(string file)
    {
        var height = int.Parse(ScreenShots.Run("/usr/bin/convert", [file, "-format", "%h", "info:"]).Trim(), CultureInfo.InvariantCulture);
        return (int)(height * (1f - 380f / 1920f));
    }

    private static int GoldPixelsInRow(string file, int row)
    {
        var text = ScreenShots.Run("/usr/bin/convert", [file, "-crop", $"x1+0+{row}", "+repage", "-depth", "8", "txt:-"]);
        var gold = 0;
        foreach (Match m in Regex.Matches(text, @" #([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})"))
        {
            var r = Convert.ToInt32(m.Groups[1].Value, 16);
            var g = Convert.ToInt32(m.Groups[2].Value, 16);
            var b = Convert.ToInt32(m.Groups[3].Value, 16);
            if (r > 200 && g > 130 && b < 90)
            {
                gold++;
            }
        }

        return gold;
    }
}
