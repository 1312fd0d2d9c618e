using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Smoke.Tests;

/// <summary>Screenshots of the whole test display through ImageMagick, kept under screenshots/ at the repository root.</summary>
internal static class ScreenShots
{
    public static string Folder
    {
        get
        {
            var root = BuiltOutput.RepositoryRoot() ?? Path.GetTempPath();
            var folder = Path.Combine(root, "screenshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static bool ToolsAvailable => File.Exists("/usr/bin/import") && File.Exists("/usr/bin/convert");

    /// <summary>Captures the display into screenshots/<paramref name="name"/>.png and returns the file path.</summary>
    public static string Capture(string display, string name)
    {
        var file = Path.Combine(Folder, name + ".png");
        Run("/usr/bin/import", ["-display", display, "-window", "root", file]);
        return file;
    }

    /// <summary>How many distinct colours the picture holds; a window that drew nothing is one flat colour.</summary>
    public static int DistinctColours(string file)
    {
        var text = Run("/usr/bin/convert", [file, "-format", "%k", "info:"]);
        return int.Parse(text.Trim(), CultureInfo.InvariantCulture);
    }

    internal static string Run(string program, string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEnd();
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed: {stderr}");
        }

        return stdout;
    }

    public static (int Width, int Height) Size(string file)
    {
        var parts = Run("/usr/bin/convert", [file, "-format", "%w %h", "info:"]).Trim().Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The colour of one pixel of a screenshot.</summary>
    public static (int R, int G, int B) Pixel(string file, int x, int y)
    {
        var text = Run("/usr/bin/convert", [file, "-crop", $"1x1+{x}+{y}", "+repage", "-depth", "8", "txt:-"]);
        var m = Regex.Match(text, @" #([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})");
        Assert.True(m.Success, "no pixel read from " + file);
        return (Convert.ToInt32(m.Groups[1].Value, 16), Convert.ToInt32(m.Groups[2].Value, 16), Convert.ToInt32(m.Groups[3].Value, 16));
    }

    /// <summary>Pixels that differ (beyond a 10 % fuzz) between two screenshots over one area ("WxH+X+Y").</summary>
    public static int ChangedPixels(string before, string after, string area)
    {
        var text = Run("/bin/sh", ["-c", $"/usr/bin/compare -metric AE -fuzz 10% '{before}[{area}]' '{after}[{area}]' null: 2>&1 || true"]);
        return (int)double.Parse(text.Trim().Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
