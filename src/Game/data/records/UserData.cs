using Game.Framework;

namespace Game.Data;

/// <summary>The player: gold, levels, upgrades, where they are on the map and when they were last seen.</summary>
public sealed class UserData : BaseData, ICheckedRecord, IClampedOnLoad
{
    private const string ReplayGold = "{0,500}";

    private string? gold;
    private string? exp;
    private BigNumber? GoldBN;
    private BigNumber? ExpBN;
    private TrackData? trackData;

    /// <summary>An empty record for reading: every member 0, false or null.</summary>
    public UserData()
    {
    }

    /// <summary>A new player, created now; the hour is given but not kept.</summary>
    public UserData(string _systemTime, string _version, string _systemFloorHourTime, string _systemDay)
    {
        _ = _systemFloorHourTime;
        ID = 0;
        Name = "defaultName";
        UserCreatTime = _systemTime;
        UserCreatDay = _systemDay;
        LogOutTime = _systemTime;
        LogVersion = _version;
        SigninDay = _systemDay;
        SigninDays = 0;
        NewHandIndex = -1;
        Level = 1;
        Gold = AmountText.Zero;
        Exp = AmountText.Zero;
        TotalWorkerCount = 1;
    }

    [PrimaryKey]
    public int ID { get; set; }

    public string? Name { get; set; }

    public string? UserCreatTime { get; set; }

    public string? UserCreatDay { get; set; }

    public string? LogOutTime { get; set; }

    public string? LogVersion { get; set; }

    public string? SigninDay { get; set; }

    public int SigninDays { get; set; }

    public int NewHandIndex { get; set; }

    public int Level { get; set; }

    public string? Gold
    {
        get => gold;
        set
        {
            gold = value;
            GoldBN = null;
        }
    }

    public string? Exp
    {
        get => exp;
        set
        {
            exp = value;
            ExpBN = null;
        }
    }

    public int UpgradeTimer { get; set; }

    public int SpeedBuffLevel { get; set; }

    public int EarningBuffLevel { get; set; }

    public int WorkerBuffLevel { get; set; }

    public int TotalWorkerCount { get; set; }

    public int AtWorld { get; set; }

    public int AtBuilding { get; set; }

    public bool TaskRedPointClick { get; set; }

    public int IOSCommentTime { get; set; }

    public int Skin { get; set; }

    /// <summary>The counters that gold spent on upgrades is added to; the game binds them after loading both records.</summary>
    public void BindTrackData(TrackData tracker) => trackData = tracker;

    public BigNumber GetGold() => GoldBN ??= NumUtils.Parse(gold);

    public BigNumber GetExp() => ExpBN ??= NumUtils.Parse(exp);

    public void AddGold(BigNumber amount)
    {
        AddToGold(amount);
        SaveData();
    }

    /// <summary>The gold of one laid brick: batched, so a high brick rate costs one write a second.</summary>
    public void AddBrickGold(BigNumber amount)
    {
        AddToGold(amount);
        AutoSave();
    }

    /// <summary>Takes off gold the caller has checked the player has, and counts it as spent.</summary>
    public void SubtractGold(BigNumber amount)
    {
        GetGold().Subtract(amount);
        gold = GoldBN!.ToStringWithoutUnit();
        trackData?.UseGold(amount);
        SaveData();
    }

    public void SetGold(BigNumber amount)
    {
        GoldBN = amount.Clone();
        gold = GoldBN.ToStringWithoutUnit();
        SaveData();
    }

    public void SetExp(BigNumber amount)
    {
        ExpBN = amount.Clone();
        exp = ExpBN.ToStringWithoutUnit();
        SaveData();
    }

    public void ChangeLevel()
    {
        Level++;
        Exp = AmountText.Zero;
        SaveData();
    }

    public void SaveUserUpgradeTimer(int _time)
    {
        UpgradeTimer = _time;
        SaveData();
    }

    public void UpgradeSpeedBuff()
    {
        SpeedBuffLevel++;
        SaveData();
    }

    public void UpgradeEarnBuff()
    {
        EarningBuffLevel++;
        SaveData();
    }

    public void UpgradeWorkerBuff()
    {
        WorkerBuffLevel++;
        SaveData();
    }

    public void ChangeWorkerCount(int _count)
    {
        TotalWorkerCount = _count;
        SaveData();
    }

    public void Logout(string _time)
    {
        LogOutTime = _time;
        SaveData();
    }

    public void ChangeWorld(int _id)
    {
        AtWorld = _id;
        SaveData();
    }

    /// <summary>Moves to the building at a user index (a position in the list of all buildings), not a building id.</summary>
    public void ChangeBuilding(int _index)
    {
        AtBuilding = _index;
        SaveData();
    }

    public void NewHandFinish(int _index)
    {
        NewHandIndex = _index;
        SaveData();
    }

    public void UpdateSigninDay()
    {
        SigninDay = Utils.GetSystemDay();
        SigninDays++;
        SaveData();
    }

    public void ChangeTaskRedPointClick()
    {
        TaskRedPointClick = true;
        SaveData();
    }

    public void ChangeSkin(int _index)
    {
        Skin = _index;
        SaveData();
    }

    public void Commentpopup()
    {
        IOSCommentTime++;
        SaveData();
    }

    public void SetLogDay(string _day)
    {
        UserCreatDay = _day;
        SaveData();
    }

    public void SetLogVersion(string _version)
    {
        LogVersion = _version;
        SaveData();
    }

    /// <summary>Upgrade levels start at 0; a player always has a worker of their own.</summary>
    string? IClampedOnLoad.ClampOnLoad()
    {
        var clamp = new RangeClamp();
        SpeedBuffLevel = clamp.Within("speed level", SpeedBuffLevel, 0);
        EarningBuffLevel = clamp.Within("earnings level", EarningBuffLevel, 0);
        WorkerBuffLevel = clamp.Within("worker level", WorkerBuffLevel, 0);
        if (TotalWorkerCount < 0)
        {
            TotalWorkerCount = clamp.Within("workers", TotalWorkerCount, 1);
        }

        return clamp.Summary;
    }

    /// <summary>Replay: the starting gold and no upgrades.</summary>
    public void CleanUserLevels()
    {
        Gold = ReplayGold;
        GetGold();
        SpeedBuffLevel = 0;
        EarningBuffLevel = 0;
        WorkerBuffLevel = 0;
        TotalWorkerCount = 1;
        SaveData();
    }

    /// <summary>Replay: back to level 1 at the first building, then <see cref="CleanUserLevels"/>.</summary>
    public void CleanAll()
    {
        UpgradeTimer = 0;
        SigninDays = 0;
        Level = 1;
        AtWorld = 0;
        AtBuilding = 0;
        CleanUserLevels();
    }

    /// <summary>Whole seconds since the player was last seen running; none when that time is unreadable or lies ahead.</summary>
    public int GetOfflineSeconds() => TimeAway.SecondsSince(LogOutTime);

    string? ICheckedRecord.FindUnreadableMember() =>
        !AmountText.IsReadable(gold) ? nameof(Gold) : !AmountText.IsReadable(exp) ? nameof(Exp) : null;

    private void AddToGold(BigNumber amount)
    {
        GetGold().Add(amount);
        gold = GoldBN!.ToStringWithoutUnit();
    }
}
