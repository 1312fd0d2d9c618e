using System.Text.Json;
using Engine;

namespace Game.Services;

/// <summary>
/// The desktop's vendor library: there is no native library here, so each call is written to the log. The
/// application's start-up text carries the build's secret, so only its public members are written out.
/// </summary>
public sealed class LoggingZepLibrary : IZepNativeLibrary
{
    public const string Prefix = "[analytics] vendor ";

    public void SetLogLevel(int level) => Debug.Log($"{Prefix}log level {level}");

    public void SetDebug(bool debug) => Debug.Log($"{Prefix}debug {(debug ? "on" : "off")}");

    public void SetReadWritePath(string folder) => Debug.Log($"{Prefix}data folder {folder}");

    public void InitApp(string applicationJson) => Debug.Log($"{Prefix}start {DescribeApplication(applicationJson)}");

    public void DataReportSend(string eventName, string json) => Debug.Log($"{Prefix}report {eventName} {json}");

    public void Update(float seconds)
    {
        // The desktop library queues nothing, so a pump has no work.
    }

    public void OnApplicationPause(bool paused) => Debug.Log($"{Prefix}{(paused ? "pause" : "resume")}");

    public void TrackEvent(string eventName, string value) =>
        Debug.Log(value.Length == 0 ? $"{Prefix}event {eventName}" : $"{Prefix}event {eventName} = {value}");

    /// <summary>The application id, channel, version and environment; never the secret.</summary>
    internal static string DescribeApplication(string applicationJson)
    {
        try
        {
            using var doc = JsonDocument.Parse(applicationJson);
            var root = doc.RootElement;
            return $"app '{Read(root, "appID")}' channel '{Read(root, "channel")}' version '{Read(root, "clientVersion")}' {Read(root, "enviroment")}";
        }
        catch (JsonException)
        {
            return "with an unreadable application text";
        }
    }

    private static string Read(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? string.Empty
            : string.Empty;
}
