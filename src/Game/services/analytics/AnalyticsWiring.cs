using Game.Data;

namespace Game.Services;

/// <summary>Registers this build's trackers with the channel settings, in sending order.</summary>
public static class AnalyticsWiring
{
    public static void Register() => Configs.TrackerFactory = static () => [new UmTracker(), new VelmorTracker()];
}
