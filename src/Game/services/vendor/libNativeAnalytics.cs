namespace Game.Services;

/// <summary>The wrappers around the vendor library's analytics entry points.</summary>
#pragma warning disable CA1707, IDE1006 // The wrapper keeps the library's own name.
public static class libNativeAnalytics
#pragma warning restore CA1707, IDE1006
{
    public static void TrackEvent(string eventName, string value) =>
        libNativeZepSDK.Guard(nameof(libNativeAnalytics), nameof(TrackEvent), () => libNativeZepSDK.Library.TrackEvent(eventName, value));
}
