namespace Game.Framework;

/// <summary>
/// The steps of start-up and of the main loop that belong to other layers (configuration, player data, windows,
/// side games, purchases, the map, the batched save). Each member does nothing until its layer is wired in at start.
/// </summary>
public class GameEntryServices
{
    public virtual void BindInput()
    {
    }

    public virtual void LoadConfiguration()
    {
    }

    public virtual void LoadPlayerData()
    {
    }

    public virtual void ApplySettings()
    {
    }

    public virtual void LoadLanguage()
    {
    }

    public virtual void PrepareSceneWindows() => WindowManager.Instance.ChangeScenseToHome(EScenesType.EST_None);

    public virtual void LoadRemoteSwitches()
    {
    }

    public virtual void ResumeToolBuilding()
    {
    }

    public virtual void UpdateSceneWindows(float deltaTime) => WindowManager.Instance.MUpdate(deltaTime);

    public virtual void UpdateToolBuilding(float deltaTime)
    {
    }

    public virtual void StoreLogoutTime(string time)
    {
    }

    public virtual void UpdatePurchaseBuffs(float deltaTime)
    {
    }

    public virtual void UpdateMapGold(float deltaTime)
    {
    }

    public virtual void UpdateBatchedSave(float deltaTime)
    {
    }

    public virtual void CloseDatabase()
    {
    }

    /// <summary>The remote switches of the idle full-screen ad.</summary>
    public virtual (int AutoPopupFullScreenAd, int PopupFAdSecond) AutoPopupSwitches() => (0, 0);
}
