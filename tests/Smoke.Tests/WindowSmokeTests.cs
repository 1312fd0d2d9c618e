namespace Smoke.Tests;

/// <summary>The real game in a real window on the X display named by DISPLAY (Xvfb in CI).</summary>
public sealed class WindowSmokeTests
{
    private const string WindowTitle = "Brick Town Builder";

    [SkippableFact]
    public void GameOpensItsWindowDrawsAndClosesWithExitCodeZero()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(string.IsNullOrEmpty(display), "no X display: set DISPLAY (CI starts Xvfb) to run the window smoke test");
        Skip.IfNot(ScreenShots.ToolsAvailable, "ImageMagick's import and convert are needed to look at the screen");

        using var x = X11Windows.Open(display!);
        Assert.NotNull(x);
        using var game = GameProcess.Start(display!);

        var window = WaitFor(() => game.HasExited ? IntPtr.Zero : x!.FindByTitle(WindowTitle), TimeSpan.FromSeconds(30));
        Assert.True(window != IntPtr.Zero, "the game window never appeared:\n" + game.Output);

        Thread.Sleep(TimeSpan.FromSeconds(6));
        Assert.False(game.HasExited, "the game ended by itself:\n" + game.Output);
        var shot = ScreenShots.Capture(display!, "startup");
        Assert.True(ScreenShots.DistinctColours(shot) > 16, $"the screen is nearly one flat colour ({shot})");

        x!.RequestClose(window);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end after its window was closed:\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Unhandled", game.Output);
    }

    private static IntPtr WaitFor(Func<IntPtr> probe, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var found = probe();
            if (found != IntPtr.Zero)
            {
                return found;
            }

            Thread.Sleep(200);
        }

        return IntPtr.Zero;
    }
}
