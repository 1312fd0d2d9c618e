namespace Game.Data;

/// <summary>Analytics counters: gold spent, videos watched, starts of the game and the second-day report.</summary>
public sealed class TrackData : BaseData, ICheckedRecord
{
    private string? usedGold = AmountText.Zero;
    private BigNumber? GoldBN;

    [PrimaryKey]
    public int ID { get; set; }

    public string? UsedGold
    {
        get => usedGold;
        set
        {
            usedGold = value;
            GoldBN = null;
        }
    }

    public int WatchedAd { get; set; }

    /// <summary>Starts of the game: 1 at creation, one more at each later start.</summary>
    public int LogTimes { get; set; } = 1;

    public bool ReportSecondDayEvent { get; set; }

    public BigNumber GetUsedGold() => GoldBN ??= NumUtils.Parse(usedGold);

    public void UseGold(BigNumber gold)
    {
        GetUsedGold().Add(gold);
        usedGold = GoldBN!.ToStringWithoutUnit();
        SaveData();
    }

    public void WatchAd()
    {
        WatchedAd++;
        SaveData();
    }

    public void Log()
    {
        LogTimes++;
        SaveData();
    }

    public void SendSecondDayEvent()
    {
        ReportSecondDayEvent = true;
        SaveData();
    }

    string? ICheckedRecord.FindUnreadableMember() => AmountText.IsReadable(usedGold) ? null : nameof(UsedGold);
}
