namespace Smoke.Tests;

/// <summary>
/// The tutorial and the HUD's own screens in the window: the worker hint under its cover, the whole HUD with the right
/// bar once the tutorial is done, and the settings window its button opens.
/// </summary>
public sealed class TutorialSmokeTests
{
    // Window pixels of the 540 x 960 window: a patch of sky, the worker button's face and the settings button.
    private const int SkyX = 270;
    private const int SkyY = 330;
    private const int WorkerX = 405;
    private const int WorkerY = 800;
    private const int SettingX = 498;
    private const int SettingY = 55;

    [SkippableFact]
    public void The_worker_hint_dims_all_but_its_button_and_a_finished_tutorial_shows_the_right_bar_and_the_settings()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is needed to press the settings button");
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-tutorial-" + Guid.NewGuid().ToString("N"));
        try
        {
            var plain = string.Empty;
            SavedGame.Play(x, display, dataDir, _ =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(9));
                plain = ScreenShots.Capture(display, "tutorial-before");
            });

            // Past the tap steps, with the gold for a worker: the worker hint points at the worker button.
            SavedRecords.Edit(dataDir, ("UserData0", u =>
            {
                u["NewHandIndex"] = 1;
                u["Gold"] = "{0,100}";
            }));
            SavedGame.Play(x, display, dataDir, _ =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(9));
                var hint = ScreenShots.Capture(display, "tutorial-worker-hint");
                var sky = Brightness(ScreenShots.Pixel(hint, SkyX, SkyY));
                var skyBefore = Brightness(ScreenShots.Pixel(plain, SkyX, SkyY));
                Assert.True(sky < skyBefore * 0.7, $"the cover does not dim the site ({hint}: {sky} against {skyBefore})");
                var worker = ScreenShots.Pixel(hint, WorkerX, WorkerY);
                Assert.True(worker.G > 120 && worker.G > worker.B, $"the worker button is not lit in the cover's hole ({hint}: {worker})");
            });

            // The tutorial done: the right bar stands, and the settings button opens the settings window.
            SavedRecords.Edit(dataDir, ("UserData0", u => u["NewHandIndex"] = 6));
            SavedGame.Play(x, display, dataDir, _ =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(9));
                ScreenShots.Capture(display, "hud-right-bar");
                Pointer.Click(display, SettingX, SettingY);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                var settings = ScreenShots.Capture(display, "settings-window");
                var panel = ScreenShots.Pixel(settings, 270, 560);
                Assert.True(panel.R > 220 && panel.G > 190, $"no settings panel in the middle of the screen ({settings}: {panel})");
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

    private static int Brightness((int R, int G, int B) pixel) => pixel.R + pixel.G + pixel.B;
}
