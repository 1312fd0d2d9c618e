using System.Text.Json.Serialization;

namespace Game.Framework;

/// <summary>The store, country, language mode and the start-up steps of one build flavour.</summary>
public sealed class Channel
{
    public enum StoreTypes
    {
        normal = 0,
        GooglePlay = 1,
        AppStore = 2,
    }

    public enum Countrys
    {
        cn = 0,
        overSeas = 1,
    }

    public enum LocaliztionType
    {
        zhOnly = 0,
        enOnly = 1,
        auto = 2,
    }

    public StoreTypes StoreType { get; set; } = StoreTypes.normal;

    /// <summary>Mainland or overseas edition: the sign-in window, the first loading picture and the interstitial rules.</summary>
    public Countrys Country { get; set; } = Countrys.overSeas;

    public LocaliztionType LocalizeType { get; set; } = LocaliztionType.auto;

    /// <summary>Start with the privacy scene.</summary>
    [JsonPropertyName("showPrivacy")]
    public bool ShowPrivacy { get; set; }

    /// <summary>Run the permission request before ads start.</summary>
    [JsonPropertyName("showPermission")]
    public bool ShowPermission { get; set; }

    /// <summary>The shop and the purchase-buff timer are shown.</summary>
    [JsonPropertyName("isIAP")]
    public bool IsIAP { get; set; }

    /// <summary>The vendor-tracker edition, with the extra right-hand bar of the home screen.</summary>
    [JsonPropertyName("isVelmor")]
    public bool IsVelmor { get; set; }

    /// <summary>Rating prompts make sense only where a store can take the rating.</summary>
    public bool IsSupportComment() => StoreType != StoreTypes.normal;

    /// <summary>The store app that the rating jump opens.</summary>
    public string GetStorePackageName() => StoreType == StoreTypes.GooglePlay ? "com.android.vending" : string.Empty;
}
