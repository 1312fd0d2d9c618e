using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>Starts the vendor library and sends its data reports.</summary>
public sealed class ZepSDKManager
{
    private static ZepSDKManager? _instance;

    public enum Enviroment
    {
        ENV_SANDBOX = 1,
        ENV_PRODUCTION = 2,
    }

    private static bool isInited;

    public static ZepSDKManager Instance => _instance ??= new ZepSDKManager();

    public static bool IsInited => isInited;

    public static void SetDebug(bool debug) => libNativeZepSDK.SetDebug(debug);

    public static void SetLogLevel(int level) => libNativeZepSDK.SetLogLevel(level);

    public static void SetLogCallback(Action<int, string>? callback) => libNativeZepSDK.SetLogCallback(callback);

    /// <summary>
    /// Starts the library; true when it started. The pump object is made first, once; it pumps only after a
    /// successful start. A failed start is logged by the wrapper and leaves the library unpumped for the run.
    /// </summary>
    public static bool InitApp(ApplicationInformation information)
    {
        if (GameObject.Find(ZepSDKMonoBehavior.ObjectName) is null)
        {
            var pump = new GameObject(ZepSDKMonoBehavior.ObjectName);
            pump.AddComponent<ZepSDKMonoBehavior>();
            GameObject.DontDestroyOnLoad(pump);
        }

        return libNativeZepSDK.InitApp(information.ToJson(), static started =>
        {
            if (started)
            {
                isInited = true;
            }
        });
    }

    /// <summary>Sends one data report named by the basic information's "event"; only the event's own map is sent.</summary>
    public static void ReportData(IReadOnlyDictionary<string, string> basicInfo, IReadOnlyDictionary<string, string> eventDesc)
    {
        if (!basicInfo.TryGetValue("event", out var eventName) || string.IsNullOrEmpty(eventName))
        {
            Debug.LogWarning("ZepSDKManager, ReportData, can not find key: event, in basicInfo");
            return;
        }

        ReportData(eventName, eventDesc);
    }

    public static void ReportData(string eventName, IReadOnlyDictionary<string, string> eventDesc) =>
        libNativeZepSDK.ReportData(eventName, DictionaryToJson(eventDesc));

    public static void SetUserInformation(UserInformation information) => libNativeZepSDK.SetUserInfo(information.ToJson());

    public static void ReportPerformance(string url, string appID, string key, string eventName, IReadOnlyDictionary<string, string> eventDesc) =>
        libNativeZepSDK.ReportPerformance(url, appID, key, eventName, DictionaryToJson(eventDesc));

    /// <summary>A test crash on the main thread (the debug console's button).</summary>
    public static void MainThreadThrowable() => libNativeZepSDK.MainThreadThrowable();

    /// <summary>A test crash on another thread (the debug console's button).</summary>
    public static void ThreadThrowable() => libNativeZepSDK.ThreadThrowable();

    /// <summary>
    /// A flat JSON object of text values in insertion order. Keys and values are escaped, so a quote or a backslash in
    /// a value cannot break the text the library parses.
    /// </summary>
    public static string DictionaryToJson(IReadOnlyDictionary<string, string>? map)
    {
        var json = new StringBuilder("{");
        if (map is not null)
        {
            foreach (var (key, value) in map)
            {
                json.Append('"').Append(Escape(key)).Append("\":\"").Append(Escape(value)).Append("\",");
            }

            if (map.Count > 0)
            {
                json.Length--;
            }
        }

        return json.Append('}').ToString();
    }

    private static string Escape(string? text) => JsonEncodedText.Encode(text ?? string.Empty, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString();

    /// <summary>Tests start from a library that has not started.</summary>
    internal static void Reset() => isInited = false;

    /// <summary>What the library is started with.</summary>
    public sealed class ApplicationInformation
    {
        public string applicationID = string.Empty;
        public string applicationSecret = string.Empty;
        public Enviroment enviroment;
        public string channel = string.Empty;
        public string clientVersion = string.Empty;
        public bool hasUserInformation;

        public string ToJson()
        {
            var map = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["appID"] = applicationID,
                ["appSecret"] = applicationSecret,
                ["enviroment"] = enviroment == Enviroment.ENV_SANDBOX ? "sandbox" : "production",
                ["channel"] = channel,
                ["clientVersion"] = clientVersion,
            };
            if (hasUserInformation)
            {
                map["hasUserInformation"] = "true";
            }

            return DictionaryToJson(map);
        }

        /// <summary>Never the secret: the object may end up in a log line.</summary>
        public override string ToString() => $"ApplicationInformation({applicationID}, {channel}, {clientVersion}, {enviroment})";
    }

    /// <summary>Who plays, for the library's reports.</summary>
    public sealed class UserInformation
    {
        public string zoneID = string.Empty;
        public string userID = string.Empty;
        public string createTime = string.Empty;

        public string ToJson() => DictionaryToJson(new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["zone"] = zoneID,
            ["account"] = userID,
            ["userCreateTime"] = createTime,
        });
    }
}
