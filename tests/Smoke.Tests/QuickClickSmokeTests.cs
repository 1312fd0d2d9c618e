using Engine.Storage;

namespace Smoke.Tests;

/// <summary>A click shorter than a frame counts as much as a held one: each quick click on an upgrade buys one level.</summary>
public sealed class QuickClickSmokeTests
{
    private const int Clicks = 20;

    [SkippableFact]
    public void Twenty_quick_clicks_on_the_speed_upgrade_buy_twenty_levels()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-quick-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var x = GameWindow.Connect(display);
            using (var first = GameProcess.Start(display, dataDir: dataDir))
            {
                GameWindow.WaitFor(x, first);
                Thread.Sleep(TimeSpan.FromSeconds(6));
            }

            // A player past the tutorial with gold for far more than twenty speed levels.
            SavedRecords.Edit(dataDir, ("UserData0", user =>
            {
                user["NewHandIndex"] = 10;
                user["Gold"] = "{4,999}";
                user["SpeedBuffLevel"] = 0;
            }));

            using var game = GameProcess.Start(display, dataDir: dataDir);
            var window = GameWindow.WaitFor(x, game);

            // The speed button is the blue round one at the left, 252 of 1920 reference units above the bottom.
            var (buttonX, buttonY) = (0, 0);
            Assert.True(GameWindow.Until(() =>
            {
                var shot = ScreenShots.Capture(display, "quick-clicks-home");
                var (width, height) = ScreenShots.Size(shot);
                (buttonX, buttonY) = ((int)(width * 130f / 1080f), (int)(height * (1f - 252f / 1920f)));
                var face = ScreenShots.Pixel(shot, buttonX, buttonY);
                return face.B > face.R + 60;
            }, TimeSpan.FromSeconds(40)), "the speed button never showed:\n" + game.Output);
            Thread.Sleep(TimeSpan.FromSeconds(1));

            Pointer.QuickClicks(display, buttonX, buttonY, Clicks);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            ScreenShots.Capture(display, "quick-clicks-bought");
            x.RequestClose(window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close:\n" + game.Output);

            using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
            Assert.Equal(Clicks, SavedRecords.Read(store, "UserData0")["SpeedBuffLevel"]!.GetValue<int>());
            Assert.DoesNotContain("read once per frame", game.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
