/*
 * Implements IGameSteps with empty bodies, except that preparing and updating the scene windows is
 * passed on to WindowManager.Instance. Tests of the main loop can then run it without
 * configuration, player data or a database.
 */
using System.Collections;
using Game.Boot;
using Game.Framework;

namespace Game.Tests;

/// <summary>A start-up with no feature wired in: only the scene windows are kept, so the main loop runs on its own.</summary>
internal sealed class IdleGameSteps : IGameSteps
{
    public void BindInput()
    {
    }

    public void LoadConfiguration()
    {
    }

    public void LoadPlayerData()
    {
    }

    public void ApplySettings()
    {
    }

    public void LoadLanguage()
    {
    }

    public void PrepareSceneWindows() => WindowManager.Instance.ChangeScenseToHome(EScenesType.EST_None);

    /// <summary>
    /// An iterator that ends at its first step, so a caller that walks it to the end carries on
    /// straight away. Returning null instead would break such a caller.
    /// </summary>
    public IEnumerator LoadRemoteSwitches()
    {
        yield break;
    }

    public void ResumeToolBuilding()
    {
    }

    public void UpdateSceneWindows(float deltaTime) => WindowManager.Instance.MUpdate(deltaTime);

    public void UpdateToolBuilding(float deltaTime)
    {
    }

    public void StoreLogoutTime(string time)
    {
    }

    public void UpdatePurchaseBuffs(float deltaTime)
    {
    }

    public void UpdateMapGold(float deltaTime)
    {
    }

    public void UpdateBatchedSave(float deltaTime)
    {
    }

    public void CloseDatabase()
    {
    }

    public (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() => (0, 0);
}
