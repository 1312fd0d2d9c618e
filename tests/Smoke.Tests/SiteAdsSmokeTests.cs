namespace Smoke.Tests;

/// <summary>The site's ad offers in the window: the timed buff offer on the HUD, the super worker it brings, and an obstacle box.</summary>
public sealed class SiteAdsSmokeTests
{
    // The offer's panel under the right bar, in window pixels of the 540 x 960 window.
    private const int OfferX = 467;
    private const int OfferY = 500;

    [SkippableFact]
    public void A_buff_offer_brings_the_super_worker_and_an_obstacle_box_lands_on_the_site()
    {
        var display = GameWindow.RequireDisplay();
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-site-ads-" + Guid.NewGuid().ToString("N"));
        try
        {
            SavedGame.Play(x, display, dataDir, _ => Thread.Sleep(TimeSpan.FromSeconds(3)));

            // The tutorial's offer step: the super worker's offer comes after five seconds and is free.
            SetTutorialStep(dataDir, 3);
            SavedGame.Play(x, display, dataDir, game =>
            {
                Assert.True(GameWindow.Until(() => game.Output.Contains("count Show_SuperMan", StringComparison.Ordinal), TimeSpan.FromSeconds(30)), "no buff offer came:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(0.8));
                ScreenShots.Capture(display, "site-buff-offer");
                Pointer.Click(display, OfferX, OfferY);
                Assert.True(GameWindow.Until(() => game.Output.Contains("count AD_SuperMan", StringComparison.Ordinal), TimeSpan.FromSeconds(5)), "the offer did not take the tap:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(2.5));
                var shot = ScreenShots.Capture(display, "site-super-worker");
                Assert.True(ScreenShots.DistinctColours(shot) > 1000, $"the site looks empty ({shot})");
            });

            // Past the tutorial the first box comes a few seconds after the first offer runs out.
            SetTutorialStep(dataDir, 4);
            SavedGame.Play(x, display, dataDir, game =>
            {
                Assert.True(GameWindow.Until(() => game.Output.Contains("count Show_Obs", StringComparison.Ordinal), TimeSpan.FromSeconds(60)), "no obstacle box came:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(3.5));
                ScreenShots.Capture(display, "site-obstacle-box");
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

    private static void SetTutorialStep(string dataDir, int step) =>
        SavedRecords.Edit(dataDir, ("UserData0", user => user["NewHandIndex"] = step));
}
