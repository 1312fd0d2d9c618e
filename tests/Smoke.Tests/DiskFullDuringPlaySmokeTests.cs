using System.Diagnostics;
using System.Globalization;

namespace Smoke.Tests;

/// <summary>
/// The disk fills while bricks are being laid: the player is told once, play goes on, and when there is room again
/// everything earned meanwhile reaches the save. A file-size limit set on the running game stands in for the full
/// disk: past it every write fails, and raising it is the room coming back.
/// </summary>
public sealed class DiskFullDuringPlaySmokeTests
{
    private const int FirstBuilding = 1;
    private const int BrickGold = 500;
    private const int StartBricks = 150;

    [SkippableFact]
    public void Bricks_laid_while_the_disk_is_full_are_paid_and_saved_once_there_is_room_again()
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(File.Exists("/usr/bin/prlimit"), "prlimit is needed to fill the disk for the running game");
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-disk-full-" + Guid.NewGuid().ToString("N"));
        try
        {
            SavedGame.Play(x, display, dataDir, _ => Thread.Sleep(TimeSpan.FromSeconds(6)));

            // A player past the tutorial with the full crew, half-way up the first building.
            SavedRecords.Edit(dataDir,
                ("UserData0", user =>
                {
                    user["NewHandIndex"] = 10;
                    user["TotalWorkerCount"] = 3;
                }),
                ("UserTool0", tool =>
                {
                    tool["UserToolId"] = 2;
                    tool["UserMaxToolId"] = 2;
                }),
                ("BuildingData" + FirstBuilding, building => building["FinishBrickCount"] = StartBricks));
            var (_, goldBefore) = SavedRecords.BricksAndGold(dataDir, FirstBuilding);

            // The limit's signal stays ignored across exec, so a refused write fails instead of killing the game; the
            // runtime's double-mapped code pages live in a file and would hit the limit too, so that mapping is off.
            using var game = GameProcess.Start(
                display,
                new Dictionary<string, string> { ["DOTNET_EnableWriteXorExecute"] = "0" },
                dataDir,
                launcher: ["sh", "-c", "trap '' XFSZ; exec \"$@\"", "sh"]);
            var window = GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(8));

            SetFileSizeLimit(game.Id, "1:unlimited");
            Assert.True(GameWindow.Until(() => game.Output.Contains("Saving failed", StringComparison.Ordinal), TimeSpan.FromSeconds(30)), "no write failed:\n" + game.Output);
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            ScreenShots.Capture(display, "disk-full-during-play");
            Thread.Sleep(TimeSpan.FromSeconds(7));
            Assert.False(game.HasExited, "the game ended while the disk was full:\n" + game.Output);

            SetFileSizeLimit(game.Id, "unlimited:unlimited");
            Assert.True(GameWindow.Until(() => game.Output.Contains("Saving works again", StringComparison.Ordinal), TimeSpan.FromSeconds(20)), "saving never recovered:\n" + game.Output);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            x.RequestClose(window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close:\n" + game.Output);
            Assert.Equal(0, game.ExitCode);

            var (laid, gold) = SavedRecords.BricksAndGold(dataDir, FirstBuilding);
            Assert.True(laid > StartBricks, $"no brick was laid ({laid})");
            Assert.Equal(goldBefore + (long)BrickGold * (laid - StartBricks), gold);
            Assert.DoesNotContain("they are lost", game.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Sets the soft limit only (soft:hard): raising a hard limit again would need a capability.</summary>
    private static void SetFileSizeLimit(int pid, string bytes)
    {
        using var prlimit = Process.Start(new ProcessStartInfo("/usr/bin/prlimit", ["--pid", pid.ToString(CultureInfo.InvariantCulture), "--fsize=" + bytes]) { UseShellExecute = false })!;
        Assert.True(prlimit.WaitForExit(10_000) && prlimit.ExitCode == 0, "prlimit could not change the game's file-size limit");
    }
}
