using Engine;
using Game.Framework;

namespace Game.Services;

/// <summary>The game's side of the vendor library's analytics module.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    public enum AnalyticsType
    {
        adjust = 0,
        appsflyer = 1,
        facebookads = 2,
        firebase = 3,
    }

    private static Action<AnalyticsType, string, string>? analyticsCallback;

    public void TrackEvent(string eventName) => TrackEvent(eventName, string.Empty);

    public void TrackEvent(string eventName, string value) => libNativeAnalytics.TrackEvent(eventName, value);

    /// <summary>Stores the game's listener; the desktop library sends no analytics callbacks of its own.</summary>
    public void SetListener(Action<AnalyticsType, string, string>? listener) => analyticsCallback = listener;

    /// <summary>A callback from the library: known types reach the listener, a failing listener is only logged.</summary>
    public static void onAnalyticsCallback(string type, string eventName, string jsonMsg)
    {
        if (!Enum.TryParse<AnalyticsType>(type, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(type, out _))
        {
            return;
        }

        try
        {
            analyticsCallback?.Invoke(kind, eventName, jsonMsg);
        }
        catch (Exception e)
        {
            Debug.LogWarning("AnalyticsManager, onAnalyticsCallback, Exception: " + e.Message);
        }
    }

    protected override void InitSingleton() => analyticsCallback = null;
}
