using Game.Framework;

namespace Game.Services;

/// <summary>
/// The analytics hub as far as the main loop needs it. Nothing is sent before <see cref="InitUmManager"/>; on the
/// desktop every report is written to the log.
/// </summary>
public sealed class UMManager : Singleton<UMManager>
{
    private bool inited;

    /// <summary>A rewarded video is playing; the main loop skips its online-time report on pause.</summary>
    public static bool IsPlayingAds { get; set; }

    /// <summary>Every vendor report sent, for the debug console and tests.</summary>
    public event Action<VelmorEvent, string>? VelmorReported;

    public void InitUmManager() => inited = true;

    public void CallUm(string eventName)
    {
        if (inited)
        {
            Engine.Debug.Log($"[analytics] {eventName}");
        }
    }

    public void ReportVelmorEvent(VelmorEvent _event, string _parm)
    {
        if (!inited)
        {
            return;
        }

        Engine.Debug.Log($"[analytics] report {_event} \"{_parm}\"");
        VelmorReported?.Invoke(_event, _parm);
    }

    /// <summary>The short-video platform's hook: this build has no such platform, so nothing is sent.</summary>
    public void ReportTessalooEvent(TessalooEvent _event, params string[] parm)
    {
        _ = _event;
        _ = parm;
    }

    public void APPStart()
    {
        if (inited)
        {
            Engine.Debug.Log("[analytics] app start");
        }
    }

    public void AppPause()
    {
        if (inited)
        {
            Engine.Debug.Log("[analytics] app pause");
        }
    }

    protected override void InitSingleton()
    {
    }
}
