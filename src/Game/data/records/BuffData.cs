using Engine;

namespace Game.Data;

/// <summary>The shop's state: diamonds, the no-ads grant, the bought speed buffs and the time of the shop's last tick.</summary>
public sealed class BuffData : BaseData, IClampedOnLoad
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

    /// <summary>Adds (or, when negative, takes off) diamonds; a balance never goes below zero nor wraps past the largest count.</summary>
    public void DiamondChange(int cNum)
    {
        var changed = (long)Diamond + cNum;
        if (changed < 0)
        {
            Debug.LogWarning($"Diamonds: taking {-cNum} from {Diamond}, set to 0");
        }

        Diamond = (int)Math.Clamp(changed, 0, int.MaxValue);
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

    /// <summary>Diamonds and the bought buffs' seconds never count below zero.</summary>
    string? IClampedOnLoad.ClampOnLoad()
    {
        var clamp = new RangeClamp();
        Diamond = clamp.Within("diamonds", Diamond, 0);
        mulBuff2 = clamp.Within("x2 seconds", mulBuff2, 0);
        mulBuff3 = clamp.Within("x3 seconds", mulBuff3, 0);
        mulBuff4 = clamp.Within("x4 seconds", mulBuff4, 0);
        mulBuff5 = clamp.Within("x5 seconds", mulBuff5, 0);
        return clamp.Summary;
    }

    /// <summary>Whole seconds since the shop's last tick; none when that time is unreadable or lies ahead.</summary>
    public int GetSecondsSinceQuit() => TimeAway.SecondsSince(QuiteTime);

    /// <summary>
    /// A buff changes, and is saved, only when time is added or it still has time left to count down. A cut larger
    /// than what is left ends the buff at 0 rather than leaving time owed against the next purchase.
    /// </summary>
    private void ChangeBuffTime(int current, int cTime, Action<int> set)
    {
        if (cTime <= 0 && current <= 0)
        {
            return;
        }

        set((int)Math.Clamp((long)current + cTime, 0, int.MaxValue));
        SaveData();
    }
}
