/*
 * Looks up the words of the ad pictures through Localization, falls back to a built-in English
 * table for a missing key, and fills in placeholders.
 */
using Game.Framework;

namespace Game.Services;

/// <summary>The stand-in ad pictures' words in the player's language; before a language table is read, in English.</summary>
internal static class AdStandInText
{
    public const string VideoTitle = "adVideoTitle";
    public const string VideoCountdown = "adVideoCountdown";
    public const string VideoClose = "adVideoClose";
    public const string Banner = "adBanner";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        [VideoTitle] = "AD",
        [VideoCountdown] = "Reward in {0} s",
        [VideoClose] = "Close",
        [Banner] = "AD BANNER",
    };

    /// <summary>
    /// Without values the text comes back unformatted, so a "{0}" stays in it. A key missing from
    /// both tables makes the English lookup throw.
    /// </summary>
    public static string Of(string key, params string[] values)
    {
        var text = Localization.Instance.GetValue(key);
        if (text == Localization.MissingKeyText)
        {
            text = English[key];
        }

        return values.Length == 0 ? text : Localization.Format(text, values);
    }
}
