using Engine;

namespace Game.Services;

/// <summary>
/// The desktop's analytics SDK: started once with an app key and a channel, it counts events by name in the log.
/// The app key is a secret of the build and is never written out.
/// </summary>
public sealed class DesktopAnalyticsSdk
{
    public const string Prefix = "[analytics] ";

    public bool Started { get; private set; }

    public string Channel { get; private set; } = string.Empty;

    public void Start(string appKey, string channel)
    {
        Started = true;
        Channel = channel;
        Debug.Log($"{Prefix}started for channel '{channel}'{(string.IsNullOrEmpty(appKey) ? " without an app key" : string.Empty)}");
    }

    public void Count(string eventName)
    {
        if (!Started)
        {
            Debug.LogWarning($"{Prefix}'{eventName}' counted before the analytics SDK started; dropped");
            return;
        }

        Debug.Log($"{Prefix}count {eventName}");
    }
}
