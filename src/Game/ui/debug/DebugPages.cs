/*
 * Builds the text of the debug console's information pages and carries out the actions behind
 * their buttons. The text methods read the engine and the runtime afresh at each call, so Debugger
 * gets new figures whenever it redraws a page. Debugger runs an action on a press and then marks
 * itself for redrawing, so the next text shows the result.
 */
using System.Globalization;
using System.Text;
using Engine;
using Game.Services;

namespace Game.UI;

/// <summary>The console's information pages and their actions. No page shows a device identifier or the machine's name.</summary>
public static class DebugPages
{
    /// <summary>
    /// The mode last asked for here, not one read from the screen; it starts false, so the first
    /// toggle asks for full screen.
    /// </summary>
    private static bool _fullScreen;

    public static string System()
    {
        var text = new StringBuilder();
        Line(text, "操作系统：", SystemInfo.OperatingSystemName);
        Line(text, "系统内存：", SystemInfo.SystemMemorySize.ToString(CultureInfo.InvariantCulture) + "MB");
        Line(text, "处理器：", SystemInfo.ProcessorType);
        Line(text, "处理器数量：", SystemInfo.ProcessorCount.ToString(CultureInfo.InvariantCulture));
        Line(text, "显卡：", SystemInfo.GraphicsDeviceName);
        Line(text, "显存：", SystemInfo.GraphicsMemorySize.ToString(CultureInfo.InvariantCulture) + "MB");
        return text.ToString();
    }

    /// <summary>
    /// Integer division rounds down to whole megabytes: 1,572,864 bytes give 1MB. The global::
    /// prefix is needed because System and Environment are methods of this class.
    /// </summary>
    public static string Memory() =>
        "托管内存：" + (GC.GetTotalMemory(false) / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + "MB\n"
        + "进程内存：" + (global::System.Environment.WorkingSet / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + "MB";

    public static string Screen() =>
        "DPI：" + Engine.Screen.Dpi.ToString("0", CultureInfo.InvariantCulture) + "\n"
        + "分辨率：" + Engine.Screen.Width.ToString(CultureInfo.InvariantCulture) + " x " + Engine.Screen.Height.ToString(CultureInfo.InvariantCulture);

    public static string Quality()
    {
        var level = QualitySettings.Level;
        // Level 0 is tested first, so a lone level is marked as the lowest. With six names, 0 is
        // lowest, 5 is highest and 3 gets no mark.
        var mark = level == 0 ? " [最低]" : level == QualitySettings.Names.Length - 1 ? " [最高]" : string.Empty;
        return "图形质量：" + QualitySettings.Names[level] + mark;
    }

    public static string Environment() =>
        "项目名称：" + Application.ProductName + "\n"
        + "项目版本：" + Application.Version + "\n"
        + "引擎版本：" + typeof(EngineLoop).Assembly.GetName().Version + "\n"
        + "公司名称：" + Application.CompanyName;

    public static void UnloadUnusedAssets() => Resources.UnloadUnusedAssets();

    /// <summary>
    /// Returns after the collection is done, so the memory page redrawn next shows the total it
    /// left.
    /// </summary>
    public static void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

    /// <summary>Asks for the current resolution again with full screen switched (the desktop window keeps its size).</summary>
    public static void ToggleFullScreen()
    {
        _fullScreen = !_fullScreen;
        Engine.Screen.SetResolution(Engine.Screen.Width, Engine.Screen.Height, _fullScreen);
    }

    public static void QualityDown() => QualitySettings.SetQualityLevel(Math.Max(0, QualitySettings.Level - 1));

    /// <summary>
    /// With six names, level 5 stays at Min(5, 6) = 5.
    /// </summary>
    public static void QualityUp() => QualitySettings.SetQualityLevel(Math.Min(QualitySettings.Names.Length - 1, QualitySettings.Level + 1));

    public static void CrashOnMainThread() => ZepSDKManager.MainThreadThrowable();

    public static void CrashOnLibraryThread() => ZepSDKManager.ThreadThrowable();

    private static void Line(StringBuilder text, string label, string value) => text.Append(label).Append(value).Append('\n');
}
