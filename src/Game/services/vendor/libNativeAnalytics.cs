/*
 * Passes analytics calls to libNativeZepSDK.Library inside its Guard, so an exception becomes a
 * logged warning and the caller is not told. Library is read when the call runs, so a replaced
 * library takes effect from the next call.
 */
namespace Game.Services;

/// <summary>The wrappers around the vendor library's analytics entry points.</summary>
#pragma warning disable CA1707, IDE1006 // The wrapper keeps the library's own name.
public static class libNativeAnalytics
#pragma warning restore CA1707, IDE1006
{
    /// <summary>
    /// The listener is handed over unwrapped, so it must cope with null texts itself.
    /// </summary>
    public static void SetListener(Action<string?, string?, string?> listener) =>
        libNativeZepSDK.Guard(nameof(libNativeAnalytics), nameof(SetListener), () => libNativeZepSDK.Library.AnalyticsSetListener(listener));

    public static void TrackEvent(string eventName, string value) =>
        libNativeZepSDK.Guard(nameof(libNativeAnalytics), nameof(TrackEvent), () => libNativeZepSDK.Library.TrackEvent(eventName, value));

    public static void TrackEventWithToken(string analyticsType, string token, string value) =>
        libNativeZepSDK.Guard(nameof(libNativeAnalytics), nameof(TrackEventWithToken), () => libNativeZepSDK.Library.TrackEventWithToken(analyticsType, token, value));
}
