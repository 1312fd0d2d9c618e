using Engine;
using Game.Data;
using Game.Play;

namespace HomeCrashChild;

/// <summary>
/// A new player's pace through the real game, headless: every level is taken as soon as it is ready (the plain
/// reward), the cheapest affordable upgrade is bought whenever there is one (a worker only below the building's cap),
/// taps, videos, tools and side games are left alone, and each finished building is followed by the next one.
/// </summary>
public sealed class PacingRun(HeadlessHome game, float frame = HeadlessHome.Frame)
{
    public HeadlessHome Game { get; } = game;

    /// <summary>Game minutes each of the first <paramref name="buildings"/> buildings took; stops early past <paramref name="maxMinutes"/> on one.</summary>
    public List<double> Play(int buildings, double maxMinutes, Action<int, double>? finished = null)
    {
        var minutes = new List<double>();
        while (minutes.Count < buildings)
        {
            var seconds = 0.0;
            var building = HomeController.Instance.MainBuildGame!.Building;
            while (!building.BuildingFinish)
            {
                if (seconds > maxMinutes * 60)
                {
                    return minutes;
                }

                Game.Host.Step(frame);
                seconds += frame;
                TakeTurn();
            }

            minutes.Add(seconds / 60);
            finished?.Invoke(minutes.Count, seconds / 60);
            if (minutes.Count < buildings && !MoveOn(building))
            {
                break;
            }
        }

        return minutes;
    }

    private static void TakeTurn()
    {
        var home = HomeController.Instance;
        var rules = home.MainBuildGame!;
        var user = rules.User;
        if (rules.UserUpgradeReady)
        {
            home.GetLevelUpReward(1, true);
            rules.UpgradeUser();
        }

        while (true)
        {
            var gold = user.GetGold();
            var speed = ConfigModel.GetSpeedConfig(user.SpeedBuffLevel).SUpgradeNeedGold;
            var earn = ConfigModel.GetEarnConfig(user.EarningBuffLevel).EUpgradeNeedGold;
            var worker = ConfigModel.GetWorkerConfig(user.WorkerBuffLevel).WUpgradeNeedGold;
            var workerOpen = user.TotalWorkerCount < home.MapCtr!.GetUserAtBConfigData().MaxWorkers;
            var options = new List<(BigNumber Cost, Action Buy)>
            {
                (speed, rules.UpgradeWorkerSpeedBuff),
                (earn, rules.UpgradeEarnBuff),
            };
            if (workerOpen)
            {
                options.Add((worker, () => rules.UpgradeWorkerBuff(false)));
            }

            var cheapest = options.Where(o => o.Cost.CompareTo(gold) <= 0).OrderBy(static o => o.Cost).FirstOrDefault();
            if (cheapest.Buy is null)
            {
                return;
            }

            cheapest.Buy();
        }
    }

    private bool MoveOn(BuildingData finished)
    {
        var home = HomeController.Instance;
        if (home.MapCtr is null || !home.MapCtr.SwitchUserBuildingMul(1))
        {
            return false;
        }

        home.ChangeBuilding();
        return Game.RunUntil(() => Game.AtHome && HomeController.Instance.MainBuildGame is { } next && next.Building != finished, 120);
    }
}
