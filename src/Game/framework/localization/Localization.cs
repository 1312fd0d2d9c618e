using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Game.Data;

namespace Game.Framework;

/// <summary>
/// Key to text in the current language. A language file is the resource "ConfigFile/Language/" + code: an encrypted
/// JSON array whose entries hold the key and the text as their first and second members. A language that cannot be
/// read falls back to "en"; a missing key reads as "{0}".
/// </summary>
public sealed class Localization : Singleton<Localization>
{
    public const string LanguageFolder = "ConfigFile/Language/";
    public const string MissingKeyText = "{0}";

    private static readonly HashSet<string> ReportedFormats = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> keyValues = new(StringComparer.Ordinal);

    /// <summary>Raised after each <see cref="SetLanguage"/>, so that text components reload.</summary>
    public event Action? OnLanguageChange;

    /// <summary>How a language file becomes its JSON tree; throws when the file is missing, unreadable or not JSON.</summary>
    public static Func<string, JsonNode> ReadLanguageFile { get; set; } = ConfigReader.ReadJsonData;

    /// <summary>The code whose table is loaded ("en" after a fallback), empty before the first load.</summary>
    public string CurrentLanguage { get; private set; } = string.Empty;

    public int Count => keyValues.Count;

    /// <summary>The message shown when an ad could not be played.</summary>
    public string AdFailText => GetValue("adFail");

    /// <summary>Loads the language and tells every listener; a listener that fails is logged and the others still hear it.</summary>
    public void SetLanguage(string _language)
    {
        LoadLanguage(_language);
        var listeners = OnLanguageChange;
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Debug.LogError($"A text failed to follow the language change: {e}");
            }
        }
    }

    /// <summary>Empties the table and fills it from the language's file, or from "en" when that file cannot be used.</summary>
    public void LoadLanguage(string _language)
    {
        keyValues.Clear();
        CurrentLanguage = string.Empty;
        if (!LanguageAdapter.IsValidCode(_language))
        {
            Debug.LogWarning($"Language code '{_language}' is not a language code; using '{LanguageAdapter.FallbackLanguage}'");
        }
        else if (TryLoad(_language, out var reason))
        {
            return;
        }
        else if (_language == LanguageAdapter.FallbackLanguage)
        {
            Debug.LogError($"The language table '{_language}' cannot be used: {reason}");
            return;
        }
        else
        {
            Debug.Log($"No usable language table for '{_language}' ({reason}); using '{LanguageAdapter.FallbackLanguage}'");
        }

        if (!TryLoad(LanguageAdapter.FallbackLanguage, out var fallbackReason))
        {
            Debug.LogError($"The language table '{LanguageAdapter.FallbackLanguage}' cannot be used: {fallbackReason}");
        }
    }

    public string GetValue(string _key) => _key is not null && keyValues.TryGetValue(_key, out var text) ? text : MissingKeyText;

    /// <summary>
    /// Fills "{0}" to "{4}" of a looked-up text with the values ("{{" and "}}" stand for braces). A text that names
    /// a value that is not there, or is not a valid format, is shown as it stands and logged once.
    /// </summary>
    public static string Format(string text, IReadOnlyList<string?> values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values.Cast<object?>().ToArray());
        }
        catch (FormatException)
        {
            if (ReportedFormats.Add(text))
            {
                Debug.LogWarning($"Text '{text}' does not fit its {values.Count} value(s); shown as it stands");
            }

            return text;
        }
    }

    private bool TryLoad(string code, out string reason)
    {
        JsonNode root;
        try
        {
            root = ReadLanguageFile(LanguageFolder + code);
        }
        catch (Exception e)
        {
            reason = e.Message;
            return false;
        }

        if (root is not JsonArray entries)
        {
            reason = "the file is not a JSON array";
            return false;
        }

        var skipped = 0;
        foreach (var entry in entries)
        {
            if (!TryReadEntry(entry, out var key, out var text))
            {
                skipped++;
                continue;
            }

            if (!keyValues.TryAdd(key, text))
            {
                Debug.LogError($"Language table '{code}' has the key '{key}' twice; the first text is kept");
            }
        }

        if (skipped > 0)
        {
            Debug.LogWarning($"Language table '{code}' has {skipped} entries without a key and a text; they are left out");
        }

        CurrentLanguage = code;
        reason = string.Empty;
        return true;
    }

    private static bool TryReadEntry(JsonNode? entry, out string key, out string text)
    {
        JsonNode? first;
        JsonNode? second;
        switch (entry)
        {
            case JsonArray pair when pair.Count >= 2:
                first = pair[0];
                second = pair[1];
                break;
            case JsonObject members when members.Count >= 2:
                first = members.GetAt(0).Value;
                second = members.GetAt(1).Value;
                break;
            default:
                key = text = string.Empty;
                return false;
        }

        key = Utils.JsonDataToString(first);
        text = Utils.JsonDataToString(second);
        return first is not null;
    }

    internal static void ResetReportedFormats() => ReportedFormats.Clear();

}
