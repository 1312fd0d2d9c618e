/*
 * Wraps one IGameSteps and hands each call on to it, so that a derived bench can stand in for the
 * game's steps, as ArrangedSite does in GameEntry.Services, while the real work still runs.
 */
using System.Collections;
using Game.Boot;

namespace Bench;

/// <summary>The game's own start-up and frame steps, passed through; a bench overrides only the steps it watches or changes.</summary>
internal abstract class ForwardingGameSteps(IGameSteps inner) : IGameSteps
{
    /// <summary>
    /// An override replaces the forwarding, so it must call the step through here itself or the
    /// game's own step is skipped; ArrangedSite does that first, then edits the loaded data.
    /// </summary>
    protected IGameSteps Inner => inner;

    public virtual void BindInput() => inner.BindInput();

    public virtual void LoadConfiguration() => inner.LoadConfiguration();

    public virtual void LoadPlayerData() => inner.LoadPlayerData();

    public virtual void ApplySettings() => inner.ApplySettings();

    public virtual void LoadLanguage() => inner.LoadLanguage();

    public virtual void PrepareSceneWindows() => inner.PrepareSceneWindows();

    /// <summary>
    /// Returns the inner enumerator itself, so its body advances only as the caller steps through
    /// it.
    /// </summary>
    public virtual IEnumerator LoadRemoteSwitches() => inner.LoadRemoteSwitches();

    public virtual void ResumeToolBuilding() => inner.ResumeToolBuilding();

    /// <summary>
    /// Not virtual, like the steps below it, so a derived bench cannot override them.
    /// </summary>
    public void UpdateSceneWindows(float deltaTime) => inner.UpdateSceneWindows(deltaTime);

    public void UpdateToolBuilding(float deltaTime) => inner.UpdateToolBuilding(deltaTime);

    public void StoreLogoutTime(string time) => inner.StoreLogoutTime(time);

    public void UpdatePurchaseBuffs(float deltaTime) => inner.UpdatePurchaseBuffs(deltaTime);

    public void UpdateMapGold(float deltaTime) => inner.UpdateMapGold(deltaTime);

    public void UpdateBatchedSave(float deltaTime) => inner.UpdateBatchedSave(deltaTime);

    public void CloseDatabase() => inner.CloseDatabase();

    public (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() => inner.AutoPopupSwitches();
}
