namespace Game.Framework;

/// <summary>
/// Texts that can be drawn before start-up loads the language: the host's dialogs (the privacy terms open first) and
/// the loading screen. They load the table of the language the game is about to choose (the flavour's, else the
/// system's); start-up loads it again in its turn. A table that cannot give a text leaves the English one, so the
/// player can always read which button goes on.
/// </summary>
public static class EarlyTexts
{
    public static string Get(string key, string english)
    {
        EnsureLanguage();
        var text = Localization.Instance.GetValue(key);
        return text == Localization.MissingKeyText || text.Length == 0 ? english : text;
    }

    /// <summary>Loads the language the game is about to choose when no table is loaded yet.</summary>
    public static void EnsureLanguage()
    {
        var table = Localization.Instance;
        if (table.CurrentLanguage.Length == 0)
        {
            table.LoadLanguage(LanguageAdapter.GetLanguage());
        }
    }
}
