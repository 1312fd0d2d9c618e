/*
 * Runs the bench as a child process that draws one building and saves a picture, then judges the
 * run by its exit code, the file, the number of colours in it and the log. Without a display, the
 * picture tool or a built bench the test is skipped, not failed.
 */
using System.Diagnostics;

namespace Smoke.Tests;

/// <summary>A building site drawn in a real window by the bench's showcase mode: half built, and finished.</summary>
public sealed class BuildingShotTests
{
    [SkippableTheory]
    [InlineData(6, "0.5", "building-half")]
    [InlineData(12, "1", "building-finished")]
    public void A_building_site_is_drawn_in_the_window(int buildingId, string fraction, string name)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(string.IsNullOrEmpty(display), "no X display: set DISPLAY (CI starts Xvfb) to draw a building");
        Skip.IfNot(ScreenShots.ToolsAvailable, "ImageMagick's convert is needed to look at the picture");
        var bench = BenchDll();
        Skip.If(bench is null, "the bench is not built next to the tests");

        var file = Path.Combine(ScreenShots.Folder, name + ".png");
        // A picture left by an earlier run would otherwise pass for this one's; deleting a file
        // that isn't there does not throw.
        File.Delete(file);
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(bench)!,
        };
        foreach (var arg in new[] { bench!, "building-shot", buildingId.ToString(System.Globalization.CultureInfo.InvariantCulture), fraction, file })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = display;
        // Makes Mesa render on the CPU, so no graphics card is needed.
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(info)!;
        // Both pipes are drained while the child runs; if one filled up, the child would block on
        // writing and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(90)), "the showcase did not end");
        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(file), $"no picture was saved:\n{output.Result}\n{errors.Result}");
        // A blank window also saves a valid file, so the picture must hold more than 64 colours.
        Assert.True(ScreenShots.DistinctColours(file) > 64, $"the picture is nearly flat ({file})");
        // An error that was only logged fails the test even though the exit code is 0.
        Assert.DoesNotContain("ERROR", output.Result);
    }

    private static string? BenchDll() => BuiltOutput.Dll(Path.Combine("bench", "Bench"), "Bench");
}
