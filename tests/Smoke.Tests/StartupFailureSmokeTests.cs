/*
 * Runs the game as a child process under conditions that spoil its start and judges it from
 * outside, by its windows, exit code and captured output. The theory prepares a new temporary save
 * folder for each case, waits for the message window by its title, closes it over X and then
 * compares the exit code and the logged text. The other two tests change the display name or the
 * program folder instead. Game processes are disposed before the temporary folder they use is
 * deleted.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Smoke.Tests;

/// <summary>
/// Starts that cannot go on end in a message the player can read and a clear exit code, never in a crash: a save
/// folder that cannot be used, a second copy on the same save, no display; a damaged font only changes the face.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class StartupFailureSmokeTests
{
    private const string MessageTitle = "Brick Town Builder cannot start";

    /// <summary>
    /// Each row holds the case name, the expected exit code and a piece of the expected output. The
    /// name also selects the switch branch that prepares the case, so a new row needs its own
    /// branch; without one the game would start normally and the wait for the message window would
    /// time out.
    /// </summary>
    public static TheoryData<string, int, string> UnusableSaves() => new()
    {
        { "save-file-is-a-folder", 3, "cannot be used" },
        { "save-folder-is-a-file", 3, "cannot be used" },
        { "second-copy", 2, "in use by another running copy" },
        { "save-folder-read-only", 3, "cannot be used: the save file cannot be opened there" },
        { "disk-full", 3, "cannot be used: the disk reported an error while writing" },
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
        IReadOnlyList<string>? launcher = null;
        // Declared outside the try block so that the finally block can still close the first copy
        // after a failed assertion.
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
                    // Only the variable points at the file; dataDir stays a real folder, which the
                    // cleanup can delete as in the other cases.
                    environment["BRICKTOWN_DATA_DIR"] = file;
                    break;
                case "second-copy":
                    first = GameProcess.Start(display, dataDir: dataDir);
                    // The first copy must be up before the second starts, or the two would race
                    // for the save and either could be the one refused.
                    GameWindow.WaitFor(x, first);
                    break;
                case "save-folder-read-only":
                    // Read and execute for everyone, mode 555: the folder can be entered and
                    // listed, but no file can be created in it.
                    File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
                    launcher = WithoutFilePermissionOverride();
                    break;
                case "disk-full":
                    // Past the file-size limit every write fails as on a full disk. The runtime's double-mapped code
                    // pages live in a file too, so that mapping is turned off, and the limit's signal is ignored
                    // (an ignored signal stays ignored across exec) so that the write fails instead of killing the game.
                    environment["DOTNET_EnableWriteXorExecute"] = "0";
                    // The last "sh" fills $0, so the command that follows arrives whole in "$@".
                    // Both exec and prlimit replace the process instead of adding one, so the exit
                    // code seen here is the game's own.
                    launcher = ["sh", "-c", "trap '' XFSZ; exec prlimit --fsize=0 \"$@\"", "sh"];
                    break;
            }

            using var game = GameProcess.Start(display, environment, dataDir, launcher: launcher);
            var window = IntPtr.Zero;
            // The lambda stores the handle as it polls; zero means that no window with this title
            // exists yet.
            Assert.True(GameWindow.Until(() => (window = x.FindByTitle(MessageTitle)) != IntPtr.Zero, TimeSpan.FromSeconds(30)), "no message window:\n" + game.Output);
            Thread.Sleep(500);
            var shot = ScreenShots.Capture(display, "startup-" + name);
            Assert.True(ScreenShots.DistinctColours(shot) > 16, $"the message window looks empty ({shot})");

            x.RequestClose(window);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the message window did not close:\n" + game.Output);
            // The exit code can be read only once the process has ended, hence the wait before it.
            Assert.Equal(exitCode, game.ExitCode);
            Assert.Contains(logged, game.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
        }
        finally
        {
            // The second copy is already disposed here, since its using scope ended with the try
            // block.
            if (first is not null)
            {
                x.RequestClose(x.FindByTitle(GameWindow.Title));
                first.WaitForExit(TimeSpan.FromSeconds(20));
                first.Dispose();
            }

            // Deleting entries needs write permission on their folder, so the read-only case must
            // get it back first. For the other cases this changes nothing that matters.
            File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// How to start the game so that a folder's mode stops its writes: nothing for an ordinary user; for root, the
    /// capability that passes over file modes is dropped (no mount or user change needed).
    /// </summary>
    private static IReadOnlyList<string>? WithoutFilePermissionOverride()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return null;
        }

        // Root regains its capabilities at exec only within the bounding set, so removing both
        // there keeps them from the game. The closing "--" ends setpriv's own options, and what
        // follows is taken as the command to run.
        string[] drop = ["setpriv", "--bounding-set=-dac_override,-dac_read_search", "--inh-caps=-dac_override,-dac_read_search", "--"];
        using var probe = Process.Start(new ProcessStartInfo(drop[0], [.. drop[1..], "true"]) { UseShellExecute = false });
        // The order of the conditions matters: ExitCode is read only after the probe is known to
        // have ended within ten seconds. Skip.If throws when it skips, so the prefix is returned
        // only after it has worked once.
        Skip.If(probe is null || !probe.WaitForExit(10_000) || probe.ExitCode != 0, "running as root and setpriv cannot drop the file-permission override here, so a read-only folder would still be written");
        return drop;
    }

    [Fact]
    public void Without_a_display_the_start_ends_with_the_window_message_and_code_1()
    {
        // A local X server N listens on the socket file XN, so a missing file marks an unused
        // number. The range covers 900 to 998; if X900 exists and X901 does not, the game gets
        // ":901".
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
            // The font is damaged in a copy, so the build that the other tests start stays intact.
            CopyFolder(Path.GetDirectoryName(GameProcess.Program)!, copy);
            var random = new byte[64 * 1024];
            // The fixed seed gives the same 65536 bytes on every run, so a failure can be
            // repeated.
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
        // Folders come first because File.Copy does not create them. The enumeration leaves out
        // the top folder itself, which is why it is created separately below.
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
