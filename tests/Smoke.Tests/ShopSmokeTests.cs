using System.Globalization;
using System.Text.Json.Nodes;

namespace Smoke.Tests;

/// <summary>
/// The home screen's left column as a returning player uses it: the shop, the daily reward and yesterday's task,
/// each opened with the mouse and photographed.
/// </summary>
public sealed class ShopSmokeTests
{
    // Window pixels of the left column's buttons and of the popups' close buttons at 540 x 960.
    private const int ColumnX = 47;
    private const int SignInY = 425;
    private const int TaskY = 508;
    private const int ShopY = 590;

    [SkippableFact]
    public void The_shop_the_daily_reward_and_the_task_open_from_the_hud()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var x = GameWindow.Connect(display);
            using (var first = GameProcess.Start(display, dataDir: dataDir))
            {
                GameWindow.WaitFor(x, first);
                Thread.Sleep(TimeSpan.FromSeconds(6));
            }

            // A player past the tutorial, whose task was booked yesterday and whose next daily reward waits.
            var yesterday = DateTime.Now.AddDays(-1);
            SavedRecords.Edit(dataDir, ("UserData0", user =>
            {
                user["NewHandIndex"] = 10;
                user["SigninDays"] = 1;
                user["SigninDay"] = yesterday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            }));
            SavedRecords.Put(dataDir, "TaskData0", new JsonObject
            {
                ["TaskID"] = 0,
                ["StartTime"] = yesterday.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                ["Counter"] = 0,
                ["TaskFinish"] = false,
                ["IsModify"] = false,
            });

            using var game = GameProcess.Start(display, dataDir: dataDir);
            GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(8));

            var shots = new List<string>();
            foreach (var (name, y) in new[] { ("shop", ShopY), ("signin", SignInY), ("task-popup", TaskY) })
            {
                Pointer.Click(display, ColumnX, y);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                var shot = ScreenShots.Capture(display, name);
                shots.Add(shot);
                Assert.True(ScreenShots.DistinctColours(shot) > 500, $"the {name} screen looks empty ({shot})");
                ClosePopup(display, name);
            }

            Assert.False(game.HasExited, game.EndedByItself);
            Assert.Contains("OpenStore", game.Output);
            Assert.Contains("Show_DoubleSignin", game.Output);
            Assert.DoesNotContain("ERROR", game.Output);
            Assert.DoesNotContain("Unhandled", game.Output);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void ClosePopup(string display, string name)
    {
        // The shop's close button sits at its panel's corner under the top bar; the popups' at theirs.
        var (x, y) = name switch
        {
            "shop" => (510, 140),
            "signin" => (500, 180),
            _ => (490, 270),
        };
        Pointer.Click(display, x, y);
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }
}
