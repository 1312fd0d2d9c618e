using Engine;

namespace Game.Services;

/// <summary>Gives the desktop ad SDK its real-time tick once a frame.</summary>
public sealed class DesktopAdSdkRunner : Component
{
    protected override void Update() => DesktopAdSdk.Instance.Tick(Time.UnscaledDeltaTime);
}
