/*
 * Sets up one building site on a headless host and steps it in fixed frames of 1/50 s. Start
 * installs the layout, resets the hooks and registers the templates and the landing recorder
 * before it creates and initialises the view, which relies on them. Outside review it then starts
 * the points and adds a Driver, which hands Wanted to the view on each update, so a test changes
 * the number of workers just by setting Wanted.
 */
using Engine;
using Game.Framework;
using Game.Play;
using Game.Tests.Building;

namespace Game.Tests.Home;

/// <summary>
/// A test building's site with its behaviour, started without the home controller: a driver asks the view for a
/// number of workers every frame, as the home game's view does, and a recorder pays every landed brick.
/// </summary>
internal sealed class SiteFixture
{
    public const float Frame = 1f / 50f;

    private SiteFixture(TestLayout layout, HeadlessHost host, BuildingView view, Landings landings)
    {
        Layout = layout;
        Host = host;
        View = view;
        Landed = landings;
    }

    public TestLayout Layout { get; }

    public HeadlessHost Host { get; }

    public BuildingView View { get; }

    public Landings Landed { get; }

    public int Wanted { get; set; }

    public BricksCreatPoint[] Points => View.bricksCreatPoints;

    public WorkerTransporter Transporter => View.transporter;

    public static SiteFixture Start(int[][][] sets, int points = 1, int tool = 0, int wanted = 0, int finishCount = 0, bool review = false)
    {
        var layout = TestLayout.Install(sets, out var host, points);
        HomeHooks.Reset();
        SiteTemplates.Register();
        var landings = new Landings();
        BuildingHooks.Landing = landings;
        var view = Resources.Instantiate(BuildingScenes.TemplateName(TestLayout.Id))!.GetComponent<BuildingView>()!;
        view.Look = new WorkerLook(0, tool, 0);
        view.Init(TestLayout.Id, finishCount, review);
        var fixture = new SiteFixture(layout, host, view, landings) { Wanted = wanted };
        // In review the points are not started and no Driver exists, so setting Wanted has no
        // effect there.
        if (!review)
        {
            foreach (var point in view.bricksCreatPoints)
            {
                point.PointStart(finishCount, 5f);
            }

            new GameObject("Driver").AddComponent<Driver>().Fixture = fixture;
        }

        return fixture;
    }

    /// <summary>
    /// The cast drops any fraction of a frame, so the limit may be one frame short of the given
    /// seconds.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, Frame, (int)(seconds / Frame));

    /// <summary>
    /// Rounds instead of cutting off, so 0.1 s gives 5 frames even if the float division lands just
    /// under 5.
    /// </summary>
    public void Run(float seconds) => Host.Run((int)MathF.Round(seconds / Frame), Frame);

    public int BrickTotal => Layout.Structure.BrickCount;

    /// <summary>Every brick landed in the sets (singles standing plus merged sets).</summary>
    public int BricksInPlace => View.building.layers.SelectMany(static l => l.groups).SelectMany(static g => g.bricks).Sum(static s => s.finishBrickCount);

    public sealed class Landings : IBrickLandingHandler
    {
        public int Count { get; private set; }

        public bool Gold { get; set; }

        /// <summary>
        /// Gold only changes the flag handed back; the pay stays "500" either way, and setIndex is
        /// ignored.
        /// </summary>
        public string BrickFinish(int setIndex, out bool gold)
        {
            Count++;
            gold = Gold;
            return "500";
        }

        public bool GoldBrickBuffActive() => Gold;
    }

    private sealed class Driver : Component
    {
        public SiteFixture Fixture { get; set; } = null!;

        protected override void Update() => Fixture.View.UpdateWorkerCount(Fixture.Wanted);
    }
}
