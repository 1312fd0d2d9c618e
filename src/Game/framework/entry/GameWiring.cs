using Engine;
using Game.Data;
using Game.Services;

namespace Game.Framework;

/// <summary>The start-up and main-loop steps of the game's layers, as the running game uses them.</summary>
public sealed class GameWiring : PlayerDataEntryServices
{
    /// <summary>Why the game could not start properly, for the window to show; null while all is well.</summary>
    public static string? StartupError { get; private set; }

    public override void LoadConfiguration()
    {
        if (!ConfigStartup.TryLoad(out var error))
        {
            StartupError = error;
        }
    }

    public override void LoadLanguage() => Localization.Instance.SetLanguage(LanguageAdapter.GetLanguage());

    public override void LoadRemoteSwitches()
    {
        BMSConfigLoader.Load();

        // The desktop has no permission prompt: the step answers "granted" at once, which starts analytics.
        UMManager.Instance.InitUmManager();
        Debug.Log("Permission step: granted (desktop)");
    }

    public override (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() =>
        (ConfigModel.BMSConfig.AutoPopupFullScreenAd, ConfigModel.BMSConfig.PopupFAdSecond);
}
