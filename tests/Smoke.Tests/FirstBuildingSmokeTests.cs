using System.Text.Json.Nodes;
using Engine.Storage;

namespace Smoke.Tests;

/// <summary>
/// The main road in the window: a new player's first building goes up brick by brick, gold and bricks are saved, and
/// each restart of the game on the same save goes on from there until the building is finished and the next unlocks.
/// </summary>
public sealed class FirstBuildingSmokeTests
{
    private const int FirstBuilding = 1;
    private const int BrickGold = 500;

    [SkippableFact]
    public void A_new_players_first_building_is_built_saved_and_continued_after_each_restart_until_the_next_unlocks()
    {
        var display = GameWindow.RequireDisplay();
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-first-building-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A new player: the site appears, the bus brings the worker, the first bricks go up and are paid.
            SavedGame.Play(x, display, dataDir, game =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(5.8));
                ScreenShots.Capture(display, "first-building-arrival");
                Thread.Sleep(TimeSpan.FromSeconds(21));
                ScreenShots.Capture(display, "first-building-new-player");
            });
            var (laid, gold) = SavedRecords.BricksAndGold(dataDir, FirstBuilding);
            Assert.InRange(laid, 1, 20);
            Assert.Equal((long)BrickGold * laid, gold);

            // Later on the same save, with the full crew carrying hods: bricks fly and the building grows.
            Edit(dataDir, user: u => u["TotalWorkerCount"] = 3, tool: t =>
            {
                t["UserToolId"] = 2;
                t["UserMaxToolId"] = 2;
            }, building: b => b["FinishBrickCount"] = 150);
            SavedGame.Play(x, display, dataDir, game =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(14));
                ScreenShots.Capture(display, "first-building-workers");
                Thread.Sleep(TimeSpan.FromSeconds(6));
                var growing = ScreenShots.Capture(display, "first-building-growing");
                Assert.True(ScreenShots.DistinctColours(growing) > 1000, $"the site looks empty ({growing})");
            });
            var (laidLater, goldLater) = SavedRecords.BricksAndGold(dataDir, FirstBuilding);
            Assert.True(laidLater > 150, $"no brick was laid after the restart ({laidLater})");
            Assert.Equal(gold + (long)BrickGold * (laidLater - 150), goldLater);

            // The last bricks: the building completes once and the next building unlocks.
            Edit(dataDir, building: b => b["FinishBrickCount"] = 300);
            SavedGame.Play(x, display, dataDir, game =>
            {
                Assert.True(GameWindow.Until(() => game.Output.Contains("FinishBuildling1_1", StringComparison.Ordinal), TimeSpan.FromSeconds(90)), "the building was never finished:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(4));
                ScreenShots.Capture(display, "first-building-finished");
            });
            using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
            var first = SavedRecords.Read(store, "BuildingData" + FirstBuilding);
            Assert.True(first["BuildingFinish"]!.GetValue<bool>());
            Assert.Equal(first["TotalBrickCount"]!.GetValue<int>(), first["FinishBrickCount"]!.GetValue<int>());
            Assert.False(SavedRecords.Read(store, "BuildingData" + (FirstBuilding + 1))["Lock"]!.GetValue<bool>());
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    /// <summary>Changes saved records in place, as a player further on in the game would have them.</summary>
    private static void Edit(string dataDir, Action<JsonNode>? user = null, Action<JsonNode>? tool = null, Action<JsonNode>? building = null) =>
        SavedRecords.Edit(dataDir, ("UserData0", user), ("UserTool0", tool), ("BuildingData" + FirstBuilding, building));
}
