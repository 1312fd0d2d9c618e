/*
 * Moves each worker through a chain of stages: movingWorkers, queueWorkers, eatingWorker,
 * walkToHlcWorker and then back to the pool, while totalWorkers holds it from creation to
 * boarding. Update does nothing until SpawnStart supplies the game and sets the first meal
 * cooking. After that the cook and the queue take turns: the cook raises SetDownFood,
 * UpdateQueueWorker clears it and sends the first in line to eat, and the end of that meal calls
 * CookStart again.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>
/// The canteen at work: workers come in, queue at the counter, eat one at a time as the cook serves, and walk to
/// the helicopter, where each takes a seat. It runs every frame, on screen or not, while the remote switch has the
/// temporary workers on.
/// </summary>
public sealed class FoodWorkerSpawn : Component
{
    public const float QueueSpacing = 1.3f;
    public const float SpawnSeconds = 5f;
    public const int MostWalkingOrQueued = 3;
    public const int FoodWorkerLooks = 3;

    public Transform workerSpawnPoint = null!;
    public Transform queuepoint = null!;
    public Transform eatFoodPoint = null!;
    public Transform[] hlcPoints = [];
    public Cook cook = null!;
    public int m_speedBuff = 1;
    public readonly List<FoodWorker> totalWorkers = [];
    public readonly List<FoodWorker> movingWorkers = [];
    public readonly List<FoodWorker> queueWorkers = [];
    public FoodWorker? eatingWorker;
    public FoodWorker? walkToHlcWorker;
    public float spawnTimer;
    public float eattingTimer;
    /// <summary>
    /// The last whole second that was broadcast; -1 matches no timer value, so the first update
    /// sends one.
    /// </summary>
    public int updateProcessTime = -1;

    private readonly Random m_random = new();
    private TemWorkerGame? m_game;

    public void SpawnStart(TemWorkerGame game)
    {
        m_game = game;
        cook.CookStart();
    }

    /// <summary>Every worker's walk and animation and the cook's run at the new factor.</summary>
    public void UpdateSpeed(int factor)
    {
        m_speedBuff = Math.Max(1, factor);
        foreach (var worker in totalWorkers)
        {
            worker.ChangeSpeed(m_speedBuff);
        }

        cook.ChangeSpeed(m_speedBuff);
    }

    protected override void Update()
    {
        if (m_game is null || ConfigModel.BMSConfig.TemWorker != 1)
        {
            return;
        }

        var delta = Time.DeltaTime;
        // The order lets a worker who has just arrived join the queue and be served in the same
        // frame.
        UpdateSpawn(delta);
        UpdateMovingWorker();
        UpdateQueueWorker();
        UpdateEatingWorker(delta);
        UpdateToHlcWorker();
        UpdateFullSeatTime();
    }

    private void UpdateSpawn(float delta)
    {
        spawnTimer += delta * m_speedBuff;
        // The timer keeps running while the queue is full, so the next worker can come as soon as
        // there is room instead of 5 seconds later.
        if (movingWorkers.Count + queueWorkers.Count > MostWalkingOrQueued || spawnTimer <= SpawnSeconds)
        {
            return;
        }

        // Workers still in the canteen count against the seats as well as those already finished:
        // with 10 seats, 4 finished and 6 here, nobody new comes in.
        if (totalWorkers.Count + m_game!.TemFinishWorkerCount < m_game.PlayerMaxSeats() && m_game.DayEnable && !m_game.HlcIsShowing())
        {
            spawnTimer = 0f;
            CreatMoveToQueueWorker();
        }
    }

    private void CreatMoveToQueueWorker()
    {
        var pool = FoodWorker.PoolPrefix + m_random.Next(FoodWorkerLooks).ToString(CultureInfo.InvariantCulture);
        var worker = ObjRes.CreatObj<FoodWorker>(pool);
        if (worker is null)
        {
            return;
        }

        worker.Transform.SetParent(Transform, false);
        worker.Transform.Position = workerSpawnPoint.Position + new Vector3(m_random.Next(-5, 5), 0f, 0f);
        // Must be read before the worker joins movingWorkers, or it would count itself: with two
        // ahead, the slot is 2.
        var slot = movingWorkers.Count + queueWorkers.Count;
        worker.ChangeSpeed(m_speedBuff);
        worker.Move(QueueSlot(slot));
        worker.QueueIndex = slot;
        movingWorkers.Add(worker);
        totalWorkers.Add(worker);
    }

    private void UpdateMovingWorker()
    {
        // Runs backwards because RemoveAt shifts the later entries down.
        for (var i = movingWorkers.Count - 1; i >= 0; i--)
        {
            var worker = movingWorkers[i];
            if (worker.MoveFinish)
            {
                movingWorkers.RemoveAt(i);
                queueWorkers.Add(worker);
            }
        }
    }

    private void UpdateQueueWorker()
    {
        if (eatingWorker is null && queueWorkers.Count > 0 && cook.SetDownFood)
        {
            cook.SetDownFood = false;
            var eater = queueWorkers[0];
            queueWorkers.RemoveAt(0);
            eater.SetTrigger(FoodWorker.EatTrigger);
            eater.Move(eatFoodPoint.Position);
            eatingWorker = eater;
            EventCenter.Broadcast(EGameEvent.home_Tem_updateEatFoodPos, eatFoodPoint.Position);
        }

        for (var i = 0; i < queueWorkers.Count; i++)
        {
            var worker = queueWorkers[i];
            // A worker whose place in the list has changed walks up: when the first leaves, index
            // 1 becomes 0 and its target moves from z 7.7 to 6.4 in canteen coordinates. The
            // comparison keeps Move from restarting the walk every frame.
            if (worker.QueueIndex != i)
            {
                worker.QueueIndex = i;
                worker.Move(QueueSlot(i));
            }
        }
    }

    private void UpdateEatingWorker(float delta)
    {
        var whole = (int)eattingTimer;
        // Listeners hear of progress once per whole second, not every frame. After a meal the
        // timer is back at 0, so the next frame reports 0.
        if (whole != updateProcessTime)
        {
            updateProcessTime = whole;
            EventCenter.Broadcast(EGameEvent.home_Tem_UpdateEatFoodProcess, eatingWorker is null ? 0f : eattingTimer / TemWkConfigModel.EAT_FOOD_TIME);
        }

        if (eatingWorker is null || !eatingWorker.MoveFinish)
        {
            return;
        }

        eattingTimer += delta * m_speedBuff;
        if (eattingTimer < TemWkConfigModel.EAT_FOOD_TIME)
        {
            return;
        }

        eattingTimer = 0f;
        walkToHlcWorker = eatingWorker;
        eatingWorker = null;
        walkToHlcWorker.SetTrigger(FoodWorker.WalkTrigger);
        walkToHlcWorker.Move(hlcPoints.Select(static p => p.Position).ToArray());
        // Cooking starts again only now, and CookStart clears the old dish from the counter, so
        // the next in line waits for a fresh one.
        cook.CookStart();
    }

    private void UpdateToHlcWorker()
    {
        if (walkToHlcWorker is not { MoveFinish: true } walker)
        {
            return;
        }

        walkToHlcWorker = null;
        totalWorkers.Remove(walker);
        walker.DestroyObj();
        m_game!.FinishAWorker();
    }

    /// <summary>Plain seconds until every seat is taken: a meal and a cooking per seat left, less what is under way.</summary>
    private void UpdateFullSeatTime()
    {
        var left = m_game!.PlayerMaxSeats() - m_game.TemFinishWorkerCount;
        var perWorker = TemWkConfigModel.EAT_FOOD_TIME + TemWkConfigModel.COOK_COOKFOODTIME;
        var estimate = left * perWorker;
        if (eatingWorker is not null)
        {
            estimate -= eattingTimer;
        }

        // This worker has eaten but isn't in the finished count yet, so a full share comes off.
        if (walkToHlcWorker is not null)
        {
            estimate -= perWorker;
        }

        if (cook.cooking)
        {
            estimate += TemWkConfigModel.COOK_COOKFOODTIME - cook.timer;
        }

        m_game.FullSeatLessTime = estimate;
    }

    private Vector3 QueueSlot(int slot) => queuepoint.Position + new Vector3(0f, 0f, QueueSpacing * slot);
}
