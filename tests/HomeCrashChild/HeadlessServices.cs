using System.Collections;
using Game.Boot;
using Game.Data;
using Game.Play;

namespace HomeCrashChild;

/// <summary>
/// The game's start-up without a window or a network: the shipped content, the player data over the installed store,
/// the building scenes and the home game; the remote switches keep their built-in values.
/// </summary>
public sealed class HeadlessServices : IGameSteps
{
    private readonly GameWiring _game = new();

    public void BindInput()
    {
    }

    public void LoadConfiguration()
    {
        if (!ConfigStartup.TryLoad(out var error))
        {
            throw new InvalidOperationException(error);
        }

        BuildingContent.Install();
        HomeWiring.Install();
        SiteAdsWiring.Install();
    }

    public void LoadPlayerData() => _game.LoadPlayerData();

    public void ApplySettings() => _game.ApplySettings();

    public void LoadLanguage()
    {
    }

    public void PrepareSceneWindows() => _game.PrepareSceneWindows();

    public IEnumerator LoadRemoteSwitches()
    {
        yield break;
    }

    public void ResumeToolBuilding() => _game.ResumeToolBuilding();

    public void UpdateSceneWindows(float deltaTime) => _game.UpdateSceneWindows(deltaTime);

    public void UpdateToolBuilding(float deltaTime) => _game.UpdateToolBuilding(deltaTime);

    public void StoreLogoutTime(string time) => _game.StoreLogoutTime(time);

    public void UpdatePurchaseBuffs(float deltaTime) => _game.UpdatePurchaseBuffs(deltaTime);

    public void UpdateMapGold(float deltaTime) => _game.UpdateMapGold(deltaTime);

    public void UpdateBatchedSave(float deltaTime) => _game.UpdateBatchedSave(deltaTime);

    public void CloseDatabase() => _game.CloseDatabase();

    public (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() => (0, 0);
}
