using System.Text;
using System.Text.Json;

namespace Game.Services;

/// <summary>
/// The desktop's vendor library, in process: it starts like the real one (refusing a start without a data folder, an
/// application id or a well-formed secret, or when the development setting says so) and writes what it is sent to
/// <see cref="FileName"/> in the save folder, one JSON line per call. Nothing is written before a successful start;
/// a call that cannot be served throws, as a missing or failing native call does. The secret is never written.
/// </summary>
public sealed class DesktopZepLibrary : IZepNativeLibrary
{
    public const string FileName = "vendor-sdk.jsonl";

    /// <summary>Development setting: "fail" makes the library refuse to start.</summary>
    public const string StartSetting = "BRICKTOWN_VENDOR_START";

    private readonly object _fileLock = new();
    private readonly HashSet<string> _skus = new(StringComparer.Ordinal);
    private string _folder = string.Empty;
    private Action<int, string?>? _log;
    private Action<string?, string?, string?>? _payment;

    /// <summary>Where the library's setting comes from; the environment by default.</summary>
    public Func<string?> Setting { get; init; } = static () => Environment.GetEnvironmentVariable(StartSetting);

    public bool Started { get; private set; }

    public int LogLevel { get; private set; }

    public bool DebugMode { get; private set; }

    /// <summary>The file the library writes to, once a data folder is set.</summary>
    public string? LogPath => _folder.Length == 0 ? null : Path.Combine(_folder, FileName);

    public void SetLogLevel(int level) => LogLevel = level;

    public void SetDebug(bool debug) => DebugMode = debug;

    public void SetReadWritePath(string folder) => _folder = folder ?? string.Empty;

    public void SetLogCallback(Action<int, string?> callback) => _log = callback;

    /// <summary>Starts the library once; a second start of a started library changes nothing.</summary>
    public void InitApp(string applicationJson)
    {
        if (Started)
        {
            return;
        }

        if (string.Equals(Setting(), "fail", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidOperationException($"the vendor library refused to start ({StartSetting}=fail)");
        }

        if (_folder.Length == 0)
        {
            throw new InvalidOperationException("the vendor library has no data folder");
        }

        using var application = JsonDocument.Parse(applicationJson);
        var root = application.RootElement;
        var appId = Text(root, "appID");
        if (appId.Length == 0)
        {
            throw new InvalidOperationException("the vendor library was started without an application id");
        }

        var secret = Text(root, "appSecret");
        if (secret.Length != 16 || !secret.All(char.IsAsciiLetterLower))
        {
            throw new InvalidOperationException("the vendor library was started with a malformed application secret");
        }

        Directory.CreateDirectory(_folder);
        Write("start", w =>
        {
            w.WriteString("appID", appId);
            w.WriteString("channel", Text(root, "channel"));
            w.WriteString("clientVersion", Text(root, "clientVersion"));
            w.WriteString("enviroment", Text(root, "enviroment"));
        });
        Started = true;
        _log?.Invoke(1, $"started for '{appId}'");
    }

    public void DataReportSend(string eventName, string json)
    {
        RequireStarted("ZepSDK_DataReport_Send");
        using var data = ParseObject(json);
        Write("report", w =>
        {
            w.WriteString("event", eventName);
            w.WritePropertyName("data");
            data.RootElement.WriteTo(w);
        });
    }

    public void DataReportSendPerformance(string url, string appId, string key, string eventName, string json)
    {
        RequireStarted("ZepSDK_DataReport_Send_Performance");
        using var data = ParseObject(json);
        Write("performance", w =>
        {
            w.WriteString("url", url);
            w.WriteString("appID", appId);
            w.WriteString("event", eventName);
            w.WritePropertyName("data");
            data.RootElement.WriteTo(w);
        });
    }

    public void SetUserInfo(string userJson)
    {
        RequireStarted("ZepSDKManager_SetUserInfo");
        using var user = ParseObject(userJson);
        Write("user", w =>
        {
            w.WritePropertyName("user");
            user.RootElement.WriteTo(w);
        });
    }

    public void Update(float seconds)
    {
        // Every call is written when it is made, so a pump has nothing left to send.
    }

    public void OnApplicationPause(bool paused)
    {
        if (Started)
        {
            Write(paused ? "pause" : "resume", static _ => { });
        }
    }

    public void TrackEvent(string eventName, string value)
    {
        RequireStarted("ZepSDK_AnalyticsManager_TrackEvent");
        Write("event", w =>
        {
            w.WriteString("event", eventName);
            w.WriteString("value", value);
        });
    }

    public void TrackEventWithToken(string analyticsType, string token, string value)
    {
        RequireStarted("ZepSDK_AnalyticsManager_TrackEventWithToken");
        Write("event", w =>
        {
            w.WriteString("analytics", analyticsType);
            w.WriteString("token", token);
            w.WriteString("value", value);
        });
    }

    public void AnalyticsSetListener(Action<string?, string?, string?> listener)
    {
        // The desktop library sends no analytics events back.
    }

    public void MainThreadThrowable()
    {
        Write("crash", static w => w.WriteString("thread", "main"));
        throw new InvalidOperationException("test crash on the main thread");
    }

    /// <summary>The crash happens on a thread of the library; its log line reaches the game through the queue.</summary>
    public void ThreadThrowable()
    {
        var thread = new Thread(() =>
        {
            try
            {
                throw new InvalidOperationException("test crash on a library thread");
            }
            catch (InvalidOperationException e)
            {
                // Nothing may escape a thread of the library: it would end the game.
                try
                {
                    Write("crash", static w => w.WriteString("thread", "library"));
                }
                catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    _log?.Invoke(3, $"the crash could not be written: {writeFailure.Message}");
                }

                _log?.Invoke(4, e.Message);
            }
        })
        {
            IsBackground = true,
            Name = "vendor library",
        };
        thread.Start();
        thread.Join();
    }

    public void PaymentSetListener(Action<string?, string?, string?> listener) => _payment = listener;

    public void PaymentAddSku(string sku) => _skus.Add(sku);

    public bool PaymentIsSkuAvailable(string sku) => _skus.Contains(sku);

    public string? PaymentGetSkuDetailTitle(string sku) => _skus.Contains(sku) ? sku : null;

    /// <summary>The desktop store names no prices.</summary>
    public string? PaymentGetSkuDetailPrice(string sku) => null;

    public void PaymentQuerryInventory(bool queryAll) => _payment?.Invoke("QueryInventorySucceeded", string.Empty, string.Empty);

    /// <summary>The desktop store sells nothing: every purchase is answered once, as failed.</summary>
    public void PaymentBuy(string sku)
    {
        RequireStarted("ZepSDK_Payment_Buy");
        Write("buy", w => w.WriteString("sku", sku));
        _payment?.Invoke("PurchaseFailed", sku, "the desktop store sells nothing");
    }

    private void RequireStarted(string entryPoint)
    {
        if (!Started)
        {
            throw new InvalidOperationException($"{entryPoint}: the vendor library has not started; nothing was sent");
        }
    }

    private static JsonDocument ParseObject(string json)
    {
        var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new JsonException("the vendor library takes a JSON object");
        }

        return document;
    }

    private static string Text(JsonElement root, string key) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? string.Empty
            : string.Empty;

    /// <summary>One line of the log file: the time, the kind and the call's own fields.</summary>
    private void Write(string kind, Action<Utf8JsonWriter> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTimeOffset.UtcNow);
            writer.WriteString("type", kind);
            fields(writer);
            writer.WriteEndObject();
        }

        var line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        lock (_fileLock)
        {
            File.AppendAllText(LogPath ?? throw new InvalidOperationException("the vendor library has no data folder"), line);
        }
    }
}
