using System.Runtime.CompilerServices;
using Engine;
using Game.Play;
using Game.Services;
using Game.Sidegames;
using Game.UI;

namespace Game.Tests;

/// <summary>
/// The one reset point of the tests: puts every static of the engine and of the game back as a fresh run has it.
/// The stored settings (<see cref="PlayerPrefs"/>), the build flavour and the content tables read from the resources
/// are the disk, not the run: a fixture that restarts the game on the same store keeps them, and each fixture installs
/// the store and the tables it wants.
/// </summary>
internal static class GameTestHost
{
    private static readonly List<Action> RestoreDefaults = [];

    /// <summary>A fresh engine and game, and a host that steps the engine on a clock of its own.</summary>
    public static HeadlessHost Create()
    {
        var host = HeadlessHost.Create();
        ResetGame();
        return host;
    }

    /// <summary>The game's statics: singletons, events, per-run flags, the save cache, the hooks and the stand-ins.</summary>
    public static void ResetGame()
    {
        SingletonRegistry.ResetAll();
        EventCenter.ResetForTests();
        GameEntry.Services = new IdleGameSteps();
        RuntimeConfig.Reset();
        PlayerprefsDataService.Reset();
        GameStatus.Reset();
        LoadingHooks.Reset();
        HomeHooks.Reset();
        BuildingHooks.Reset();
        UIChannel.Reset();
        HudAds.Reset();
        HudSlots.Clear();
        ZepSDKManager.Reset();
        libNativeZepSDK.Reset();
        libNativeZepSDK.Library = new DesktopZepLibrary();
        libNativePayment.Reset();
        PaymentManager.Reset();
        DesktopAdSdk.Reset();
        MediationAdPlayer.Reset();
        IAPUtils.Reset();
        HomeForeground.Reset();
        Configs.Publish(new Channel(), new ChannelID(), new SwitchConfig(), new GameSwiths());
        foreach (var restore in RestoreDefaults)
        {
            restore();
        }
    }

    /// <summary>
    /// The replaceable services and clocks of the game, as the game starts with them, taken before any test runs;
    /// each reset puts them back.
    /// </summary>
    [ModuleInitializer]
    internal static void TakeDefaults()
    {
        Keep(() => VelmorTracker.ApplicationSecret, v => VelmorTracker.ApplicationSecret = v);
        Keep(() => UMManager.IsPlayingAds, v => UMManager.IsPlayingAds = v);
        Keep(() => UMManager.ReportSource, v => UMManager.ReportSource = v);
        Keep(() => MediationAdPlayer.Sdk, v => MediationAdPlayer.Sdk = v);
        Keep(() => MediationAdPlayer.ApplicationKey, v => MediationAdPlayer.ApplicationKey = v);
        Keep(() => AdCallBackReceiver.PermissionSuccess, v => AdCallBackReceiver.PermissionSuccess = v);
        Keep(() => AndroidUtils.Host, v => AndroidUtils.Host = v);
        Keep(() => LanguageAdapter.SystemLanguage, v => LanguageAdapter.SystemLanguage = v);
        Keep(() => Localization.ReadLanguageFile, v => Localization.ReadLanguageFile = v);
        Keep(() => Utils.Clock, v => Utils.Clock = v);
        Keep(() => Utils.PhoneType, v => Utils.PhoneType = v);
        Keep(() => Configs.TrackerFactory, v => Configs.TrackerFactory = v);
        Keep(() => Configs.AdPlayerFactory, v => Configs.AdPlayerFactory = v);
        Keep(() => GameData.ConfigSource, v => GameData.ConfigSource = v);
        Keep(() => GameData.LegacyPasswordSource, v => GameData.LegacyPasswordSource = v);
        Keep(() => ToolBuildState.SceneShowing, v => ToolBuildState.SceneShowing = v);
        Keep(() => SignInButton.Current, v => SignInButton.Current = v);
    }

    private static void Keep<T>(Func<T> read, Action<T> write)
    {
        var value = read();
        RestoreDefaults.Add(() => write(value));
    }
}
