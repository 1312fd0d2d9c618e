using System.Diagnostics;
using System.Globalization;

namespace Smoke.Tests;

/// <summary>The mouse as a player's finger, through xdotool: each press is held long enough for a frame to see it.</summary>
internal static class Pointer
{
    public const string Xdotool = "/usr/bin/xdotool";

    public static bool Available => File.Exists(Xdotool);

    public static void Click(string display, int x, int y)
    {
        var info = new ProcessStartInfo(Xdotool) { UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        string[] args =
        [
            "mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
            "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1",
        ];
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        process.WaitForExit(10_000);
    }
}
