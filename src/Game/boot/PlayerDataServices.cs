using Engine;
using Game.Framework;

namespace Game.Boot;

/// <summary>
/// What the start-up and the main loop ask of the player data: loading it, the saved page to open, the logout time,
/// map gold, the batched save, the tool-building progress and closing the old save at quit.
/// </summary>
public static class PlayerDataServices
{
    /// <summary>Loads every saved record (the first use of <see cref="GameData"/>) and returns it.</summary>
    public static GameData LoadPlayerData() => GameData.Instance;

    /// <summary>
    /// Where the loading state goes: the saved page (1 tool building; 0, or any other value, the building scene) and
    /// whether the player's current building is finished (review rather than home).
    /// </summary>
    public static LoadingPage LoadingDestination()
    {
        var data = GameData.Instance;
        var page = data.UserWindowData.AtPage == 1 ? 1 : 0;
        var map = data.MapCtr;
        var buildingId = map.GetUserAtRealBuildingID();
        return new LoadingPage(page, buildingId, map.BuildingDatas.TryGetValue(buildingId, out var building) && building.BuildingFinish);
    }

    /// <summary>The saved sound and vibration switches seed the audio and vibration services.</summary>
    public static void ApplySettings()
    {
        var setting = GameData.Instance.UserGameSetting;
        AudioManger.Instance.PlaySound = setting.Sound;
        VibrateManger.Instance.PlayVibrate = setting.Vibrate;
    }

    public static void StoreLogoutTime(string time) => GameData.Instance.MainUserData.Logout(time);

    /// <summary>The map's gold clock: it gathers frame time and checks the finished buildings once it passes 1 s.</summary>
    public static void UpdateMapGold(float deltaTime) => GameData.Instance.MapCtr.Update(deltaTime);

    public static void UpdateBatchedSave(float deltaTime) => PlayerprefsDataService.Update(deltaTime);

    public static void UpdateToolBuilding(float deltaTime) => GameData.Instance.ToolGame.UpdateToolBuild(deltaTime);

    /// <summary>Resumes the background forging of the saved tool under construction, or of none.</summary>
    public static void ResumeToolBuilding()
    {
        var data = GameData.Instance;
        var id = data.UserToolData.BuildingToolId;
        data.ToolGame.ToolBuildGameBgEnter(id != 0 && data.UserToolsData.TryGetValue(id, out var tool) ? tool : null);
    }

    public static void UpdatePurchaseBuffs(float deltaTime) => GameData.Instance.IAPCtr.Update(deltaTime);

    /// <summary>
    /// At quit: the batch still waiting (the gold of the last second's bricks) is written and the store made durable,
    /// then the old save is closed when this run read it.
    /// </summary>
    public static void CloseDatabase()
    {
        PlayerprefsDataService.UpdateDataList();
        PlayerPrefs.Save();
        if (GameData.HasInstance)
        {
            GameData.Instance.CloseDB();
        }
    }
}
