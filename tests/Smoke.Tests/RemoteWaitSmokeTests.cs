/*
 * Points a copy of the built flavour at a local listener that never replies, then starts the game
 * with that copy. While the request is still pending, it checks that the window has drawn a varied
 * picture, then closes it and expects a prompt, clean exit.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Smoke.Tests;

/// <summary>A remote switch service that never answers: the start waits for it without freezing the window.</summary>
public sealed class RemoteWaitSmokeTests
{
    [SkippableFact]
    public void While_the_remote_service_never_answers_the_loading_screen_draws_and_the_window_closes_at_once()
    {
        var display = GameWindow.RequireDisplay();
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // Nothing accepts connections here: the system completes the handshake from the backlog,
        // so a client connects and waits instead of being refused. Port 0 becomes a real port only
        // once started, so the port is read afterwards.
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var flavourFile = Path.Combine(Path.GetTempPath(), "bricktown-remote-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // The built flavour, asking a service that takes the connection and never replies, with a long time limit.
            var builtFlavour = Path.Combine(Path.GetDirectoryName(GameProcess.Program)!, "Resources", "Settings", "BuildFlavour.json");
            var flavour = JsonNode.Parse(File.ReadAllText(builtFlavour))!;
            flavour["Remote"] = new JsonObject { ["BaseUrl"] = $"http://127.0.0.1:{port}", ["TimeoutSeconds"] = 60 };
            File.WriteAllText(flavourFile, flavour.ToJsonString());

            using var x = GameWindow.Connect(display);
            using var game = GameProcess.Start(display, new Dictionary<string, string> { ["BRICKTOWN_BUILD_FLAVOUR"] = flavourFile });
            var window = GameWindow.WaitFor(x, game);
            Thread.Sleep(TimeSpan.FromSeconds(4));

            Assert.DoesNotContain("Remote switches", game.Output, StringComparison.Ordinal);
            var shot = ScreenShots.Capture(display, "remote-wait-loading");
            Assert.True(ScreenShots.DistinctColours(shot) > 500, $"the window shows no loading screen while it waits ({shot})");

            var closing = Stopwatch.StartNew();
            x.RequestClose(window);
            // The 10 second limit is far below the request's 60, so an exit that waited for the
            // timeout would fail here.
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "the window did not close while the request waited:\n" + game.Output);
            Assert.InRange(closing.Elapsed.TotalSeconds, 0, 10);
            Assert.Equal(0, game.ExitCode);
            Assert.DoesNotContain("Unhandled", game.Output, StringComparison.Ordinal);
        }
        finally
        {
            // Deleting a missing file does not throw, so a failure before the write keeps its own
            // error.
            File.Delete(flavourFile);
        }
    }
}
