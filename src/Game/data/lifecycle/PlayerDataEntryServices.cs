using Game.Framework;

namespace Game.Data;

/// <summary>The player-data layer of the start-up and the main loop, for chaining with the other layers.</summary>
public class PlayerDataEntryServices : GameEntryServices
{
    /// <summary>Loads the records and tells the loading state where the saved page leads.</summary>
    public override void LoadPlayerData()
    {
        PlayerDataServices.LoadPlayerData();
        LoadingHooks.ReadPage = PlayerDataServices.LoadingDestination;
    }

    public override void ApplySettings() => PlayerDataServices.ApplySettings();

    public override void ResumeToolBuilding() => PlayerDataServices.ResumeToolBuilding();

    public override void UpdateToolBuilding(float deltaTime) => PlayerDataServices.UpdateToolBuilding(deltaTime);

    public override void StoreLogoutTime(string time) => PlayerDataServices.StoreLogoutTime(time);

    public override void UpdatePurchaseBuffs(float deltaTime) => PlayerDataServices.UpdatePurchaseBuffs(deltaTime);

    public override void UpdateMapGold(float deltaTime) => PlayerDataServices.UpdateMapGold(deltaTime);

    public override void UpdateBatchedSave(float deltaTime) => PlayerDataServices.UpdateBatchedSave(deltaTime);

    public override void CloseDatabase() => PlayerDataServices.CloseDatabase();
}
