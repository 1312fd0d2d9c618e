using System.Diagnostics;
using System.Globalization;

namespace Smoke.Tests;

/// <summary>
/// Taps and swipes on the site with the mouse: a tap on the broken ornament lying at the puzzle point opens its repair
/// window, and a swipe that starts on an upgrade button turns the camera round the building.
/// </summary>
public sealed class SiteTapSmokeTests
{
    // Window pixels at 540 x 960 on the first building's fixed camera.
    private const int OrnamentX = 408;
    private const int OrnamentY = 660;
    private const int CloseX = 480;
    private const int CloseY = 282;
    private const int SpeedButtonX = 107;
    private const int SpeedButtonY = 830;

    [SkippableFact]
    public void A_tap_on_the_broken_ornament_opens_its_repair_and_a_swipe_from_a_button_turns_the_camera()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-site-tap-" + Guid.NewGuid().ToString("N"));
        try
        {
            SavedGame.Play(x, display, dataDir, _ => Thread.Sleep(TimeSpan.FromSeconds(4)));

            SavedRecords.ArrangeBicycleRepair(dataDir);

            SavedGame.Play(x, display, dataDir, game =>
            {
                // A figure carries the broken bicycle in; until it lies there a tap only gives the tap buff.
                Assert.True(GameWindow.Until(() =>
                {
                    Pointer.Click(display, OrnamentX, OrnamentY);
                    return GameWindow.Until(() => game.Output.Contains("count Open_LuosiWindow", StringComparison.Ordinal), TimeSpan.FromSeconds(1));
                }, TimeSpan.FromSeconds(30)), "a tap on the broken ornament never opened its repair window:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(1));
                ScreenShots.Capture(display, "site-tap-repair-window");
                Pointer.Click(display, CloseX, CloseY);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                var back = ScreenShots.Capture(display, "site-tap-camera-back");

                Swipe(display, SpeedButtonX, SpeedButtonY, -200);
                Thread.Sleep(TimeSpan.FromSeconds(0.5));
                var turned = ScreenShots.Capture(display, "site-tap-camera-turned");
                Assert.True(ChangedPixels(back, turned) > 20000, $"the swipe did not turn the camera ({back}, {turned})");
            });
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    /// <summary>A press, a slow horizontal move over several frames, and the release.</summary>
    /// <remarks>
    /// The move stops at the screen's left edge, as the X server would stop the pointer: xdotool reads a negative
    /// coordinate as an option and gives up on the rest of its commands, which left the button held down on the
    /// display and swallowed the next test's first press.
    /// </remarks>
    private static void Swipe(string display, int x, int y, int dx)
    {
        var args = new List<string> { "mousemove", $"{x}", $"{y}", "sleep", "0.2", "mousedown", "1", "sleep", "0.15" };
        for (var step = 1; step <= 10; step++)
        {
            args.AddRange(["mousemove", Math.Max(0, x + dx * step / 10).ToString(CultureInfo.InvariantCulture), $"{y}", "sleep", "0.08"]);
        }

        args.AddRange(["mouseup", "1"]);
        Pointer.Run(display, args);
    }

    /// <summary>Pixels that differ between the two pictures over the site, between the HUD's bars.</summary>
    private static int ChangedPixels(string before, string after) => ScreenShots.ChangedPixels(before, after, "540x330+0+380");
}
