namespace Game.Data;

/// <summary>The remote settings request: the service's address template with the product code and version filled in.</summary>
public sealed class ADURLRequest
{
    public const string PathAndQuery = "/common/config/info?app_name={0}&version={1}";

    /// <summary>A request to the service at the build's base address.</summary>
    public ADURLRequest(string name, string version)
        : this(BuildFlavour.Current.Remote.BaseUrl, name, version)
    {
    }

    public ADURLRequest(string baseUrl, string name, string version)
    {
        url = baseUrl.TrimEnd('/') + PathAndQuery;
        appName = name;
        this.version = version;
    }

    /// <summary>The request template, {0} the product code and {1} the version.</summary>
    public string url { get; }

    public string appName { get; }

    public string version { get; }

    /// <summary>The template with both values filled in, each escaped for a query string.</summary>
    public string ToURLString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, url, Uri.EscapeDataString(appName), Uri.EscapeDataString(version));
}
