using System.Collections;

namespace Game.Boot;

/// <summary>
/// The steps of start-up and of the main loop that belong to the game's features (configuration, player data,
/// windows, side games, purchases, the map, the batched save), in the order <see cref="GameEntry"/> runs them.
/// The running game's are <see cref="GameWiring"/>; a headless run or a test brings its own.
/// </summary>
public interface IGameSteps
{
    void BindInput();

    void LoadConfiguration();

    void LoadPlayerData();

    void ApplySettings();

    void LoadLanguage();

    void PrepareSceneWindows();

    /// <summary>
    /// The remote switches, the permission step and the ads. A routine: each item it yields is one frame spent
    /// waiting for the remote reply (the window keeps drawing); the start goes on only once it has ended.
    /// </summary>
    IEnumerator LoadRemoteSwitches();

    void ResumeToolBuilding();

    void UpdateSceneWindows(float deltaTime);

    void UpdateToolBuilding(float deltaTime);

    void StoreLogoutTime(string time);

    void UpdatePurchaseBuffs(float deltaTime);

    void UpdateMapGold(float deltaTime);

    void UpdateBatchedSave(float deltaTime);

    void CloseDatabase();

    /// <summary>The remote switches of the idle full-screen ad.</summary>
    (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches();
}
