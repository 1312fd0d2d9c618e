/*
 * Runs the game with a build flavour whose privacy and permission switches are turned on, then
 * answers the dialogs with mouse clicks. The flavour is a modified copy of the repository's
 * settings, written into the test's own save folder and passed by environment variable. Dialogs
 * and the home screen are recognised by the colour of single pixels in screenshots, polled until a
 * timeout. On both paths the game must exit by itself before the store is opened to check the
 * consent key.
 */
using System.Text.Json.Nodes;
using Engine.Storage;
using Game.Services;

namespace Smoke.Tests;

/// <summary>
/// A build flavour that asks for the privacy terms and the permission, played in the window: declining the terms
/// closes the game at once and stores no consent; accepting (in the system's other language) and allowing reaches
/// the home with the consent stored.
/// </summary>
public sealed class PlatformDialogsSmokeTests
{
    [SkippableTheory]
    [InlineData("decline", "en_US.UTF-8")]
    [InlineData("accept", "zh_CN.UTF-8")]
    public void The_privacy_dialog_closes_the_game_on_decline_and_goes_on_to_home_on_accept(string answer, string language)
    {
        var display = GameWindow.RequireDisplay();
        Skip.IfNot(Pointer.Available, "xdotool is not installed");
        Skip.IfNot(ScreenShots.ToolsAvailable, "ImageMagick is not installed");
        var dataDir = Path.Combine(Path.GetTempPath(), "bricktown-privacy-" + Guid.NewGuid().ToString("N"));
        // Created here because the flavour file is written into it before GameProcess.Start would
        // create the folder.
        Directory.CreateDirectory(dataDir);
        try
        {
            var flavour = Path.Combine(dataDir, "flavour.json");
            File.WriteAllText(flavour, AskingFlavour());
            using var x = GameWindow.Connect(display);
            // Passing dataDir makes the folder the test's own: disposing the game leaves it in
            // place, and the finally block deletes it once the game and store are disposed.
            using var game = GameProcess.Start(display, new Dictionary<string, string>
            {
                ["BRICKTOWN_BUILD_FLAVOUR"] = flavour,
                ["LANG"] = language,
                ["LC_ALL"] = language,
            }, dataDir);
            var window = GameWindow.WaitFor(x, game);

            // Both dialogs are a cream panel in the middle with the decline button left and the accept button right.
            WaitForDialog(display, game, "privacy");
            var (width, height) = ScreenShots.Size(ScreenShots.Capture(display, $"privacy-{answer}-dialog"));
            // Positions are measured on a 540 x 960 layout and scaled to the screenshot: at width
            // 1080, accept is at 750 and decline at 330.
            int ButtonX(bool accept) => (int)(width * (accept ? 375f : 165f) / 540f);
            var buttonY = (int)(height * 630f / 960f);
            Pointer.Click(display, ButtonX(answer == "accept"), buttonY);

            if (answer == "decline")
            {
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "declining did not close the game:\n" + game.Output);
                Assert.Contains("Privacy terms declined", game.Output, StringComparison.Ordinal);
            }
            else
            {
                // The privacy panel is gone at the next frame; the permission one follows once the loading asks.
                Thread.Sleep(TimeSpan.FromSeconds(1));
                // The check looks only at the panel's colour and cannot tell the two dialogs
                // apart, so without the pause above the closing privacy panel could pass for this
                // one.
                WaitForDialog(display, game, "permission");
                ScreenShots.Capture(display, "privacy-accept-permission");
                Pointer.Click(display, ButtonX(accept: true), buttonY);
                Assert.True(GameWindow.Until(() =>
                {
                    var shot = ScreenShots.Capture(display, "privacy-accept-home");
                    // Samples the HUD's blue speed button, at about (65, 834) on a 540 x 960
                    // screen; blue must exceed red by more than 60.
                    var face = ScreenShots.Pixel(shot, (int)(width * 130f / 1080f), (int)(height * (1f - 252f / 1920f)));
                    return face.B > face.R + 60;
                }, TimeSpan.FromSeconds(40)), "the home never showed after accepting:\n" + game.Output);
                // Asks the window to close so the game ends through its own exit path; disposing
                // it while running would kill the process.
                x.RequestClose(window);
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close:\n" + game.Output);
            }

            Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
            using var store = SqliteKeyValueStore.Open(SavedRecords.StoreFile(dataDir));
            // Only the key's presence is compared, not its value: accepting must leave it in the
            // store, declining must not.
            Assert.Equal(answer == "accept", store.HasKey(UnionSdkCallback.PrivacyKey));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void WaitForDialog(string display, GameProcess game, string which) =>
        Assert.True(GameWindow.Until(() =>
        {
            var shot = ScreenShots.Capture(display, "privacy-wait");
            var (width, height) = ScreenShots.Size(shot);
            // One point on the centre line, (270, 560) at 540 x 960, stands for the whole panel;
            // the thresholds accept a light cream colour.
            var panel = ScreenShots.Pixel(shot, width / 2, (int)(height * 560f / 960f));
            return panel is { R: > 240, G: > 225, B: > 180 };
        }, TimeSpan.FromSeconds(40)), $"the {which} dialog never showed:\n" + game.Output);

    /// <summary>
    /// The repository's file is only read; the switches are set on the parsed tree and the result
    /// is returned as text.
    /// </summary>
    private static string AskingFlavour()
    {
        var root = BuiltOutput.RepositoryRoot() ?? throw new InvalidOperationException("the tests run outside the repository");
        var flavour = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "content", "Resources", "Settings", "BuildFlavour.json")))!;
        var channel = FindChannel(flavour) ?? throw new InvalidOperationException("the build flavour has no privacy switch");
        channel["showPrivacy"] = true;
        channel["showPermission"] = true;
        return flavour.ToJsonString();
    }

    /// <summary>
    /// Depth-first search that returns the first object holding showPrivacy, testing an object
    /// before its children. Arrays and plain values give null, so a switch inside an array is not
    /// found. The result is a node of the same tree, which is why setting its properties changes
    /// what the caller serialises.
    /// </summary>
    private static JsonObject? FindChannel(JsonNode node) => node switch
    {
        JsonObject o when o.ContainsKey("showPrivacy") => o,
        JsonObject o => o.Select(static p => p.Value is null ? null : FindChannel(p.Value)).FirstOrDefault(static c => c is not null),
        _ => null,
    };
}
