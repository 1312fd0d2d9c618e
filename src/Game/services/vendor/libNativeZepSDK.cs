using Engine;

namespace Game.Services;

/// <summary>
/// The game's wrappers around the vendor library's entry points. A failing call never reaches the game: it is logged
/// as a warning and the game goes on.
/// </summary>
#pragma warning disable CA1707, IDE1006 // The wrapper keeps the library's own name.
public static class libNativeZepSDK
#pragma warning restore CA1707, IDE1006
{
    /// <summary>The library in use; the desktop's logs every call.</summary>
    public static IZepNativeLibrary Library { get; set; } = new LoggingZepLibrary();

    public static void SetLogLevel(int level) => Guard(nameof(SetLogLevel), () => Library.SetLogLevel(level));

    public static void SetDebug(bool debug) => Guard(nameof(SetDebug), () => Library.SetDebug(debug));

    public static void InitApp(string applicationJson) => Guard(nameof(InitApp), () =>
    {
        Library.SetReadWritePath(Application.PersistentDataPath ?? string.Empty);
        Library.InitApp(applicationJson);
    });

    public static void ReportData(string eventName, string json) => Guard(nameof(ReportData), () => Library.DataReportSend(eventName, json));

    public static void Update() => Guard(nameof(Update), () => Library.Update(Time.UnscaledDeltaTime));

    public static void OnApplicationPause(bool paused) => Guard(nameof(OnApplicationPause), () => Library.OnApplicationPause(paused));

    internal static void Guard(string operation, Action call) => Guard(nameof(libNativeZepSDK), operation, call);

    internal static void Guard(string owner, string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"{owner}, {operation}, Exception: {e.Message}");
        }
    }
}
