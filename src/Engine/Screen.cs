namespace Engine;

/// <summary>The window's size in pixels, its DPI, the sleep time-out and the internal render scale.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    static Screen()
    {
        Reset();
    }

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static float Dpi { get; private set; }

    public static int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Fraction of the window's pixels the scene is drawn at before it is stretched to the window (1 = full).</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>
    /// Asks for a drawing resolution. On the desktop this never changes the window or goes full screen: the ratio to the
    /// window size becomes the internal render scale.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        _ = fullScreen;
        if (Width <= 0 || width <= 0)
        {
            return;
        }

        RenderScale = Math.Clamp(width / (float)Width, 0.25f, 1f);
    }

    /// <summary>Reported by the host whenever the window size or DPI changes.</summary>
    public static void ReportSize(int width, int height, float dpi)
    {
        Width = width;
        Height = height;
        Dpi = dpi;
    }

    internal static void Reset()
    {
        Width = 540;
        Height = 960;
        Dpi = 96f;
        SleepTimeout = SystemSetting;
        RenderScale = 1f;
    }
}
