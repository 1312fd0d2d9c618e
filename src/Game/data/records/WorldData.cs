namespace Game.Data;

/// <summary>One world of the map: whether it is open and whether its welcome has been shown.</summary>
public sealed class WorldData : BaseData
{
    public WorldData()
    {
    }

    public WorldData(int worldID, bool isLock)
    {
        WorldID = worldID;
        IsLock = isLock;
    }

    [PrimaryKey]
    public int WorldID { get; set; }

    public bool IsLock { get; set; }

    public bool ShowedWelcome { get; set; }

    public void Unlock()
    {
        IsLock = false;
        SaveData();
    }

    public void WelcomeShowed()
    {
        ShowedWelcome = true;
        SaveData();
    }

    /// <summary>Replay: every world but the first is locked again and will welcome the player again.</summary>
    public void Reset()
    {
        if (WorldID != 0)
        {
            IsLock = true;
            ShowedWelcome = false;
        }

        SaveData();
    }
}
