/*
 * Sends to the vendor by two routes: CallEvent passes named events through AnalyticsManager, while
 * ReportEvent hands data reports straight to ZepSDKManager. UMManager starts it through Init
 * before using either route, and reaches ReportEvent only when the second tracker is of this type.
 */
using Engine;
using Game.Data;

namespace Game.Services;

/// <summary>The vendor tracker: vendor events and data reports through the vendor library.</summary>
public sealed class VelmorTracker : ITracker
{
    public const string ApplicationId = "vendomirtalasca";
    public const string ApplicationChannel = "gp";

    /// <summary>The vendor application secret of this build; read when the tracker starts.</summary>
    public static Func<string> ApplicationSecret { get; set; } = static () => BuildFlavour.Current.VendorAppSecret;

    public void Init()
    {
        ZepSDKManager.SetDebug(false);
        ZepSDKManager.SetLogLevel(1);
        // ApplicationSecret is called here, so a replacement must be assigned before Init runs.
        ZepSDKManager.InitApp(new ZepSDKManager.ApplicationInformation
        {
            applicationID = ApplicationId,
            applicationSecret = ApplicationSecret(),
            channel = ApplicationChannel,
            clientVersion = Application.Version,
            enviroment = ZepSDKManager.Enviroment.ENV_PRODUCTION,
        });
    }

    public void CallEvent(string eventName) => AnalyticsManager.Instance.TrackEvent(eventName);

    public void ReportEvent(string eventName, string usercreatTime, Dictionary<string, string> parameters)
    {
        // The report's identity travels apart from its parameters, and roleid is "0" for every
        // player.
        var basic = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["event"] = eventName,
            ["roleid"] = "0",
            ["usercreatetime"] = usercreatTime,
        };
        ZepSDKManager.ReportData(basic, parameters);
    }

    public void OnAppStart()
    {
    }

    public void OnAppPause()
    {
    }
}
