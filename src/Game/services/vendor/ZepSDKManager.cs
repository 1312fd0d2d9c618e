using System.Text;

namespace Game.Services;

/// <summary>Starts the vendor library and sends its data reports.</summary>
public sealed class ZepSDKManager
{
    public enum Enviroment
    {
        ENV_SANDBOX = 1,
        ENV_PRODUCTION = 2,
    }

    private static bool isInited;

    public static bool IsInited => isInited;

    public static void SetDebug(bool debug) => libNativeZepSDK.SetDebug(debug);

    public static void SetLogLevel(int level) => libNativeZepSDK.SetLogLevel(level);

    public static void InitApp(ApplicationInformation information)
    {
        libNativeZepSDK.InitApp(information.ToJson());
        isInited = true;
    }

    /// <summary>Sends one data report: the basic information names the event, the map carries its parameters.</summary>
    public static void ReportData(Dictionary<string, string> basic, Dictionary<string, string> parameters)
    {
        var eventName = basic.TryGetValue("event", out var name) ? name : string.Empty;
        var merged = new Dictionary<string, string>(basic, StringComparer.Ordinal);
        foreach (var (key, value) in parameters)
        {
            merged[key] = value;
        }

        libNativeZepSDK.ReportData(eventName, DictionaryToJson(merged));
    }

    /// <summary>A flat JSON object of text values in insertion order; the game's keys and values need no escaping.</summary>
    public static string DictionaryToJson(IReadOnlyDictionary<string, string>? map)
    {
        var json = new StringBuilder("{");
        if (map is not null)
        {
            foreach (var (key, value) in map)
            {
                json.Append('"').Append(key).Append("\":\"").Append(value).Append("\",");
            }

            if (map.Count > 0)
            {
                json.Length--;
            }
        }

        return json.Append('}').ToString();
    }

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
}
