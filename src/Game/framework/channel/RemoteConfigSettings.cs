namespace Game.Framework;

/// <summary>Where and how the remote switch record is fetched. An empty base address means no request at all.</summary>
public sealed class RemoteConfigSettings
{
    /// <summary>Scheme and host (and port) of the remote configuration service, such as "https://config.example.com".</summary>
    public string BaseUrl { get; set; } = string.Empty;

    public double TimeoutSeconds { get; set; } = 3;

    /// <summary>Replies longer than this are refused; the switch record is a few hundred bytes.</summary>
    public int MaxBodyBytes { get; set; } = 64 * 1024;
}
