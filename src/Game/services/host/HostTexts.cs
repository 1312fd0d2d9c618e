namespace Game.Services;

/// <summary>
/// The texts of the host's dialogs in the game's language. The privacy terms open before start-up loads the
/// language, so a dialog then loads the table of the language the game is about to choose (the flavour's, else the
/// system's); start-up loads it again in its turn. A table that cannot give a text leaves the English one, so the
/// player can always read which button goes on.
/// </summary>
public static class HostTexts
{
    public static string Get(string key, string english)
    {
        var table = Localization.Instance;
        if (table.CurrentLanguage.Length == 0)
        {
            table.LoadLanguage(LanguageAdapter.GetLanguage());
        }

        var text = table.GetValue(key);
        return text == Localization.MissingKeyText || text.Length == 0 ? english : text;
    }
}
