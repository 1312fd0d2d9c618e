using System.Globalization;
using Game.Data;

namespace Game.Framework;

/// <summary>
/// Picks the language code at start-up from the build flavour's language mode and, in automatic mode, from the
/// system language. A system code becomes part of a resource path, so only a short code of letters with at most one
/// dash gets through; anything else gives "en".
/// </summary>
public static class LanguageAdapter
{
    public const string FallbackLanguage = "en";

    private const int MaxCodeLength = 12;

    /// <summary>What .NET names the language of its invariant culture, which a system without a language setting gets.</summary>
    private static readonly string InvariantCode = CultureInfo.InvariantCulture.TwoLetterISOLanguageName;

    /// <summary>The system's language code; the desktop asks the user interface culture.</summary>
    public static Func<string?> SystemLanguage { get; set; } = DesktopLanguage;

    /// <summary>"zh" or "en" when the build flavour fixes the language, else the checked system language.</summary>
    public static string GetLanguage() => Configs.ChannelConfig.LocalizeType switch
    {
        Channel.LocaliztionType.zhOnly => "zh",
        Channel.LocaliztionType.enOnly => "en",
        _ => GetSystemLanguage(),
    };

    /// <summary>A short code of letters with at most one inner dash ("en", "zh", "pt-BR").</summary>
    public static bool IsValidCode(string? code)
    {
        if (string.IsNullOrEmpty(code) || code.Length > MaxCodeLength || code[0] == '-' || code[^1] == '-')
        {
            return false;
        }

        var dashes = 0;
        foreach (var c in code)
        {
            if (c == '-')
            {
                dashes++;
            }
            else if (!char.IsAsciiLetter(c))
            {
                return false;
            }
        }

        return dashes <= 1;
    }

    /// <summary>The system language when it is a valid code, else "en".</summary>
    public static string GetSystemLanguage()
    {
        string? code;
        try
        {
            code = SystemLanguage();
        }
        catch (Exception e)
        {
            Engine.Debug.LogWarning($"The system language could not be read: {e.Message}");
            return FallbackLanguage;
        }

        if (string.IsNullOrEmpty(code) || code == InvariantCode)
        {
            // A system without a language setting: the game's own language, chosen here and stored as chosen.
            return FallbackLanguage;
        }

        if (IsValidCode(code))
        {
            return code;
        }

        Engine.Debug.LogWarning($"The system language '{code}' is not a language code; using '{FallbackLanguage}'");
        return FallbackLanguage;
    }

    private static string DesktopLanguage() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
