using Engine;

namespace Game.Services;

/// <summary>The vendor library's pump: once per frame after a successful start, and every pause and resume.</summary>
public sealed class ZepSDKMonoBehavior : Component
{
    public const string ObjectName = "ZepSDK";

    protected override void Update()
    {
        if (ZepSDKManager.IsInited)
        {
            libNativeZepSDK.Update();
        }
    }

    protected override void OnApplicationPause(bool paused) => libNativeZepSDK.OnApplicationPause(paused);
}
