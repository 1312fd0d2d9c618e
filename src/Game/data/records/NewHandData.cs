/*
 * Keeps the tutorial's progress in one stored record, which PlayerRecordsLoader reads or creates
 * under id 0. The methods change it through Mark, which saves after each change; assigning a
 * property directly saves nothing. Hint marks go from 0 to 1 and stay there, while the free-ad
 * counts grow and the new-world flag goes on and off.
 */
namespace Game.Data;

/// <summary>Which tutorial hints have been shown and how many free ad unlocks the tutorial has granted.</summary>
public sealed class NewHandData : BaseData
{
    public NewHandData()
    {
    }

    public NewHandData(int _id)
    {
        ID = _id;
    }

    [PrimaryKey]
    public int ID { get; set; }

    public int NhUgradeFree { get; set; }

    public int NhTwWelcome { get; set; }

    public int NhTwClickScreen { get; set; }

    public int NhTwFreeAD { get; set; }

    public int NhTwSendWorker { get; set; }

    public int NhToolWelcome { get; set; }

    public int NhTlClickScreen { get; set; }

    public int NhLuosi { get; set; }

    public int FreeAd_Ornament { get; set; }

    public int FreeAd_Obs { get; set; }

    /// <summary>A new world was unlocked and the map has not been opened since.</summary>
    public bool NewWorldUnlocked { get; set; }

    public bool ClickTaskButton { get; set; }

    public void ShowUpgradeFree() => Mark(() => NhUgradeFree = 1);

    public void ShowTwWelcom() => Mark(() => NhTwWelcome = 1);

    public void ShowTwClickScreen() => Mark(() => NhTwClickScreen = 1);

    public void ShowTwFreeAD() => Mark(() => NhTwFreeAD = 1);

    public void ShowTwSendWorker() => Mark(() => NhTwSendWorker = 1);

    public void ShowToolWelcome() => Mark(() => NhToolWelcome = 1);

    public void ShowTlClickScreen() => Mark(() => NhTlClickScreen = 1);

    public void ShowLuosi() => Mark(() => NhLuosi = 1);

    /// <summary>
    /// Adds up, unlike the hint marks: two calls from 0 leave 2.
    /// </summary>
    public void ShowFreeAdOrnament() => Mark(() => FreeAd_Ornament++);

    public void ShowFreeAdObs() => Mark(() => FreeAd_Obs++);

    public void NewWorldUnlock() => Mark(() => NewWorldUnlocked = true);

    /// <summary>
    /// Takes back what NewWorldUnlock set.
    /// </summary>
    public void ClickMap() => Mark(() => NewWorldUnlocked = false);

    public void OnClickTaskButton() => Mark(() => ClickTaskButton = true);

    private void Mark(Action change)
    {
        // The change runs before SaveData so that the save covers the new value; if it throws,
        // SaveData is not reached.
        change();
        SaveData();
    }
}
