namespace Smoke.Tests;

/// <summary>
/// Starts that cannot go on end in a message the player can read and a clear exit code, never in a crash: a save
/// folder that cannot be used, a second copy on the same save, no display; a damaged font only changes the face.
/// </summary>
public sealed class StartupFailureSmokeTests
{
    private const string MessageTitle = "Brick Town Builder cannot start";

    public static TheoryData<string, int, string> UnusableSaves() => new()
    {
        { "save-file-is-a-folder", 3, "cannot be used" },
        { "save-folder-is-a-file", 3, "cannot be used" },
        { "second-copy", 2, "in use by another running copy" },
    };

    [SkippableTheory]
    [MemberData(nameof(UnusableSaves))]
    public void A_save_that_cannot_be_used_is_explained_in_a_window_and_ends_with_its_exit_code(string name, int exitCode, string logged)
    {
        var display = GameWindow.RequireDisplay();
        using var x = GameWindow.Connect(display);
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var environment = new Dictionary<string, string>();
        GameProcess? first = null;
        try
        {
            switch (name)
            {
                case "save-file-is-a-folder":
                    Directory.CreateDirectory(Path.Combine(dataDir, "playerprefs.db"));
                    break;
                case "save-folder-is-a-file":
                    var file = Path.Combine(dataDir, "not-a-folder");
                    File.WriteAllText(file, "x");
                    environment["BRICKTOWN_DATA_DIR"] = file;
                    break;
                case "second-copy":
                    first = GameProcess.Start(display, dataDir: dataDir);
                    GameWindow.WaitFor(x, first);
                    break;
            }

            using var game = GameProcess.Start(display, environment, dataDir);
            var window = IntPtr.Zero;
            Assert.True(GameWindow.Until(() => (window = x.FindByTitle(MessageTitle)) != IntPtr.Zero, TimeSpan.FromSeconds(30)), "no message window:\n" + game.Output);
            Thread.Sleep(500);
            var shot = ScreenShots.Capture(display, "startup-" + name);
            Assert.True(ScreenShots.DistinctColours(shot) > 16, $"the message window looks empty ({shot})");

            x.RequestClose(window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the message window did not close:\n" + game.Output);
            Assert.Equal(exitCode, game.ExitCode);
            Assert.Contains(logged, game.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
        }
        finally
        {
            if (first is not null)
            {
                x.RequestClose(x.FindByTitle(GameWindow.Title));
                first.WaitForExit(TimeSpan.FromSeconds(20));
                first.Dispose();
            }

            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void Without_a_display_the_start_ends_with_the_window_message_and_code_1()
    {
        var free = Enumerable.Range(900, 99).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        using var game = GameProcess.Start(":" + free);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end:\n" + game.Output);
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("The window could not be opened", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_damaged_font_is_set_aside_and_the_game_draws_with_the_other_face()
    {
        var display = GameWindow.RequireDisplay();
        using var x = GameWindow.Connect(display);
        var copy = Path.Combine(Path.GetTempPath(), "bricktown-font-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyFolder(Path.GetDirectoryName(GameProcess.Program)!, copy);
            var random = new byte[64 * 1024];
            new Random(7).NextBytes(random);
            File.WriteAllBytes(Path.Combine(copy, "Resources", "Fonts", "Quicksand-Bold.ttf"), random);

            using var game = GameProcess.Start(display, program: Path.Combine(copy, Path.GetFileName(GameProcess.Program)));
            var window = GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(8));
            Assert.False(game.HasExited, "the game ended:\n" + game.Output);
            var shot = ScreenShots.Capture(display, "startup-damaged-font");
            Assert.True(ScreenShots.DistinctColours(shot) > 1000, $"the screen looks empty ({shot})");

            x.RequestClose(window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close:\n" + game.Output);
            Assert.Equal(0, game.ExitCode);
            Assert.Contains("Quicksand-Bold.ttf' cannot be used", game.Output, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
