using Engine;

namespace Game.Data;

/// <summary>The shop's state: diamonds, the no-ads grant, the bought speed buffs and the time of the shop's last tick.</summary>
public sealed class BuffData : BaseData
{
    public BuffData()
    {
    }

    public BuffData(string id)
    {
        ID = id;
    }

    [PrimaryKey]
    public string? ID { get; set; }

    /// <summary>Time of the shop's last one-second tick; the seconds since are taken off the cool-downs at start-up.</summary>
    public string? QuiteTime { get; set; }

    public int Diamond { get; set; }

    public bool NoAds { get; set; }

    public int mulBuff2 { get; set; }

    public int mulBuff3 { get; set; }

    public int mulBuff4 { get; set; }

    public int mulBuff5 { get; set; }

    public void DiamondChange(int cNum)
    {
        Diamond += cNum;
        Debug.Log("Diamond" + Diamond);
        SaveData();
    }

    public void GetNoAds()
    {
        NoAds = true;
        SaveData();
    }

    public void ChangeMulbuff2Time(int cTime) => ChangeBuffTime(mulBuff2, cTime, time => mulBuff2 = time);

    public void ChangeMulbuff3Time(int cTime) => ChangeBuffTime(mulBuff3, cTime, time => mulBuff3 = time);

    public void ChangeMulbuff4Time(int cTime) => ChangeBuffTime(mulBuff4, cTime, time => mulBuff4 = time);

    public void ChangeMulbuff5Time(int cTime) => ChangeBuffTime(mulBuff5, cTime, time => mulBuff5 = time);

    public void UpdateQuiteTime(string time)
    {
        QuiteTime = time;
        SaveData();
    }

    /// <summary>Whole seconds since the shop's last tick; none when that time is unreadable or lies ahead.</summary>
    public int GetSecondsSinceQuit() => TimeAway.SecondsSince(QuiteTime);

    /// <summary>A buff changes, and is saved, only when time is added or it still has time left to count down.</summary>
    private void ChangeBuffTime(int current, int cTime, Action<int> set)
    {
        if (cTime <= 0 && current <= 0)
        {
            return;
        }

        set(current + cTime);
        SaveData();
    }
}
