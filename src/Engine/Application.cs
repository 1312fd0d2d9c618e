using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The running program: frame-rate target, quit, the persistent data folder and opening web pages.</summary>
public static class Application
{
    /// <summary>The folder name of the game under the user's local application data.</summary>
    public const string GameFolderName = "BrickTownBuilder";

    private static string? _persistentDataPath;

    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPlaying { get; internal set; } = true;

    public static bool IsFocused { get; internal set; } = true;

    public static string Version { get; set; } = "1.0.0";

    public static string ProductName { get; set; } = "Brick Town Builder";

    public static string CompanyName { get; set; } = "Brick Town Games";

    public static string Platform => OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    public static string SystemLanguage => System.Globalization.CultureInfo.CurrentUICulture.Name;

    /// <summary>Raised by <see cref="Quit"/>; the host ends the loop and runs the quit path.</summary>
    public static event Action? QuitRequested;

    /// <summary>
    /// The user's local application data folder plus the game's folder, created on first use. The environment
    /// variable BRICKTOWN_DATA_DIR points it elsewhere (tests and side-by-side installs use it).
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_persistentDataPath is null)
            {
                var path = PersistentDataFolder;
                Directory.CreateDirectory(path);
                _persistentDataPath = path;
            }

            return _persistentDataPath;
        }
        set => _persistentDataPath = value;
    }

    /// <summary>Where <see cref="PersistentDataPath"/> is, without creating it: for naming the folder when it cannot be used.</summary>
    public static string PersistentDataFolder
    {
        get
        {
            if (_persistentDataPath is not null)
            {
                return _persistentDataPath;
            }

            var overridden = Environment.GetEnvironmentVariable("BRICKTOWN_DATA_DIR");
            return !string.IsNullOrWhiteSpace(overridden)
                ? overridden
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), GameFolderName);
        }
    }

    public static void Quit() => QuitRequested?.Invoke();

    /// <summary>Which program opens a page; replaced in tests. Receives the program name and its argument list.</summary>
    internal static Func<string, IReadOnlyList<string>, bool> LaunchOpener { get; set; } = DefaultLaunch;

    /// <summary>
    /// Opens an http or https address in the user's browser. Other schemes and malformed text are refused with a
    /// log line; the opener gets the address as one argument and no shell ever sees it.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"OpenURL refused a non-web address: '{url}'");
            return false;
        }

        var (program, args) = OpenerFor(uri.AbsoluteUri);
        try
        {
            return LaunchOpener(program, args);
        }
        catch (Exception e)
        {
            Debug.LogWarning($"OpenURL failed: {e.Message}");
            return false;
        }
    }

    internal static (string Program, string[] Args) OpenerFor(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return ("rundll32", ["url.dll,FileProtocolHandler", url]);
        }

        if (OperatingSystem.IsMacOS())
        {
            return ("open", [url]);
        }

        return ("xdg-open", [url]);
    }

    internal static void Reset()
    {
        TargetFrameRate = 60;
        IsPlaying = true;
        IsFocused = true;
        QuitRequested = null;
        LaunchOpener = DefaultLaunch;
    }

    private static bool DefaultLaunch(string program, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info);
        return process is not null;
    }

    internal static bool IsLinux => RuntimeInformation.IsOSPlatform(OSPlatform.Linux);
}
