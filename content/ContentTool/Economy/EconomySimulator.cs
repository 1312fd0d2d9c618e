namespace ContentTool.Economy;

/// <summary>
/// A rough model of a new player's progress, for a first look at a cost curve: workers walk a round trip of
/// <see cref="TripLength"/> units (the Cottage's walk; other sites differ) at the worker speed and spend <see cref="HandlingSeconds"/> picking up and
/// throwing one brick; every brick pays the earnings gold; the player takes each level as soon as its 30 s are up
/// (the plain reward) and buys whichever affordable upgrade adds the most gold per second for its price. Buffs,
/// videos, tools, side games and sign-in gifts are left out, so real play is somewhat faster.
/// </summary>
public sealed class EconomySimulator(IReadOnlyList<double> workerCosts, IReadOnlyList<double> speedCosts, IReadOnlyList<double> earnCosts)
{
    public const double TripLength = 54;
    public const double HandlingSeconds = 1.2;
    public const double LevelSeconds = 30;
    private const double Step = 0.1;

    /// <summary>Seconds of play each building takes, given its brick count and worker cap, in user order.</summary>
    public IReadOnlyList<double> BuildingTimes(IReadOnlyList<(int Bricks, int MaxWorkers)> buildings)
    {
        var times = new List<double>();
        var (gold, workers, workerLevel, speedLevel, earnLevel) = (0.0, 1, 0, 0, 0);
        var levelTimer = 0.0;
        foreach (var (bricks, maxWorkers) in buildings)
        {
            var laid = 0.0;
            var elapsed = 0.0;
            while (laid < bricks)
            {
                var perWorker = 1.0 / (TripLength / Speed(speedLevel) + HandlingSeconds);
                var rate = workers * perWorker;
                var gained = Math.Min(rate * Step, bricks - laid);
                laid += gained;
                gold += gained * (500 + 20 * earnLevel);
                elapsed += Step;
                levelTimer += Step;
                if (levelTimer >= LevelSeconds)
                {
                    levelTimer = 0;
                    gold += 0.18 * (Next(speedCosts, speedLevel) + Next(earnCosts, earnLevel) + Next(workerCosts, workerLevel));
                }

                // Buy while something is affordable, best return first.
                while (true)
                {
                    var options = new List<(double Gain, double Cost, int Kind)>
                    {
                        (rate * (Speed(speedLevel + 1) / Speed(speedLevel) - 1) * (500 + 20 * earnLevel), Next(speedCosts, speedLevel), 0),
                        (rate * 20, Next(earnCosts, earnLevel), 1),
                    };
                    if (workers < maxWorkers)
                    {
                        options.Add((perWorker * (500 + 20 * earnLevel), Next(workerCosts, workerLevel), 2));
                    }

                    var best = options.OrderByDescending(o => o.Gain / o.Cost).First();
                    if (best.Cost > gold)
                    {
                        break;
                    }

                    gold -= best.Cost;
                    switch (best.Kind)
                    {
                        case 0: speedLevel++; break;
                        case 1: earnLevel++; break;
                        default: workerLevel++; workers++; break;
                    }
                }
            }

            times.Add(elapsed);
        }

        return times;
    }

    private static double Speed(int level) => (1 + 0.01 * level) * 5;

    private static double Next(IReadOnlyList<double> costs, int level) => costs[Math.Min(level + 1, costs.Count - 1)];
}
