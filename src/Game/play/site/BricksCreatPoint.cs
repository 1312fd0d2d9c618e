using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// One creation point of a building: its heap, its workers and the groups it builds, in order. A cursor walks the
/// groups' brick sets and hands out bricks one by one; waiting workers start one after another, each with as many
/// bricks as its tool holds, along the path of the group the cursor is on. When the point's bricks are used up its
/// workers move on to a point that still has bricks, and leave the site only when no point has any.
/// </summary>
public sealed class BricksCreatPoint : Component
{
    public const string SupermanTemplate = "Superman";

    /// <summary>Seconds between two bricks of the super worker.</summary>
    public const float SupermanBrickTime = ConfigModel.TIME_SUPERMAN_DURATION;

    public int BrickPointIndex;

    /// <summary>The groups this point builds, in order.</summary>
    public BLayerGroup[] bLGroups = [];

    public MovePath enterPath = null!;

    public MovePath outPath = null!;

    public BrickHeap brickHeap = null!;

    /// <summary>Where the super worker hovers.</summary>
    public Transform? supermanPoint;

    public float timer_supermanBrick;

    public int m_buildId;

    /// <summary>Spacing between two workers leaving the heap, in units of the way walked.</summary>
    public float min_workerDistance = 1.3f;

    public float time_spacing;

    public float timer_spawn;

    public float workerSpeed;

    private readonly List<WorkerObj> workers = [];
    private readonly List<WorkerObj> m_waittingWorkers = [];
    private readonly List<WorkerObj> m_workingWorkers = [];
    private ISuperWorker? m_super;
    private bool m_superMissing;

    /// <summary>Invoked when the point's last worker has left it, and at once in review mode.</summary>
    public event Action? workerFinish;

    /// <summary>Finds a point that still has bricks for a worker whose own point has none; null when no point has any.</summary>
    public Func<BricksCreatPoint, BricksCreatPoint?>? FindPointWithBricks { get; set; }

    /// <summary>The worker template this point's new workers are made from.</summary>
    public string WorkerTemplate { get; set; } = new WorkerLook(0, 0, 0).WorkerTemplate;

    public int CurGroupIndex { get; private set; }

    public int CurBricksIndex { get; private set; }

    /// <summary>Every worker of the point.</summary>
    public IReadOnlyList<WorkerObj> Workers => workers;

    /// <summary>Workers standing at the heap.</summary>
    public IReadOnlyList<WorkerObj> WaitingWorkers => m_waittingWorkers;

    /// <summary>Workers on their way.</summary>
    public IReadOnlyList<WorkerObj> WorkingWorkers => m_workingWorkers;

    public ISuperWorker? SuperWorker => m_super;

    /// <summary>Some set from the cursor on still has bricks to hand out.</summary>
    public bool HasBricksLeft
    {
        get
        {
            for (var g = CurGroupIndex; g < bLGroups.Length; g++)
            {
                var sets = bLGroups[g].bricks;
                for (var b = g == CurGroupIndex ? CurBricksIndex : 0; b < sets.Length; b++)
                {
                    if (!sets[b].IsExhausted)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }

    private BLGroupBricks? CurrentSet =>
        CurGroupIndex < bLGroups.Length && CurBricksIndex < bLGroups[CurGroupIndex].bricks.Length ? bLGroups[CurGroupIndex].bricks[CurBricksIndex] : null;

    /// <summary>Puts the cursor on the first set with bricks left (announcing every exhausted one passed) and colours the heap.</summary>
    public void PointStart(int finishCount, float workerSpeed)
    {
        // The sets know their own state from the building's start; the count is not needed.
        _ = finishCount;
        this.workerSpeed = workerSpeed;
        CurGroupIndex = 0;
        CurBricksIndex = 0;
        while (CurrentSet is { IsExhausted: true } set)
        {
            set.Finish();
            Advance();
        }

        SetBrickHeapColor();
    }

    /// <summary>The heap follows the gold-brick buff while the building is built.</summary>
    public void InitWhenBuilding() => brickHeap.BuildStart();

    /// <summary>Review mode: the point has nothing to do.</summary>
    public void CallFinish() => RaiseWorkerFinish();

    /// <summary>A new worker for this point, made from the worker template and started on the way from the stop to the heap.</summary>
    public WorkerObj? AddWorker(int buildId)
    {
        var worker = Resources.Instantiate(ObjRes.TemplateFolder + WorkerTemplate)?.GetComponent<WorkerObj>();
        if (worker is null)
        {
            Debug.LogError($"Creation point {BrickPointIndex}: the worker template '{WorkerTemplate}' cannot be made");
            return null;
        }

        workers.Add(worker);
        m_workingWorkers.Add(worker);
        worker.SetBuildId(buildId);
        worker.MoveCreat(enterPath, workerSpeed);
        return worker;
    }

    /// <summary>A temporary worker joins the point; it is already walking its own path.</summary>
    public void AddTemWorker(WorkerObj worker)
    {
        workers.Add(worker);
        m_workingWorkers.Add(worker);
        worker.SetBuildId(m_buildId);
        worker.ChangeSpeed(workerSpeed);
    }

    /// <summary>A worker whose own point ran out of bricks comes over from the road to this point's heap.</summary>
    public void AddTransferredWorker(WorkerObj worker)
    {
        worker.moveCompment.ReachedEnd.RemoveAllListeners();
        workers.Add(worker);
        m_workingWorkers.Add(worker);
        worker.MoveCreat(enterPath, workerSpeed);
    }

    public void ChangeSpeed(float speed)
    {
        workerSpeed = speed;
        foreach (var worker in workers)
        {
            worker.ChangeSpeed(speed);
        }
    }

    public void ChangeMul(bool click, bool speedBuff)
    {
        foreach (var worker in workers)
        {
            worker.UpdateEffect(click, speedBuff);
        }
    }

    public void UpdateBrickGold(bool active) => brickHeap.UpdateGoldBrick(active);

    /// <summary>Workers back at the heap wait; waiting workers start one after another, 1.3 / speed seconds apart.</summary>
    public void UpdateWorkers(float delay)
    {
        for (var i = m_workingWorkers.Count - 1; i >= 0; i--)
        {
            var worker = m_workingWorkers[i];
            if (!worker.FinishCircle())
            {
                continue;
            }

            m_workingWorkers.RemoveAt(i);
            if (worker.temWorker is { WorkerEnd: true } tem)
            {
                tem.WorkerBack();
                workers.Remove(worker);
                CheckIsFinalWorker(worker);
            }
            else
            {
                m_waittingWorkers.Add(worker);
            }
        }

        timer_spawn += delay;
        if (timer_spawn >= time_spacing && m_waittingWorkers.Count > 0)
        {
            timer_spawn = 0f;
            time_spacing = min_workerDistance / MathF.Max(workerSpeed, 0.01f);
            WorkerStart();
        }
    }

    /// <summary>The first waiting worker sets off: with bricks when there are any, otherwise to another point or off the site.</summary>
    public void WorkerStart()
    {
        if (m_waittingWorkers.Count == 0)
        {
            return;
        }

        var brick = GetBrick() ?? GetBrick();
        var worker = m_waittingWorkers[0];
        m_waittingWorkers.RemoveAt(0);
        if (brick is not null)
        {
            m_workingWorkers.Add(worker);
            var paths = bLGroups[CurGroupIndex].path;
            var path = BrickPointIndex < paths.Length ? paths[BrickPointIndex] : paths[0];
            if (worker.workerTool.maxCount < 2)
            {
                worker.MoveCreat(path, brick, workerSpeed);
                return;
            }

            var carried = new List<Brick>(worker.workerTool.maxCount) { brick };
            for (var k = 1; k < worker.workerTool.maxCount; k++)
            {
                if (GetBrick() is { } more)
                {
                    carried.Add(more);
                }
            }

            worker.MoveCreat(path, carried.ToArray(), workerSpeed);
            return;
        }

        workers.Remove(worker);
        if (worker.temWorker is { } temporary)
        {
            temporary.WorkerBack();
            CheckIsFinalWorker(worker);
            return;
        }

        if (FindPointWithBricks?.Invoke(this) is { } other)
        {
            // Back to the road and on to a heap that still has bricks, so that no point is left without hands.
            worker.MoveCreat(outPath, workerSpeed);
            worker.moveCompment.ReachedEnd.SetListener(() => other.AddTransferredWorker(worker));
            if (workers.Count == 0)
            {
                RaiseWorkerFinish();
            }

            return;
        }

        EventCenter.Broadcast(EGameEvent.home_CallLeftCar);
        worker.MoveCreat(outPath, workerSpeed);
        worker.moveCompment.ReachedEnd.SetListener(() => worker.GameObject.SetActive(false));
        CheckIsFinalWorker(worker);
    }

    /// <summary>The point's next brick, walking the cursor over exhausted sets and groups; null when none is left.</summary>
    public Brick? GetBrick()
    {
        Brick? brick = null;
        while (brick is null && CurGroupIndex < bLGroups.Length)
        {
            if (CurrentSet is { IsExhausted: true } spent)
            {
                spent.Finish();
                CurBricksIndex++;
                SetBrickHeapColor();
            }

            if (CurBricksIndex >= bLGroups[CurGroupIndex].bricks.Length)
            {
                CurGroupIndex++;
                CurBricksIndex = 0;
                SetBrickHeapColor();
            }

            if (CurrentSet is { } set)
            {
                brick = set.GetBrick();
                brickHeap.GetBrick();
            }
        }

        return brick;
    }

    /// <summary>Makes a brick fly in from <paramref name="position"/> (super worker, ad brick car); false when the point has none left.</summary>
    public bool ADBrickCreat(Vector3 position)
    {
        var brick = GetBrick();
        if (brick is null)
        {
            return false;
        }

        brick.SetUp(position);
        brick.BrickEnale();
        return true;
    }

    /// <summary>While <paramref name="active"/>, a super worker hovers over the point and makes a brick about every 0.12 s.</summary>
    public void UpdateSuperman(bool active, float delay)
    {
        if (!active)
        {
            if (m_super is not null)
            {
                m_super.Hide();
                m_super = null;
            }

            return;
        }

        if (m_super is null)
        {
            if (m_superMissing)
            {
                return;
            }

            m_super = ObjRes.CreatObj<ISuperWorker>(SupermanTemplate);
            if (m_super is null)
            {
                m_superMissing = true;
                return;
            }

            m_super.Show(supermanPoint ?? Transform, SupermanBrickTime);
            timer_supermanBrick = SupermanBrickTime;
        }
        else if (timer_supermanBrick > SupermanBrickTime)
        {
            timer_supermanBrick -= SupermanBrickTime;
            if (m_super.Ready)
            {
                ADBrickCreat(m_super.BrickStartPos.Position);
            }
        }

        timer_supermanBrick += delay;
    }

    /// <summary>The heap takes the colour of the set under the cursor.</summary>
    public void SetBrickHeapColor()
    {
        if (CurrentSet is not { } set)
        {
            return;
        }

        var name = set.GetBrickMaterialName();
        brickHeap.SetUp(name.Length > 0 ? BuildingHooks.Looks?.BuildingMat(name) : null);
    }

    /// <summary>When the point has no workers left, the leaving one sends the pick-up bus off at the end of its way.</summary>
    public void CheckIsFinalWorker(WorkerObj worker)
    {
        if (workers.Count > 0)
        {
            return;
        }

        worker.moveCompment.ReachedEnd.AddListener(static () => EventCenter.Broadcast(EGameEvent.home_LeftCarLeft));
        RaiseWorkerFinish();
    }

    private void Advance()
    {
        CurBricksIndex++;
        if (CurBricksIndex >= bLGroups[CurGroupIndex].bricks.Length)
        {
            CurGroupIndex++;
            CurBricksIndex = 0;
        }
    }

    private void RaiseWorkerFinish()
    {
        try
        {
            workerFinish?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
