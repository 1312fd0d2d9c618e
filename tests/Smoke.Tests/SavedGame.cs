namespace Smoke.Tests;

/// <summary>Runs of the game on one save folder, each closed as a player would close its window.</summary>
internal static class SavedGame
{
    /// <summary>
    /// Runs the game on the save folder (with <paramref name="environment"/> added to its own), lets
    /// <paramref name="during"/> watch it, then closes its window.
    /// </summary>
    public static void Play(X11Windows x, string display, string dataDir, Action<GameProcess> during, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var game = GameProcess.Start(display, environment, dataDir);
        var window = GameWindow.WaitFor(x, game);
        during(game);
        Assert.False(game.HasExited, game.EndedByItself);
        x.RequestClose(window);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end after its window was closed:\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Unhandled", game.Output);
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
