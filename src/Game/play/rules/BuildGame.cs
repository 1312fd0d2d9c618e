using Game.Data;
using Game.Services;

namespace Game.Play;

/// <summary>
/// The rules and timers of building the current building: the workers' speed and number, the three upgrades, the tap
/// buff, the video buffs, double earnings, the bought speed buffs, the player-level timer and the counting of laid
/// bricks up to completion. A new one is made on every entry into the home state and advanced in the fixed step.
/// </summary>
public sealed class BuildGame : IShopGame
{
    /// <summary>A tap tops the buff up only while less than this is left.</summary>
    public const float ClickBuffRefillBelow = 0.2f;

    /// <summary>Seconds of speed-up one tap adds.</summary>
    public const float ClickBuffTime = ConfigModel.CLICK_BUFF_TIME;

    /// <summary>The level timer stops here; the level is ready once it has reached it.</summary>
    public const float UserUpgradeTime = ConfigModel.USER_UPGRADE_TIME;

    public BuildGame(UserData user, BuildingData building, BuffData buff)
    {
        User = user;
        Building = building;
        Buff = buff;
        WorkerCount = user.TotalWorkerCount;
        WorkerSpeed = ConfigModel.GetWorkerSpeed(user.SpeedBuffLevel);
        SpeedMultiBuff = 1;
        UserUpgradeTimer = user.UpgradeTimer;
    }

    public UserData User { get; }

    public BuildingData Building { get; }

    public BuffData Buff { get; }

    /// <summary>Workers on the site; the scene brings workers in until it has this many.</summary>
    public int WorkerCount { get; private set; }

    /// <summary>Base speed of every worker at the player's speed level.</summary>
    public float WorkerSpeed { get; private set; }

    /// <summary>Kept at 1; nothing reads it.</summary>
    public int SpeedMultiBuff { get; private set; }

    /// <summary>Seconds towards the next player level, at most <see cref="UserUpgradeTime"/>.</summary>
    public float UserUpgradeTimer { get; private set; }

    public bool ClickBuff { get; private set; }

    public float time_clickBuff { get; private set; }

    public bool AdSpeedBuff { get; private set; }

    public float time_adSpeedBuff { get; private set; }

    public bool AdGoldBrickBuff { get; private set; }

    public float time_adGoldBrickBuff { get; private set; }

    /// <summary>The super workers fly while this is on.</summary>
    public bool AdSupermanBuff { get; private set; }

    public float Time_adSupermanBuff { get; private set; }

    /// <summary>Double earnings belong to the run, not to one visit, so they live in the run's flags.</summary>
    public bool AdDouleEarnBuff
    {
        get => RuntimeConfig.DoubleEarnBuff;
        private set => RuntimeConfig.DoubleEarnBuff = value;
    }

    public float Time_adDoubleEarnBuff
    {
        get => RuntimeConfig.DoubleEarnBuffTime;
        private set => RuntimeConfig.DoubleEarnBuffTime = value;
    }

    /// <summary>Share of a second gathered towards the next second of the bought buffs.</summary>
    public float s { get; private set; }

    public bool IsSpeedBuff => AdSpeedBuff || IapBuffActive();

    public bool IsGoldBrickBuff => AdGoldBrickBuff;

    /// <summary>The level is ready to be taken.</summary>
    public bool UserUpgradeReady => UserUpgradeTimer >= UserUpgradeTime;

    /// <summary>
    /// The speed every worker walks at: the base speed times a factor to which every running buff adds, 2 for the tap
    /// buff (1 without it), 1 for the video speed-up and the bought buffs' shares.
    /// </summary>
    public float EffectiveWorkerSpeed => ((ClickBuff ? 2 : 1) + (AdSpeedBuff ? 1 : 0) + TotalIapSpeedBuff()) * WorkerSpeed;

    public bool IapBuffActive() => Buff.mulBuff2 > 0 || Buff.mulBuff3 > 0 || Buff.mulBuff4 > 0 || Buff.mulBuff5 > 0;

    /// <summary>What the bought buffs add to the speed factor: a "times n" buff adds n − 1, and running buffs add up.</summary>
    public int TotalIapSpeedBuff() =>
        (Buff.mulBuff2 > 0 ? 1 : 0) + (Buff.mulBuff3 > 0 ? 2 : 0) + (Buff.mulBuff4 > 0 ? 3 : 0) + (Buff.mulBuff5 > 0 ? 4 : 0);

    /// <summary>Seconds left of the longest bought buff.</summary>
    public int IapBuffTimer() => Math.Max(Math.Max(Buff.mulBuff2, Buff.mulBuff3), Math.Max(Buff.mulBuff4, Buff.mulBuff5));

    /// <summary>The fixed step: level timer, tap buff, video buffs, double earnings, then the bought buffs.</summary>
    public void UpdateGame(float delay)
    {
        UpdateUserUpgradeTimer(delay);
        (ClickBuff, time_clickBuff) = CountDown(ClickBuff, time_clickBuff, delay);
        (AdSpeedBuff, time_adSpeedBuff) = CountDown(AdSpeedBuff, time_adSpeedBuff, delay);
        (AdGoldBrickBuff, time_adGoldBrickBuff) = CountDown(AdGoldBrickBuff, time_adGoldBrickBuff, delay);
        (AdSupermanBuff, Time_adSupermanBuff) = CountDown(AdSupermanBuff, Time_adSupermanBuff, delay);
        if (AdDouleEarnBuff)
        {
            (AdDouleEarnBuff, Time_adDoubleEarnBuff) = CountDown(true, Time_adDoubleEarnBuff, delay);
        }

        UpdateIapBuffs(delay);
    }

    /// <summary>A tap on the scene: tops the tap buff up by 0.4 s, but only when less than 0.2 s are left.</summary>
    public void ClickBuffOn()
    {
        if (time_clickBuff >= ClickBuffRefillBelow)
        {
            return;
        }

        ClickBuff = true;
        time_clickBuff += ClickBuffTime;
    }

    /// <summary>Buys the next speed level when the gold suffices; the purchase also gives the tap buff.</summary>
    public void UpgradeWorkerSpeedBuff()
    {
        var cost = ConfigModel.GetSpeedConfig(User.SpeedBuffLevel).SUpgradeNeedGold;
        if (!CanAfford(cost))
        {
            return;
        }

        ClickBuffOn();
        Pay(cost, "3");
        User.UpgradeSpeedBuff();
        RefreshWorkerSpeed();
    }

    /// <summary>Takes the worker speed of the speed level again, after the level or the base speed changed.</summary>
    public void RefreshWorkerSpeed() => WorkerSpeed = ConfigModel.GetWorkerSpeed(User.SpeedBuffLevel);

    /// <summary>Buys the next earnings level when the gold suffices; the brick gold follows the level.</summary>
    public void UpgradeEarnBuff()
    {
        var cost = ConfigModel.GetEarnConfig(User.EarningBuffLevel).EUpgradeNeedGold;
        if (!CanAfford(cost))
        {
            return;
        }

        Pay(cost, "1");
        User.UpgradeEarnBuff();
    }

    /// <summary>
    /// Hires one more worker; <paramref name="free"/> when a video paid for it. The hiring cap is the caller's to check.
    /// False, with nothing changed, when a paid upgrade is not covered by the gold.
    /// </summary>
    public bool UpgradeWorkerBuff(bool free)
    {
        if (!free)
        {
            var cost = ConfigModel.GetWorkerConfig(User.WorkerBuffLevel).WUpgradeNeedGold;
            if (!CanAfford(cost))
            {
                return false;
            }

            Pay(cost, "2");
        }

        User.UpgradeWorkerBuff();
        User.ChangeWorkerCount(User.TotalWorkerCount + 1);
        WorkerCount = User.TotalWorkerCount;
        HomeHooks.WorkerLevelRaised(User.WorkerBuffLevel);
        return true;
    }

    /// <summary>The player takes a level; the level timer starts again. The level gold is paid by the home controller.</summary>
    public void UpgradeUser()
    {
        User.ChangeLevel();
        UserUpgradeTimer = 0f;
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.LevelUp);
    }

    public void AdDoubleEarnBuffOn(float time)
    {
        Time_adDoubleEarnBuff += time;
        AdDouleEarnBuff = true;
    }

    /// <summary>A watched or bought video buff: the super worker, gold bricks or the speed-up; any other kind does nothing.</summary>
    public void AdSpecialBuffOn(AdTypes adType, float time)
    {
        switch (adType)
        {
            case AdTypes.SuperMan:
                AdSupermanBuff = true;
                Time_adSupermanBuff += time;
                break;
            case AdTypes.GoldBrick:
                AdGoldBrickBuff = true;
                time_adGoldBrickBuff += time;
                break;
            case AdTypes.SpeedUp:
                AdSpeedBuff = true;
                time_adSpeedBuff += time;
                break;
        }
    }

    /// <summary>
    /// Counts one laid brick on the building's record; true when it completed the building, which ends the speed-up,
    /// gold-brick and super-worker buffs at once. A brick that lands on a building already complete counts nothing,
    /// so the completion happens once.
    /// </summary>
    public bool FinishABrick(int setIndex = -1) => !Building.BuildingFinish && Completed(Building.BrickCounterAdd(setIndex));

    /// <summary>
    /// Completes a building whose saved count already reached its total (nothing is left to lay), ending the
    /// building's buffs as the last brick would; true when it did.
    /// </summary>
    public bool FinishWhenAllLaid() => Completed(Building.FinishWhenAllLaid());

    /// <summary>A completion ends the speed-up, gold-brick and super-worker buffs at once.</summary>
    private bool Completed(bool completed)
    {
        if (completed)
        {
            AdSpeedBuff = false;
            AdGoldBrickBuff = false;
            AdSupermanBuff = false;
        }

        return completed;
    }

    /// <summary>Takes the worker count again from the player record after another feature changed it.</summary>
    public void UpdateWorkerCount() => WorkerCount = User.TotalWorkerCount;

    /// <summary>
    /// The gold of one laid brick: 500 + 20 × the earnings level, times the sum of the running factors (2 for double
    /// earnings, 5 for gold bricks, the temporary workers' multiplier) when that sum is not 0.
    /// </summary>
    public BigNumber GetBrickGold(int temWorkerMul)
    {
        var gold = new BigNumber(ConfigModel.GetEarnGold(User.EarningBuffLevel));
        var mul = (AdDouleEarnBuff ? ConfigModel.DOUBLEEARN_BUFF_RATIO : 0) + (IsGoldBrickBuff ? ConfigModel.GOLDBRICK_BUFF_RATIO : 0) + temWorkerMul;
        if (mul != 0)
        {
            gold.Multiple(mul);
        }

        return gold;
    }

    private static (bool On, float Left) CountDown(bool on, float left, float delay)
    {
        if (!on)
        {
            return (false, left);
        }

        left -= delay;
        return left <= 0f ? (false, 0f) : (true, left);
    }

    private void UpdateUserUpgradeTimer(float delay)
    {
        UserUpgradeTimer += delay;
        var whole = (int)UserUpgradeTimer;
        if (whole != User.UpgradeTimer)
        {
            User.SaveUserUpgradeTimer(whole);
        }

        if (UserUpgradeTimer > UserUpgradeTime)
        {
            UserUpgradeTimer = UserUpgradeTime;
        }
    }

    private void UpdateIapBuffs(float delay)
    {
        if (!IapBuffActive())
        {
            return;
        }

        s += delay;
        if (s < 1f)
        {
            return;
        }

        s -= 1f;
        if (Buff.mulBuff2 > 0)
        {
            Buff.ChangeMulbuff2Time(-1);
        }

        if (Buff.mulBuff3 > 0)
        {
            Buff.ChangeMulbuff3Time(-1);
        }

        if (Buff.mulBuff4 > 0)
        {
            Buff.ChangeMulbuff4Time(-1);
        }

        if (Buff.mulBuff5 > 0)
        {
            Buff.ChangeMulbuff5Time(-1);
        }
    }

    private bool CanAfford(BigNumber cost) => cost.CompareTo(User.GetGold()) <= 0;

    private void Pay(BigNumber cost, string upgradeKind)
    {
        User.SubtractGold(cost);
        var text = NumUtils.ToLongIntString(cost);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.ItemFlow, text, "0", upgradeKind);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.MoneyFlow, text, "0", upgradeKind);
    }
}
