using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>
/// The screw puzzle as a player reaches it: a building with a built ornament and a broken one delivered to its puzzle
/// point, the repair window from the bobbing button, a screw driven with the mouse, the win and the repaired ornament.
/// </summary>
public sealed class PuzzleSmokeTests
{
    // Window pixels at 540 x 960 on the first building's fixed camera.
    // The button keeps left of the right column and its opened timed offer.
    private const int RepairButtonX = 357;
    // The lower half of the repair button.
    private const int RepairButtonY = 592;
    private const int StartX = 270;
    private const int StartY = 600;
    private const int ClaimY = 805;
    private const int RibbonX = 120;
    private const int RibbonY = 565;

    [SkippableFact]
    public void A_broken_ornament_is_repaired_from_the_site_and_appears_on_the_building()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-puzzle-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var x = GameWindow.Connect(display);
            using (var first = GameProcess.Start(display, dataDir: dataDir))
            {
                GameWindow.WaitFor(x, first);
                Thread.Sleep(TimeSpan.FromSeconds(6));
            }

            SavedRecords.ArrangeBicycleRepair(dataDir);

            using var game = GameProcess.Start(display, dataDir: dataDir);
            GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(14));
            var site = ScreenShots.Capture(display, "puzzle-site-broken-ornament");
            Assert.True(Count(site, static (r, g, b) => r > 220 && g is > 90 and < 150 && b < 60) > 400, $"no repair button over the site ({site})");

            Pointer.Click(display, RepairButtonX, RepairButtonY);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            ScreenShots.Capture(display, "puzzle-repair-window");
            Pointer.Click(display, StartX, StartY);
            Thread.Sleep(TimeSpan.FromSeconds(6));
            var assembly = ScreenShots.Capture(display, "puzzle-mid-assembly");
            Assert.True(Count(assembly, static (r, g, b) => r > 200 && g < 80 && b < 80) > 150, $"no screwdriver in the puzzle ({assembly})");

            for (var screw = 0; screw < 5; screw++)
            {
                Hold(display, 1.0);
                Thread.Sleep(TimeSpan.FromSeconds(5));
            }

            var win = ScreenShots.Capture(display, "puzzle-win");
            var ribbon = ScreenShots.Pixel(win, RibbonX, RibbonY);
            Assert.True(ribbon.G > ribbon.R + 40, $"the bicycle was not assembled ({win}: {ribbon})");

            Pointer.Click(display, StartX, ClaimY);
            Thread.Sleep(TimeSpan.FromSeconds(7));
            var repaired = ScreenShots.Capture(display, "puzzle-repaired-ornaments");
            Assert.True(ScreenShots.DistinctColours(repaired) > 1000, $"the home screen looks empty after the repair ({repaired})");
            Assert.False(game.HasExited, game.EndedByItself);
            Assert.DoesNotContain("ERROR", game.Output);
            Assert.Contains("LuosiQuit 1", game.Output);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Hold(string display, double seconds) =>
        Pointer.Run(display, ["mousemove", "270", "480", "sleep", "0.2", "mousedown", "1", "sleep", seconds.ToString(CultureInfo.InvariantCulture), "mouseup", "1"]);

    /// <summary>How many pixels of the picture match the colour test.</summary>
    private static int Count(string file, Func<int, int, int, bool> match)
    {
        var text = ScreenShots.Run("/usr/bin/convert", [file, "-depth", "8", "txt:-"]);
        var count = 0;
        foreach (Match m in Regex.Matches(text, @" #([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})"))
        {
            if (match(Convert.ToInt32(m.Groups[1].Value, 16), Convert.ToInt32(m.Groups[2].Value, 16), Convert.ToInt32(m.Groups[3].Value, 16)))
            {
                count++;
            }
        }

        return count;
    }
}
