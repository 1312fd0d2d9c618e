/*
 * Drives a tool through the forge in two game sessions on one temporary save folder. The first
 * session only lets the game write a save; the records are then edited so that a single tool is
 * nearly done. The second session clicks the forge button, follows progress through markers in the
 * game's output, and takes screenshots. The stored records are checked last, after that session
 * has returned.
 */
using Engine.Storage;

namespace Smoke.Tests;

/// <summary>The forge as a player reaches it: the home HUD's forge button, a smith hammering, the tool list, a tool finished and put in use.</summary>
public sealed class ForgeSmokeTests
{
    [SkippableFact]
    public void The_forge_button_leads_to_a_hammering_smith_whose_tool_is_finished_put_in_use_and_kept()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(File.Exists("/usr/bin/xdotool"), "xdotool is needed to press the forge button");
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-forge-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Must run before the edit below, which changes records by key and so relies on a
            // session having stored them.
            SavedGame.Play(x, display, dataDir, _ => Thread.Sleep(TimeSpan.FromSeconds(6)));

            // A player past the tutorial, two pieces short of the first tool.
            SavedRecords.Edit(
                dataDir,
                ("UserData0", static user => user["NewHandIndex"] = 6),
                ("ToolData1", static tool =>
                {
                    tool["Locked"] = false;
                    tool["ToolPieceCounter"] = 18;
                }),
                ("UserTool0", static state => state["BuildingToolId"] = 1));

            SavedGame.Play(x, display, dataDir, game =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(8));
                // Fixed display pixels, so the click depends on the window's size and position;
                // the output marker awaited next proves that it landed.
                Pointer.Click(display, 62, 660);
                Assert.True(GameWindow.Until(() => game.Output.Contains("EnterToolBuildPage", StringComparison.Ordinal), TimeSpan.FromSeconds(10)), "the forge button did nothing:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(3));
                var forge = ScreenShots.Capture(display, "forge-hammering");
                Assert.True(ScreenShots.DistinctColours(forge) > 1000, $"the forge looks empty ({forge})");
                Assert.True(GameWindow.Until(() => game.Output.Contains("FinishBuildTool1", StringComparison.Ordinal), TimeSpan.FromSeconds(20)), "the tool was never finished:\n" + game.Output);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                ScreenShots.Capture(display, "forge-tool-finished");
            });

            using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
            Assert.True(SavedRecords.Read(store, "ToolData1")["BuildFinish"]!.GetValue<bool>());
            var state = SavedRecords.Read(store, "UserTool0");
            // The edit set BuildingToolId to 1, so 0 here shows that finishing the tool cleared
            // it, while both tool ids moved to 1.
            Assert.Equal((1, 1, 0), (state["UserToolId"]!.GetValue<int>(), state["UserMaxToolId"]!.GetValue<int>(), state["BuildingToolId"]!.GetValue<int>()));
            Assert.True(SavedRecords.Read(store, "ToolData2")["CanUnlock"]!.GetValue<bool>());
        }
        finally
        {
            // The folder may not exist if the first session failed early, and an unguarded delete
            // would then throw and hide that failure.
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }
}
