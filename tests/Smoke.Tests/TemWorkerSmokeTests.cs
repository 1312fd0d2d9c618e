namespace Smoke.Tests;

/// <summary>
/// The temporary workers as a player meets them: a returning player opens the canteen from the home screen, taps the
/// last diner through his meal, sends the full helicopter and sees it bring the hired help to the site.
/// </summary>
public sealed class TemWorkerSmokeTests
{
    [SkippableFact]
    public void The_canteen_opens_and_a_sent_helicopter_brings_workers_to_the_site()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-temworker-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var x = GameWindow.Connect(display);
            using (var first = GameProcess.Start(display, dataDir: dataDir))
            {
                GameWindow.WaitFor(x, first);
                Thread.Sleep(TimeSpan.FromSeconds(8));
            }

            SeatAlmostFullLoad(dataDir);
            using var game = GameProcess.Start(display, dataDir: dataDir);
            GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(12));

            // The last diner of the load eats at the table; taps hurry him along until he has taken his seat.
            Pointer.Click(display, 475, 650);
            Thread.Sleep(TimeSpan.FromSeconds(4));
            var canteen = ScreenShots.Capture(display, "temworker-canteen");
            var seated = GameWindow.Until(() =>
            {
                Pointer.Click(display, 200, 560);
                return SendButtonReady(display);
            }, TimeSpan.FromSeconds(60));
            Assert.True(seated, "the last diner never took his seat:\n" + game.Output);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Pointer.Click(display, 270, 830);
            Thread.Sleep(TimeSpan.FromSeconds(5));
            var helicopter = ScreenShots.Capture(display, "temworker-helicopter");
            Thread.Sleep(TimeSpan.FromSeconds(8));
            var site = ScreenShots.Capture(display, "temworker-site");

            Assert.True(ScreenShots.DistinctColours(canteen) > 500, $"the canteen looks empty ({canteen})");
            var floor = ScreenShots.Pixel(canteen, 120, 450);
            Assert.True(floor.R > 200 && floor.G > 180 && floor.B > 130 && floor.B < floor.R, $"no canteen floor on screen ({canteen}: {floor})");
            Assert.True(ScreenShots.DistinctColours(site) > 1000, $"the site looks empty ({site})");
            Assert.NotEqual(File.ReadAllBytes(canteen), File.ReadAllBytes(helicopter));
            Assert.False(game.HasExited, game.EndedByItself);
            Assert.DoesNotContain("ERROR", game.Output);
            Assert.DoesNotContain("Unhandled", game.Output);
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    /// <summary>The player is past the tutorials and one seat of the helicopter is left, with the canteen open today.</summary>
    private static void SeatAlmostFullLoad(string dataDir) => SavedRecords.Edit(
        dataDir,
        ("UserData0", static user => user["NewHandIndex"] = 6),
        ("TemWkData0", static tem =>
        {
            tem["TemFinishWorkerCount"] = 14;
            tem["DayEnable"] = true;
        }),
        ("NewHandData0", static hand =>
        {
            foreach (var step in hand.AsObject().Select(static p => p.Key).Where(static k => k.StartsWith("NhTw", StringComparison.Ordinal)).ToList())
            {
                hand[step] = 1;
            }
        }));

    /// <summary>The send button turns from grey to green once every seat is taken.</summary>
    private static bool SendButtonReady(string display)
    {
        var face = ScreenShots.Pixel(ScreenShots.Capture(display, "temworker-waiting"), 200, 830);
        return face.G > face.R + 40 && face.G > face.B + 20;
    }
}
