namespace Game.Data;

/// <summary>One ornament of a building, keyed by building id and row, such as 3_0.</summary>
public sealed class OrnamentData : BaseData
{
    /// <summary>The unlock type of an ornament row that may always be placed without an ad.</summary>
    public const string FreeUnlockType = "Free";

    public OrnamentData()
    {
    }

    public OrnamentData(int _buildId, int _index, string _unlockType, bool freeUnlock)
    {
        Key = $"{_buildId}_{_index}";
        BuildingId = _buildId;
        Index = _index;
        Unlock = freeUnlock || _unlockType == FreeUnlockType;
    }

    [PrimaryKey]
    public string? Key { get; set; }

    public int BuildingId { get; set; }

    /// <summary>The row of the building's ornament table.</summary>
    public int Index { get; set; }

    public bool Active { get; set; }

    public bool Popup { get; set; }

    /// <summary>Whether the ornament may be placed without watching an ad.</summary>
    public bool Unlock { get; set; }

    public void SetActive()
    {
        Active = true;
        SaveData();
    }

    public void SetPopup()
    {
        Popup = true;
        SaveData();
    }

    public void UnlockObj()
    {
        Unlock = true;
        SaveData();
    }

    /// <summary>Replay: not placed and not offered; an unlock is kept.</summary>
    public void Reset()
    {
        Active = false;
        Popup = false;
        SaveData();
    }
}
