using System.Collections;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Boot;

/// <summary>The start-up and main-loop steps of the game's features, as the running game uses them.</summary>
public sealed class GameWiring : IGameSteps
{
    /// <summary>Why the game could not start properly, for the window to show; null while all is well.</summary>
    public static string? StartupError { get; private set; }

    /// <summary>The tables, then every building's content: what is damaged is named in the window, before the home is entered.</summary>
    public void LoadConfiguration()
    {
        if (!ConfigStartup.TryLoad(out var error))
        {
            StartupError = error;
        }
        else if (Play.BuildingContentCheck.FindProblem(ConfigModel.UserCityConfig.TotalBuildingID) is { } problem)
        {
            StartupError = ConfigStartup.Damaged(problem);
        }
    }

    /// <summary>Points the layers that only read the channel and the per-run flags at them.</summary>
    public static void ConnectSettings()
    {
        AnalyticsWiring.Register();
        AdsWiring.Register();
        AdCallBackReceiver.PermissionSuccess = static () => AndroidUtils.Instance.PermissionSuccess();
        LanguageAdapter.SystemLanguage = static () => AndroidUtils.Instance.GetSystemLanguage();
        UIChannel.CountryName = static () => Configs.ChannelConfig.Country.ToString();
        LoadingHooks.TakeLaunchFirstLoading = static () =>
        {
            var first = RuntimeConfig.LaunghFirstLoading;
            RuntimeConfig.LaunghFirstLoading = false;
            return first;
        };
        LoadingHooks.PermissionReady = static () => RuntimeConfig.PermissionReady;
        LoadingHooks.ReportNewPlayerLoadingEnd = static () =>
        {
            UMManager.Instance.ReportVelmorEvent(VelmorEvent.newbie_guide, "103");
            UMManager.Instance.ReportTessalooEvent(TessalooEvent.Loading_end);
        };
        LoadingHooks.TakeNewPlayerFirstLoading = static () =>
        {
            var first = RuntimeConfig.FirstLoading;
            RuntimeConfig.FirstLoading = false;
            return first;
        };
    }

    public void LoadLanguage() => Localization.Instance.SetLanguage(LanguageAdapter.GetLanguage());

    public IEnumerator LoadRemoteSwitches()
    {
        // While the reply is awaited the loading picture stays up; the start takes it down before the loading state.
        var fetch = BMSConfigLoader.FetchInBackground();
        if (!fetch.IsCompleted)
        {
            LoadingBackdrop.Show();
        }

        while (!fetch.IsCompleted)
        {
            yield return null;
        }

        BMSConfigLoader.Install(fetch);
        AdManager.Instance.SetAdActive(true);
        AndroidUtils.Instance.CheckPermission();
    }

    public void BindInput()
    {
    }

    /// <summary>Loads the records and tells the loading state where the saved page leads.</summary>
    public void LoadPlayerData()
    {
        PlayerDataServices.LoadPlayerData();
        LoadingHooks.ReadPage = PlayerDataServices.LoadingDestination;
    }

    public void ApplySettings() => PlayerDataServices.ApplySettings();

    public void PrepareSceneWindows() => WindowManager.Instance.ChangeScenseToHome(EScenesType.EST_None);

    public void ResumeToolBuilding() => PlayerDataServices.ResumeToolBuilding();

    public void UpdateSceneWindows(float deltaTime) => WindowManager.Instance.MUpdate(deltaTime);

    public void UpdateToolBuilding(float deltaTime) => PlayerDataServices.UpdateToolBuilding(deltaTime);

    public void StoreLogoutTime(string time) => PlayerDataServices.StoreLogoutTime(time);

    public void UpdatePurchaseBuffs(float deltaTime) => PlayerDataServices.UpdatePurchaseBuffs(deltaTime);

    public void UpdateMapGold(float deltaTime) => PlayerDataServices.UpdateMapGold(deltaTime);

    public void UpdateBatchedSave(float deltaTime)
    {
        PlayerDataServices.UpdateBatchedSave(deltaTime);
        SaveFailureNotice.ShowIfDue();
    }

    public void CloseDatabase() => PlayerDataServices.CloseDatabase();

    public (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() =>
        (ConfigModel.BMSConfig.AutoPopupFullScreenAd, ConfigModel.BMSConfig.PopupFAdSecond);
}
