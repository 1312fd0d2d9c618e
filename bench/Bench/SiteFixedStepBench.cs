using BenchmarkDotNet.Attributes;
using Engine;
using Game.Data;
using Game.Play;

namespace Bench;

/// <summary>
/// One fixed step (0.02 s) of a building site with 50 workers walking, carrying and throwing bricks, headless: the
/// build rules' step, the workers' paths, animations and poses, the points' dealing, the brick flights and landings
/// and set merges. The site is the largest building of the content, so its bricks outlast the measurement.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1000)]
public class SiteFixedStepBench
{
    private const int Workers = 50;
    private const int BuildingId = 12;
    private const float Step = 0.02f;

    private HeadlessHost _host = null!;
    private BuildingView _view = null!;
    private Landings _landings = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        if (!ConfigStartup.TryLoad(out var error))
        {
            throw new InvalidOperationException(error);
        }

        ConfigModel.LoadUpgradeConfig(0);
        BuildingContent.Install();
        SiteTemplates.Register();
        _landings = new Landings();
        BuildingHooks.Landing = _landings;
        BuildingHooks.Records!.PrepareBuilding(BuildingId);
        _view = Resources.Instantiate(BuildingScenes.TemplateName(BuildingId))!.GetComponent<BuildingView>()!;
        _view.Look = new WorkerLook(0, 2, 1);
        _view.Init(BuildingId, 0, false);
        foreach (var point in _view.bricksCreatPoints)
        {
            point.PointStart(0, ConfigModel.BASE_WORKER_SPEED);
        }

        for (var i = 0; i < Workers; i++)
        {
            _view.bricksCreatPoints[i % _view.bricksCreatPoints.Length].AddWorker(BuildingId);
        }

        var user = new UserData("2024-03-03 14:37:05", "1.0.0", "2024-03-03 14:00:00", "2024-03-03") { TotalWorkerCount = Workers };
        var rules = new BuildGame(user, new BuildingData(BuildingId, false) { TotalBrickCount = int.MaxValue }, new BuffData("bench"));
        new GameObject("Rules").AddComponent<RulesDriver>().Set(rules, _view);

        // Ten seconds in, every worker is out on its loop.
        _host.Run((int)(10f / Step), Step);
        var walking = _view.bricksCreatPoints.Sum(static p => p.WorkingWorkers.Count);
        Console.WriteLine($"// {walking} of {Workers} workers walking, {_landings.Count} bricks landed after warm-up");
    }

    [GlobalCleanup]
    public void Cleanup() => Console.WriteLine($"// {_landings.Count} bricks landed, {_view.bricksCreatPoints.Sum(static p => p.WorkingWorkers.Count)} workers walking at the end");

    [Benchmark]
    public void OneFixedStep() => _host.Step(Step);

    private sealed class Landings : IBrickLandingHandler
    {
        public int Count { get; private set; }

        public string BrickFinish(int setIndex, out bool gold)
        {
            Count++;
            gold = false;
            return "500";
        }

        public bool GoldBrickBuffActive() => false;
    }

    /// <summary>What the home game does each step: the rules in the fixed step, the speed and effects handed to the site.</summary>
    private sealed class RulesDriver : Component
    {
        private BuildGame _rules = null!;
        private BuildingView _view = null!;

        public void Set(BuildGame rules, BuildingView view)
        {
            _rules = rules;
            _view = view;
        }

        protected override void FixedUpdate() => _rules.UpdateGame(Time.FixedDeltaTime);

        protected override void Update()
        {
            var speed = _rules.EffectiveWorkerSpeed;
            foreach (var point in _view.bricksCreatPoints)
            {
                if (point.workerSpeed != speed)
                {
                    point.ChangeSpeed(speed);
                }

                point.ChangeMul(_rules.ClickBuff, _rules.IsSpeedBuff);
            }
        }
    }
}
