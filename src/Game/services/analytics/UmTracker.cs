/*
 * Forwards named counts to the analytics SDK; UMManager.InitUmManager calls Init, which starts the
 * SDK with the channel's settings, before CallUm passes any count to CallEvent.
 */
using Game.Data;

namespace Game.Services;

/// <summary>The counting tracker over the analytics SDK.</summary>
public sealed class UmTracker(DesktopAnalyticsSdk sdk) : ITracker
{
    public UmTracker()
        : this(new DesktopAnalyticsSdk())
    {
    }

    public DesktopAnalyticsSdk Sdk { get; } = sdk;

    public void Init() => Sdk.Start(Configs.ChannelID.UMID, Configs.ChannelID.UMChannel);

    public void CallEvent(string eventName) => Sdk.Count(eventName);

    public void OnAppStart()
    {
    }

    public void OnAppPause()
    {
    }
}
