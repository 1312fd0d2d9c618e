using System.Globalization;
using Engine.Storage;

namespace Smoke.Tests;

/// <summary>
/// The world map and review in the window, clicked with the mouse as a player would: the map with both worlds and
/// the buildings' pictures, the world chooser, a finished building in review, and the replay offer after the city's
/// last building. Each save is made by a short first run and then moved on in the store.
/// </summary>
public sealed class MapSmokeTests
{
    [SkippableFact]
    public void The_map_leads_to_both_worlds_and_to_a_finished_building_in_review()
    {
        var (x, display, dataDir) = Prepare("bricktown-map-");
        try
        {
            Advance(dataDir, finished: 7, at: 7);
            SavedGame.Play(x, display, dataDir, _ =>
            {
                // The HUD's map button, right under the building's progress bar.
                Click(display, 492, 170, 14);
                Thread.Sleep(TimeSpan.FromSeconds(10));
                var map = ScreenShots.Capture(display, "map-both-worlds");
                Assert.True(ScreenShots.DistinctColours(map) > 800, $"the map looks empty ({map})");

                Click(display, 492, 57, 2);
                var chooser = ScreenShots.Capture(display, "map-world-chooser");
                Assert.True(ScreenShots.DistinctColours(chooser) > 300, $"the world chooser looks empty ({chooser})");

                // The valley is all built: choosing it opens its last building in review.
                Click(display, 270, 365, 12);
                ScreenShots.Capture(display, "review-finished-building");
            });
            using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
            Assert.Equal(5, SavedRecords.Read(store, "UserData0")["AtBuilding"]!.GetValue<int>());
        }
        finally
        {
            x.Dispose();
            Directory.Delete(dataDir, true);
        }
    }

    [SkippableFact]
    public void The_citys_last_building_offers_to_build_the_city_again()
    {
        var (x, display, dataDir) = Prepare("bricktown-replay-");
        try
        {
            Advance(dataDir, finished: 12, at: 11);
            SavedGame.Play(x, display, dataDir, _ =>
            {
                // Review of the last building: its next button offers the replay.
                Click(display, 470, 850, 14);
                var offer = ScreenShots.Capture(display, "replay-popup");
                Assert.True(ScreenShots.DistinctColours(offer) > 300, $"the replay offer looks empty ({offer})");
                Click(display, 270, 630, 10);
            });
            using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
            Assert.Equal(0, SavedRecords.Read(store, "UserData0")["AtBuilding"]!.GetValue<int>());
            Assert.False(SavedRecords.Read(store, "BuildingData12")["BuildingFinish"]!.GetValue<bool>());
        }
        finally
        {
            x.Dispose();
            Directory.Delete(dataDir, true);
        }
    }

    /// <summary>A new player's save from a short first run, with the tutorial behind.</summary>
    private static (X11Windows X, string Display, string DataDir) Prepare(string prefix)
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is needed to click in the window");
        var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        SavedGame.Play(x, display, dataDir, _ => Thread.Sleep(TimeSpan.FromSeconds(4)));
        return (x, display, dataDir);
    }

    /// <summary>The city moved on: the first <paramref name="finished"/> buildings done with map gold waiting on some, the player at user index <paramref name="at"/>.</summary>
    private static void Advance(string dataDir, int finished, int at)
    {
        using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
        var now = DateTime.Now;
        var user = SavedRecords.Read(store, "UserData0");
        user["NewHandIndex"] = 10;
        user["AtBuilding"] = at;
        user["AtWorld"] = at >= 6 ? 1 : 0;
        user["Level"] = 8;
        store.SetString("UserData0", user.ToJsonString());
        for (var id = 1; id <= 12; id++)
        {
            var key = "BuildingData" + id.ToString(CultureInfo.InvariantCulture);
            var building = SavedRecords.Read(store, key);
            if (id <= finished)
            {
                building["Lock"] = false;
                building["BuildingFinish"] = true;
                building["FinishBrickCount"] = 300;
                building["TotalBrickCount"] = 300;
                building["GoldCreated"] = id % 2 == 1;
                building["startGoldTime"] = now.AddSeconds(-200 - 40 * id).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            }
            else if (id == finished + 1)
            {
                building["Lock"] = false;
                building["FinishBrickCount"] = 120;
                building["TotalBrickCount"] = 400;
            }

            store.SetString(key, building.ToJsonString());
        }

        for (var world = 0; world < 2; world++)
        {
            var key = "WorldData" + world.ToString(CultureInfo.InvariantCulture);
            var record = SavedRecords.Read(store, key);
            record["IsLock"] = false;
            record["ShowedWelcome"] = true;
            store.SetString(key, record.ToJsonString());
        }
    }

    private static void Click(string display, int x, int y, int waitSeconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(waitSeconds));
        Pointer.Click(display, x, y);
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }
}
