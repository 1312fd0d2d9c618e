namespace Game.Framework;

/// <summary>The start-up and main-loop steps of the game's layers, as the running game uses them.</summary>
public sealed class GameWiring : GameEntryServices
{
    public override void LoadLanguage() => Localization.Instance.SetLanguage(LanguageAdapter.GetLanguage());
}
