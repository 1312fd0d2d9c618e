using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.Framework;

/// <summary>
/// The values fixed per build flavour, read from the resource "Settings/BuildFlavour": the channel profile, the
/// configuration key and the remote settings service. The key is a secret of the build: nothing here writes it out.
/// </summary>
public sealed class BuildFlavour
{
    public const string ResourcePath = "Settings/BuildFlavour";

    private static BuildFlavour? _current;

    public Channel Channel { get; set; } = new();

    public ChannelID ChannelID { get; set; } = new();

    public SwitchConfig Switch { get; set; } = new();

    public GameSwiths GameSwiths { get; set; } = new();

    /// <summary>The 32-digit key of the configuration tables.</summary>
    public string ConfigKey { get; set; } = string.Empty;

    public RemoteConfigSettings Remote { get; set; } = new();

    public CommunityPages Community { get; set; } = new();

    /// <summary>The vendor library's application secret (16 lower-case letters), a secret of the build.</summary>
    public string VendorAppSecret { get; set; } = string.Empty;

    /// <summary>The ad-mediation SDK's application key (32 lower-case hexadecimal digits), a secret of the build.</summary>
    public string AdAppKey { get; set; } = string.Empty;

    /// <summary>How the desktop's ad stand-in fails: "none", "noFill", "playFail" or "closeEarly" (trying each branch by hand).</summary>
    public string AdFailure { get; set; } = "none";

    internal static JsonSerializerOptions JsonOptions { get; } = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The flavour of this build, read on first use; a missing or broken file logs an error and gives the defaults.</summary>
    public static BuildFlavour Current => _current ??= LoadFromResources();

    /// <summary>Replaces the flavour in use (start-up of a different profile, tests).</summary>
    public static void Install(BuildFlavour flavour) => _current = flavour;

    /// <summary>Reads a flavour from its JSON text.</summary>
    /// <exception cref="JsonException">The text is not a flavour.</exception>
    public static BuildFlavour Parse(string json) =>
        JsonSerializer.Deserialize<BuildFlavour>(json, JsonOptions) ?? throw new JsonException("The build flavour file holds null.");

    /// <summary>Development setting: a flavour file to use in place of the built one (trying another channel's dialogs).</summary>
    public const string OverrideSetting = "BRICKTOWN_BUILD_FLAVOUR";

    public static BuildFlavour LoadFromResources()
    {
        var overridePath = Environment.GetEnvironmentVariable(OverrideSetting);
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            try
            {
                Debug.Log($"Build flavour taken from {OverrideSetting} ({overridePath})");
                return Parse(File.ReadAllText(overridePath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                Debug.LogError($"Build flavour '{overridePath}' from {OverrideSetting} is unusable ({e.Message}); the built one applies.");
            }
        }

        var asset = Resources.LoadText(ResourcePath);
        if (asset is null)
        {
            Debug.LogError($"Build flavour '{ResourcePath}' is missing; the built-in channel defaults apply and the configuration tables cannot be read.");
            return new BuildFlavour();
        }

        try
        {
            return Parse(asset.Text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Build flavour '{ResourcePath}' is unreadable ({e.Message}); the built-in channel defaults apply.");
            return new BuildFlavour();
        }
    }

    public override string ToString() =>
        $"BuildFlavour(store {Channel.StoreType}, country {Channel.Country}, language {Channel.LocalizeType}, city {GameSwiths.CityType}, remote '{Remote.BaseUrl}')";
}
