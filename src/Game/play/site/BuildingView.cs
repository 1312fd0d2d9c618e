using Engine;

namespace Game.Play;

/// <summary>
/// The site of one building (the root of its template): the building, its creation points and its delivery. It
/// starts them from a saved count, deals delivered workers out to the points, and runs the points' workers every frame.
/// </summary>
public sealed class BuildingView : Component
{
    /// <summary>Seconds between two workers getting off a vehicle.</summary>
    public const float DeliverySpacing = 0.25f;

    public int m_buildId;

    public Building building = null!;

    public BricksCreatPoint[] bricksCreatPoints = [];

    /// <summary>Where obstacle boxes appear.</summary>
    public Transform itemPoint = null!;

    /// <summary>The screw-puzzle entry's spot, when the building has one.</summary>
    public Transform? luosiPoint;

    public WorkerTransporter transporter = null!;

    /// <summary>The speed last handed out to the points.</summary>
    public float m_workerSpeed;

    /// <summary>Workers added so far.</summary>
    public int m_workerCount;

    /// <summary>The point whose turn it is for the next worker.</summary>
    public int m_addWorkerIndex;

    public float timer_creat;

    /// <summary>How the player's workers look; set before <see cref="Init"/>.</summary>
    public WorkerLook Look { get; set; }

    public bool Review { get; private set; }

    /// <summary>
    /// Starts the building from <paramref name="finishCount"/> laid bricks, set by set as saved when
    /// <paramref name="laidBySet"/> is given; in review mode nothing is built.
    /// </summary>
    public void Init(int buildId, int finishCount, bool review, IReadOnlyList<int>? laidBySet = null)
    {
        m_buildId = buildId;
        Review = review;
        building.Init(finishCount, laidBySet);
        foreach (var point in bricksCreatPoints)
        {
            point.m_buildId = buildId;
            point.WorkerTemplate = Look.WorkerTemplate;
            point.FindPointWithBricks = FindPointWithBricks;
        }

        if (review)
        {
            foreach (var point in bricksCreatPoints)
            {
                point.CallFinish();
            }
        }
        else
        {
            foreach (var point in bricksCreatPoints)
            {
                point.InitWhenBuilding();
            }

            if (luosiPoint is not null)
            {
                HomeHooks.AddPuzzleEntry(luosiPoint);
            }
        }

        HomeHooks.StartObstacleBoxes(GameObject, itemPoint);
        transporter.TransporterStart(Look.World, Look.Passenger);
    }

    /// <summary>
    /// The delivery follows the wanted count: every 0.25 s, while a vehicle stands at the stop, one more worker gets
    /// off and goes to the next point that still has bricks.
    /// </summary>
    public void UpdateWorkerCount(int count)
    {
        transporter.SetCount(count);
        timer_creat -= Time.DeltaTime;
        if (timer_creat >= 0f)
        {
            return;
        }

        timer_creat = DeliverySpacing;
        if (m_workerCount >= count || !transporter.CarReady || NextPointForWorker() is not { } point)
        {
            return;
        }

        point.AddWorker(m_buildId);
        m_workerCount++;
        transporter.WorkerCreat();
    }

    protected override void Update()
    {
        var delay = Time.DeltaTime;
        foreach (var point in bricksCreatPoints)
        {
            point.UpdateWorkers(delay);
        }
    }

    /// <summary>The next point in turn that still has bricks; a point whose bricks are used up is passed over.</summary>
    private BricksCreatPoint? NextPointForWorker()
    {
        var n = bricksCreatPoints.Length;
        for (var k = 0; k < n; k++)
        {
            var i = (m_addWorkerIndex + k) % n;
            if (bricksCreatPoints[i].HasBricksLeft)
            {
                m_addWorkerIndex = (i + 1) % n;
                return bricksCreatPoints[i];
            }
        }

        return null;
    }

    /// <summary>For a worker of a point with no bricks left: the point with bricks that has the fewest workers.</summary>
    private BricksCreatPoint? FindPointWithBricks(BricksCreatPoint from)
    {
        BricksCreatPoint? best = null;
        foreach (var point in bricksCreatPoints)
        {
            if (point != from && point.HasBricksLeft && (best is null || point.Workers.Count < best.Workers.Count))
            {
                best = point;
            }
        }

        return best;
    }
}
