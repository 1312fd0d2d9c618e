/*
 * Supplies the game's start-up and per-frame steps, mostly by forwarding them to one
 * HeadlessServices instance. The language step, the remote-switch step and the ad popup values are
 * its own, so a start runs the permission check and picks a real language.
 */
using System.Collections;
using Game.Services;
using HomeCrashChild;

namespace Game.Tests.Platform;

/// <summary>The headless start-up with the real permission step in place of built-in remote switches, and the real language.</summary>
internal sealed class PlatformSteps : IGameSteps
{
    private readonly HeadlessServices _headless = new();

    public void BindInput() => _headless.BindInput();

    public void LoadConfiguration() => _headless.LoadConfiguration();

    public void LoadPlayerData() => _headless.LoadPlayerData();

    public void ApplySettings() => _headless.ApplySettings();

    /// <summary>
    /// The result follows LanguageAdapter.SystemLanguage, so a test has to set that before the
    /// start reaches this step.
    /// </summary>
    public void LoadLanguage() => Localization.Instance.SetLanguage(LanguageAdapter.GetLanguage());

    public void PrepareSceneWindows() => _headless.PrepareSceneWindows();

    /// <summary>
    /// As an iterator, this checks the permission when it is first advanced, not when it is called.
    /// It then ends without waiting for the player's answer.
    /// </summary>
    public IEnumerator LoadRemoteSwitches()
    {
        AndroidUtils.Instance.CheckPermission();
        yield break;
    }

    public void ResumeToolBuilding() => _headless.ResumeToolBuilding();

    public void UpdateSceneWindows(float deltaTime) => _headless.UpdateSceneWindows(deltaTime);

    public void UpdateToolBuilding(float deltaTime) => _headless.UpdateToolBuilding(deltaTime);

    public void StoreLogoutTime(string time) => _headless.StoreLogoutTime(time);

    public void UpdatePurchaseBuffs(float deltaTime) => _headless.UpdatePurchaseBuffs(deltaTime);

    public void UpdateMapGold(float deltaTime) => _headless.UpdateMapGold(deltaTime);

    public void UpdateBatchedSave(float deltaTime) => _headless.UpdateBatchedSave(deltaTime);

    public void CloseDatabase() => _headless.CloseDatabase();

    public (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() => (0, 0);
}
