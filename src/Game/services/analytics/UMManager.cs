using System.Globalization;
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// The analytics hub: named counts go to the first tracker, vendor events and data reports to the second. Nothing is
/// sent, or kept for later, before <see cref="InitUmManager"/>.
/// </summary>
public sealed class UMManager : Singleton<UMManager>
{
    public const string UserCreateTimeKey = "UserCreateTime";

    private List<ITracker> m_trackers = [];
    private bool inited;

    /// <summary>Handed to vendor reports as the user's creation time; nothing sets it.</summary>
#pragma warning disable CA1805, IDE0044 // Kept as the reports' field, empty for the whole run.
    private string strUserCreateTime = string.Empty;
#pragma warning restore CA1805, IDE0044

    /// <summary>A rewarded video is playing; the main loop skips its online-time report on pause.</summary>
    public static bool IsPlayingAds { get; set; }

    /// <summary>Where a report's player figures come from; the running game's records by default.</summary>
    public static Func<VelmorReportSource> ReportSource { get; set; } = static () =>
        GameData.HasInstance ? VelmorReportSource.From(GameData.Instance) : VelmorReportSource.None;

    public bool Inited => inited;

    public IReadOnlyList<ITracker> Trackers => m_trackers;

    /// <summary>Every vendor data report sent, for the debug console and tests.</summary>
    public event Action<VelmorEvent, string>? VelmorReported;

    public void InitUmManager()
    {
        if (string.IsNullOrEmpty(PlayerPrefs.GetString(UserCreateTimeKey, string.Empty)))
        {
            PlayerPrefs.SetString(UserCreateTimeKey, DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
            PlayerPrefs.Save();
        }

        if (inited)
        {
            return;
        }

        inited = true;
        m_trackers = Configs.ChannelID.trackers;
        foreach (var tracker in m_trackers)
        {
            tracker.Init();
        }

        if (RuntimeConfig.FirstLoading)
        {
            ReportVelmorEvent(VelmorEvent.newbie_guide, "101");
            ReportVelmorEvent(VelmorEvent.newbie_guide, "102");
        }

        ReportVelmorEvent(VelmorEvent.login, "0");
        CallVelmorAfEvent(AnalyticsEventNames.Login);
        if (RuntimeConfig.SecondDayLog)
        {
            CallVelmorAfEvent(AnalyticsEventNames.SecondDayLogin);
        }

        var logTimes = ReportSourceLogTimes();
        if (logTimes == 5)
        {
            CallVelmorAfEvent(AnalyticsEventNames.FiveSessions);
        }
        else if (logTimes == 10)
        {
            CallVelmorAfEvent(AnalyticsEventNames.TenSessions);
        }
    }

    public void CallUm(string eventName)
    {
        if (inited && Tracker(0) is { } tracker)
        {
            tracker.CallEvent(eventName);
        }
    }

    public void CallVelmorAfEvent(string eventName)
    {
        if (inited && Tracker(1) is { } tracker)
        {
            tracker.CallEvent(eventName);
        }
    }

    public void ReportVelmorEvent(VelmorEvent _event, string _parm)
    {
        if (!inited)
        {
            return;
        }

        var report = VelmorReport.Build(_event, _parm, ReportSource());
        foreach (var followUp in report.FollowUpEvents)
        {
            CallVelmorAfEvent(followUp);
        }

        if (Tracker(1) is VelmorTracker vendor)
        {
            vendor.ReportEvent(_event.ToString(), strUserCreateTime, report.Parameters);
        }
        else
        {
            Debug.LogWarning($"UMManager: no vendor tracker is registered; the report {_event} is dropped");
        }

        VelmorReported?.Invoke(_event, _parm);
    }

    /// <summary>The short-video platform's hook: this build has no such platform, so nothing is sent.</summary>
    public void ReportTessalooEvent(TessalooEvent _event, params string[] parm)
    {
        _ = _event;
        _ = parm;
    }

    /// <summary>The purchase report hook: sends nothing.</summary>
    public void ReportAfPurchaseEvent(string eventName, float value)
    {
        _ = eventName;
        _ = value;
    }

    public void APPStart()
    {
        if (!inited)
        {
            return;
        }

        foreach (var tracker in m_trackers)
        {
            tracker.OnAppStart();
        }
    }

    public void AppPause()
    {
        if (!inited)
        {
            return;
        }

        foreach (var tracker in m_trackers)
        {
            tracker.OnAppPause();
        }
    }

    private ITracker? Tracker(int index) => index < m_trackers.Count ? m_trackers[index] : null;

    private static int ReportSourceLogTimes() => GameData.HasInstance ? GameData.Instance.TrackerData?.LogTimes ?? 0 : 0;
}
