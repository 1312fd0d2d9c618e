using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Storage;

namespace Smoke.Tests;

/// <summary>
/// A restart in the window on a building fed by several creation points: the bricks the workers laid group by group
/// are the bricks shown when the game comes back, not the same count filled in another order.
/// </summary>
public sealed class RestartPictureSmokeTests
{
    private const int Windmill = 3;

    /// <summary>The Windmill's first layer: a count alone, from an older save, shows it whole.</summary>
    private const int LaidInOrder = 228;

    /// <summary>The building's part of the picture: between the left lane and the right bar's buttons, above the front lane.</summary>
    private const string BuildingRegion = "310x230+90+380";

    [SkippableFact]
    public void A_restart_on_a_building_built_from_several_points_shows_the_bricks_laid_before_it()
    {
        var display = GameWindow.RequireDisplay();
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-restart-picture-" + Guid.NewGuid().ToString("N"));
        try
        {
            SavedGame.Play(x, display, dataDir, static _ => Thread.Sleep(TimeSpan.FromSeconds(4)));
            AtTheWindmillWithAFullCrew(dataDir);

            string before = string.Empty;
            SavedGame.Play(x, display, dataDir, _ =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(30));
                before = Steady(display, "restart-picture-before");
            });
            var laid = LaidBySet(dataDir);
            Assert.True(laid.Sum() > LaidInOrder + 20, $"too few bricks were laid to compare ({laid.Sum()})");
            Assert.True(NotInLayoutOrder(laid), "the bricks landed in layout order, so any resume would show them: " + string.Join(",", laid));

            string after = string.Empty;
            SavedGame.Play(x, display, dataDir, game =>
            {
                // The site is up before the bus has brought the workers back: nothing has landed since the restart.
                Assert.True(GameWindow.Until(() => HudShown(display), TimeSpan.FromSeconds(20)), "the site never came back:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(1));
                after = ScreenShots.Capture(display, "restart-picture-after");
            });

            var changed = ChangedShare(before, after);
            Assert.True(changed < 0.03, $"{changed:P1} of the building's region changed over the restart ({before}, {after})");
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    /// <summary>
    /// The player past the tutorial, the first two buildings finished, at the Windmill with ten fast workers carrying
    /// hods; its first layer is laid, from an older save that kept the count alone, and its first ornament was offered.
    /// </summary>
    private static void AtTheWindmillWithAFullCrew(string dataDir)
    {
        using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
        var user = SavedRecords.Read(store, "UserData0");
        user["NewHandIndex"] = 10;
        user["AtBuilding"] = Windmill - 1;
        user["Level"] = 5;
        user["TotalWorkerCount"] = 10;
        user["SpeedBuffLevel"] = 100;
        store.SetString("UserData0", user.ToJsonString());
        var tool = SavedRecords.Read(store, "UserTool0");
        tool["UserToolId"] = 2;
        tool["UserMaxToolId"] = 2;
        store.SetString("UserTool0", tool.ToJsonString());
        for (var id = 1; id <= Windmill; id++)
        {
            var key = "BuildingData" + id.ToString(CultureInfo.InvariantCulture);
            var building = SavedRecords.Read(store, key);
            building["Lock"] = false;
            if (id < Windmill)
            {
                building["BuildingFinish"] = true;
                building["FinishBrickCount"] = 300;
                building["TotalBrickCount"] = 300;
            }
            else
            {
                building["FinishBrickCount"] = LaidInOrder;
            }

            store.SetString(key, building.ToJsonString());
        }

        store.SetString("OrnamentData3_0", new JsonObject { ["Key"] = "3_0", ["BuildingId"] = Windmill, ["Index"] = 0, ["Active"] = false, ["Popup"] = true, ["Unlock"] = true }.ToJsonString());
    }

    private static int[] LaidBySet(string dataDir)
    {
        using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
        var sets = SavedRecords.Read(store, "BuildingData" + Windmill)["LaidBySet"] as JsonArray;
        Assert.NotNull(sets);
        return sets.Select(static n => n!.GetValue<int>()).ToArray();
    }

    /// <summary>
    /// True when an empty set comes before one with bricks: filling a count in layout order fills every set before
    /// the last one it reaches, so it could not show these bricks.
    /// </summary>
    private static bool NotInLayoutOrder(int[] laid) =>
        Enumerable.Range(0, laid.Length).Any(i => laid[i] == 0 && laid.Skip(i + 1).Any(static n => n > 0));

    /// <summary>
    /// The site as it stands: the median of a few screenshots in quick succession, so that what passes by (a worker,
    /// a flying brick, a rising "+gold" label) drops out while the laid bricks stay.
    /// </summary>
    private static string Steady(string display, string name)
    {
        var shots = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            shots.Add(ScreenShots.Capture(display, $"{name}-{i}"));
            Thread.Sleep(TimeSpan.FromSeconds(0.3));
        }

        var file = Path.Combine(ScreenShots.Folder, name + ".png");
        ScreenShots.Run("/usr/bin/convert", [.. shots, "-evaluate-sequence", "median", file]);
        shots.ForEach(File.Delete);
        return file;
    }

    /// <summary>The top bar's gold coin in full colour: the loading screen is gone and no window dims the site.</summary>
    private static bool HudShown(string display)
    {
        var coin = ScreenShots.Pixel(ScreenShots.Capture(display, "restart-picture-waiting"), 88, 55);
        return coin.R > 200 && coin.G > 150;
    }

    /// <summary>The share of the building region's pixels that differ clearly between two screenshots.</summary>
    private static double ChangedShare(string first, string second)
    {
        var diff = Path.Combine(ScreenShots.Folder, "restart-picture-difference.png");
        ScreenShots.Run("/usr/bin/convert", [first, second, "-crop", BuildingRegion, "+repage", "-compose", "difference", "-composite", "-colorspace", "gray", "-threshold", "12%", diff]);
        var mean = ScreenShots.Run("/usr/bin/convert", [diff, "-format", "%[fx:mean]", "info:"]);
        return double.Parse(mean.Trim(), CultureInfo.InvariantCulture);
    }
}
