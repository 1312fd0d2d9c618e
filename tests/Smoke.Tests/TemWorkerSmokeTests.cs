using Engine.Storage;

namespace Smoke.Tests;

/// <summary>
/// The temporary workers as a player meets them: a returning player with a full helicopter opens the canteen from
/// the home screen, watches the diners, sends the helicopter and sees it bring the hired help to the site.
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

            SeatAFullLoad(dataDir);
            using var game = GameProcess.Start(display, dataDir: dataDir);
            GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(12));

            // The offer of the full helicopter comes first; its close button leaves the load for the send button.
            Pointer.Click(display, 470, 320);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Pointer.Click(display, 475, 650);
            Thread.Sleep(TimeSpan.FromSeconds(4));
            var canteen = ScreenShots.Capture(display, "temworker-canteen");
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
            Assert.False(game.HasExited, "the game ended by itself:\n" + game.Output);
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

    /// <summary>The player is past the tutorial and the helicopter is full, as after a night away.</summary>
    private static void SeatAFullLoad(string dataDir)
    {
        using var store = SqliteKeyValueStore.Open(Path.Combine(dataDir, SqliteKeyValueStore.DefaultFileName));
        var user = store.GetString("UserData0") ?? throw new InvalidOperationException("the first run saved no player");
        store.SetString("UserData0", user.Replace("\"NewHandIndex\":-1", "\"NewHandIndex\":6", StringComparison.Ordinal));
        var tem = store.GetString("TemWkData0") ?? throw new InvalidOperationException("the first run saved no canteen");
        store.SetString("TemWkData0", System.Text.RegularExpressions.Regex.Replace(tem, "\"TemFinishWorkerCount\":\\d+", "\"TemFinishWorkerCount\":15")
            .Replace("\"DayEnable\":false", "\"DayEnable\":true", StringComparison.Ordinal));
        store.Save();
    }
}
