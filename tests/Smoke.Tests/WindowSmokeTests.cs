/*
 * Checks the plain start from launch to close: the window must appear, still be drawing after six
 * seconds, and a close request must end the process with code 0.
 */
namespace Smoke.Tests;

/// <summary>The real game in a real window on the X display named by DISPLAY (Xvfb in CI).</summary>
public sealed class WindowSmokeTests
{
    [SkippableFact]
    public void GameOpensItsWindowDrawsAndClosesWithExitCodeZero()
    {
        var display = GameWindow.RequireDisplay();

        using var x = GameWindow.Connect(display);
        using var game = GameProcess.Start(display);

        var window = GameWindow.WaitFor(x, game);

        Thread.Sleep(TimeSpan.FromSeconds(6));
        // Checked before the capture, so that a game that died early is reported as such and not
        // as an empty picture.
        Assert.False(game.HasExited, game.EndedByItself);
        var shot = ScreenShots.Capture(display, "startup");
        Assert.True(ScreenShots.DistinctColours(shot) > 16, $"the screen is nearly one flat colour ({shot})");

        x.RequestClose(window);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end after its window was closed:\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Unhandled", game.Output);
    }
}
