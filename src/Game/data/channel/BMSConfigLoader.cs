using System.Net;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.Data;

/// <summary>
/// The remote-switch step of start-up: one blocking GET of the switch record, then the record is installed. With no
/// service address set nothing is requested; on any failure the built-in record stays and the reason is logged.
/// </summary>
public static class BMSConfigLoader
{
    public const string ProductCode = "qutrelm";

    /// <summary>Fetches and installs the switch record; the start-up routine calls it before the permission step.</summary>
    public static BMSConfigData Load() => Load(BuildFlavour.Current.Remote, Application.Version, Configs.ChannelID);

    public static BMSConfigData Load(RemoteConfigSettings settings, string appVersion, ChannelID channelID)
    {
        var record = new BMSConfigData(0);
        var reply = Fetch(settings, appVersion + channelID.BMSChannel);
        if (reply is not null)
        {
            try
            {
                record = BMSConfigJson.ReadBMSJson<BMSConfigData>(reply) ?? record;
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"Remote switches unreadable, built-in values kept: {e.Message}");
            }
        }

        LocalSwitches.Apply(record);
        if (record.RewardADCode is { Length: > 0 } codes)
        {
            channelID.RewardAdCode = codes;
        }

        ConfigModel.InitBMSConfig(record);
        return record;
    }

    /// <summary>The reply body, or null (with a log line) when nothing was asked or the request failed.</summary>
    public static string? Fetch(RemoteConfigSettings settings, string version)
    {
        if (string.IsNullOrWhiteSpace(settings.BaseUrl))
        {
            return null;
        }

        if (!Uri.TryCreate(settings.BaseUrl, UriKind.Absolute, out var baseUri) || (baseUri.Scheme != Uri.UriSchemeHttps && baseUri.Scheme != Uri.UriSchemeHttp))
        {
            Debug.LogWarning($"Remote switches not fetched: '{settings.BaseUrl}' is not an http or https address.");
            return null;
        }

        var url = new ADURLRequest(settings.BaseUrl, ProductCode, version).ToURLString();
        try
        {
            // The time limit covers the whole exchange, body included, and the body is buffered only up to the cap.
            using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
            {
                Timeout = TimeSpan.FromSeconds(Math.Max(0.1, settings.TimeoutSeconds)),
                MaxResponseContentBufferSize = Math.Max(1, settings.MaxBodyBytes),
            };
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = client.Send(request, HttpCompletionOption.ResponseContentRead);
            if (!response.IsSuccessStatusCode)
            {
                Debug.LogWarning($"Remote switches not fetched: the service answered {(int)response.StatusCode} {response.ReasonPhrase}.");
                return null;
            }

            return ReadCapped(response, settings.MaxBodyBytes);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidDataException or OperationCanceledException)
        {
            Debug.LogWarning($"Remote switches not fetched: {Describe(e)}");
            return null;
        }
    }

    private static string ReadCapped(HttpResponseMessage response, int maxBytes)
    {
        using var body = response.Content.ReadAsStream();
        using var buffer = new MemoryStream();
        body.CopyTo(buffer);
        if (buffer.Length > maxBytes)
        {
            throw new InvalidDataException($"the reply is over the limit of {maxBytes} bytes.");
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static string Describe(Exception e) => e switch
    {
        TaskCanceledException or OperationCanceledException => "no answer within the time limit.",
        HttpRequestException { StatusCode: HttpStatusCode code } => $"the service answered {(int)code}.",
        _ => e.Message,
    };
}
