namespace Smoke.Tests;

/// <summary>What every window test needs first: a display to draw on, the tools to look at it, and the game's window found on it.</summary>
internal static class GameWindow
{
    public const string Title = "Brick Town Builder";

    /// <summary>Skips the test where there is no X display or no ImageMagick to photograph it; else names the display.</summary>
    public static string RequireDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(string.IsNullOrEmpty(display), "no X display: set DISPLAY (CI starts Xvfb) to run the window smoke test");
        Skip.IfNot(ScreenShots.ToolsAvailable, "ImageMagick's import and convert are needed to look at the screen");
        return display!;
    }

    public static X11Windows Connect(string display)
    {
        var x = X11Windows.Open(display);
        Assert.NotNull(x);
        return x;
    }

    /// <summary>Waits for the game's window to appear, failing the test with the game's output when it does not.</summary>
    public static IntPtr WaitFor(X11Windows x, GameProcess game)
    {
        var window = IntPtr.Zero;
        Assert.True(
            Until(() => !game.HasExited && (window = x.FindByTitle(Title)) != IntPtr.Zero, TimeSpan.FromSeconds(30)),
            "the game window never appeared:\n" + game.Output);
        return window;
    }

    /// <summary>Polls <paramref name="condition"/> until it holds or <paramref name="timeout"/> passes; true when it held.</summary>
    public static bool Until(Func<bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(200);
        }

        return condition();
    }
}
