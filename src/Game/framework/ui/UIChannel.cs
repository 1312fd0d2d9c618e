namespace Game.Framework;

/// <summary>What the UI needs to know of the build flavour; the channel settings set it at start-up.</summary>
public static class UIChannel
{
    public const string Overseas = "overSeas";
    public const string China = "cn";

    /// <summary>The enumeration name of the channel's country ("cn" or "overSeas").</summary>
    public static Func<string> CountryName { get; set; } = null!;

    static UIChannel() => Reset();

    /// <summary>Back to the overseas default (tests).</summary>
    public static void Reset() => CountryName = static () => Overseas;

    public static bool IsOverseas => CountryName() == Overseas;
}
