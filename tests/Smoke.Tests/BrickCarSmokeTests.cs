using System.Globalization;

namespace Smoke.Tests;

/// <summary>
/// The ad brick car as a player meets it with its remote switch on: it drives up after a minute of building, a tap on
/// it plays the desktop stand-in's video, and once the video has paid it tips its bed and delivers bricks.
/// </summary>
public sealed class BrickCarSmokeTests
{
    // The car's bed at its stop on the first building's fixed camera, in window pixels of the 540 x 960 window.
    private const int CarX = 395;
    private const int CarY = 725;

    [SkippableFact]
    public void The_brick_car_is_tapped_its_video_watched_and_it_delivers_bricks()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-brick-car-" + Guid.NewGuid().ToString("N"));
        try
        {
            SavedGame.Play(x, display, dataDir, _ => Thread.Sleep(TimeSpan.FromSeconds(3)));

            // Past the tutorial with today's reward taken, so no popup stands over the site when the car comes.
            var today = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            SavedRecords.Edit(dataDir, ("UserData0", user =>
            {
                user["NewHandIndex"] = 10;
                user["SigninDays"] = 1;
                user["SigninDay"] = today;
            }));

            var switches = new Dictionary<string, string> { ["BRICKTOWN_SWITCHES"] = "ADBrickCar=1" };
            SavedGame.Play(x, display, dataDir, game =>
            {
                // It comes after more than 60 s of play and drives up in a few seconds; it waits at its stop once two
                // pictures a moment apart show it in the same place.
                var empty = string.Empty;
                Assert.True(GameWindow.Until(() =>
                {
                    if (game.Output.Contains("count Show_BrickCar", StringComparison.Ordinal))
                    {
                        return true;
                    }

                    empty = ScreenShots.Capture(display, "brick-car-site");
                    Thread.Sleep(TimeSpan.FromSeconds(1));
                    return false;
                }, TimeSpan.FromSeconds(90)), "no brick car came:\n" + game.Output);
                var waiting = string.Empty;
                Assert.True(GameWindow.Until(() =>
                {
                    var before = ScreenShots.Capture(display, "brick-car-coming");
                    Thread.Sleep(TimeSpan.FromSeconds(0.4));
                    waiting = ScreenShots.Capture(display, "brick-car-waiting");
                    return ChangedPixels(empty, waiting) > 3000 && ChangedPixels(before, waiting) < 400;
                }, TimeSpan.FromSeconds(20)), "the car never stopped at the site:\n" + game.Output);

                // A press the game did not see (a slow frame on a loaded machine) is tapped again, as a player would.
                Assert.True(GameWindow.Until(() =>
                {
                    Pointer.Click(display, CarX, CarY);
                    return GameWindow.Until(() => game.Output.Contains("count Click_BrickCar", StringComparison.Ordinal), TimeSpan.FromSeconds(2));
                }, TimeSpan.FromSeconds(8)), "the car did not take the tap:\n" + game.Output);

                Assert.True(GameWindow.Until(() => game.Output.Contains("[ads] rewarded video plays", StringComparison.Ordinal), TimeSpan.FromSeconds(5)), "no video played:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                var video = ScreenShots.Capture(display, "brick-car-video");
                Assert.True(GameWindow.Until(() => game.Output.Contains("count Finish_BrickCar", StringComparison.Ordinal), TimeSpan.FromSeconds(15)), "the car's video never paid:\n" + game.Output);

                // 1.467 s after the reward the bed is up and bricks fly from it.
                Thread.Sleep(TimeSpan.FromSeconds(3));
                var working = ScreenShots.Capture(display, "brick-car-working");
                Assert.True(ScreenShots.DistinctColours(video) > 200, $"the video overlay looks empty ({video})");
                Assert.True(ChangedPixels(waiting, working) > 1500, $"the car looks the same at work as while it waited ({waiting}, {working})");
            }, switches);
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    /// <summary>Pixels that differ between the two pictures at the car's stop.</summary>
    private static int ChangedPixels(string before, string after) => ScreenShots.ChangedPixels(before, after, "130x190+355+590");
}
