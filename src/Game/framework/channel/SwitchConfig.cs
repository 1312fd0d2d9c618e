using System.Text.Json.Serialization;

namespace Game.Framework;

/// <summary>The build's no-ads switch: when set, every ad request succeeds at once without an ad.</summary>
public sealed class SwitchConfig
{
    [JsonPropertyName("noAds")]
    public bool NoAds { get; set; }
}
