namespace Game.Data;

/// <summary>One shop row's cool-down and the videos watched towards it.</summary>
public sealed class ShopItemData : BaseData
{
    public ShopItemData()
    {
    }

    public ShopItemData(string _id)
    {
        ID = _id;
    }

    [PrimaryKey]
    public string? ID { get; set; }

    /// <summary>Remaining cool-down seconds, never below 0.</summary>
    public int CD { get; set; }

    public int WatchAdTimes { get; set; }

    public void SetAdTimes(int t)
    {
        WatchAdTimes = t;
        SaveData();
    }

    public void SetCD(int cd)
    {
        CD = Math.Max(cd, 0);
        SaveData();
    }
}
