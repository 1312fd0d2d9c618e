using System.Text.Json.Serialization;

namespace Game.Framework;

/// <summary>The trackers, ad players and service identifiers of one build flavour.</summary>
public sealed class ChannelID
{
    public enum TrackersDefine
    {
        um = 0,
        umAf = 1,
        umVelmor = 2,
        umTessaloo = 3,
    }

    public enum AdPlayersDefine
    {
        csjulh = 0,
        tarvelAd = 1,
        velmorAd = 2,
        maxAd = 3,
        tessalooAd = 4,
    }

    /// <summary>The names ad players are registered under.</summary>
    public enum AdPlayers
    {
        auto = 0,
        csj = 1,
        ulh = 2,
    }

    public TrackersDefine TrackerDefine { get; set; } = TrackersDefine.umAf;

    /// <summary>Analytics trackers in sending order: the counting tracker first, the vendor tracker second.</summary>
    [JsonIgnore]
    public List<ITracker> trackers { get; } = [];

    public AdPlayersDefine AdPlayerDefine { get; set; } = AdPlayersDefine.maxAd;

    /// <summary>Ad back-ends by player name.</summary>
    [JsonIgnore]
    public Dictionary<string, IADPlayer> adPlayer { get; } = new(StringComparer.Ordinal);

    /// <summary>Appended to the app version in the remote settings request.</summary>
    public string BMSChannel { get; set; } = "Tarvel";

    /// <summary>Rewarded-ad placement codes of the host ad player; a non-empty list from the remote record replaces them.</summary>
    public string[] RewardAdCode { get; set; } = [];

    public string UMID { get; set; } = string.Empty;

    public string UMChannel { get; set; } = string.Empty;
}
