namespace Game.Data;

/// <summary>The page the loading state opens: 0 the building scene, 1 tool building.</summary>
public sealed class WindowData : BaseData
{
    public const string RecordName = "windowData";

    public WindowData()
    {
    }

    public WindowData(int _page)
    {
        name = RecordName;
        AtPage = _page;
    }

    [PrimaryKey]
    public string? name { get; set; }

    public int AtPage { get; set; }

    public void ChangePage(int _pa)
    {
        AtPage = _pa;
        SaveData();
    }
}
