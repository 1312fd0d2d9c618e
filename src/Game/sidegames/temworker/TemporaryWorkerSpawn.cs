/*
 * Runs one flight at a time as a state machine that Update advances each frame: none, hlcIn,
 * spawnWorker, working, workerBack, hlcOut and back to none. Init must come first, once the point
 * and path arrays are filled; until then Update returns at once. SetStatus makes the change
 * between states and zeroes m_statusTimer, which a drop also resets, so the waits count from the
 * latest of these. HlcShow opens the flight in the model; HlcShowFinish closes it when the last
 * worker is gone or this component is destroyed.
 */
using System.Globalization;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// The helicopter cycle at the building site: a sent helicopter flies in once the main view is on screen, drops its
/// load at the creation points in turn, leaves while they work their shift, comes back for them when the shift is
/// over or the building is finished, and flies off once all are aboard.
/// </summary>
public sealed class TemporaryWorkerSpawn : Component
{
    public const string WorkerTemplate = "TemWorker";
    public const int WorkerLooks = 3;
    public const float DropSpacing = 0.3f;
    public const float LeaveAfterLastDrop = 2.0f;
    /// <summary>
    /// Compared with the time since the status began, not since the path ended; at 0.8 against 0.65
    /// it outlasts the hold before the helicopter sets off.
    /// </summary>
    public const float PoolAfterArrival = 0.8f;
    public const float LeaveHoldSeconds = 0.65f;

    public enum SpawnStatus
    {
        none = 0,
        hlcIn = 1,
        spawnWorker = 2,
        working = 3,
        workerBack = 4,
        hlcOut = 5,
    }

    public readonly List<TemWorker> temporaryWorker = [];
    public MovePath hlcEnterPath = null!;
    public MovePath hlcLeftPath = null!;
    public BricksCreatPoint[] points = [];
    public MovePath[] workerEnters = [];
    public MovePath[] workerLeft = [];
    public bool onForground = true;
    public int brickPointIndex;
    public int counter;

    private readonly Random m_random = new();
    private TemHelicopter? m_helicopter;
    private SpawnStatus m_spawnStatus;
    private float m_statusTimer;
    private TemWorkerGame? m_temGame;
    private BuildGame? m_buildGame;
    private int m_pointCount;
    private int m_load;
    private bool m_listening;

    public SpawnStatus Status => m_spawnStatus;

    public TemHelicopter? Helicopter => m_helicopter;

    /// <summary>Workers to drop in the current flight: the load sent.</summary>
    public int Load => m_load;

    /// <summary>Takes the model and the building's rules and starts listening for the canteen view.</summary>
    public void Init(TemWorkerGame game, BuildGame buildGame)
    {
        m_temGame = game;
        m_buildGame = buildGame;
        // The three arrays are read under one index, so the shortest sets the limit: 4 points, 3
        // walks in and 4 walks back give 3, and indexes 0 to 2 are valid in all of them.
        m_pointCount = Math.Min(points.Length, Math.Min(workerEnters.Length, workerLeft.Length));
        if (m_pointCount != points.Length || m_pointCount != workerEnters.Length || m_pointCount != workerLeft.Length)
        {
            Debug.LogWarning($"TemporaryWorkerSpawn: {points.Length} creation points, {workerEnters.Length} walks in and {workerLeft.Length} walks back; the first {m_pointCount} are used");
        }

        if (!m_listening)
        {
            EventCenter.AddListener(EGameEvent.home_EnterTemWorkerView, OnEnterTemView);
            EventCenter.AddListener(EGameEvent.home_ExitTemWorkerView, OnExitTemView);
            m_listening = true;
        }
    }

    protected override void Update()
    {
        if (m_temGame is null || m_buildGame is null)
        {
            return;
        }

        if (m_temGame.CalledHLC && onForground && m_spawnStatus == SpawnStatus.none)
        {
            Launch();
        }

        // Advanced before the switch, so a status set inside it starts at 0 and gets its first
        // time in the next frame.
        m_statusTimer += Time.DeltaTime;
        switch (m_spawnStatus)
        {
            case SpawnStatus.hlcIn:
                // Without a helicopter the arrival counts as done, so a failed creation cannot
                // stall the flight and the model still gets its finish.
                if (m_helicopter is null || m_helicopter.PathFinish())
                {
                    m_helicopter?.TiziShow();
                    SetStatus(SpawnStatus.spawnWorker);
                }

                break;
            case SpawnStatus.spawnWorker:
                UpdateDrop();
                break;
            case SpawnStatus.working:
                UpdateWorking();
                break;
            case SpawnStatus.workerBack:
                UpdateWorkerBack();
                break;
            case SpawnStatus.hlcOut:
                if ((m_helicopter is null || m_helicopter.PathFinish()) && m_statusTimer > PoolAfterArrival)
                {
                    SetStatus(SpawnStatus.none);
                    ReturnHelicopter();
                }

                break;
        }
    }

    protected override void OnDestroy()
    {
        if (m_listening)
        {
            EventCenter.RemoveListener(EGameEvent.home_EnterTemWorkerView, OnEnterTemView);
            EventCenter.RemoveListener(EGameEvent.home_ExitTemWorkerView, OnExitTemView);
            m_listening = false;
        }

        // The flight's workers go with the scene; the model must not wait for them.
        if (m_temGame is { HlcShowing: true })
        {
            m_temGame.HlcShowFinish();
        }
    }

    private void Launch()
    {
        m_load = m_temGame!.FlightLoad;
        m_temGame.HlcShow();
        counter = 0;
        brickPointIndex = 0;
        if (TakeHelicopter() is { } helicopter)
        {
            helicopter.StartMove(hlcEnterPath, PathEase.OutQuad);
        }

        SetStatus(SpawnStatus.hlcIn);
    }

    private void UpdateDrop()
    {
        // A drop resets the timer, so the leaving test below passes only once drops have stopped.
        // A load of 3 drops at about 0.3, 0.6 and 0.9 s and the helicopter leaves at about 2.9 s;
        // with no load or no usable points it leaves after 2 s. The drop must stay first, so that
        // one very long frame does not end the flight early.
        if (m_statusTimer > DropSpacing && counter < m_load && m_pointCount > 0)
        {
            DropWorker(brickPointIndex);
            m_statusTimer = 0f;
            // Wraps round: with 3 points, a load of 5 goes to 0, 1, 2, 0, 1.
            brickPointIndex = (brickPointIndex + 1) % m_pointCount;
            // Counted even when DropWorker fails, so a bad template cannot keep the flight from
            // moving on.
            counter++;
        }

        if (m_statusTimer > LeaveAfterLastDrop)
        {
            SetStatus(SpawnStatus.working);
            HlcLeft();
        }
    }

    private void UpdateWorking()
    {
        if (m_helicopter is not null && m_helicopter.PathFinish() && m_statusTimer > PoolAfterArrival)
        {
            ReturnHelicopter();
        }

        if (m_statusTimer <= TemWkConfigModel.TEMWORKER_WORK_TIME && !m_buildGame!.Building.BuildingFinish)
        {
            return;
        }

        foreach (var worker in temporaryWorker)
        {
            worker.WorkerEnd = true;
        }

        if (TakeHelicopter() is { } helicopter)
        {
            helicopter.StartMove(hlcEnterPath, PathEase.OutQuad);
            // UpdateWorkerBack watches the workers and not the path, so the arrival has to be
            // caught by this listener, unlike in hlcIn, where Update polls it.
            helicopter.follower.ReachedEnd.SetListener(helicopter.TiziShow);
        }

        SetStatus(SpawnStatus.workerBack);
    }

    private void UpdateWorkerBack()
    {
        // Backwards, because RemoveAt shifts the later entries down. A worker destroyed elsewhere
        // is dropped from the list too; otherwise the count would never reach 0 and the flight
        // would not end.
        for (var i = temporaryWorker.Count - 1; i >= 0; i--)
        {
            var worker = temporaryWorker[i];
            if (!EngineObject.IsAlive(worker) || worker.WorkeFinish())
            {
                temporaryWorker.RemoveAt(i);
                if (EngineObject.IsAlive(worker))
                {
                    EngineObject.Destroy(worker.GameObject);
                }
            }
        }

        if (temporaryWorker.Count > 0)
        {
            return;
        }

        // Reached once per flight, since the status changes just below. The model is released
        // before the helicopter has flown out, but the next launch still waits for the status
        // none.
        m_temGame!.HlcShowFinish();
        counter = 0;
        m_load = 0;
        SetStatus(SpawnStatus.hlcOut);
        HlcLeft();
    }

    private void DropWorker(int index)
    {
        // Gives TemWorker0 to TemWorker2, as Next excludes its upper bound; raising WorkerLooks
        // needs a template for each new number.
        var template = WorkerTemplate + m_random.Next(WorkerLooks).ToString(CultureInfo.InvariantCulture);
        var go = Resources.Instantiate(ObjRes.TemplateFolder + template, Transform);
        var worker = go?.GetComponent<TemWorker>();
        var body = go?.GetComponent<WorkerObj>();
        if (worker is null || body is null)
        {
            Debug.LogError($"TemporaryWorkerSpawn: the template '{template}' cannot make a temporary worker");
            if (go is not null)
            {
                EngineObject.Destroy(go);
            }

            return;
        }

        temporaryWorker.Add(worker);
        worker.WorkerStart(workerLeft[index]);
        body.MoveCreat(workerEnters[index], ConfigModel.BASE_WORKER_SPEED);
        points[index].AddTemWorker(body);
    }

    /// <summary>A fresh helicopter from the pool; one still in use goes back first, so none is ever left behind.</summary>
    private TemHelicopter? TakeHelicopter()
    {
        ReturnHelicopter();
        m_helicopter = ObjRes.CreatObj<TemHelicopter>(TemHelicopter.PoolName);
        return m_helicopter;
    }

    private void ReturnHelicopter()
    {
        // The helicopter may have been destroyed while still referenced; only a live one is handed
        // back, and the reference is dropped in both cases.
        if (m_helicopter is not null && EngineObject.IsAlive(m_helicopter))
        {
            m_helicopter.DestroyObj();
        }

        m_helicopter = null;
    }

    private void HlcLeft()
    {
        if (m_helicopter is null)
        {
            return;
        }

        m_helicopter.TiziBack();
        m_helicopter.StartMove(hlcLeftPath, PathEase.InQuad);
        m_helicopter.DelayMove(LeaveHoldSeconds);
    }

    private void SetStatus(SpawnStatus status)
    {
        m_spawnStatus = status;
        m_statusTimer = 0f;
    }

    private void OnEnterTemView() => onForground = false;

    private void OnExitTemView() => onForground = true;
}
