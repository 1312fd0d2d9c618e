using System.Net;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.Data;

/// <summary>
/// The remote-switch step of start-up: one GET of the switch record, then the record is installed. The request runs
/// off the main thread (<see cref="FetchInBackground()"/>) so that frames go on while it waits; the record is installed
/// on the main thread. With no service address set nothing is requested; on any failure the built-in record stays
/// and the reason is logged.
/// </summary>
public static class BMSConfigLoader
{
    public const string ProductCode = "qutrelm";

    public static BMSConfigData Load(RemoteConfigSettings settings, string appVersion, ChannelID channelID) =>
        Install(Fetch(settings, appVersion + channelID.BMSChannel), channelID);

    /// <summary>
    /// Starts the request of this build's switch record on a worker thread; the task ends with the reply body, or
    /// with why there is none, for the main thread to log. Completed at once when no address is set.
    /// </summary>
    public static Task<RemoteReply> FetchInBackground() =>
        FetchInBackground(BuildFlavour.Current.Remote, Application.Version + Configs.ChannelID.BMSChannel);

    public static Task<RemoteReply> FetchInBackground(RemoteConfigSettings settings, string version)
    {
        if (string.IsNullOrWhiteSpace(settings.BaseUrl))
        {
            return Task.FromResult(new RemoteReply(null, null));
        }

        return Task.Run(() => Request(settings, version));
    }

    /// <summary>Installs the record a finished request brought (the built-in one when it failed), logging why not.</summary>
    public static BMSConfigData Install(Task<RemoteReply> fetch)
    {
        var reply = fetch.IsCompletedSuccessfully
            ? fetch.Result
            : new RemoteReply(null, fetch.Exception?.GetBaseException().Message ?? "the request did not finish.");
        if (reply.Problem is not null)
        {
            Debug.LogWarning($"Remote switches not fetched: {reply.Problem}");
        }

        return Install(reply.Body, Configs.ChannelID);
    }

    /// <summary>Reads <paramref name="reply"/> (null: nothing came) and installs the record, on the main thread.</summary>
    public static BMSConfigData Install(string? reply, ChannelID channelID)
    {
        var record = new BMSConfigData(0);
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
        var reply = Request(settings, version);
        if (reply.Problem is not null)
        {
            Debug.LogWarning($"Remote switches not fetched: {reply.Problem}");
        }

        return reply.Body;
    }

    /// <summary>The exchange itself; it logs nothing, so that it may run on any thread.</summary>
    private static RemoteReply Request(RemoteConfigSettings settings, string version)
    {
        if (string.IsNullOrWhiteSpace(settings.BaseUrl))
        {
            return new RemoteReply(null, null);
        }

        if (!Uri.TryCreate(settings.BaseUrl, UriKind.Absolute, out var baseUri) || (baseUri.Scheme != Uri.UriSchemeHttps && baseUri.Scheme != Uri.UriSchemeHttp))
        {
            return new RemoteReply(null, $"'{settings.BaseUrl}' is not an http or https address.");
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
                return new RemoteReply(null, $"the service answered {(int)response.StatusCode} {response.ReasonPhrase}.");
            }

            return new RemoteReply(ReadCapped(response, settings.MaxBodyBytes), null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidDataException or OperationCanceledException)
        {
            return new RemoteReply(null, Describe(e));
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
