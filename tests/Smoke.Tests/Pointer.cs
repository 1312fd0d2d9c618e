using System.Diagnostics;
using System.Globalization;

namespace Smoke.Tests;

/// <summary>The mouse as a player's finger, through xdotool: each press is held long enough for a frame to see it.</summary>
internal static class Pointer
{
    public const string Xdotool = "/usr/bin/xdotool";

    public static bool Available => File.Exists(Xdotool);

    public static void Click(string display, int x, int y) =>
        Run(display, ["mousemove", Text(x), Text(y), "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);

    /// <summary>Clicks as a quick finger does: xdotool's own click lets go about 12 ms after the press, within one frame.</summary>
    public static void QuickClicks(string display, int x, int y, int count) =>
        Run(display, ["mousemove", Text(x), Text(y), "sleep", "0.2", "click", "--repeat", Text(count), "--delay", "250", "1"]);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs one xdotool command line. A command that stops part way (xdotool gives up on the rest of its commands at
    /// the first it cannot read) may leave the button held down on the display and swallow the next test's first
    /// press, so it fails the test that sent it.
    /// </summary>
    public static void Run(string display, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Xdotool) { UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        Assert.True(process.WaitForExit(60_000), "xdotool did not finish: " + string.Join(' ', info.ArgumentList));
        Assert.True(process.ExitCode == 0, $"xdotool stopped part way (exit code {process.ExitCode}): " + string.Join(' ', info.ArgumentList));
    }
}
