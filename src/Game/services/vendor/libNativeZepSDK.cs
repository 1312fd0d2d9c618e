using Engine;

namespace Game.Services;

/// <summary>
/// The game's wrappers around the vendor library's entry points. A failing call never reaches the game: it is logged
/// as a warning and the game goes on. The library's own log lines may arrive on its threads; they are queued under
/// the queue's lock and handed to the game by the per-frame pump.
/// </summary>
#pragma warning disable CA1707, IDE1006 // The wrapper keeps the library's own name.
public static class libNativeZepSDK
#pragma warning restore CA1707, IDE1006
{
    private static readonly List<NativeLogCache> mStaticLogCache = [];
    private static Action<int, string>? mOnZepSDKLogCallback;

    /// <summary>The library in use; the desktop's writes what it is sent to a file in the save folder.</summary>
    public static IZepNativeLibrary Library { get; set; } = new DesktopZepLibrary();

    /// <summary>Log lines waiting for the next pump.</summary>
    public static int QueuedLogLines
    {
        get
        {
            lock (mStaticLogCache)
            {
                return mStaticLogCache.Count;
            }
        }
    }

    public static void SetLogLevel(int level) => Guard(nameof(SetLogLevel), () => Library.SetLogLevel(level));

    public static void SetDebug(bool debug) => Guard(nameof(SetDebug), () => Library.SetDebug(debug));

    /// <summary>Stores the game's action for the library's log lines and registers the queueing callback.</summary>
    public static void SetLogCallback(Action<int, string>? callback)
    {
        mOnZepSDKLogCallback = callback;
        Guard(nameof(SetLogCallback), () => Library.SetLogCallback(ZepSDKInternalLogCallback));
    }

    public static void MainThreadThrowable() => Guard(nameof(MainThreadThrowable), () => Library.MainThreadThrowable());

    public static void ThreadThrowable() => Guard(nameof(ThreadThrowable), () => Library.ThreadThrowable());

    public static void SetUserInfo(string userJson) => Guard(nameof(SetUserInfo), () => Library.SetUserInfo(userJson));

    /// <summary>The data folder, then the start; the completion hears whether both went through.</summary>
    public static bool InitApp(string applicationJson, Action<bool>? completion = null)
    {
        var started = Guard(nameof(InitApp), () =>
        {
            Library.SetReadWritePath(Application.PersistentDataPath ?? string.Empty);
            Library.InitApp(applicationJson);
        });
        completion?.Invoke(started);
        return started;
    }

    /// <summary>One data report, then one pump so that the library's answer is handed on at once.</summary>
    public static void ReportData(string eventName, string json)
    {
        Guard(nameof(ReportData), () => Library.DataReportSend(eventName, json));
        Update();
    }

    public static void ReportPerformance(string url, string appId, string key, string eventName, string json) =>
        Guard(nameof(ReportPerformance), () => Library.DataReportSendPerformance(url, appId, key, eventName, json));

    /// <summary>The per-frame pump: the library's update, then the queued log lines in order to the game's action.</summary>
    public static void Update()
    {
        try
        {
            Library.Update(Time.UnscaledDeltaTime);
            lock (mStaticLogCache)
            {
                foreach (var line in mStaticLogCache)
                {
                    mOnZepSDKLogCallback?.Invoke(line.iLogLevel, line.sLogValue);
                }

                mStaticLogCache.Clear();
            }
        }
        catch (Exception e)
        {
            lock (mStaticLogCache)
            {
                mStaticLogCache.Clear();
            }

            Debug.LogWarning($"{nameof(libNativeZepSDK)}, {nameof(Update)}, Exception: {e.Message}");
        }
    }

    public static void OnApplicationPause(bool paused) => Guard(nameof(OnApplicationPause), () => Library.OnApplicationPause(paused));

    /// <summary>A fresh run: no queued lines and no game action (tests).</summary>
    internal static void Reset()
    {
        lock (mStaticLogCache)
        {
            mStaticLogCache.Clear();
        }

        mOnZepSDKLogCallback = null;
    }

    /// <summary>Called by the library, possibly on one of its threads: the line is only queued.</summary>
    private static void ZepSDKInternalLogCallback(int level, string? text)
    {
        try
        {
            if (mOnZepSDKLogCallback is null || text is null)
            {
                return;
            }

            lock (mStaticLogCache)
            {
                mStaticLogCache.Add(new NativeLogCache(level, text));
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning($"{nameof(libNativeZepSDK)}, {nameof(ZepSDKInternalLogCallback)}, Exception: {e.Message}");
        }
    }

    internal static bool Guard(string operation, Action call) => Guard(nameof(libNativeZepSDK), operation, call);

    /// <summary>Runs one call of the library; false, with the warning logged, when it failed.</summary>
    internal static bool Guard(string owner, string operation, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"{owner}, {operation}, Exception: {e.Message}");
            return false;
        }
    }

    internal static T Guard<T>(string owner, string operation, Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"{owner}, {operation}, Exception: {e.Message}");
            return fallback;
        }
    }

    /// <summary>One queued log line of the library.</summary>
    public readonly record struct NativeLogCache(int iLogLevel, string sLogValue);
}
