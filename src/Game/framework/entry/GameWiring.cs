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

    /// <summary>Points the layers that only read the channel and the per-run flags at them.</summary>
    public static void ConnectSettings()
    {
        AnalyticsWiring.Register();
        AdsWiring.Register();
        AdCallBackReceiver.PermissionSuccess = GrantPermission;
        UIChannel.CountryName = static () => Configs.ChannelConfig.Country.ToString();
        LoadingHooks.TakeLaunchFirstLoading = static () =>
        {
            var first = RuntimeConfig.LaunghFirstLoading;
            RuntimeConfig.LaunghFirstLoading = false;
            return first;
        };
        LoadingHooks.TakeNewPlayerFirstLoading = static () =>
        {
            var first = RuntimeConfig.FirstLoading;
            RuntimeConfig.FirstLoading = false;
            return first;
        };
    }

    public override void UpdateBatchedSave(float deltaTime)
    {
        base.UpdateBatchedSave(deltaTime);
        SaveFailureNotice.ShowIfDue();
    }

    public override void LoadLanguage() => Localization.Instance.SetLanguage(LanguageAdapter.GetLanguage());

    public override void LoadRemoteSwitches()
    {
        BMSConfigLoader.Load();
        AdManager.Instance.SetAdActive(true);

        // The desktop has no permission prompt: the step answers "granted" at once.
        Debug.Log("Permission step: granted (desktop)");
        GrantPermission();
    }

    /// <summary>The granted permission: the ad player chosen by the remote switches comes on, then analytics start.</summary>
    public static void GrantPermission()
    {
        RuntimeConfig.PermissionReady = true;
        AdManager.Instance.Init(ConfigModel.BMSConfig.AdChannel ?? string.Empty);
        UMManager.Instance.InitUmManager();
    }

    public override (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() =>
        (ConfigModel.BMSConfig.AutoPopupFullScreenAd, ConfigModel.BMSConfig.PopupFAdSecond);
}
